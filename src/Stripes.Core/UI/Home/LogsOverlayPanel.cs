/*
 * Builds the hidden log window and fills it with text when it is opened. Create makes the frame,
 * the clipped card, the label and the close button, and attaches the panel as a component of the
 * frame. Awake fetches the log source, so it must run before Show, which reads the log afresh at
 * each opening.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.Logs;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.UI.Home;

/// <summary>The in-game log of the errors met while loading, saving or updating the game.</summary>
public sealed class LogsOverlayPanel : OverlayCanvas
{
    private LogsManager logs = null!;

    public Label LogsText { get; private set; } = null!;

    protected override bool ClosesOnEscape => true;

    public static LogsOverlayPanel Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(LogsOverlayPanel), string.Empty, new Vector2(900, 560)) { Visible = false });
        frame.Title.Localize("LOGS_PANEL_TITLE");
        var panel = frame.AddComponent(new LogsOverlayPanel { Overlay = frame });
        var card = frame.Body.AddChild(new Panel("LogsCard") { Fill = Palette.Card, Radius = 10, BlocksPointer = false, ClipChildren = true });
        card.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(852, 400));
        // Aligned to the top so that the start of a long log stays in view, while the card clips
        // what runs past its 400 height.
        panel.LogsText = card.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "LogsText") { VerticalAlign = VerticalAlign.Top, Color = Palette.TextSecondary });
        panel.LogsText.FillParent(new Insets(14, 12, 14, 12));
        var close = frame.Body.AddChild(new Button(string.Empty, "CloseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CLOSE");
        close.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 44));
        close.Clicked += panel.Hide;
        return panel;
    }

    public override void Show()
    {
        var text = logs.GetLogs();
        // A log that is null, empty or only white space gives the localized "LOGS_EMPTY" message
        // instead of a blank card; other text loses its outer blank lines.
        LogsText.Text = string.IsNullOrWhiteSpace(text) ? Host.Services.Get<LocalizationManager>().GetText("LOGS_EMPTY") : text.Trim();
        base.Show();
    }

    protected override void Awake() => logs = Host.Services.Get<LogsManager>();
}
