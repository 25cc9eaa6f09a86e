using System.Numerics;
using Stripes.Core.Art;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Screens;

/// <summary>One call in the match report: a whistle, the minute, the kind of call, its grade in colour and the hint.</summary>
public sealed class RefereeDecisionReviewItem : Panel
{
    /// <summary>
    /// Used for a row without a hint, where the single line is centred vertically.
    /// </summary>
    public const float RowHeight = 58;

    /// <summary>A row with a hint: room for the hint on two lines under the grade.</summary>
    public const float HintRowHeight = 84;

    /// <summary>The right call's own line above the hint.</summary>
    public const float RightCallLineHeight = 18;

    private const float HintLeft = 56;
    private const float HintTop = 32;
    private const float HintRight = 12;
    private const float HintBottom = 8;

    public RefereeDecisionReviewItem(int index)
        : base($"Review{index}")
    {
        Fill = index % 2 == 0 ? Palette.Card : Palette.CardAlternate;
        BlocksPointer = false;
        Size = new Vector2(0, RowHeight);
        Icon = AddChild(new Image("Icon"));
        Icon.Place(Anchors.Left, Anchors.Left, new Vector2(10, 0), new Vector2(34, 34));
        Minute = AddChild(new Label(string.Empty, Theme.SmallText, "Minute") { Wrap = false, Color = Palette.TextSecondary, Style = FontStyle.Bold });
        Type = AddChild(new Label(string.Empty, Theme.SmallText, "Type") { Wrap = false });
        Episode = AddChild(new Label(string.Empty, Theme.SmallText, "Episode") { Wrap = false });
        Review = AddChild(new Label(string.Empty, Theme.SmallText, "Review") { Wrap = false, Align = TextAlign.End, Style = FontStyle.Bold });
        Hint = AddChild(new Label(string.Empty, Theme.SmallText, "Hint") { Color = Palette.TextSecondary, Style = FontStyle.Italic, VerticalAlign = VerticalAlign.Top });
        Hint.FillParent(new Insets(HintLeft, HintTop, HintRight, HintBottom));
        PlaceFirstLine(withHint: false);
    }

    public Image Icon { get; }

    public Label Minute { get; }

    public Label Type { get; }

    /// <summary>What happened and what the referee chose: "Tripping — 2 min: Stanek".</summary>
    public Label Episode { get; }

    public Label Review { get; }

    public Label Hint { get; }

    /// <summary>
    /// Fills the row for a foul. Unlike SetGoal it takes the ignored flag, because a foul can also
    /// be judged for not having been called.
    /// </summary>
    public void SetFoul(int minute, bool ignored, RefereeDecisionKind decision, LocalizationManager localizationManager, SpriteRegistry sprites)
    {
        Minute.Text = localizationManager.GetText("MINUTE_TITLE", minute);
        Type.Text = localizationManager.GetText("FOUL_TYPE_TITLE");
        var text = GetDecisionText(decision, localizationManager);
        if (ignored)
        {
            // The grey "ignored" note goes in front of the grade, and each part keeps its own
            // colour, giving "ignored / grade" inside the decision text.
            text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} / {1}", TextUtils.ToColor(localizationManager.GetText("IGNORED_DECISION_TITLE"), "#696969"), text);
        }

