/*
 * Watches the match on each update and, when a tip's moment has come and the settings do not list
 * it as shown, opens a modal card with its text. Create builds the hidden overlay and attaches the
 * component to it, so tips depend on updates reaching a hidden overlay. Update either handles the
 * closing key for the tip on screen or asks Due for the next candidate and passes it to Show.
 * Current holds the open tip and guards both paths, so one tip is up at a time. Dismiss, reached
 * from the OK button or the key, records the tip and hides the card.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Keys;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Learning;

/// <summary>
/// The first-match tips: a card at the top of the screen the moment a thing first happens (play under way,
/// the foul marker, the call screen's choices, the face-off spot, the offside and injury buttons). Play
/// waits while a tip shows; each shows once, and the settings remember which were shown.
/// </summary>
public sealed class MatchTips(SimulationController controller, LearningSettings settings) : Component
{
    public static readonly Vector2 CardSize = new(820, 128);
    private LocalizationManager localization = null!;

    public Panel Overlay { get; private set; } = null!;

    public Label Title { get; private set; } = null!;

    public Label Text { get; private set; } = null!;

    public Button OkButton { get; private set; } = null!;

    /// <summary>
    /// Assigned after Create; while it is null the offside tip never comes due. The same holds for
    /// InjuryButton and its tip.
    /// </summary>
    public Button? OffsideButton { get; set; }

    public Button? InjuryButton { get; set; }

    /// <summary>The tip on screen, or none.</summary>
    public MatchTip? Current { get; private set; }

    public bool IsShowing => Current is not null;

    public static MatchTips Create(Node parent, SimulationController controller, LearningSettings settings)
    {
        // Over everything and modal: nothing underneath takes a click or a key until the tip is read.
        var overlay = parent.AddChild(new Panel("MatchTip") { Fill = Color.Black.WithAlpha(0.2f), IsModal = true, Visible = false });
        overlay.FillParent();
        var card = overlay.AddChild(new Panel("Card") { Fill = Palette.PanelSolid, Radius = 14, Border = Palette.Accent, BorderThickness = 2 });
        card.Place(Anchors.Top, Anchors.Top, new Vector2(0, 8), CardSize);
        var title = card.AddChild(new Label(string.Empty, Theme.BodyText, "Title") { Style = FontStyle.Bold, Wrap = false, Color = Palette.Accent }).Localize("TIP_TITLE");
        title.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(20, 12), new Vector2(300, 24));
        var text = card.AddChild(new Label(string.Empty, Theme.BodyText, "Text") { Color = Palette.Text, VerticalAlign = VerticalAlign.Top });
        // Starts 20 in and is 820 - 200 = 620 wide, so it ends at 640; the OK button begins at 820
        // - 16 - 148 = 656. Widening either one closes that gap of 16.
        text.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(20, 40), new Vector2(CardSize.X - 200, CardSize.Y - 48));
        var ok = card.AddChild(new Button(string.Empty, "TipOkButton") { Fill = Palette.Accent }).Localize("TIP_OK");
        ok.Caption.Color = Palette.PanelSolid;
        ok.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-16, -16), new Vector2(148, 46));
        var tips = overlay.AddComponent(new MatchTips(controller, settings) { Overlay = overlay, Title = title, Text = text, OkButton = ok });
        ok.Clicked += tips.Dismiss;
        return tips;
    }

    /// <summary>The text of a tip in the current language.</summary>
    public string GetText(MatchTip tip) => tip switch
    {
        MatchTip.FoulMarker => localization.GetText("TIP_FOUL_MARKER", Seconds(controller.Flow.FoulWaitTime)),
        MatchTip.Offside => localization.GetText("TIP_OFFSIDE", Seconds(OffsideWindow.MaxTime)),
        _ => localization.GetText(TextKey(tip)),
    };

    /// <summary>Seconds as the language writes them: 1.5 in English, 1,5 in Russian.</summary>
    private string Seconds(float seconds)
    {
        // At most one decimal, dropped when it is zero: 2 gives "2", 1.5 gives "1.5". The
        // invariant culture guarantees the point that the Russian branch replaces.
        var text = seconds.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
        return localization.CurrentLanguage == LanguageKind.Russian ? text.Replace('.', ',') : text;
    }

    /// <summary>
    /// GetText names the keys of the foul marker and offside tips itself, because their texts take
    /// a number of seconds, so a renamed key must change in both places.
    /// </summary>
    public static string TextKey(MatchTip tip) => tip switch
    {
        MatchTip.Pause => "TIP_PAUSE",
        MatchTip.FoulMarker => "TIP_FOUL_MARKER",
        MatchTip.CallChoices => "TIP_CALL_CHOICES",
        MatchTip.FaceOffSpot => "TIP_FACE_OFF_SPOT",
        MatchTip.Offside => "TIP_OFFSIDE",
        MatchTip.Injury => "TIP_INJURY",
        _ => throw new ArgumentOutOfRangeException(nameof(tip), tip, "Not a tip"),
    };

    /// <summary>
    /// The tip is recorded here and not in Show, so one that was opened but never closed can come
    /// again. A call with no tip open does nothing.
    /// </summary>
    public void Dismiss()
    {
        if (Current is not { } tip)
        {
            return;
        }

        settings.MarkShown(tip);
        Current = null;
        Overlay.Visible = false;
    }

    /// <summary>
    /// GetText and Seconds need this, so neither can be used before Awake has run.
    /// </summary>
    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();

    protected override void Update(float deltaTime)
    {
        if (Current is not null)
        {
            if (GameKeys.CloseTip.WasPressed(Host.Input))
            {
                GameKeys.CloseTip.Consume(Host.Input);
                Dismiss();
            }

            // Leaves even when the tip was just dismissed, so the next one opens on a later update
            // at the earliest.
            return;
        }

        // Due names a single candidate. If that one was already shown, nothing else is tried: with
        // a foul marker up and its tip seen, an unseen offside tip waits until the marker is gone.
        if (Due() is { } tip && !settings.WasShown(tip))
        {
            Show(tip);
        }
    }

    /// <summary>The tip whose moment it is, if any.</summary>
    private MatchTip? Due()
    {
        var status = controller.Session.GameStatus;
        var panel = controller.FoulOverlayPanel;
        // Asked before the modal check below, so the call screen's own tips do not depend on it.
        if (panel.IsActive())
        {
            if (panel.FaceOffPage.Visible)
            {
                return MatchTip.FaceOffSpot;
            }

            // Other events give no tip, and returning here keeps the tips of the match itself from
            // opening over the call screen.
            return panel.CurrentEvent is PlayerFoulEvent or PlayerToPlayerFoulEvent ? MatchTip.CallChoices : null;
        }

        if (Host.TopModal is not null)
        {
            return null;
        }

        if (controller.FoulMarker is not null)
        {
            return MatchTip.FoulMarker;
        }

        if (OffsideButton?.Visible == true)
        {
            return MatchTip.Offside;
        }

        if (InjuryButton?.Visible == true)
        {
            return MatchTip.Injury;
        }

        // Comes last, so the pause tip is offered only when nothing above applies; a started match
        // is not enough until PlaySteps is above zero.
        return status.GameStarted && !status.GamePaused && !status.GameFinished && controller.Flow.PlaySteps > 0 ? MatchTip.Pause : null;
    }

    private void Show(MatchTip tip)
    {
        Current = tip;
        Text.Text = GetText(tip);
        Overlay.Visible = true;
        Host.Focus.Focus(OkButton);
    }
}
