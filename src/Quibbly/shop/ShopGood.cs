namespace Quibbly.Shop;

/// <summary>One good of the shop: a pet (an accessory the pets wear) or a theme, with its price in gold and its tile picture.</summary>
public sealed record ShopGood(ShopGood.Kind Type, int Id, string Name, int Price, string Picture)
{
    public enum Kind { Pet, Theme }
}
