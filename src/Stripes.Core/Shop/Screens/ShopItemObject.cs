/*
 * Draws one shop item as a clickable card and derives its price, gain text and owned mark from the
 * item's concrete type. The constructor lays out the card and fixes its texts; UpdateState then
 * sets what changes during play, namely the check, the price colour and the picture's opacity.
 * Call UpdateState before the card is first shown and after each purchase, since the card does not
 * watch the money or the item itself.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.UI;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Shop.Screens;

/// <summary>
/// One item on the shop's pages: its picture, name, what it gives and its price, dimmed while the player cannot
/// afford it, and a check once a one-off item is owned.
/// </summary>
public sealed class ShopItemObject : Button
{
    /// <summary>
    /// Name, gain and price are localized once, here, and UpdateState does not rewrite them.
    /// </summary>
    public ShopItemObject(ShopItemBase item, Sprite? icon, LocalizationManager localization)
        : base(string.Empty, "ShopItem_" + item.Name)
    {
        MyItem = item;
        Fill = Palette.Card;
        Border = Palette.Divider;
        Radius = 12;
        Size = new Vector2(212, 196);
        Icon = AddChild(new Image("Icon") { Sprite = icon, BlocksPointer = false });
        Icon.Place(Anchors.Top, Anchors.Top, new Vector2(0, 10), new Vector2(96, 96));
        ItemName = AddChild(new Label(localization.GetText(item.TitleKey), Theme.SmallText, "Name") { Wrap = false, Align = TextAlign.Center, Style = FontStyle.Bold });
        // The three text rows are 22 high and sit 56, 34 and 12 above the bottom edge, so they
        // stack without a gap: in the 196-high card they span 118 to 140, 140 to 162 and 162 to
        // 184, below the picture that ends at 106.
        ItemName.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, -56), new Vector2(200, 22));
        Gain = AddChild(new Label(localization.GetText(GainKey(item)), Theme.SmallText, "Gain") { Wrap = false, Align = TextAlign.Center, Color = Palette.TextSecondary });
        Gain.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, -34), new Vector2(204, 22));
        Price = AddChild(new Label(localization.GetText("SHOP_PRICE_TAG", localization.Number(GetCost(item))), Theme.SmallText, "Price") { Wrap = false, Align = TextAlign.Center, Color = Palette.Accent });
        Price.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, -12), new Vector2(200, 22));
        Check = AddChild(new Panel("Check") { Fill = Palette.Gain, Radius = 14, BlocksPointer = false });
        Check.Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-10, 10), new Vector2(28, 28));
        var tick = Check.AddChild(new Label("✓", Theme.BodyText, "Tick") { Wrap = false, Align = TextAlign.Center, Style = FontStyle.Bold });
        tick.FillParent();
    }

    public ShopItemBase MyItem { get; }

    public Image Icon { get; }

    public Label ItemName { get; }

    /// <summary>What the item gives, in one line.</summary>
    public Label Gain { get; }

    public Label Price { get; }

    /// <summary>False while the player's money does not reach the price of an item not yet owned.</summary>
    public bool IsAffordable { get; private set; } = true;

    public Panel Check { get; }

    /// <summary>
    /// LotteryItem has no arm of its own because it derives from ShopItem. A kind not listed costs
    /// 0, so a new item class with a price needs an arm here.
    /// </summary>
    public static int GetCost(ShopItemBase item) => item switch
    {
        ShopItem good => good.Cost,
        InvestItem invest => invest.Cost,
        BusinessItem business => business.Cost,
        BlogItem blog => blog.Cost,
        _ => 0,
    };

    /// <summary>Owned goods, the business and the blog carry the check; investments never do.</summary>
    public static bool IsOwned(ShopItemBase item) => item switch
    {
        LotteryItem => false,
        ShopItem good => good.IsBought,
        BusinessItem business => business.IsBought,
        BlogItem blog => blog.IsBought,
        _ => false,
    };

    /// <summary>
    /// Ordinary goods have no arm and take the default text, as would a new kind of item.
    /// </summary>
    public static string GainKey(ShopItemBase item) => item switch
    {
        LotteryItem => "SHOP_GAIN_LOTTERY",
        BusinessItem => "SHOP_GAIN_BUSINESS",
        BlogItem => "SHOP_GAIN_BLOG",
        InvestItem => "SHOP_GAIN_INVEST",
        _ => "SHOP_GAIN_GOOD",
    };

    /// <summary>
    /// An owned item counts as affordable whatever the money, so it is not dimmed: with 100 in
    /// hand, an owned item priced 5000 stays bright while an unowned one fades to 0.45. The lottery
    /// ticket and investments are not treated as owned, so they follow the money even after a
    /// purchase.
    /// </summary>
    public void UpdateState(int money)
    {
        var owned = IsOwned(MyItem);
        Check.Visible = owned;
        IsAffordable = owned || money >= GetCost(MyItem);
        Price.Color = IsAffordable ? Palette.Accent : Palette.TextSecondary;
        Icon.Opacity = IsAffordable ? 1f : 0.45f;
    }
}
