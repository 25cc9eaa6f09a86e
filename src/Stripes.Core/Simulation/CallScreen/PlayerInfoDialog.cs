using System.Globalization;
using System.Numerics;
using Core.Localization;
using Core.UI;
using Core.UI.Widgets;
using Core.Util;
using Engine.Graphics;
using Engine.Nodes;
using Engine.Text;
using Engine.Widgets;

namespace Core.Simulation;

/// <summary>A judged player's card: number and name, his fouls in this match and the superstar mark.</summary>
public sealed class PlayerInfoDialog : ConfirmationDialog
{
    private GameStatus gameStatus = null!;
    private LocalizationManager localization = null!;

    public Image Icon { get; private set; } = null!;

    public Label PlayerName { get; private set; } = null!;

    public Label FoulsLabel { get; private set; } = null!;

    public Label SuperStarLabel { get; private set; } = null!;

    public Button OkButton { get; private set; } = null!;

    public static PlayerInfoDialog Create(Node parent, GameStatus gameStatus)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(PlayerInfoDialog), string.Empty, new Vector2(520, 320)) { Visible = false });
        frame.Title.Localize("CALL_PLAYER_INFO");
        var dialog = frame.AddComponent(new PlayerInfoDialog { OverlayContent = frame, gameStatus = gameStatus });
        var portrait = frame.Body.AddChild(new Panel("Portrait") { Fill = Palette.Card, Radius = 12, BlocksPointer = false });
        portrait.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(120, 120));
        dialog.Icon = portrait.AddChild(new Image("Icon"));
        dialog.Icon.FillParent(new Insets(10, 10, 10, 10));
        dialog.PlayerName = frame.Body.AddChild(new Label(string.Empty, Engine.Widgets.Theme.CardTitle, "PlayerName") { Style = FontStyle.Bold, VerticalAlign = VerticalAlign.Top });
        dialog.PlayerName.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(140, 0), new Vector2(332, 64));
        dialog.FoulsLabel = frame.Body.AddChild(new Label(string.Empty, Engine.Widgets.Theme.BodyText, "FoulsLabel") { Wrap = false, Color = Palette.TextSecondary });
        dialog.FoulsLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(140, 70), new Vector2(332, 24));
        dialog.SuperStarLabel = frame.Body.AddChild(new Label(string.Empty, Engine.Widgets.Theme.BodyText, "SuperStarLabel") { Wrap = false, Color = Palette.Gold, Style = FontStyle.Bold }).Localize("PLAYER_SUPERSTAR_NOTE");
        dialog.SuperStarLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(140, 98), new Vector2(332, 24));
        dialog.OkButton = frame.Body.AddChild(new Button(string.Empty, "OkButton")).Localize("BUTTON_OK");
        dialog.OkButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(160, 48));
        dialog.OkButton.Clicked += dialog.Ok;
        return dialog;
    }

    public void Show(Player player)
    {
        Icon.Sprite = player.Type is null ? null : Utils.LoadSprite(Host.Sprites, player.Type);
        PlayerName.Text = string.Format(CultureInfo.InvariantCulture, "{0}. {1}", player.Number, localization.PersonName(player.Name));
        FoulsLabel.Text = localization.GetText("PLAYER_FOULS_LABEL", GameUtil.GetFoulsCount(player, gameStatus));
        FoulsLabel.Visible = true;
        SuperStarLabel.Visible = player.IsSuperStar;
        Show();
        Host.Focus.Focus(OkButton);
    }

    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();
}
