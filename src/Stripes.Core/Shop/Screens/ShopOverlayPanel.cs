/*
 * Runs the shop window: pages of item cards, the money line and the step from a card to the
 * purchase dialog. Create builds the cards from the shop's items and wires their clicks to
 * ShowInfo, which fills BuyDialog and hands it a callback that buys the item and refreshes the
 * cards. Show brings pages, money and cards up to date before the window appears. Two things must
 * be in place first: games, which Awake fetches, and BuyDialog, which Create leaves for the caller
 * to assign.
 */
using System.Numerics;
using Stripes.Core.Localization;
using Stripes.Core.SaveFile;
using Stripes.Core.UI;
using Stripes.Core.UI.Widgets;
using Stripes.Core.Util;
using Stripes.Engine.Graphics;
using Stripes.Engine.Nodes;
using Stripes.Engine.Text;
using Stripes.Engine.Widgets;

namespace Stripes.Core.Shop.Screens;

/// <summary>The shop in pages: the money available and every item with its picture and owned mark; an item opens its purchase dialog.</summary>
public sealed class ShopOverlayPanel : OverlayCanvas
{
    /// <summary>
    /// Eight fits the grid of four columns and two rows built in Create. A third row would start at
    /// 420, beyond the page height of 412, so a larger value needs a new layout.
    /// </summary>
    public const int ItemsPerPage = 8;
    /// <summary>
    /// All cards across the pages, in item order, so that one pass refreshes the hidden pages too.
    /// </summary>
    private readonly List<ShopItemObject> items = [];
    private GameDataController games = null!;
    private LocalizationManager localization = null!;
    private PageController pages = null!;

    public Label MoneyAvailableLabel { get; private set; } = null!;

    public ShopBuyDialog BuyDialog { get; set; } = null!;

    public IReadOnlyList<ShopItemObject> Items => items;

    public PageController Pages => pages;

    protected override bool ClosesOnEscape => true;

