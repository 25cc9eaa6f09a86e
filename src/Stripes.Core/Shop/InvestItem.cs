using Stripes.Core.Util;

namespace Stripes.Core.Shop;

/// <summary>An investment bought unit by unit; each unit pays from <see cref="MinEarn"/> to <see cref="MaxEarn"/> per match.</summary>
public sealed class InvestItem : ShopItemBase
{
    public InvestItem()
    {
    }

    public InvestItem(string name, int cost, int minEarn, int maxEarn)
        : base(name)
    {
        Cost = cost;
        MinEarn = minEarn;
        MaxEarn = maxEarn;
    }

    public int BoughtItems { get; set; }

    /// <summary>The price of one unit.</summary>
    public int Cost { get; set; }

    public int MinEarn { get; set; }

    public int MaxEarn { get; set; }

    /// <summary>One draw from <see cref="MinEarn"/> to <see cref="MaxEarn"/> for all units.</summary>
    public int GetProfit() => GameRandom.Range(MinEarn, MaxEarn + 1) * BoughtItems;
}
