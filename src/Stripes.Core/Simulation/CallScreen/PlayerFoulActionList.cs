/*
 * Builds and runs the card on which the referee picks a penalty for one player. Create lays out
 * the card and wires its buttons; ResetState then fills it for a player and clears the last
 * choice, and it must run again for each new episode because the same card is reused. A click on a
 * penalty button goes through Choose, which stores the penalty and swaps both buttons for a label
 * with the choice. FoulOverlayPanel reads Penalty and IsAnyActionPerformed to decide which of its
 * own buttons to show and to build the call.
 */
using System.Globalization;
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Simulation.CallScreen;

/// <summary>One judged player on the call screen: his name and team, the 2- and 5-minute buttons (one choice at most) and his info.</summary>
public sealed class PlayerFoulActionList : Component
{
    /// <summary>
    /// Set in Awake, so ResetState and Choose can only be used after that.
    /// </summary>
    private LocalizationManager localization = null!;
    /// <summary>
    /// Null until the first ResetState; Hide does not clear it.
    /// </summary>
    private Player? myPlayer;

    public Panel Card { get; private set; } = null!;

    public Image Icon { get; private set; } = null!;

    public Label PlayerNameLabel { get; private set; } = null!;

    public Label DetailsLabel { get; private set; } = null!;

    public Label ChoiceLabel { get; private set; } = null!;

    public Button PenaltyFor2Minutes { get; private set; } = null!;

    public Button PenaltyFor5Minutes { get; private set; } = null!;

    public Button InfoButton { get; private set; } = null!;

    /// <summary>
    /// Not set by Create: FoulOverlayPanel.Create assigns one dialog to both of its lists, and this
    /// must happen before the info button is used.
    /// </summary>
    public PlayerInfoDialog InfoDialog { get; set; } = null!;

    public Player? Player => myPlayer;

    /// <summary>The penalty chosen for the player; none until one is.</summary>
    public Penalty Penalty { get; private set; }

