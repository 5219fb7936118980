using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shop;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shop;

/// <summary>
/// The shop's tiles: a pet as a wide card (a pet wearing the accessory, its name and a line about
/// it), a theme as a tall one (its thumbnail, which opens the full-screen look, and its name).
/// Both end in the same deal: the price to pay, or once owned the button that puts the good on,
/// covered while it is worn by the one that takes it off, with a check on the picture.
/// </summary>
public static class ShopTileBuilder
{
    public static readonly Vector2 DealSize = new(300f, 120f);
    /// <summary>The price stands right of the coin drawn at the purchase picture's left end.</summary>
    public static readonly Vector2 PriceOffset = new(36f, LabelLift), PriceBox = new(190f, 84f);
    public const float PriceFont = 56f, MissingFont = 38f;
    public static readonly Color MissingInk = Color.FromHex("#B5402E");
    public const float CheckSize = 90f;

    // A pet: a wide card, the picture on the left, the words and the deal on the right.
    public static readonly Vector2 PetTileSize = new(960f, 360f);
    public const float PetPictureSize = 280f;
    public static readonly Vector2 PetPicturePosition = new(185f, 0f);
    public static readonly Vector2 PetCheckPosition = new(290f, 110f);
    public const float PetTextLeft = 350f;
    public static readonly Vector2 PetNameBox = new(570f, 90f), PetLineBox = new(570f, 70f);
    public const float PetNameTop = 40f, PetLineTop = 128f;
    public const float PetNameFont = 64f, PetLineFont = 38f;
    public static readonly Vector2 PetDealPosition = new(-190f, -85f);
    public static readonly Vector2 PetMissingBox = new(250f, 70f);

    // A theme: a tall card, the thumbnail on top, the name, then the deal.
    public static readonly Vector2 ThemeTileSize = new(316f, 640f);
    public static readonly Vector2 ThumbSize = new(200f, 356f);
    public const float ThumbTop = 26f;
    public static readonly Vector2 ThemeCheckPosition = new(-60f, -44f);
    public const float ZoomSize = 76f;
    public static readonly Vector2 ZoomPosition = new(-18f, 18f);
    /// <summary>
    /// The width the words under a thumbnail may take: the card's picture has a soft margin and a
    /// rim, so a longer name is shrunk rather than run over the card's edge.
    /// </summary>
    public const float ThemeTextWidth = 260f;
    public static readonly Vector2 ThemeNameBox = new(ThemeTextWidth, 64f);
    public const float ThemeNameTop = 392f, ThemeNameFont = 40f;
    public static readonly Vector2 ThemeMissingBox = new(ThemeTextWidth, 50f);
    public const float ThemeMissingTop = 452f;
    public static readonly Vector2 ThemeDealSize = new(260f, 110f);
    public static readonly Vector2 ThemeDealPosition = new(0f, 84f);

    public static PetItem Pet(Transform view, ShopPanel shop, ShopGood good, Vector2 position)
    {
        var card = Ui.Image($"Pet{good.Id}", view, "UI/panel", Anchors.Top, position, PetTileSize);
        card.raycastTarget = true;
        var t = card.transform;
        var picture = Ui.Picture("Picture", t, good.Picture, Anchors.Left, PetPicturePosition, new Vector2(PetPictureSize, PetPictureSize));
        picture.preserveAspect = true;
        TextAt("Name", t, good.Name, PetNameFont, Ink, PetNameTop, PetNameBox);
        TextAt("Line", t, good.Line, PetLineFont, Ink.WithAlpha(0.75f), PetLineTop, PetLineBox);
        var item = t.gameObject.AddComponent<PetItem>();
        item.Context = GameContext.Current;
        item.itemType = PetItem.ItemType.Item;
        var missing = Ui.Label("Missing", t, "", MissingFont, MissingInk, Anchors.Left,
            new Vector2(PetTextLeft + PetMissingBox.X / 2f, PetDealPosition.Y), PetMissingBox, TextAnchor.MiddleLeft);
        Deal(t, item, shop, good, Anchors.Right, PetDealPosition, DealSize, "Wear", "Take off", Anchors.Left, PetCheckPosition, missing);
        return item;
    }

