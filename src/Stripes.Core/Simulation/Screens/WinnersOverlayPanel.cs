using System.Numerics;
using Stripes.Core.Art;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.Screens;

/// <summary>
/// The champions of a season or of the world cup, after the match that decided it: the cup with ribbons in
/// the champion's colour and the name on a plate in that colour; it leads on to the match report.
/// </summary>
public sealed class WinnersOverlayPanel : OverlayCanvas
{
    private LocalizationManager localization = null!;
    private Image glory = null!;

    public Label Text { get; private set; } = null!;

    public Image Trophy { get; private set; } = null!;

    public Panel PlatePanel { get; private set; } = null!;

    public Button ContinueButton { get; private set; } = null!;

    /// <summary>The colours the champion's name is written in on its plate.</summary>
    public NamePlate Plate { get; private set; }

    /// <summary>Runs when the screen closes.</summary>
    public event Action? Closed;

    public static WinnersOverlayPanel Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(WinnersOverlayPanel), string.Empty, new Vector2(720, 520)) { Visible = false });
        frame.Title.Localize("WINNERS_HEADER");
        var panel = frame.AddComponent(new WinnersOverlayPanel { Overlay = frame });
        panel.glory = frame.Body.AddChild(new Image("Glory") { BlocksPointer = false });
        panel.glory.Place(Anchors.Top, Anchors.Top, new Vector2(0, -40), new Vector2(320, 320));
        panel.Trophy = frame.Body.AddChild(new Image("Cup") { BlocksPointer = false });
        panel.Trophy.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(230, 230));
        panel.PlatePanel = frame.Body.AddChild(new Panel("NamePlate") { Radius = 12, Border = Palette.Gold, BorderThickness = 2, BlocksPointer = false });
        panel.PlatePanel.Place(Anchors.Top, Anchors.Top, new Vector2(0, 238), new Vector2(600, 108));
        panel.Text = panel.PlatePanel.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, "Text") { Align = TextAlign.Center });
        panel.Text.FillParent(new Insets(16, 8, 16, 8));
        panel.ContinueButton = frame.Body.AddChild(new Button(string.Empty, "ContinueButton")).Localize("BUTTON_CONTINUE");
        panel.ContinueButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(220, 48));
        panel.ContinueButton.Clicked += panel.Hide;
        return panel;
    }

    /// <summary>Names the champion in its own colour, made legible on its plate, and ties its ribbons on the cup.</summary>
    public void Set(string teamName, string cupName, TeamColor teamColor)
    {
        var color = Color.TryParse(TextUtils.GetTeamColor(teamColor), out var parsed) ? parsed : Color.White;
        Plate = NamePlate.For(color);
        PlatePanel.Fill = Plate.Plate;
        Text.Color = Plate.Text;
        Text.Paper = Plate.Plate;
        Text.Text = localization.GetText("WINNERS_TITLE", Plate.Ink.ToHex(), localization.GetText(teamName), cupName);
        Trophy.Sprite = Host.Sprites.Find(TrophySprites.Cup(teamColor));
    }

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

    protected override void Awake()
    {
        localization = Host.Services.Get<LocalizationManager>();
        glory.Sprite = Host.Sprites.Find(TrophySprites.Glory);
    }
}
