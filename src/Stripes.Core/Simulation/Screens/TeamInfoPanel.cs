/*
 * Fills a scrolling list with one bold heading per role and a numbered row for each player of that
 * role, emptying the list first so that Set can be called again for another team.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Screens;

/// <summary>A team's line-up: its forwards, defenders and goalkeeper, one row each.</summary>
public sealed class TeamInfoPanel : Node
{
    private readonly ScrollList rows;

    public TeamInfoPanel()
        : base(nameof(TeamInfoPanel))
    {
        rows = AddChild(new ScrollList("Rows") { Spacing = 2 });
        rows.FillParent();
    }

    /// <summary>
    /// Filters the list's items down to player rows, leaving out the heading labels, and builds a
    /// new list on each read.
    /// </summary>
    public IReadOnlyList<PlayerInfo> Players => rows.Items.OfType<PlayerInfo>().ToList();

    /// <summary>Replaces the rows with the team's players, grouped under forwards, defenders and the goalkeeper.</summary>
    public void Set(Team team, LocalizationManager localizationManager, SpriteRegistry sprites)
    {
        rows.Clear();
        // Runs on across the roles: after three forwards, numbered 0 to 2, the first defender gets
        // 3.
        var index = 0;
        foreach (var (role, heading) in new[] { (PlayerRole.Forward, "LINEUP_FORWARDS"), (PlayerRole.Defender, "LINEUP_DEFENDERS"), (PlayerRole.Goalkeeper, "LINEUP_GOALKEEPER") })
        {
            // Added before its players are looked up, so a role without players still shows its
            // heading.
            rows.AddItem(new Label(localizationManager.GetText(heading), Theme.SmallText, heading) { Style = FontStyle.Bold, Color = Palette.Accent, Wrap = false, Size = new Vector2(0, 26) });
            foreach (var player in team.Players.Where(p => p.Role == role))
            {
                rows.AddItem(new PlayerInfo(index++)).Set(player, localizationManager, sprites);
            }
        }
    }
}