    public static PetItem Theme(Transform view, ShopPanel shop, ShopGood good, Vector2 position)
    {
        var card = Ui.Image($"Theme{good.Id}", view, "UI/panel", Anchors.Top, position, ThemeTileSize);
        card.raycastTarget = true;
        var t = card.transform;
        var thumb = Ui.Image("Thumbnail", t, good.Picture, Anchors.Top, new Vector2(0f, -(ThumbTop + ThumbSize.Y / 2f)), ThumbSize);
        var look = Ui.Clicks(thumb.gameObject.AddComponent<Button>());
        var zoom = Ui.Picture("Zoom", thumb.transform, "UI/Button/round_blue", Anchors.BottomRight, ZoomPosition, new Vector2(ZoomSize, ZoomSize));
        Ui.Picture("Icon", zoom.transform, "UI/Icon/zoom", Anchors.Middle, Vector2.Zero, new Vector2(ZoomSize * IconShare, ZoomSize * IconShare));
        Ui.Label("Name", t, good.Name, ThemeNameFont, Ink, Anchors.Top, new Vector2(0f, -(ThemeNameTop + ThemeNameBox.Y / 2f)), ThemeNameBox);
        var item = t.gameObject.AddComponent<PetItem>();
        item.Context = GameContext.Current;
        item.itemType = PetItem.ItemType.Theme;
        item.previewButton = look;
        var missing = Ui.Label("Missing", t, "", MissingFont, MissingInk, Anchors.Top, new Vector2(0f, -(ThemeMissingTop + ThemeMissingBox.Y / 2f)), ThemeMissingBox);
        Deal(t, item, shop, good, Anchors.Bottom, ThemeDealPosition, ThemeDealSize, "Use", "Remove", Anchors.TopRight, ThemeCheckPosition, missing);
        return item;
    }

    /// <summary>
    /// The price to pay, and for a good owned the "put on" button, covered while it is worn by
    /// the "take off" button and a check on the picture.
    /// </summary>
    private static void Deal(Transform tile, PetItem item, ShopPanel shop, ShopGood good, Vector2 anchor, Vector2 position, Vector2 size,
        string wear, string takeOff, Vector2 checkAnchor, Vector2 checkPosition, Text missing)
    {
        item.id = good.Id;
        item.price = good.Price;
        item.shop = shop;
        missing.gameObject.SetActive(false);
        item.MissingGold = missing;

        var buy = Ui.Image("BuyButton", tile, "Shop/buy_on", anchor, position, size);
        item.purchaseImage = buy;
        item.purchaseButton = Ui.Clicks(buy.gameObject.AddComponent<Button>());
        item.purchasePrice = Ui.ButtonLabel("Price", buy.transform, good.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), PriceFont, PriceOffset, PriceBox);

        var owned = Ui.Full("Owned", tile);
        item.soldImage = owned.gameObject;
        item.equipButton = Ui.PillButton("WearButton", owned.transform, "pill_green", wear, anchor, position, size, ButtonFontSmall);
        owned.gameObject.SetActive(false);

        var worn = Ui.Full("Worn", owned.transform);
        item.unquipImage = worn.gameObject;
        item.unequipButton = Ui.PillButton("TakeOffButton", worn.transform, "pill_orange", takeOff, anchor, position, size, ButtonFontSmall);
        Ui.Picture("Check", worn.transform, "UI/tile_done", checkAnchor, checkPosition, new Vector2(CheckSize, CheckSize));
        worn.gameObject.SetActive(false);
    }

    /// <summary>A left-aligned line of a pet card, its box's top <paramref name="top"/> below the card's top.</summary>
    private static Text TextAt(string name, Transform card, string text, float size, Color color, float top, Vector2 box) =>
        Ui.Label(name, card, text, size, color, Anchors.TopLeft, new Vector2(PetTextLeft + box.X / 2f, -(top + box.Y / 2f)), box, TextAnchor.MiddleLeft);
}
