namespace Quibbly.Scenes;

/// <summary>
/// What the shop sells, in the order of its tiles: three pets and five themes, each cheaper than
/// the next. A new player holds 500 gold and a level pays 50 to 300 (a normal casual level 75
/// for two stars), so the hat is within reach after three or four levels, and the last theme
/// takes some forty levels on its own; all of it together, a good way through the casual levels
/// or sooner with the hard levels and survival runs.
/// </summary>
public static class ShopGoods
{
    /// <summary>A good: its id, its name on the tile, its price in gold, and for a pet a line about it.</summary>
    public sealed record Good(int Id, string Name, int Price, string Line = "");

    /// <summary>The pets in id order: 1 a top hat, 2 a bow, 3 glasses.</summary>
    public static readonly Good[] Pets =
    [
        new(1, "Top hat", 800, "A dapper top hat for every pet"),
        new(2, "Bow", 1500, "A ribbon bow by every pet's ear"),
        new(3, "Glasses", 2500, "Round glasses on every pet's nose"),
    ];

    /// <summary>The themes in id order; theme 0, the meadow, is everyone's from the start.</summary>
    public static readonly Good[] Themes =
    [
        new(1, "Sea", 1000),
        new(2, "Sunset", 1800),
        new(3, "Starry night", 3000),
        new(4, "Snow", 4000),
        new(5, "Candy", 5000),
    ];
}
