/*
 * Asks whether to take a promotion now or finish the season first, and reports the answer through
 * an event without acting on it. Create builds the hidden frame with its two buttons; the Show
 * overload with a description fills in the text about the next level and then opens the screen.
 * Both buttons end in Choose, which closes the overlay and raises Chosen.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Screens;

/// <summary>The promotion choice in a running season: move up now, or finish the season on this level first.</summary>
public sealed class LevelUpOverlayCanvas : OverlayCanvas
{
    public Label Text { get; private set; } = null!;

    /// <summary>What the next level is like, so the choice is an informed one.</summary>
    public Label NextLevelText { get; private set; } = null!;

    public Button LevelUpButton { get; private set; } = null!;

    public Button ContinueCurrentSeasonButton { get; private set; } = null!;

    /// <summary>Runs with the choice: true to move up now.</summary>
    public event Action<bool>? Chosen;

    public static LevelUpOverlayCanvas Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(LevelUpOverlayCanvas), string.Empty, new Vector2(640, 340)) { Visible = false });
        frame.Title.Localize("LEVEL_UP_TITLE");
        var canvas = frame.AddComponent(new LevelUpOverlayCanvas { Overlay = frame });
        canvas.Text = frame.Body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "Text") { VerticalAlign = VerticalAlign.Top }).Localize("LEVEL_UP_TEXT");
        canvas.Text.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(592, 56));
        // Has no localization key, unlike the text above it, because the caller passes its wording
        // to Show.
        canvas.NextLevelText = frame.Body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "NextLevelText") { VerticalAlign = VerticalAlign.Top, Color = Palette.TextSecondary, Style = Stripes.Engine.Graphics.FontStyle.Italic });
        // Starts at 64, which is 8 below the 56-high question, and ends at 148.
        canvas.NextLevelText.Place(Anchors.Top, Anchors.Top, new Vector2(0, 64), new Vector2(592, 84));
        canvas.LevelUpButton = frame.Body.AddChild(new Button(string.Empty, "LevelUpButton") { Fill = Palette.Gain }).Localize("LEVEL_UP_NOW");
        canvas.LevelUpButton.Place(Anchors.BottomLeft, Anchors.BottomLeft, Vector2.Zero, new Vector2(280, 52));
        canvas.LevelUpButton.Clicked += canvas.LevelUp;
        canvas.ContinueCurrentSeasonButton = frame.Body.AddChild(new Button(string.Empty, "ContinueCurrentSeasonButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("LEVEL_UP_FINISH_SEASON");
        canvas.ContinueCurrentSeasonButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(280, 52));
        canvas.ContinueCurrentSeasonButton.Clicked += canvas.ContinueCurrentSeason;
        return canvas;
    }

    /// <summary>Offers the promotion with a word on the level it leads to.</summary>
    public void Show(string nextLevelDescription)
    {
        // Set before opening, so the description of an earlier offer is not seen again.
        NextLevelText.Text = nextLevelDescription;
        Show();
    }

    /// <summary>
    /// Opens the screen with whatever description is already there; use the overload with a text
    /// for a new offer.
    /// </summary>
    public override void Show()
    {
        base.Show();
        // Focus can only settle once the overlay is open, and it starts on the promotion, not on
        // staying.
        Host.Focus.Focus(LevelUpButton);
    }

    public void LevelUp() => Choose(true);

    public void ContinueCurrentSeason() => Choose(false);

    /// <summary>
    /// Both answers share this path, so each closes the screen exactly once per call and differs
    /// only in the flag.
    /// </summary>
    private void Choose(bool levelUp)
    {
        // Hides first, so a handler that opens another screen does not find this one still up.
        // Without a subscriber the screen just closes.
        Hide();
        Chosen?.Invoke(levelUp);
    }
}
