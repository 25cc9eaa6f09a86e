/*
 * Shows one line of text about the teams' strength and stays invisible until its owner calls Show.
 * The text setters leave visibility alone, so a caller sets the text and then shows or hides the
 * panel itself. At returns the panel, so placing it can be chained onto its construction.
 */
using System.Globalization;
using System.Numerics;
using Core.Localization;
using Core.UI;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;

namespace Core.Simulation;

/// <summary>A small strength panel by the rink: "Power play: 5 on 4", "4-4" or "Empty net". Hidden at start.</summary>
public sealed class PenaltyInfoPanel : Panel
{
    public PenaltyInfoPanel(string name)
        : base(name)
    {
        Fill = Palette.Card;
        Border = Palette.Accent;
        Radius = 10;
        Visible = false;
        BlocksPointer = false;
        Text = AddChild(new Label(string.Empty, Engine.Widgets.Theme.SmallText, "Text") { Style = FontStyle.Bold, Align = TextAlign.Center, Color = Palette.Accent });
        Text.FillParent(new Insets(6, 6, 6, 6));
    }

    public Label Text { get; }

    /// <summary>
    /// With isPowerPlay the larger side is expected first, as in 5 on 4. Without it the numbers are
    /// joined as they come and need no translation, so 4 and 3 give "4-3".
    /// </summary>
    public void SetText(bool isPowerPlay, int powerPlayTeamPlayers, int shortHandTeamPlayers, LocalizationManager localizationManager) =>
        Text.Text = isPowerPlay
            ? localizationManager.GetText("POWER_PLAY_LABEL", powerPlayTeamPlayers, shortHandTeamPlayers)
            : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", powerPlayTeamPlayers, shortHandTeamPlayers);

    public void SetEmptyNetText(LocalizationManager localizationManager) => Text.Text = localizationManager.GetText("EMPTY_NET_LABEL");

    public void Show() => Visible = true;

    public void Hide() => Visible = false;

    /// <summary>Places the panel with its size; a helper for the scene layout.</summary>
    public PenaltyInfoPanel At(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        Place(anchor, anchor, offset, size);
        return this;
    }
}
