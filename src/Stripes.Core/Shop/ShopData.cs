/*
 * Holds the state of the shop, one property per item, together with the rules for buying. A new
 * instance carries the starting prices; an instance whose items may be null goes through Fix,
 * which fills the gaps from such a new instance and then restores the names by position in
 * GetItems. Buying works on an item and the referee's statistics: CanBuy only decides, while Buy
 * asks it first and then changes both the money and the item. Both are static and tell items apart
 * by type, so a new kind of item needs a case in each.
 */
namespace Stripes.Core.Shop;

/// <summary>The shop: twenty-one goods, two investments, a business, a blog and a lottery ticket.</summary>
public sealed class ShopData
{
    /// <summary>
    /// An item may be null until Fix has run, and GetItems passes such a null on as it is.
    /// </summary>
    public ShopItem CasualClothes { get; set; } = new ShopItem("CASUAL_CLOTHES", 150);

    public ShopItem BusinessClothes { get; set; } = new ShopItem("BUSINESS_CLOTHES", 500);

    public ShopItem LeatherJacket { get; set; } = new ShopItem("LEATHER_JACKET", 350);

    /// <summary>
    /// This price holds for a new shop only; Fix uses another when it has to add the sneakers.
    /// </summary>
    public ShopItem Sneakers { get; set; } = new ShopItem("SNEAKERS", 70);

    public ShopItem Shoes { get; set; } = new ShopItem("SHOES", 200);

    public ShopItem CheapWatches { get; set; } = new ShopItem("CHEAP_WATCH", 150);

    public ShopItem ExpensiveWatches { get; set; } = new ShopItem("EXPENSIVE_WATCH", 20_000);

    public ShopItem Sunglasses { get; set; } = new ShopItem("SUNGLASSES", 50);

    public ShopItem Books { get; set; } = new ShopItem("BOOKS", 100);

    public ShopItem SmartPhone { get; set; } = new ShopItem("SMARTPHONE", 1_000);

    public ShopItem VideoGame { get; set; } = new ShopItem("VIDEOGAMES", 500);

    public ShopItem TV { get; set; } = new ShopItem("TV", 300);

    /// <summary>
    /// The text keys are built from this exact spelling, so TitleKey gives TREADMIL_TITLE; a change
    /// here needs the same change in the texts.
    /// </summary>
    public ShopItem Treadmill { get; set; } = new ShopItem("TREADMIL", 250);

    public ShopItem Apartments { get; set; } = new ShopItem("APPARTMENTS", 80_000);

    public ShopItem BigHouse { get; set; } = new ShopItem("BIG_HOUSE", 500_000);

    public ShopItem Island { get; set; } = new ShopItem("ISLAND", 150_000_000);

    public ShopItem Bicycle { get; set; } = new ShopItem("BICYCLE", 250);

    public ShopItem Car { get; set; } = new ShopItem("CAR", 50_000);

    public ShopItem Helicopter { get; set; } = new ShopItem("HELICOPTER", 20_000_000);

    public ShopItem Jet { get; set; } = new ShopItem("JET", 50_000_000);

    public ShopItem Yacht { get; set; } = new ShopItem("YACHT", 100_000_000);

    /// <summary>
    /// Bought by the unit: Buy raises BoughtItems and sets no bought flag, so it can be bought
    /// again while the money lasts.
    /// </summary>
    public InvestItem Gold { get; set; } = new InvestItem("GOLD", cost: 1_000, minEarn: 0, maxEarn: 1);

    /// <summary>
    /// Unlike gold and stocks this is bought once, although it has an earning range too.
    /// </summary>
    public BusinessItem Business { get; set; } = new BusinessItem("BUSINESS", cost: 150_000, minEarn: -1, maxEarn: 2);

    public InvestItem Stocks { get; set; } = new InvestItem("STOCKS", cost: 100, minEarn: -5, maxEarn: 5);

    public BlogItem Blog { get; set; } = new BlogItem("BLOG", cost: 50_000, minSubscribers: 0, maxSubscribers: 1);

    public LotteryItem Lottery { get; set; } = new LotteryItem("LOTTERY", cost: 100);

