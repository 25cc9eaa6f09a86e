/*
 * Builds a player card once, hidden, and refills it for whichever player is passed in. Create lays
 * out the portrait, four text lines and the OK button in an overlay frame and hands the lines to a
 * CardFit. Show(Player) then overwrites every text that depends on the player, refits the card and
 * opens it. The localization service fetched in Awake must be there before that first Show.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.CallScreen;

/// <summary>A judged player's card, titled with his name: his number, position and team, his fouls in this match and the superstar mark.</summary>
public sealed class PlayerInfoDialog : ConfirmationDialog
{
    private GameStatus gameStatus = null!;
    private LocalizationManager localization = null!;
    private CardFit fit = null!;

    public Image Icon { get; private set; } = null!;

    /// <summary>The dialog's title: the player's name, in the letters of the player's language.</summary>
    public Label PlayerName { get; private set; } = null!;

    /// <summary>Number and position.</summary>
    public Label DetailsLabel { get; private set; } = null!;

    /// <summary>The player's team in its colour.</summary>
    public Label TeamLabel { get; private set; } = null!;

    public Label FoulsLabel { get; private set; } = null!;

    public Label SuperStarLabel { get; private set; } = null!;

    public Button OkButton { get; private set; } = null!;

    /// <summary>
    /// The dialog is a component on the frame it also holds as OverlayContent, and it keeps the
    /// given match status, so one card serves one match.
    /// </summary>
    public static PlayerInfoDialog Create(Node parent, GameStatus gameStatus)
    {
        const float width = 520;
        const float portraitSize = 120;
        // Text starts 140 from the left: the 120 portrait plus a gap of 20.
        const float lineLeft = portraitSize + 20;
        var frame = parent.AddChild(new OverlayFrame(nameof(PlayerInfoDialog), string.Empty, new Vector2(width, 320)) { Visible = false });
        var dialog = frame.AddComponent(new PlayerInfoDialog { OverlayContent = frame, gameStatus = gameStatus });
        dialog.PlayerName = frame.Title;
        var portrait = frame.Body.AddChild(new Panel("Portrait") { Fill = Palette.Card, Radius = 12, BlocksPointer = false });
        portrait.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(portraitSize, portraitSize));
        dialog.Icon = portrait.AddChild(new Image("Icon"));
        dialog.Icon.FillParent(new Insets(10, 10, 10, 10));
        // Gives all four lines the same top and no height, so this alone does not stack them; the
        // fit created below receives them in display order with the gap above each. The width is
        // 380 less the frame's side padding.
        Label Line(string name, Color color, FontStyle style) =>
            (Label)frame.Body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, name) { Color = color, Style = style, VerticalAlign = VerticalAlign.Top })
                .Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(lineLeft, 0), new Vector2(width - OverlayFrame.BodyPadding.Left - OverlayFrame.BodyPadding.Right - lineLeft, 0));
        dialog.DetailsLabel = Line("DetailsLabel", Palette.Text, FontStyle.Bold);
        dialog.TeamLabel = Line("TeamLabel", Palette.Text, FontStyle.Regular);
        dialog.FoulsLabel = Line("FoulsLabel", Palette.TextSecondary, FontStyle.Regular);
        dialog.SuperStarLabel = Line("SuperStarLabel", Palette.Gold, FontStyle.Bold).Localize("PLAYER_SUPERSTAR_NOTE");
        dialog.OkButton = frame.Body.AddChild(new Button(string.Empty, "OkButton")).Localize("BUTTON_OK");
        dialog.OkButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(160, 48));
        dialog.OkButton.Clicked += dialog.Ok;

        // The lines beside the portrait, as many as they wrap to, then the button: the card is no taller than that.
        dialog.fit = frame.AddComponent(new CardFit(frame, 48, (dialog.DetailsLabel, 0), (dialog.TeamLabel, 4), (dialog.FoulsLabel, 4), (dialog.SuperStarLabel, 4)) { MinimumContentHeight = portraitSize });
        return dialog;
    }

    public void Show(Player player)
    {
        // A player without a type clears the sprite, otherwise the portrait of the player shown
        // before would stay.
        Icon.Sprite = player.Type is null ? null : Utils.LoadSprite(Host.Sprites, player.Type);
        PlayerName.Text = localization.PersonName(player.Name);
        // Gives for example "#17 · " and the localized role; any role other than goalkeeper or
        // defender reads as forward.
        DetailsLabel.Text = string.Format(CultureInfo.InvariantCulture, "#{0} · {1}", player.Number, localization.GetText(player.Role switch
        {
            PlayerRole.Goalkeeper => "GOALKEEPER_ROLE",
            PlayerRole.Defender => "DEFENDER_ROLE",
            _ => "FORWARD_ROLE",
        }));
        TeamLabel.Text = player.Team.GetColoredTeamName(localization);
        // Counted from the match status on opening; an open card does not follow later calls.
        FoulsLabel.Text = localization.GetText("PLAYER_FOULS_LABEL", GameUtil.GetFoulsCount(player, gameStatus));
        FoulsLabel.Visible = true;
        SuperStarLabel.Visible = player.IsSuperStar;
        // Must come after the texts and the superstar line's visibility are set, since they decide
        // how tall the card is.
        fit.Refit();
        // The overload without arguments, inherited from the base dialog, so this is no recursion.
        Show();
        Host.Focus.Focus(OkButton);
    }

    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();
}
