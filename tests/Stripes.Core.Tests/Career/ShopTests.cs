/*
 * Covers the shop of a career: what it sells, the rules for buying, the repair of missing items,
 * and the income paid at the end of a match. Purchases go through ShopData.Buy, which takes the
 * price from the money in the statistics. UpdateShop then pays gold, business, stocks, blog and
 * lottery in that order, with one random draw for each that is owned and still due. Income tests
 * script those draws, so the numbers must be listed in the same order.
 */
using Stripes.Core.Util;

namespace Stripes.Core.Tests.Career;

public class ShopTests
{
    /// <summary>
    /// Built anew for each test case, so purchases and balances do not carry over.
    /// </summary>
    private readonly GameData data = new CareerFixture().StartCareer();

    private ShopData Shop => data.Shop;

    private StatisticsData Statistics => data.Statistics;

    [Fact]
    public void TheShopSellsItsTwentySixItemsInOrderAtTheirPrices()
    {
        (string Name, int Cost)[] expected =
        [
            ("CASUAL_CLOTHES", 150), ("BUSINESS_CLOTHES", 500), ("LEATHER_JACKET", 350), ("SNEAKERS", 70), ("SHOES", 200),
            ("CHEAP_WATCH", 150), ("EXPENSIVE_WATCH", 20_000), ("SUNGLASSES", 50), ("BOOKS", 100), ("SMARTPHONE", 1_000),
            ("VIDEOGAMES", 500), ("TV", 300), ("TREADMIL", 250), ("APPARTMENTS", 80_000), ("BIG_HOUSE", 500_000),
            ("ISLAND", 150_000_000), ("BICYCLE", 250), ("CAR", 50_000), ("HELICOPTER", 20_000_000), ("JET", 50_000_000),
            ("YACHT", 100_000_000), ("GOLD", 1_000), ("BUSINESS", 150_000), ("STOCKS", 100), ("BLOG", 50_000), ("LOTTERY", 100),
        ];

        Assert.Equal(expected, Shop.GetItems().Select(item => (item.Name, Cost(item))));
        Assert.Equal((0, 1), (Shop.Gold.MinEarn, Shop.Gold.MaxEarn));
        Assert.Equal((-1, 2), (Shop.Business.MinEarn, Shop.Business.MaxEarn));
        Assert.Equal((-5, 5), (Shop.Stocks.MinEarn, Shop.Stocks.MaxEarn));
        Assert.Equal((0, 1), (Shop.Blog.MinSubscribers, Shop.Blog.MaxSubscribers));
    }

    [Fact]
    public void AOneOffItemIsBoughtOnceWithEnoughMoney()
    {
        ShopItemBase[] items = [Shop.Car, Shop.Business, Shop.Blog, Shop.Lottery];
        foreach (var item in items)
        {
            // One below the price must be refused without touching the money.
            Statistics.Money = Cost(item) - 1;
            Assert.False(ShopData.CanBuy(item, Statistics));
            Assert.False(ShopData.Buy(item, Statistics));
            Assert.Equal(Cost(item) - 1, Statistics.Money);

            // Twice the price plus one leaves enough for a second purchase, so the refusals that
            // follow come from the item being owned, not from lack of money. For the car, 100,001
            // becomes 50,001 and stays there.
            Statistics.Money = (2 * Cost(item)) + 1;
            Assert.True(ShopData.Buy(item, Statistics));
            Assert.Equal(Cost(item) + 1, Statistics.Money);

            Assert.False(ShopData.CanBuy(item, Statistics));
            Assert.False(ShopData.Buy(item, Statistics));
            Assert.Equal(Cost(item) + 1, Statistics.Money);
        }

        Assert.True(Shop.Car.IsBought && Shop.Business.IsBought && Shop.Blog.IsBought && Shop.Lottery.IsBought);
        Assert.False(Shop.Lottery.IsProcessed);
    }

    [Fact]
    public void InvestmentUnitsAreBoughtAsOftenAsTheMoneyLasts()
    {
        // Gold costs 1,000, so 3,500 buys three units and the fourth is refused with 500 left. One
        // unit of stocks at 100 then brings it to 400.
        Statistics.Money = 3_500;

        Assert.All(Enumerable.Range(0, 3), _ => Assert.True(ShopData.Buy(Shop.Gold, Statistics)));
        Assert.False(ShopData.Buy(Shop.Gold, Statistics));

        Assert.Equal((3, 500), (Shop.Gold.BoughtItems, Statistics.Money));
        Assert.True(ShopData.Buy(Shop.Stocks, Statistics));
        Assert.Equal((1, 400), (Shop.Stocks.BoughtItems, Statistics.Money));
    }

