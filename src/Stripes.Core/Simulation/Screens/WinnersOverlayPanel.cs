/*
 * Announces the champion and leads on when closed. After Create, the owner calls Set with the
 * winner and then Show; Set is separate, so showing the panel again without it repeats the
 * previous text. The button calls Hide, which closes the panel and then raises Closed for the
 * owner to continue.
 */
using System.Numerics;
using Core.Localization;
using Core.UI;
using Core.UI.Widgets;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;

namespace Core.Simulation;

/// <summary>The champions of a season or of the world cup, after the match that decided it; it leads on to the match report.</summary>
public sealed class WinnersOverlayPanel : OverlayCanvas
{
    /// <summary>
    /// Passed to the winners text as its first argument, so the colour is applied by the localized
    /// pattern rather than by the label.
    /// </summary>
    public const string WinnerColor = "#8B0000";
    private LocalizationManager localization = null!;

    public Label Text { get; private set; } = null!;

    public Button ContinueButton { get; private set; } = null!;

    /// <summary>Runs when the screen closes.</summary>
    public event Action? Closed;

    public static WinnersOverlayPanel Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(WinnersOverlayPanel), string.Empty, new Vector2(640, 360)) { Visible = false });
        frame.Title.Localize("WINNERS_HEADER");
        var panel = frame.AddComponent(new WinnersOverlayPanel { Overlay = frame });
        var trophy = frame.Body.AddChild(new Panel("Cup") { Fill = Palette.Gold, Radius = 30, BlocksPointer = false });
        trophy.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(60, 60));
        // A plain character drawn over the gold panel, whose radius of 30 on a 60 by 60 square
        // makes it a circle.
        var star = trophy.AddChild(new Label("★", 36, "Star") { Align = TextAlign.Center, Color = Palette.PanelSolid, Wrap = false });
        star.FillParent();
        panel.Text = frame.Body.AddChild(new Label(string.Empty, Engine.Widgets.Theme.CardTitle, "Text") { Align = TextAlign.Center });
        // Starts at 72, leaving 12 under the 60-high trophy.
        panel.Text.Place(Anchors.Top, Anchors.Top, new Vector2(0, 72), new Vector2(592, 120));
        panel.ContinueButton = frame.Body.AddChild(new Button(string.Empty, "ContinueButton")).Localize("BUTTON_CONTINUE");
        panel.ContinueButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(220, 48));
        panel.ContinueButton.Clicked += panel.Hide;
        return panel;
    }

    /// <summary>
    /// The team name is a localization key and is looked up here, while the cup name is inserted as
    /// given, so the caller must pass it ready to display. Needs the service that Awake fetches, so
    /// it cannot run before Awake.
    /// </summary>
    public void Set(string teamName, string cupName) =>
        Text.Text = localization.GetText("WINNERS_TITLE", WinnerColor, localization.GetText(teamName), cupName);

    public override void Show()
    {
        base.Show();
        Host.Focus.Focus(ContinueButton);
    }

    public override void Hide()
    {
        base.Hide();
        // Comes after the base call, so the panel is already closed when subscribers open what
        // follows.
        Closed?.Invoke();
    }

    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();
}
