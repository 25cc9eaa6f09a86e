using Stripes.Core.Util;

namespace Stripes.Core.Shop;

/// <summary>A blog bought once; it changes the subscribers by <see cref="MinSubscribers"/> to <see cref="MaxSubscribers"/> percent per match.</summary>
public sealed class BlogItem : ShopItemBase
{
    public BlogItem()
    {
    }

    public BlogItem(string name, int cost, int minSubscribers, int maxSubscribers)
        : base(name)
    {
        Cost = cost;
        MinSubscribers = minSubscribers;
        MaxSubscribers = maxSubscribers;
    }

    public bool IsBought { get; set; }

    public int Cost { get; set; }

    public int MinSubscribers { get; set; }

    public int MaxSubscribers { get; set; }

    /// <summary>The change of the subscribers as a fraction: a whole percent from <see cref="MinSubscribers"/> to <see cref="MaxSubscribers"/>.</summary>
    public float GetProfitDelta() => GameRandom.Range(MinSubscribers, MaxSubscribers + 1) / 100f;
}