    /// <summary>The 26 items in their order.</summary>
    public ShopItemBase[] GetItems() => [CasualClothes, BusinessClothes, LeatherJacket, Sneakers, Shoes, CheapWatches, ExpensiveWatches, Sunglasses, Books, SmartPhone, VideoGame, TV, Treadmill, Apartments, BigHouse, Island, Bicycle, Car, Helicopter, Jet, Yacht, Gold, Business, Stocks, Blog, Lottery];

    /// <summary>Gives an older save the items it lacks, as in a new shop (sneakers of such a save cost 100), and every item its name.</summary>
    public void Fix()
    {
        // A throwaway shop supplies both the missing items and the right names. Items taken from
        // it are not shared with another shop, since nothing else keeps it.
        var defaults = new ShopData();
        // Only a null is replaced, so an item already present keeps its cost and whether it was
        // bought.
        CasualClothes ??= defaults.CasualClothes;
        BusinessClothes ??= defaults.BusinessClothes;
        LeatherJacket ??= defaults.LeatherJacket;
        // Built here instead of taken from the defaults, because those carry the new shop's price
        // of 70.
        Sneakers ??= new ShopItem("SNEAKERS", 100);
        Shoes ??= defaults.Shoes;
        CheapWatches ??= defaults.CheapWatches;
        ExpensiveWatches ??= defaults.ExpensiveWatches;
        Sunglasses ??= defaults.Sunglasses;
        Books ??= defaults.Books;
        SmartPhone ??= defaults.SmartPhone;
        VideoGame ??= defaults.VideoGame;
        TV ??= defaults.TV;
        Treadmill ??= defaults.Treadmill;
        Apartments ??= defaults.Apartments;
        BigHouse ??= defaults.BigHouse;
        Island ??= defaults.Island;
        Bicycle ??= defaults.Bicycle;
        Car ??= defaults.Car;
        Helicopter ??= defaults.Helicopter;
        Jet ??= defaults.Jet;
        Yacht ??= defaults.Yacht;
        Gold ??= defaults.Gold;
        Business ??= defaults.Business;
        Stocks ??= defaults.Stocks;
        Blog ??= defaults.Blog;
        Lottery ??= defaults.Lottery;

        // An item's name is its key in the texts and never changes, so a damaged one is given back.
        var items = GetItems();
        // Both arrays come from GetItems, so the same index means the same item in each. This has
        // to follow the filling above, as a null item would throw in the loop.
        var names = defaults.GetItems();
        for (var i = 0; i < items.Length; i++)
        {
            // Only the name is overwritten; cost and purchases stay as they were.
            items[i].Name = names[i].Name;
        }
    }

    /// <summary>Whether the referee can buy the item now: enough money, and a one-off item not yet bought.</summary>
    public static bool CanBuy(ShopItemBase item, StatisticsData statistics) => item switch
    {
        ShopItem good => !good.IsBought && statistics.Money >= good.Cost,
        BusinessItem business => !business.IsBought && statistics.Money >= business.Cost,
        BlogItem blog => !blog.IsBought && statistics.Money >= blog.Cost,
        InvestItem invest => statistics.Money >= invest.Cost,
        _ => false,
    };

    /// <summary>Pays for the item and takes it (one more unit of an investment); false when it cannot be bought.</summary>
    public static bool Buy(ShopItemBase item, StatisticsData statistics)
    {
        // This check keeps a purchase from taking the money below zero: with 120, one unit of
        // stocks at 100 leaves 20, and a second try returns false with nothing changed.
        if (!CanBuy(item, statistics))
        {
            return false;
        }

        // No default case is needed, because CanBuy has already returned false for a null item or
        // a type it does not list.
        switch (item)
        {
            case ShopItem good:
                statistics.Money -= good.Cost;
                good.IsBought = true;
                break;
            case BusinessItem business:
                statistics.Money -= business.Cost;
                business.IsBought = true;
                break;
            case BlogItem blog:
                statistics.Money -= blog.Cost;
                blog.IsBought = true;
                break;
            case InvestItem invest:
                statistics.Money -= invest.Cost;
                // Counts units where the other cases set a flag, so CanBuy looks at the money
                // alone next time.
                invest.BoughtItems++;
                break;
        }

        return true;
    }
}
