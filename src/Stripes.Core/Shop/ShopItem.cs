/*
 * Adds a price and a bought flag, which ShopData.Buy sets once the good is paid.
 */
namespace Stripes.Core.Shop;

/// <summary>A good bought once.</summary>
public class ShopItem : ShopItemBase
{
    public ShopItem()
    {
    }

    public ShopItem(string name, int cost)
        : base(name) => Cost = cost;

    public int Cost { get; set; }

    public bool IsBought { get; set; }
}
