/*
 * Draws a fixed-size card for one knock-out game, with two team rows split by a divider. The
 * constructor builds each row through Row, keeps its widgets in the public properties and ends
 * with Clear, so a new card already shows dashes. Fill writes a round into those same widgets and
 * Clear empties them again, so one card can be reused without rebuilding its nodes. Both reach the
 * widgets through Rows, whose order Fill matches with the round's first and second team.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>
/// One knock-out game: a row per team with its flag, name and goals once played; the winner's row is
/// marked and in bold, the loser's dimmed.
/// </summary>
public sealed class WorldCupPlayoffPairObject : Node
{
    public const float Width = 184;
    public const float Height = 68;
    /// <summary>
    /// The two centres lie 15 above and below the divider at Height / 2 = 34, so a change to one of
    /// these heights calls for the others to follow.
    /// </summary>
    public const float FirstRowCentre = 19;
    public const float SecondRowCentre = 49;
    private const float NameLeft = 44;
    private const float Inset = 8;

    public WorldCupPlayoffPairObject(string name)
        : base(name)
    {
        Size = new Vector2(Width, Height);
        AddChild(new Panel("Background") { Fill = Palette.Card, Radius = 8, BlocksPointer = false }).FillParent();
        var divider = AddChild(new Panel("Divider") { Fill = Palette.Divider, BlocksPointer = false });
        divider.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(Inset, Height / 2), new Vector2(Width - (2 * Inset), 1));
        (FirstWinnerMark, FirstCountryIcon, FirstCountryName, FirstScore) = Row("First", FirstRowCentre);
        (SecondWinnerMark, SecondCountryIcon, SecondCountryName, SecondScore) = Row("Second", SecondRowCentre);
        // Clear walks the row properties, so it has to come after both Row calls have set them.
        Clear();
    }

    public Image FirstCountryIcon { get; }

    public Label FirstCountryName { get; }

    /// <summary>The first team's goals, and its shoot-out goals in brackets; empty until the game is played.</summary>
    public Label FirstScore { get; }

    public Panel FirstWinnerMark { get; }

    public Image SecondCountryIcon { get; }

    public Label SecondCountryName { get; }

    public Label SecondScore { get; }

    public Panel SecondWinnerMark { get; }

    /// <summary>The game shown, or null while its stage is not drawn.</summary>
    public WorldCupPlayoffRound? Round { get; private set; }

    /// <summary>A game still to be drawn: a dash for each team.</summary>
    public void Clear()
    {
        Round = null;
        foreach (var (icon, name, score, mark) in Rows())
        {
            icon.Sprite = null;
            name.Text = "—";
            name.Color = Palette.TextSecondary;
            name.Style = FontStyle.Regular;
            score.Text = string.Empty;
            mark.Visible = false;
        }
    }

    public void Fill(WorldCupPlayoffRound round, LocalizationManager localizationManager, SpriteRegistry sprites)
    {
        Round = round;
        // An empty winner means there is none yet: won and lost below both require a non-empty
        // one, so before the game is completed no row is marked or dimmed.
        var winner = round.IsCompleted ? round.GetWinner() : string.Empty;
        // Without a host there is no measurer; names are then written whole at full width, and
        // stay so until Fill runs again.
        var measurer = Host?.TextMeasurer;
        (string? Team, int Goals, int? ShootOut)[] sides =
        [
            (round.FirstTeam, round.FirstTeamGoals, round.ShootOutResult?.HomeTeamGoals),
            (round.SecondTeam, round.SecondTeamGoals, round.ShootOutResult?.AwayTeamGoals),
        ];
        // Rows and sides are paired by index, so both must list the first team before the second.
        var rows = Rows();
        for (var i = 0; i < rows.Length; i++)
        {
            var (icon, name, score, mark) = rows[i];
            var (team, goals, shootOut) = sides[i];
            var won = winner.Length > 0 && team == winner;
            var lost = winner.Length > 0 && !won;
            icon.Sprite = Utils.GetCountryIcon(sprites, team ?? string.Empty);
            // One goal and four in the shoot-out give "1 (4)"; without a shoot-out it is just "1".
            score.Text = !round.IsCompleted ? string.Empty
                : shootOut is { } so ? string.Create(CultureInfo.InvariantCulture, $"{goals} ({so})")
                : goals.ToString(CultureInfo.InvariantCulture);
            // The style is set before measuring, because both the score's width and the name's fit
            // depend on it.
            name.Style = score.Style = won ? FontStyle.Bold : FontStyle.Regular;
            name.Color = score.Color = lost ? Palette.TextSecondary : Palette.Text;
            mark.Visible = won;

            // The name gives way to the goals; a name too long for what is left ends in an ellipsis.
            var scoreWidth = measurer is null || score.Text.Length == 0 ? 0 : measurer.Measure(score.Text, score.FontSize, score.Style).X + 6;
            // Worked out from the constants each time, so a reused card's names do not keep
            // shrinking. A score 20 wide takes 26 with its gap and leaves 184 - 44 - 8 - 26 = 106;
            // with no score the name gets 132.
            name.Size = name.Size with { X = Width - NameLeft - Inset - scoreWidth };
            var text = localizationManager.GetText(team ?? string.Empty);
            name.Text = measurer is null ? text : TextFit.Ellipsize(text, name.Size.X, name.FontSize, name.Style, measurer);
        }
    }

    private (Image Icon, Label Name, Label Score, Panel Mark)[] Rows() =>
        [(FirstCountryIcon, FirstCountryName, FirstScore, FirstWinnerMark), (SecondCountryIcon, SecondCountryName, SecondScore, SecondWinnerMark)];

    /// <summary>
    /// The mark comes first in this tuple but last in the one from Rows; the constructor's
    /// deconstruction relies on this order.
    /// </summary>
    private (Panel Mark, Image Icon, Label Name, Label Score) Row(string prefix, float centre)
    {
        var mark = AddChild(new Panel(prefix + "WinnerMark") { Fill = Palette.Accent, Radius = 1.5f, BlocksPointer = false });
        mark.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, centre - 11), new Vector2(3, 22));
        var icon = AddChild(new Image(prefix + "CountryIcon"));
        icon.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(Inset + 2, centre - 10), new Vector2(28, 20));
        var name = AddChild(new Label(string.Empty, Theme.SmallText, prefix + "CountryName") { Wrap = false });
        name.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(NameLeft, centre - 14), new Vector2(Width - NameLeft - Inset, 28));
        var score = AddChild(new Label(string.Empty, Theme.SmallText, prefix + "Score") { Wrap = false, Align = TextAlign.End });
        // The score's box overlaps the right end of the name's initial box; Fill narrows the name
        // once there are goals to show.
        score.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-Inset, centre - 14), new Vector2(48, 28));
        return (mark, icon, name, score);
    }
}
