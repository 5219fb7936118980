using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Menu;
using Quibbly.Shop;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shop;

/// <summary>
/// The shop over the whole menu: the equipped theme's picture, the coins, a title, two tabs
/// (pets, themes) and under them the tiles of the tab shown; and the full-screen look at a theme,
/// with its close button and a word that any tap goes back.
/// </summary>
public static class ShopPanelBuilder
{
    public const string PanelName = "ShopPanel";
    public static readonly Vector2 ClosePosition = new(-110f, -110f);
    public static readonly Vector2 TitlePosition = new(0f, -270f), TitleSize = new(600f, 150f);
    /// <summary>The two tabs side by side under the title.</summary>
    public static readonly Vector2 TabSize = new(420f, 130f);
    public const float TabY = -430f, TabX = 220f;
    /// <summary>The tiles start under the tabs.</summary>
    public static readonly Vector2 ViewPosition = new(0f, -530f), ViewSize = new(1000f, 1330f);
    public const float PetRowStep = 390f;
    /// <summary>Themes stand three to a row, the second row centred under the first.</summary>
    public const float ThemeColumnStep = 338f, ThemeRowStep = 670f;
    public const int ThemesPerRow = 3;
    public static readonly Vector2 PreviewNameAnchor = new(0.5f, 0.9f), PreviewNameBox = new(700f, 120f);
    public static readonly Vector2 PreviewWordAnchor = new(0.5f, 0.08f), PreviewWordBox = new(900f, 90f);

    public static ShopPanel Build(Transform canvas, MenuPanel menu)
    {
        var root = Ui.ScenePanelRoot(PanelName, canvas);
        var shop = root.gameObject.AddComponent<ShopPanel>();
        shop.Context = GameContext.Current;
        shop.Fade = root.gameObject.AddComponent<CanvasGroup>();
        var bg = Ui.ScreenPicture("Background", root);
        shop.background = bg;
        shop.purchaseBtn = [Ui.Sprite("Shop/buy_off"), Ui.Sprite("Shop/buy_on")];

        var content = Ui.Full("Content", root).transform;
        shop.content = content.gameObject;
        Ui.Backdrop(content, LightDim);
        menu.goldShow.Add(Ui.CoinPlate(content, CoinPlatePosition));
        shop.closeButton = Ui.RoundButton("CloseButton", content, "round_red", "close", Anchors.TopRight, ClosePosition, RoundButton).Keys(UiKeys.Close);
        var ribbon = Ui.Picture("Title", content, "UI/panel_header", Anchors.Top, TitlePosition, TitleSize);
        Ui.OutlinedLabel("Label", ribbon.transform, "Shop", TitleFont, Anchors.Middle, new Vector2(0f, LabelLift), new Vector2(TitleSize.X * CardTitleShare, CardTitleHeight));

        shop.viewPetButton = Tab(content, "PetsTab", "Pets", -TabX, out var petActive);
        shop.petActive = petActive;
        shop.viewThemeButton = Tab(content, "ThemesTab", "Themes", TabX, out var themeActive);
        shop.themeActive = themeActive;

        var pets = View(content, "PetView");
        shop.petView = pets.gameObject;
        shop.items = ShopGoods.Pets.Select((g, i) => ShopTileBuilder.Pet(pets, shop, g, new Vector2(0f, -(i * PetRowStep + ShopTileBuilder.PetTileSize.Y / 2f)))).ToArray();

        var themes = View(content, "ThemeView");
        shop.themeView = themes.gameObject;
        shop.themes = ShopGoods.Themes.Select((g, i) => ShopTileBuilder.Theme(themes, shop, g, ThemeTilePosition(i, ShopGoods.Themes.Count))).ToArray();
        OneSize(shop.items);
        OneSize(shop.themes);

        // The preview holds nothing but the themes' pictures, in id order from theme 1.
        var preview = Ui.ScenePanelRoot("Preview", root);
        shop.preview = preview.gameObject;
        foreach (var g in ShopGoods.Themes)
        {
            var look = Ui.Full(g.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), preview).transform;
            Ui.ScreenPicture("Picture", look, $"Shop/Preview/{g.Id}");
            Ui.OutlinedLabel("Name", look, g.Name, TitleFont, PreviewNameAnchor, Vector2.Zero, PreviewNameBox);
            look.gameObject.SetActive(false);
        }
        var controls = Ui.Full("PreviewControls", root).transform;
        Ui.RoundButton("CloseButton", controls, "round_red", "close", Anchors.TopRight, ClosePosition, RoundButton);
        Ui.OutlinedLabel("Word", controls, "Tap anywhere to go back", HeadlineFont, PreviewWordAnchor, Vector2.Zero, PreviewWordBox);
        shop.btnClosePreview = controls.gameObject;

        // It opens on the pets.
        shop.viewPetButton.gameObject.SetActive(false);
        themeActive.SetActive(false);
        themes.gameObject.SetActive(false);
        preview.gameObject.SetActive(false);
        controls.gameObject.SetActive(false);
        Ui.Hidden(root);
        return shop;
    }

    /// <summary>Where theme tile <paramref name="i"/> of <paramref name="count"/> stands: rows of three, a shorter last row centred.</summary>
    public static Vector2 ThemeTilePosition(int i, int count)
    {
        var row = i / ThemesPerRow;
        var inRow = Math.Min(ThemesPerRow, count - row * ThemesPerRow);
        var column = i % ThemesPerRow;
        var x = (column - (inRow - 1) / 2f) * ThemeColumnStep;
        return new Vector2(x, -(row * ThemeRowStep + ShopTileBuilder.ThemeTileSize.Y / 2f));
    }

    private static Transform View(Transform content, string name) =>
        Ui.Rect(name, content).Place(Anchors.Top, ViewPosition, ViewSize, Anchors.Top).transform;

    /// <summary>A tab: the button that opens its view, and in the same place its lit form, shown while the view is.</summary>
    /// <summary>
    /// The tiles of one view read as one list: their names, their lines and the gold they still
    /// need each at one size, the last sized for the dearest good's price, so it keeps its size as
    /// the player's gold grows.
    /// </summary>
    private static void OneSize(PetItem[] tiles)
    {
        foreach (var part in new[] { "Name", "Line" })
            Ui.OneSize(tiles.Select(t => t.transform.Find(part)?.gameObject.GetComponent<RectTransform>()).ToArray());
        var widest = PetItem.MissingText(tiles.Max(t => t.price));
        foreach (var t in tiles)
            if (t.MissingGold != null) t.MissingGold.widest = widest;
        Ui.OneSize(tiles.Select(t => t.MissingGold).ToArray());
    }

    private static Button Tab(Transform content, string name, string label, float x, out GameObject active)
    {
        var position = new Vector2(x, TabY);
        var button = Ui.PillButton(name, content, "pill_blue", label, Anchors.Top, position, TabSize, ButtonFontSmall);
        var lit = Ui.Image(name + "Active", content, "UI/Button/pill_orange", Anchors.Top, position, TabSize);
        Ui.ButtonLabel("Label", lit.transform, label, ButtonFontSmall, new Vector2(0, LabelLift), TabSize - PillLabelInset);
        active = lit.gameObject;
        return button;
    }
}
