namespace Stripes.Core.Shop;

/// <summary>Something sold in the shop; its title and description are the texts of <see cref="Name"/> + "_TITLE" / "_DESCRIPTION".</summary>
public class ShopItemBase
{
    public ShopItemBase()
    {
    }

    public ShopItemBase(string name) => Name = name;

    public string Name { get; set; } = string.Empty;

    public string TitleKey => Name + "_TITLE";

    public string DescriptionKey => Name + "_DESCRIPTION";
}