    [Fact]
    public void RepairingAnOldShopAddsTheMissingItemsWithSneakersAtOneHundred()
    {
        Shop.Car.IsBought = true;
        Shop.Gold.BoughtItems = 4;
        var car = Shop.Car;
        // Null stands for an item that the shop data lacks. Fix must create just these and leave
        // the others alone, so the car stays the same object, still bought, and the four units of
        // gold remain. Repaired sneakers cost 100, although a new shop sells them for 70.
        Shop.Sneakers = null!;
        Shop.Blog = null!;
        Shop.Lottery = null!;

        Shop.Fix();

        Assert.Equal(("SNEAKERS", 100, false), (Shop.Sneakers.Name, Shop.Sneakers.Cost, Shop.Sneakers.IsBought));
        Assert.Equal(("BLOG", 50_000, false), (Shop.Blog.Name, Shop.Blog.Cost, Shop.Blog.IsBought));
        Assert.Equal(("LOTTERY", 100, false, false), (Shop.Lottery.Name, Shop.Lottery.Cost, Shop.Lottery.IsBought, Shop.Lottery.IsProcessed));
        Assert.Same(car, Shop.Car);
        Assert.True(Shop.Car.IsBought);
        Assert.Equal(4, Shop.Gold.BoughtItems);
        Assert.All(Shop.GetItems(), Assert.NotNull);
    }

    /// <summary>
    /// The draw is multiplied by the ten units held, so 3 gives 30. The extreme integers end up at
    /// the limits of −5 and 5, which give −50 and 50.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, -50)]
    [InlineData(-5, -50)]
    [InlineData(0, 0)]
    [InlineData(3, 30)]
    [InlineData(int.MaxValue, 50)]
    public void OneDrawForAllUnitsOfAnInvestment(int draw, int profit)
    {
        Shop.Stocks.BoughtItems = 10;
        using var _ = GameRandom.Use(new ScriptedRandom(draw));

        Assert.Equal(profit, Shop.Stocks.GetProfit());
    }

    /// <summary>
    /// The draw is a whole percentage returned as a fraction, so 1 becomes 0.01. The extremes show
    /// the two ranges: −1 to 2 for the business and 0 to 1 for the blog.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, -0.01f, 0f)]
    [InlineData(1, 0.01f, 0.01f)]
    [InlineData(int.MaxValue, 0.02f, 0.01f)]
    public void TheBusinessAndTheBlogChangeByWholePercents(int draw, float business, float blog)
    {
        using var _ = GameRandom.Use(new ScriptedRandom(draw));

        Assert.Equal(business, Shop.Business.GetProfitDelta());
        Assert.Equal(blog, Shop.Blog.GetProfitDelta());
    }

    [Theory]
    [InlineData(3, 1, 103)]
    [InlineData(3, 0, 100)]
    public void GoldPaysOneDrawForAllItsUnitsAfterAMatch(int units, int draw, int money)
    {
        Statistics.Money = 100;
        Shop.Gold.BoughtItems = units;
        using var _ = GameRandom.Use(new ScriptedRandom(draw));

        data.UpdateShop();

        Assert.Equal(money, Statistics.Money);
    }

    /// <summary>
    /// Ten units at −5 cost 50. From 1,000 that leaves 950; from 20 it would give −30, which is
    /// raised to 0.
    /// </summary>
    [Theory]
    [InlineData(1_000, 950)]
    [InlineData(20, 0)]
    public void FallingStocksNeverLeaveTheMoneyBelowZero(int money, int after)
    {
        Statistics.Money = money;
        Shop.Stocks.BoughtItems = 10;
        using var _ = GameRandom.Use(new ScriptedRandom(-5));

        data.UpdateShop();

        Assert.Equal(after, Statistics.Money);
    }

    /// <summary>
    /// The share is taken from the current balance: 2 % of 1,000,000 adds 20,000, and −1 % takes
    /// 10,000 away.
    /// </summary>
    [Theory]
    [InlineData(2, 1_020_000)]
    [InlineData(-1, 990_000)]
    [InlineData(0, 1_000_000)]
    public void TheBusinessChangesTheMoneyByAPercentage(int draw, int money)
    {
        Statistics.Money = 1_000_000;
        Shop.Business.IsBought = true;
        using var _ = GameRandom.Use(new ScriptedRandom(draw));

        data.UpdateShop();

        Assert.Equal(money, Statistics.Money);
    }

