namespace Quibbly.Shop;

/// <summary>
/// One good of the shop: a pet (an accessory the pets wear) or a theme, with its price in gold,
/// its tile picture and, for a pet, a line about it.
/// </summary>
public sealed record ShopGood(ShopGood.Kind Type, int Id, string Name, int Price, string Picture, string Line = "")
{
    public enum Kind { Pet, Theme }
}
