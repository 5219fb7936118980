namespace Quibbly.Shop;

/// <summary>
/// What the shop sells and for how much: the three pets (accessories) and the five themes beyond
/// the free one. The shop's tiles and the house adverts read their prices here.
/// </summary>
public static class ShopGoods
{
    public static IReadOnlyList<ShopGood> Pets { get; } =
    [
        new(ShopGood.Kind.Pet, 1, "Top hat", 600, "Shop/Pet/1"),
        new(ShopGood.Kind.Pet, 2, "Ribbon bow", 800, "Shop/Pet/2"),
        new(ShopGood.Kind.Pet, 3, "Cool glasses", 1000, "Shop/Pet/3"),
    ];

    public static IReadOnlyList<ShopGood> Themes { get; } =
    [
        new(ShopGood.Kind.Theme, 1, "Under the sea", 1200, "Shop/Theme/1"),
        new(ShopGood.Kind.Theme, 2, "Sunset", 1500, "Shop/Theme/2"),
        new(ShopGood.Kind.Theme, 3, "Starry night", 1800, "Shop/Theme/3"),
        new(ShopGood.Kind.Theme, 4, "Snowfall", 2200, "Shop/Theme/4"),
        new(ShopGood.Kind.Theme, 5, "Candy land", 2600, "Shop/Theme/5"),
    ];

    /// <summary>The picture of the free theme every player has.</summary>
    public const string FreeThemePicture = "Shop/Theme/0";

    /// <summary>The pictures of every theme, the free one first.</summary>
    public static IReadOnlyList<string> ThemePictures { get; } = [FreeThemePicture, .. Themes.Select(t => t.Picture)];

    /// <summary>Every good, the pets first.</summary>
    public static IEnumerable<ShopGood> All => Pets.Concat(Themes);
}
