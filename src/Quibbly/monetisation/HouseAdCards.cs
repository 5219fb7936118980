using System.Globalization;
using Quibbly.Board.Levels;
using Quibbly.Shop;

namespace Quibbly.Monetisation;

/// <summary>
/// What the game's house adverts show. Interstitials take turns between a good of the shop with
/// its price and a tip; videos between a parade of the pets, the themes and the mascot with a
/// tip; the banner goes through the shop's goods. Only goods the player has not bought yet are
/// offered; once everything is bought, a tip stands in for them. Each kind keeps its own turn, so
/// a player sees something new each time.
/// </summary>
public sealed class HouseAdCards(HouseAdLook look, Func<ShopGood, bool>? owned = null) : IHouseAdContent
{
    public const string CoinIcon = "UI/coin";
    public const string TipTitle = "Quibbly tip";

    public static readonly IReadOnlyList<string> Tips =
    [
        "An empty tube takes any pet.",
        "A pet lands only on a pet of its own kind.",
        "Stuck? Undo a move, or add a tube.",
        "Four of a kind in one tube close it with a lid.",
        "Solve a level quickly for three stars.",
        "An empty tube is worth keeping empty for as long as you can.",
    ];

    /// <summary>The mascot's faces, calm to delighted.</summary>
    public static readonly IReadOnlyList<string> MascotMoods = Enumerable.Range(0, 5).Select(m => $"UI/Mascot/{m}").ToList();

    private readonly Dictionary<AdKind, int> turns = new();
    private int tip;

    public HouseAdLook Look { get; } = look;

    public HouseAdCard Next(AdKind kind)
    {
        var turn = turns.GetValueOrDefault(kind);
        turns[kind] = turn + 1;
        return kind switch
        {
            AdKind.Interstitial => turn % 2 == 0 && Good(turn / 2) is { } good ? GoodCard(good) : TipCard(),
            AdKind.RewardedVideo => (turn % 3) switch
            {
                0 => new HouseAdCard("Pet parade", "Every kind of pet has a face of its own. Sort them all!", PetParade),
                1 => new HouseAdCard("Six worlds", "Theme your tubes from the shop: the sea, a sunset, the stars and more.", ThemeShow),
                _ => new HouseAdCard(TipTitle, NextTip(), MascotMoods),
            },
            _ => Good(turn) is { } good ? BannerCard(good) : TipCard(),
        };
    }

    /// <summary>The good of this turn among those still for sale, or null when all are bought.</summary>
    private ShopGood? Good(int turn)
    {
        var goods = ShopGoods.All.Where(g => owned?.Invoke(g) != true).ToList();
        return goods.Count == 0 ? null : goods[turn % goods.Count];
    }

    private static HouseAdCard GoodCard(ShopGood good) => new(
        good.Type == ShopGood.Kind.Pet ? "New in the shop" : "A new world",
        good.Type == ShopGood.Kind.Pet ? $"{good.Name}: every pet on the board wears it." : $"{good.Name}: a new scene behind your tubes.",
        [good.Picture], Price(good), CoinIcon);

    private HouseAdCard TipCard() => new(TipTitle, NextTip(), [MascotMoods[^1]]);

    private static HouseAdCard BannerCard(ShopGood good) => new(
        "Quibbly shop", good.Type == ShopGood.Kind.Pet ? $"{good.Name} for your pets" : $"{good.Name}, a theme for your tubes",
        [good.Picture], Price(good), CoinIcon);

    private string NextTip() => Tips[tip++ % Tips.Count];

    private static string Price(ShopGood good) => good.Price.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every kind of pet, delighted (face variant 2).</summary>
    private static readonly IReadOnlyList<string> PetParade = PetGroups.All.Select(g => $"Pets/{g.Id}_face2").ToList();
    /// <summary>The free theme, then those of the shop.</summary>
    private static readonly IReadOnlyList<string> ThemeShow = ShopGoods.ThemePictures;
}
