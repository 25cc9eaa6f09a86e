namespace Stripes.Core.Shop;

/// <summary>The lottery ticket, drawn once after the next match.</summary>
public sealed class LotteryItem : ShopItem
{
    public LotteryItem()
    {
    }

    public LotteryItem(string name, int cost)
        : base(name, cost)
    {
    }

    public bool IsProcessed { get; set; }

    public bool IsWon { get; set; }
}
