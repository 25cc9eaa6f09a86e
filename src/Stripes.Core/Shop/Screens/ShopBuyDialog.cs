/*
 * Shows one shop item at a time and lets the player confirm its purchase. Create builds the hidden
 * frame once; for each item the caller runs Set, which fills the labels and stores the price, the
 * owned flag and the purchase callback, and then shows the dialog. UpdateBuyButton compares the
 * price with the player's current money, both in Set and on each Update. A click on Buy goes to
 * Ok, which runs the callback if the button is enabled. Awake must have run before Set, because
 * the comparison reads the money through games.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Shop.Screens;

/// <summary>The purchase dialog: the item's picture, name, description, income and price; Buy only when affordable and not yet owned.</summary>
public sealed class ShopBuyDialog : ConfirmationDialog
{
    private GameDataController games = null!;
    private Action? onBuy;
    /// <summary>
    /// The raw price used for the comparison with the player's money; the Cost label holds
    /// formatted text.
    /// </summary>
    private int itemCost;
    /// <summary>
    /// A snapshot taken by Set: it does not follow the item, so the next opening has to pass a
    /// fresh value.
    /// </summary>
    private bool isBought;
    private TextComponent noteText = null!;

    public Image Icon { get; private set; } = null!;

    /// <summary>The card's title: the item's name.</summary>
    public Label Title { get; private set; } = null!;

    public Label Description { get; private set; } = null!;

    public Label Profit { get; private set; } = null!;

    public Label Cost { get; private set; } = null!;

    public Button BuyButton { get; private set; } = null!;

    /// <summary>Why the item cannot be bought now, when it cannot.</summary>
    public Label Note { get; private set; } = null!;

    /// <summary>
    /// Builds the widgets with empty texts and wires both buttons; nothing here depends on an item,
    /// so one dialog serves the whole shop.
    /// </summary>
    public static ShopBuyDialog Create(Node parent)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(ShopBuyDialog), string.Empty, new Vector2(700, 380)) { Visible = false });
        var dialog = frame.AddComponent(new ShopBuyDialog { OverlayContent = frame });
        var body = frame.Body;
        var tile = body.AddChild(new Panel("IconTile") { Fill = Palette.Card, Radius = 12, BlocksPointer = false });
        tile.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(160, 160));
        dialog.Icon = tile.AddChild(new Image("Icon"));
        dialog.Icon.FillParent(new Insets(14, 14, 14, 14));
        dialog.Title = frame.Title;
        dialog.Description = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "Description") { Color = Palette.TextSecondary, VerticalAlign = VerticalAlign.Top });
        dialog.Description.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(180, 0), new Vector2(472, 100));
        dialog.Profit = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "Profit") { Wrap = false, Color = Palette.Gain, Style = FontStyle.Bold });
        dialog.Profit.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(180, 106), new Vector2(472, 22));
        dialog.Cost = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "Cost") { Wrap = false, Color = Palette.Accent, Style = FontStyle.Bold });
        dialog.Cost.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(180, 138), new Vector2(472, 28));
        dialog.Note = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.SmallText, "Note") { Wrap = false, Color = Palette.TextSecondary }).Localize("SHOP_NOT_ENOUGH_MONEY");
        // Kept so that UpdateBuyButton can switch the note between its two localization keys.
        dialog.noteText = dialog.Note.GetComponent<TextComponent>()!;
        dialog.Note.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(180, 172), new Vector2(472, 22));
        var cancel = body.AddChild(new Button(string.Empty, "CancelButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CANCEL");
        // The offset of 216 is the 200-wide Buy button plus a gap of 16.
        cancel.Place(Anchors.BottomRight, Anchors.BottomRight, new Vector2(-216, 0), new Vector2(200, 48));
        cancel.Clicked += dialog.Cancel;
        dialog.BuyButton = body.AddChild(new Button(string.Empty, "BuyButton") { Fill = Palette.Gain }).Localize("SHOP_BUY");
        dialog.BuyButton.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(200, 48));
        dialog.BuyButton.Clicked += dialog.Ok;
        return dialog;
    }

    /// <summary>
    /// Replaces everything left from the previous item, the callback included. A null profit hides
    /// the income line, as for ordinary goods and the lottery ticket.
    /// </summary>
    public void Set(Sprite? icon, string title, string description, string? profit, string cost, int itemCost, bool isBought, Action onBuy)
    {
        Icon.Sprite = icon;
        Title.Text = title;
        Description.Text = description;
        Profit.Visible = profit is not null;
        Profit.Text = profit ?? string.Empty;
        Cost.Text = cost;
        this.itemCost = itemCost;
        this.isBought = isBought;
        this.onBuy = onBuy;
        UpdateBuyButton();
    }

    /// <summary>Buys the item and closes.</summary>
    public override void Ok()
    {
        // Ok is public and can be reached without a click, so the button's state is tested again
        // before the purchase. When it is disabled the callback is skipped, yet base.Ok still
        // runs.
        if (BuyButton.Interactable)
        {
            onBuy?.Invoke();
        }

        base.Ok();
    }

    protected override void Awake() => games = Host.Services.Get<GameDataController>();

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        // Polled so that the button and the note follow the money if it changes after Set.
        UpdateBuyButton();
    }

    /// <summary>
    /// Money equal to the price is enough: 500 buys an item costing 500, 499 does not. Being owned
    /// takes precedence in the note, so an owned item the player could not afford again reads as
    /// owned rather than as too expensive.
    /// </summary>
    private void UpdateBuyButton()
    {
        var affordable = games.Data.Statistics.Money >= itemCost;
        BuyButton.Interactable = affordable && !isBought;
        Note.Visible = !BuyButton.Interactable;
        noteText.Key = isBought ? "SHOP_OWNED" : "SHOP_NOT_ENOUGH_MONEY";
    }
}
