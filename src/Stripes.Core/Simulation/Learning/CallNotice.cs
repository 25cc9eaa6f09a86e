using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Learning;

/// <summary>
/// A short notice at the foot of the rink after a call: the grade on a chip in its colour and the hint the
/// match report will show, or that a foul marker was missed. It fades away by itself and never takes a click.
/// </summary>
public sealed class CallNotice : Component
{
    public const float ShowSeconds = 4.5f;
    public const float FadeSeconds = 0.3f;
    public static readonly Vector2 NoticeSize = new(860, 62);
    private LocalizationManager localization = null!;
    private float left;

    public Panel Panel { get; private set; } = null!;

    /// <summary>"Missed: play went on" when the marker ran out, else empty.</summary>
    public Label Missed { get; private set; } = null!;

    public Panel GradeChip { get; private set; } = null!;

    public Label Grade { get; private set; } = null!;

    public Label Hint { get; private set; } = null!;

    public bool IsShowing => Panel.Visible;

    /// <summary>The notice, centred over the bottom of the rink whose top edge is at <paramref name="rinkBottom"/>.</summary>
    public static CallNotice Create(Node parent, float rinkBottom)
    {
        var panel = parent.AddChild(new Panel("CallNotice") { Fill = Palette.PanelSolid.WithAlpha(0.94f), Border = Palette.Divider, Radius = 12, BlocksPointer = false, Visible = false });
        panel.Place(Anchors.Top, Anchors.Top, new Vector2(0, rinkBottom - NoticeSize.Y - 8), NoticeSize);
        var missed = panel.AddChild(new Label(string.Empty, Theme.SmallText, "Missed") { Wrap = false, Style = FontStyle.Bold, Color = Palette.Accent, VerticalAlign = VerticalAlign.Middle });
        var chip = panel.AddChild(new Panel("GradeChip") { Radius = 8, BlocksPointer = false });
        var grade = chip.AddChild(new Label(string.Empty, Theme.SmallText, "Grade") { Wrap = false, Style = FontStyle.Bold, Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle });
        grade.FillParent();
        var hint = panel.AddChild(new Label(string.Empty, Theme.SmallText, "Hint") { Color = Palette.Text, VerticalAlign = VerticalAlign.Middle });
        return panel.AddComponent(new CallNotice { Panel = panel, Missed = missed, GradeChip = chip, Grade = grade, Hint = hint });
    }

    /// <summary>The grade of a call and its hint; <paramref name="missed"/> adds that the marker ran out first.</summary>
    public void ShowCall(RefereeDecisionKind decision, bool missed)
    {
        Missed.Text = missed ? localization.GetText(MissedKey) : string.Empty;
        Grade.Text = localization.GetText(GradeKey(decision));
        GradeChip.Visible = true;
        GradeChip.Fill = GradeColor(decision);
        Grade.Color = decision.IsSlightlyWrong ? Palette.PanelSolid : Color.White;
        Hint.Text = string.IsNullOrEmpty(decision.HintKey) ? string.Empty : localization.GetText("HINT_LABEL", localization.GetText(decision.HintKey));
        Open();
    }

    /// <summary>Only that the marker ran out, for a referee who asked for no grades during the match.</summary>
    public void ShowMissed()
    {
        Missed.Text = localization.GetText(MissedKey);
        GradeChip.Visible = false;
        Hint.Text = string.Empty;
        Open();
    }

    public const string MissedKey = "FEEDBACK_MISSED_MARKER";

    public void Hide()
    {
        left = 0;
        Panel.Visible = false;
    }

    /// <summary>The report's words for a grade.</summary>
    public static string GradeKey(RefereeDecisionKind decision) =>
        decision.IsCorrect ? "CORRECT_DECISION_TITLE" : decision.IsSlightlyWrong ? "WRONG_DECISION_TITLE" : "COMPLETELY_WRONG_DECISION_TITLE";

    /// <summary>The report's grade colours: green right, gold slightly wrong, crimson completely wrong.</summary>
    public static Color GradeColor(RefereeDecisionKind decision) =>
        decision.IsCorrect ? Palette.Correct : decision.IsSlightlyWrong ? Palette.Gold : Palette.Wrong;

    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();

    protected override void Update(float deltaTime)
    {
        if (!Panel.Visible)
        {
            Enabled = false;
            return;
        }

        left -= deltaTime;
        Panel.Opacity = Math.Clamp(left / FadeSeconds, 0, 1);
        if (left <= 0)
        {
            Panel.Visible = false;
        }
    }

    /// <summary>The missed line, the chip and the hint side by side, each as wide as its text.</summary>
    private void Open()
    {
        var x = 16f;
        var measure = Host.TextMeasurer;
        if (Missed.Text.Length > 0)
        {
            var width = measure.Measure(Missed.PlainText, Theme.SmallText, FontStyle.Bold).X + 4;
            Missed.Place(Anchors.Left, Anchors.Left, new Vector2(x, 0), new Vector2(width, 24));
            x += width + 12;
        }

        if (GradeChip.Visible)
        {
            var width = measure.Measure(Grade.PlainText, Theme.SmallText, FontStyle.Bold).X + 24;
            GradeChip.Place(Anchors.Left, Anchors.Left, new Vector2(x, 0), new Vector2(width, 28));
            x += width + 14;
        }

        Hint.Place(Anchors.Left, Anchors.Left, new Vector2(x, 0), new Vector2(NoticeSize.X - x - 16, NoticeSize.Y - 8));
        left = ShowSeconds;
        Panel.Opacity = 1;
        Panel.Visible = true;
        Enabled = true;
    }
}