    [Fact]
    public void TheBlogGrowsTheSubscribersTruncatedAndWithoutTheUsualCeiling()
    {
        Shop.Blog.IsBought = true;
        // 1 % more than 150 is 151.5, and the fraction is dropped, not rounded up to 152.
        Statistics.SocialNetworkSubscribers = 150;
        using var _ = GameRandom.Use(new ScriptedRandom(1));

        data.UpdateShop();
        Assert.Equal(151, Statistics.SocialNetworkSubscribers);

        Statistics.SocialNetworkSubscribers = 150_000_000;
        data.UpdateShop();
        // The exact result would be 151,500,000; the margin of 1,000 leaves room for
        // floating-point rounding.
        Assert.InRange(Statistics.SocialNetworkSubscribers, 151_499_000, 151_501_000);
    }

    [Fact]
    public void IncomeComesFromGoldThenTheBusinessThenStocksThenTheBlogThenTheLottery()
    {
        // One draw each, in that order: 10 000 + 100, then 2 % of 10 100, then + 500; 1 % more
        // followers; a lottery win on top of the money of the investments.
        Statistics.Money = 10_000;
        Statistics.SocialNetworkSubscribers = 1_000;
        Shop.Gold.BoughtItems = 100;
        Shop.Business.IsBought = true;
        Shop.Stocks.BoughtItems = 100;
        Shop.Blog.IsBought = true;
        Shop.Lottery.IsBought = true;
        using var _ = GameRandom.Use(new ScriptedRandom(1, 2, 5, 1, 0));

        data.UpdateShop();

        // In steps: 10,000 + 100 = 10,100, then 202 from the business and 500 from stocks give
        // 10,802, and the lottery adds 100,000,000. The order shows in the sum: with stocks paid
        // before the business, its 2 % would be 212 instead of 202.
        Assert.Equal(100_010_802, Statistics.Money);
        Assert.Equal(1_010, Statistics.SocialNetworkSubscribers);
        Assert.True(Shop.Lottery.IsWon);
    }

    /// <summary>
    /// Draws 0 and 5 win and 6 loses. A win of 100,000,000 on top of 999,990,000 would pass the
    /// ceiling, so the money stops at 1,000,000,000, while a lost ticket leaves it unchanged.
    /// </summary>
    [Theory]
    [InlineData(5, true, 1_000_000_000)]
    [InlineData(0, true, 1_000_000_000)]
    [InlineData(6, false, 999_990_000)]
    public void TheLotteryIsDrawnOnceAtTheNextMatchEndAndAWinStopsAtTheMoneyCeiling(int draw, bool won, int money)
    {
        Statistics.Money = 999_990_000;
        Shop.Lottery.IsBought = true;
        var random = new ScriptedRandom(draw);
        using var _ = GameRandom.Use(random);

        data.UpdateShop();
        // The second update must not draw again: the ticket is marked as processed by the first,
        // and the draw count stays at 1.
        data.UpdateShop();

        Assert.Equal(1, random.Draws);
        Assert.True(Shop.Lottery.IsProcessed);
        Assert.Equal(won, Shop.Lottery.IsWon);
        Assert.Equal(money, Statistics.Money);
    }

    [Fact]
    public void WithoutItemsTheMatchEndDrawsNothingAndOnlyLiftsNegativeBalancesToZero()
    {
        // Both balances start below zero and nothing is owned, so the rise to 0 comes from the
        // update's own lower limit, not from income. A lottery ticket that was not bought must
        // stay unprocessed.
        Statistics.Money = -500;
        Statistics.SocialNetworkSubscribers = -3;
        var random = new ScriptedRandom(0);
        using var _ = GameRandom.Use(random);

        data.UpdateShop();

        Assert.Equal(0, random.Draws);
        Assert.Equal((0, 0), (Statistics.Money, Statistics.SocialNetworkSubscribers));
        Assert.False(Shop.Lottery.IsProcessed);
    }

    [Fact]
    public void GoldNeverPushesTheMoneyPastTheCeiling()
    {
        // A hundred units at 1 each would bring the money to 1,000,000,050, so the surplus of 50
        // is cut off.
        Statistics.Money = 999_999_950;
        Shop.Gold.BoughtItems = 100;
        using var _ = GameRandom.Use(new ScriptedRandom(1));

        data.UpdateShop();

        Assert.Equal(StatisticsData.MaxMoney, Statistics.Money);
    }

    /// <summary>
    /// Reads the price by concrete item type, so that the tests can treat the whole shop list
    /// alike. An item type that matches none of these arms throws, so a new kind of item needs its
    /// own arm here.
    /// </summary>
    private static int Cost(ShopItemBase item) => item switch
    {
        ShopItem good => good.Cost,
        InvestItem invest => invest.Cost,
        BusinessItem business => business.Cost,
        BlogItem blog => blog.Cost,
        _ => throw new ArgumentOutOfRangeException(nameof(item)),
    };
}
