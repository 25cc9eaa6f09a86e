using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Engine.Nodes;

namespace Stripes.Core.Simulation.View;

/// <summary>
/// The three strength panels by the rink, drawn from the penalty box each time it tells of a change: an
/// empty net on its team's panel (the home team's first), "Power play: 5 on 4" on the stronger team's panel,
/// "4-4" and the like on the panel for both when neither team has five skaters, and each team's players in
/// the box with their time left on its own panel.
/// </summary>
public sealed class PenaltyPanels
{
    private readonly PowerPlayController box;
    private readonly TeamsController teams;
    private readonly LocalizationManager localization;

    public PenaltyPanels(PowerPlayController box, TeamsController teams, LocalizationManager localization)
    {
        this.box = box;
        this.teams = teams;
        this.localization = localization;
        HomeTeamPenaltyInfoPanel.Above = BothTeamsPenaltyInfoPanel;
        box.Changed += Refresh;
    }

    public PenaltyInfoPanel HomeTeamPenaltyInfoPanel { get; } = new(nameof(HomeTeamPenaltyInfoPanel));

    public PenaltyInfoPanel AwayTeamPenaltyInfoPanel { get; } = new(nameof(AwayTeamPenaltyInfoPanel));

    public PenaltyInfoPanel BothTeamsPenaltyInfoPanel { get; } = new(nameof(BothTeamsPenaltyInfoPanel));

    /// <summary>
    /// Puts the panels on the screen, all hidden until the box has something to show: the one for both teams
    /// and the home team's on the left at <paramref name="left"/> (the home list below the line for both
    /// while that shows), the away team's on the right at <paramref name="right"/>.
    /// </summary>
    public void AddTo(Node parent, Vector2 left, Vector2 right)
    {
        parent.AddChild(BothTeamsPenaltyInfoPanel).At(Anchors.TopLeft, left);
        parent.AddChild(HomeTeamPenaltyInfoPanel).At(Anchors.TopLeft, left);
        parent.AddChild(AwayTeamPenaltyInfoPanel).At(Anchors.TopRight, right);
    }

    private void Refresh()
    {
        var home = teams.HomeTeam;
        var away = teams.AwayTeam;
        var homePanel = HomeTeamPenaltyInfoPanel;
        var awayPanel = AwayTeamPenaltyInfoPanel;
        homePanel.Text.Text = string.Empty;
        awayPanel.Text.Text = string.Empty;
        BothTeamsPenaltyInfoPanel.Text.Text = string.Empty;
        if (home.IsEmptyNet())
        {
            homePanel.SetEmptyNetText(localization);
        }
        else if (away.IsEmptyNet())
        {
            awayPanel.SetEmptyNetText(localization);
        }
        else
        {
            var h = PowerPlayController.SkatersOnIce(home);
            var a = PowerPlayController.SkatersOnIce(away);
            if (h <= 4 && a <= 4)
            {
                BothTeamsPenaltyInfoPanel.SetText(false, h, a, localization);
            }
            else if (a < h)
            {
                homePanel.SetText(true, h, a, localization);
            }
            else if (h < a)
            {
                awayPanel.SetText(true, a, h, localization);
            }
        }

        homePanel.SetPlayers(box.InBox(home), localization);
        awayPanel.SetPlayers(box.InBox(away), localization);
        foreach (var panel in (ReadOnlySpan<PenaltyInfoPanel>)[BothTeamsPenaltyInfoPanel, homePanel, awayPanel])
        {
            panel.Show();
            panel.Arrange();
        }
    }
}