        Review.Text = localizationManager.GetText("DECISION_KIND_TITLE", text);
        // Also sets the row height, so a list that stacks these rows should measure them after
        // this call.
        SetHint(decision.HintKey, localizationManager);
        SetIcon(isFoul: true, sprites);
    }

    /// <summary>
    /// Same steps as for a foul, but with the goal title, the green whistle and no ignored note.
    /// </summary>
    public void SetGoal(int minute, RefereeDecisionKind decision, LocalizationManager localizationManager, SpriteRegistry sprites)
    {
        Minute.Text = localizationManager.GetText("MINUTE_TITLE", minute);
        Type.Text = localizationManager.GetText("GOAL_TYPE_TITLE");
        Review.Text = localizationManager.GetText("DECISION_KIND_TITLE", GetDecisionText(decision, localizationManager));
        SetHint(decision.HintKey, localizationManager);
        SetIcon(isFoul: false, sprites);
    }

    /// <summary>
    /// Names the episode of an on-ice call and the call made on it; under a wrong call, the right one in front of
    /// the hint, unless the call itself was right and only the rest of it (the spot, say) was not.
    /// </summary>
    public void SetEpisode(FoulDecisionOverview record, LocalizationManager localizationManager)
    {
        var episode = localizationManager.GetText("FOUL_KIND_" + record.FoulKind.ToString().ToUpperInvariant());
        var choice = record.IsIgnored ? localizationManager.GetText("CALL_CHOICE_PLAY_ON") : GetChoiceText(record, localizationManager);
        var right = GetRightCallText(record.RightCall, localizationManager);
        var wrong = !record.DecisionKind.IsCorrect && right != choice;
        Episode.Text = record.IsIgnored && !wrong ? episode : localizationManager.GetText("EPISODE_WITH_CHOICE", episode, choice);
        SetHint(record.DecisionKind.HintKey, localizationManager, wrong ? right : null);
    }

    /// <summary>The right call in the words of the choices: "2 min: Surname", "penalty shot", "play on", "stop play" (an offside or an injury let go) or "no penalty".</summary>
    public static string GetRightCallText(RightCall call, LocalizationManager localizationManager) => call.Kind switch
    {
        RightCallKind.TwoMinutes or RightCallKind.FiveMinutes when call.Player is { } player =>
            localizationManager.GetText("CALL_CHOICE_MINUTES", call.Kind == RightCallKind.FiveMinutes ? 5 : 2, localizationManager.PersonName(player.ShortName)),
        RightCallKind.PenaltyShot => localizationManager.GetText("CALL_CHOICE_PENALTY_SHOT"),
        RightCallKind.PlayOn => localizationManager.GetText("CALL_CHOICE_PLAY_ON"),
        RightCallKind.StopPlay => localizationManager.GetText("CALL_CHOICE_STOP_PLAY"),
        _ => localizationManager.GetText("CALL_CHOICE_NO_PENALTY"),
    };

    /// <summary>The call as chosen on the call screen: the penalties with their players, the penalty shot, or play stopped for an offside or an injury.</summary>
    public static string GetChoiceText(FoulDecisionOverview record, LocalizationManager localizationManager)
    {
        var penalties = record.PlayerDecisions
            .Where(pair => pair.Value.IsDeletedFor2Minutes || pair.Value.IsDeletedFor5Minutes)
            .Select(pair => localizationManager.GetText("CALL_CHOICE_MINUTES", pair.Value.IsDeletedFor5Minutes ? 5 : 2, localizationManager.PersonName(pair.Key.ShortName)))
            .ToList();
        if (record.ResumeKind == GameResumeKind.PenaltyShot)
        {
            penalties.Add(localizationManager.GetText("CALL_CHOICE_PENALTY_SHOT"));
        }

        if (penalties.Count > 0)
        {
            return string.Join(", ", penalties);
        }

        // An offside or an injury has no one to penalise: what the referee chose was to stop play.
        return localizationManager.GetText(record.FoulKind is FoulKind.Offside or FoulKind.Injury ? "CALL_CHOICE_STOP_PLAY" : "CALL_CHOICE_NO_PENALTY");
    }

    /// <summary>Hidden without a hint or a right call; otherwise "Right: …" in green and "Hint: …" with the explanation.</summary>
    public void SetHint(string hintKey, LocalizationManager localizationManager, string? rightCall = null)
    {
        var parts = new List<string>(2);
        if (rightCall is not null)
        {
            parts.Add(TextUtils.ToColor(localizationManager.GetText("RIGHT_CALL_LABEL", rightCall), "#2E8B57"));
        }

        if (!string.IsNullOrEmpty(hintKey))
        {
            parts.Add(localizationManager.GetText("HINT_LABEL", localizationManager.GetText(hintKey)));
        }

        Hint.Visible = parts.Count > 0;
        Hint.Text = string.Join('\n', parts);
        PlaceFirstLine(Hint.Visible, rightCall is not null);
    }

    /// <summary>A row with a hint is as tall as its hint laid out at the row's width, with no gap under a short one.</summary>
    public void FitHint(ITextMeasurer measurer, float rowWidth)
    {
        if (!Hint.Visible)
        {
            return;
        }

        var styled = Hint.Runs.Select(r => r with { Style = r.Style | Hint.Style }).ToList();
        var height = RichTextLayout.Build(styled, Hint.FontSize, rowWidth - HintLeft - HintRight, Hint.Wrap, measurer, Hint.Align).Height;
        Size = Size with { Y = MathF.Max(RowHeight, MathF.Ceiling(HintTop + height + HintBottom)) };
    }

    public void SetIcon(bool isFoul, SpriteRegistry sprites) =>
        Icon.Sprite = Utils.LoadSprite(sprites, isFoul ? RefereeSprites.ColorWhistle : RefereeSprites.GreenWhistle);

    /// <summary>The grade in its colour: green right, gold slightly wrong, crimson completely wrong.</summary>
    public static string GetDecisionText(RefereeDecisionKind decision, LocalizationManager localizationManager) =>
        decision.IsCorrect ? TextUtils.ToColor(localizationManager.GetText("CORRECT_DECISION_TITLE"), "#008000")
        : decision.IsSlightlyWrong ? TextUtils.ToColor(localizationManager.GetText("WRONG_DECISION_TITLE"), "#FFD700")
        : TextUtils.ToColor(localizationManager.GetText("COMPLETELY_WRONG_DECISION_TITLE"), "#B22222");

    /// <summary>
    /// The minute, the kind and the grade: at the top of a taller row over the hint, or level with the whistle
    /// when there is none.
    /// </summary>
    private void PlaceFirstLine(bool withHint, bool withRightCall = false)
    {
        Size = Size with { Y = !withHint ? RowHeight : withRightCall ? HintRowHeight + RightCallLineHeight : HintRowHeight };
        var (left, right, y) = withHint ? (Anchors.TopLeft, Anchors.TopRight, 8f) : (Anchors.Left, Anchors.Right, 0f);
        Minute.Place(left, left, new Vector2(56, y), new Vector2(90, 22));
        Type.Place(left, left, new Vector2(146, y), new Vector2(116, 22));
        Episode.Place(left, left, new Vector2(262, y), new Vector2(262, 22));
        Review.Place(right, right, new Vector2(-12, y), new Vector2(316, 22));
    }
}