    public static PlayerFoulActionList Create(Node parent, string name, Vector2 offset, Vector2 size)
    {
        var card = parent.AddChild(new Panel(name) { Fill = Palette.Card, Border = Palette.Divider, Radius = 12 });
        card.Place(Anchors.TopLeft, Anchors.TopLeft, offset, size);
        // The component is made before the child nodes, because the buttons below subscribe to its
        // methods.
        var list = card.AddComponent(new PlayerFoulActionList { Card = card });
        var portrait = card.AddChild(new Panel("Portrait") { Fill = Palette.CardAlternate, Radius = 10, BlocksPointer = false });
        portrait.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(14, 14), new Vector2(72, 72));
        list.Icon = portrait.AddChild(new Image("Icon"));
        list.Icon.FillParent(new Insets(6, 6, 6, 6));
        list.PlayerNameLabel = card.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "PlayerNameLabel") { Style = FontStyle.Bold, VerticalAlign = VerticalAlign.Top });
        // The width leaves room for the info button: on a card 448 wide the name runs from 100 to
        // 378, and the button starts at 394.
        list.PlayerNameLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 16), new Vector2(size.X - 170, 48));
        list.DetailsLabel = card.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "DetailsLabel") { Wrap = false, Color = Palette.TextSecondary });
        list.DetailsLabel.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(100, 64), new Vector2(size.X - 170, 22));
        list.InfoButton = card.AddChild(new Button("i", "InfoButton") { Fill = Palette.CardAlternate, Border = Palette.Divider, Radius = 18 });
        list.InfoButton.Caption.Style = FontStyle.Bold;
        list.InfoButton.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-14, 14), new Vector2(40, 40));
        list.InfoButton.Clicked += list.ShowInfo;
        // The 42 is three gaps of 14, left, middle and right: a card 448 wide gives two buttons of
        // 203.
        var buttonWidth = (size.X - 42) / 2;
        list.PenaltyFor2Minutes = card.AddChild(new Button(string.Empty, "PenaltyFor2Minutes") { Fill = Palette.Gold }).Localize("CALL_2_MINUTES");
        list.PenaltyFor2Minutes.Caption.Color = Palette.PanelSolid;
        list.PenaltyFor2Minutes.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(14, -14), new Vector2(buttonWidth, 48));
        list.PenaltyFor2Minutes.Clicked += list.DoPenaltyFor2Minutes;
        list.PenaltyFor5Minutes = card.AddChild(new Button(string.Empty, "PenaltyFor5Minutes") { Fill = Palette.Wrong }).Localize("CALL_5_MINUTES");
        list.PenaltyFor5Minutes.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-14, -14), new Vector2(buttonWidth, 48));
        list.PenaltyFor5Minutes.Clicked += list.DoPenaltyFor5Minutes;
        list.ChoiceLabel = card.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, "ChoiceLabel") { Style = FontStyle.Bold, Wrap = false, Align = TextAlign.Center, Color = Palette.Accent, Visible = false });
        // Covers the strip of the two penalty buttons, so it must stay hidden for as long as they
        // show.
        list.ChoiceLabel.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, -14), new Vector2(size.X - 28, 48));
        return list;
    }

    /// <summary>Shows the player with both penalty buttons and no choice made.</summary>
    public void ResetState(Player player)
    {
        myPlayer = player;
        // Without this the choice from the previous episode would count as made, and Finish would
        // show at once.
        Penalty = Penalty.None;
        Card.Visible = true;
        // A player without a type gets an empty portrait, which also removes the picture of the
        // player shown before.
        Icon.Sprite = player.Type is null ? null : Utils.LoadSprite(Host.Sprites, player.Type);
        PlayerNameLabel.Text = localization.PersonName(player.Name) + " " + TeamInBrackets(player.Team);
        // Gives the number and the role's text, as in "#17 · " followed by the text of DF_LABEL
        // for a defender; a role other than goalkeeper or defender is shown as a forward.
        DetailsLabel.Text = string.Format(CultureInfo.InvariantCulture, "#{0} · {1}", player.Number, localization.GetText(player.Role switch
        {
            PlayerRole.Goalkeeper => "GK_LABEL",
            PlayerRole.Defender => "DF_LABEL",
            _ => "FW_LABEL",
        }));
        PenaltyFor2Minutes.Visible = true;
        PenaltyFor5Minutes.Visible = true;
        ChoiceLabel.Visible = false;
    }

    /// <summary>
    /// Only the card disappears; the player and the penalty stay until the next ResetState.
    /// </summary>
    public void Hide() => Card.Visible = false;

    public void DoPenaltyFor2Minutes() => Choose(Penalty.TwoMinutes);

    public void DoPenaltyFor5Minutes() => Choose(Penalty.FiveMinutes);

    /// <summary>
    /// FoulOverlayPanel asks this on every update while it is active, and a true answer replaces
    /// Ignore and Penalty shot with Finish.
    /// </summary>
    public bool IsAnyActionPerformed() => Penalty != Penalty.None;

    public void ShowInfo()
    {
        // There is nobody to show before the first ResetState, so a click then does nothing.
        if (myPlayer is not null)
        {
            InfoDialog.Show(myPlayer);
        }
    }

    /// <summary>
    /// The team in its colour, brackets included, with no-break spaces: the line may break before the bracket,
    /// never inside it.
    /// </summary>
    private string TeamInBrackets(Team team) =>
        TextUtils.ToColor("(" + localization.GetText(team.Key).Replace(' ', '\u00A0') + ")", TextUtils.GetTeamColor(team.Color));

    protected override void Awake() => localization = Host.Services.Get<LocalizationManager>();

    /// <summary>
    /// Both buttons vanish with the first choice, so the user cannot change it on this card until
    /// ResetState brings them back.
    /// </summary>
    private void Choose(Penalty penalty)
    {
        // Any penalty other than two minutes gets the five-minute text and colour, so a third
        // length would need its own case here.
        var two = penalty == Penalty.TwoMinutes;
        Penalty = penalty;
        PenaltyFor2Minutes.Visible = false;
        PenaltyFor5Minutes.Visible = false;
        // The same text keys as on the buttons, so the label repeats the words that were clicked.
        ChoiceLabel.Text = localization.GetText(two ? "CALL_2_MINUTES" : "CALL_5_MINUTES");
        ChoiceLabel.Color = two ? Palette.Gold : Palette.Loss;
        ChoiceLabel.Visible = true;
    }
}
