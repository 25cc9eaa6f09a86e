/*
 * Builds a hidden panel with three centred lines of text, then fills and reveals it when a goal is
 * to be announced. The constructor creates the labels once, and Show only replaces the texts of
 * the lower two, so one banner serves repeated goals. Show leaves the banner visible, and hiding
 * it is up to the code that owns it.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.View;

/// <summary>The goal celebration over the rink: "GOAL!", the scoring team and the scorer with his number.</summary>
public sealed class GoalBanner : Panel
{
    private static readonly Color Ink = Palette.PanelSolid;

    public GoalBanner()
        : base("GoalAnimation")
    {
        Fill = Palette.Accent.WithAlpha(0.95f);
        Radius = 18;
        Visible = false;
        BlocksPointer = false;
        var title = AddChild(new Label(string.Empty, 56, "GoalText") { Style = FontStyle.Bold, Align = TextAlign.Center, Wrap = false, Color = Ink }).Localize("GOAL_BANNER");
        title.Place(Anchors.Top, Anchors.Top, new Vector2(0, 8), new Vector2(540, 66));
        TeamText = AddChild(new Label(string.Empty, 26, "GoalTeam") { Style = FontStyle.Bold, Align = TextAlign.Center, Wrap = false, Color = Ink });
        // The rows are stacked by hand with 2 units between them: the title ends at 8 + 66 = 74,
        // this row runs from 76 to 110, and the scorer starts at 112.
        TeamText.Place(Anchors.Top, Anchors.Top, new Vector2(0, 76), new Vector2(540, 34));
        ScorerText = AddChild(new Label(string.Empty, Theme.BodyText, "GoalScorer") { Align = TextAlign.Center, Wrap = false, Color = Ink });
        ScorerText.Place(Anchors.Top, Anchors.Top, new Vector2(0, 112), new Vector2(540, 28));
    }

    public Label TeamText { get; }

    public Label ScorerText { get; }

    /// <summary>Names the team and the scorer and shows the banner.</summary>
    public void Show(Team team, Player scorer, LocalizationManager localization)
    {
        TeamText.Text = localization.GetText(team.Key);
        // The number and name are joined first and passed as one argument to the localized text.
        ScorerText.Text = localization.GetText("GOAL_SCORED_BY", string.Create(CultureInfo.InvariantCulture, $"#{scorer.Number} {localization.PersonName(scorer.Name)}"));
        Visible = true;
    }
}
