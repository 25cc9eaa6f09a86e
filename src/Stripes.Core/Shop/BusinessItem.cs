using Stripes.Core.Util;

namespace Stripes.Core.Shop;

/// <summary>A business bought once; it changes the money by <see cref="MinEarn"/> to <see cref="MaxEarn"/> percent per match.</summary>
public sealed class BusinessItem : ShopItemBase
{
    public BusinessItem()
    {
    }

    public BusinessItem(string name, int cost, int minEarn, int maxEarn)
        : base(name)
    {
        Cost = cost;
        MinEarn = minEarn;
        MaxEarn = maxEarn;
    }

    public bool IsBought { get; set; }

    public int Cost { get; set; }

    public int MinEarn { get; set; }

    public int MaxEarn { get; set; }

    /// <summary>The change of the money as a fraction: a whole percent from <see cref="MinEarn"/> to <see cref="MaxEarn"/>.</summary>
    public float GetProfitDelta() => GameRandom.Range(MinEarn, MaxEarn + 1) / 100f;
}
