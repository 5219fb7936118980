using Quibbly.Shell;

namespace Quibbly.Shop;

/// <summary>
/// What the shop sells and for how much, in the order of its tiles: the three pets
/// (accessories) and the five themes beyond the free one, each dearer than the one before. The
/// shop's tiles and the house adverts read them here.
/// </summary>
/// <remarks>
/// A new player holds 500 gold and a level pays 50 to 300 the first time (a normal casual level
/// 75 for two stars, about 100 a level on average), so the hat is within reach after three or
/// four levels, the candy theme takes some fifty levels on its own, and everything together
/// (19 600) a good way through the casual levels, sooner with the hard levels and survival.
/// </remarks>
public static class ShopGoods
{
    public static IReadOnlyList<ShopGood> Pets { get; } =
    [
        new(ShopGood.Kind.Pet, 1, "Top hat", 800, "Shop/Pet/1", "A dapper top hat for every pet"),
        new(ShopGood.Kind.Pet, 2, "Ribbon bow", 1500, "Shop/Pet/2", "A ribbon bow by every pet's ear"),
        new(ShopGood.Kind.Pet, 3, "Cool glasses", 2500, "Shop/Pet/3", "Round glasses, shades on a full tube"),
    ];

    public static IReadOnlyList<ShopGood> Themes { get; } =
    [
        new(ShopGood.Kind.Theme, 1, "Under the sea", 1000, "Shop/Theme/1"),
        new(ShopGood.Kind.Theme, 2, "Sunset", 1800, "Shop/Theme/2"),
        new(ShopGood.Kind.Theme, 3, "Starry night", 3000, "Shop/Theme/3"),
        new(ShopGood.Kind.Theme, 4, "Snowfall", 4000, "Shop/Theme/4"),
        new(ShopGood.Kind.Theme, 5, "Candy land", 5000, "Shop/Theme/5"),
    ];

    /// <summary>The picture of the free theme every player has.</summary>
    public const string FreeThemePicture = "Shop/Theme/0";

    /// <summary>The pictures of every theme, the free one first.</summary>
    public static IReadOnlyList<string> ThemePictures { get; } = [FreeThemePicture, .. Themes.Select(t => t.Picture)];

    /// <summary>Every good, the pets first.</summary>
    public static IEnumerable<ShopGood> All => Pets.Concat(Themes);

    /// <summary>The ids of the goods of one kind the player has bought.</summary>
    public static List<int> Owned(PlayerData record, ShopGood.Kind kind) =>
        kind == ShopGood.Kind.Theme ? record.ShopPetUnlockedThemes : record.ShopPetUnlockedItems;

    /// <summary>Whether the player has bought this good.</summary>
    public static bool IsOwned(PlayerData record, ShopGood good) => Owned(record, good.Type).Contains(good.Id);
}