    /// <summary>
    /// Cards keep the item objects taken from data here, and a purchase changes those same objects;
    /// the money is read later through games.
    /// </summary>
    public static ShopOverlayPanel Create(Node parent, GameData data, LocalizationManager localization, SpriteRegistry sprites)
    {
        var frame = parent.AddChild(new OverlayFrame(nameof(ShopOverlayPanel), string.Empty, new Vector2(980, 620)) { Visible = false });
        frame.Title.Localize("HOME_SHOP");
        var panel = frame.AddComponent(new ShopOverlayPanel { Overlay = frame, localization = localization });
        var body = frame.Body;
        panel.MoneyAvailableLabel = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.CardTitle, "MoneyAvailableLabel") { Wrap = false, Style = FontStyle.Bold, Color = Palette.Accent });
        panel.MoneyAvailableLabel.Place(Anchors.TopLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(600, 32));
        var pager = body.AddComponent(new PageController());
        panel.pages = pager;
        var all = data.Shop.GetItems();
        // Steps from page to page: ten items give Page0 with items 0 to 7 and Page1 with items 8
        // and 9. The inner bound stops at the end of the array on a part-filled last page, and an
        // empty shop adds no page.
        for (var start = 0; start < all.Length; start += ItemsPerPage)
        {
            var page = body.AddChild(new Node($"Page{start / ItemsPerPage}"));
            page.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(0, 44), new Vector2(932, 412));
            for (var i = start; i < Math.Min(all.Length, start + ItemsPerPage); i++)
            {
                var item = all[i];
                var slot = i - start;
                var view = page.AddChild(new ShopItemObject(item, sprites.Find(Stripes.Core.Art.ShopSprites.PathOf(item.Name)), localization));
                // The remainder gives the column and the quotient the row: slot 5 is column 1, row
                // 1, placed at (236, 210). Cards are 212 by 196, which leaves gaps of 24 and 14.
                view.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(slot % 4 * 236, slot / 4 * 210), view.Size);
                // view is declared inside the loop body, so each handler captures its own card.
                view.Clicked += () => panel.ShowInfo(view);
                panel.items.Add(view);
            }

            pager.Pages.Add(page);
        }

        var previous = body.AddChild(new Button(string.Empty, "PrevPageButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_PREVIOUS");
        previous.Place(Anchors.BottomLeft, Anchors.BottomLeft, Vector2.Zero, new Vector2(150, 44));
        var next = body.AddChild(new Button(string.Empty, "NextPageButton")).Localize("BUTTON_NEXT");
        next.Place(Anchors.BottomLeft, Anchors.BottomLeft, new Vector2(166, 0), new Vector2(150, 44));
        var pageNumber = body.AddChild(new Label(string.Empty, Stripes.Engine.Widgets.Theme.BodyText, "PageLabel") { Wrap = false, Align = TextAlign.Center, Color = Palette.TextSecondary });
        pageNumber.Place(Anchors.Bottom, Anchors.Bottom, Vector2.Zero, new Vector2(160, 44));
        pager.PrevPageButton = previous;
        pager.NextPageButton = next;
        pager.PageLabel = pageNumber;
        var close = body.AddChild(new Button(string.Empty, "CloseButton") { Fill = Palette.Card, Border = Palette.Divider }).Localize("BUTTON_CLOSE");
        close.Place(Anchors.BottomRight, Anchors.BottomRight, Vector2.Zero, new Vector2(180, 44));
        close.Clicked += panel.Hide;
        return panel;
    }

    public override void Show()
    {
        // State is refreshed before base.Show so that the window does not open with figures from
        // its last use.
        pages.ResetPages();
        UpdateUIElements();
        base.Show();
    }

    /// <summary>
    /// Refreshes the money line and each card's check and dimming. Show and the purchase callback
    /// call it; Update rewrites the money line alone, so a new caller that changes money or items
    /// should call this as well.
    /// </summary>
    public void UpdateUIElements()
    {
        MoneyAvailableLabel.Text = localization.GetText("MONEY_AVAILABLE_LABEL", localization.Number(games.Data.Statistics.Money));
        var money = games.Data.Statistics.Money;
        items.ForEach(i => i.UpdateState(money));
    }

    /// <summary>Fills the purchase dialog for the item and opens it.</summary>
    public void ShowInfo(ShopItemObject view)
    {
        var item = view.MyItem;
        var statistics = games.Data.Statistics;
        // Goods and the lottery ticket give null, which makes the dialog hide its income line.
        // Investments also show how many units are held.
        string? profit = item switch
        {
            BusinessItem business => localization.GetText("BUSINESS_PROFIT", localization.Number(business.MinEarn), localization.Number(business.MaxEarn)),
            BlogItem blog => localization.GetText("BLOG_PROFIT", localization.Number(blog.MinSubscribers), localization.Number(blog.MaxSubscribers)),
            InvestItem invest => localization.GetText("INVEST_PROFIT", localization.Number(invest.MinEarn), localization.Number(invest.MaxEarn), localization.Number(invest.BoughtItems)),
            _ => null,
        };
        var cost = ShopItemObject.GetCost(item);
        // Differs from ShopItemObject.IsOwned in one case: a LotteryItem matches the ShopItem arm,
        // so a bought ticket cannot be bought again while IsBought is set, although its card
        // carries no check. Investments fall to false and can be bought repeatedly.
        var bought = item switch
        {
            ShopItem good => good.IsBought,
            BusinessItem business => business.IsBought,
            BlogItem blog => blog.IsBought,
            _ => false,
        };
        // The cost goes in twice, as formatted text for the label and as a number for the
        // comparison with the money.
        BuyDialog.Set(
            view.Icon.Sprite,
            localization.GetText(item.TitleKey),
            localization.GetText(item.DescriptionKey),
            profit,
            localization.GetText("COST_LABEL", localization.Number(cost)),
            cost,
            bought,
            () =>
            {
                // Runs from the dialog's Ok, before it closes. The refresh comes after Buy so that
                // the cards show the new ownership and what the remaining money can still pay for.
                ShopData.Buy(item, statistics);
                UpdateUIElements();
            });
        BuyDialog.Show();
    }

    protected override void Awake() => games = Host.Services.Get<GameDataController>();

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        // Keeps the money line current while the panel is active and skips the text work
        // otherwise.
        if (IsActive())
        {
            MoneyAvailableLabel.Text = localization.GetText("MONEY_AVAILABLE_LABEL", localization.Number(games.Data.Statistics.Money));
        }
    }

}
