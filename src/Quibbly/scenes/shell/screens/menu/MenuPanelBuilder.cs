using Quibbly.Board.Play;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Menu;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shell.Screens.Menu;

/// <summary>
/// The title screen: the game's name over a row of pets, the coins, the statistics and the
/// settings, a big play button that says which level it starts (or that it goes on with the board
/// kept from last time), and the way to the game modes.
/// </summary>
public static class MenuPanelBuilder
{
    public const string PanelName = "MainMenuPanel";
    public static readonly Vector2 SettingsPosition = new(-110f, -110f);
    /// <summary>The statistics stand left of the settings, on the same line.</summary>
    public static readonly Vector2 StatisticsPosition = new(-290f, -110f);
    public static readonly Vector2 LogoAnchor = new(0.5f, 0.77f);
    /// <summary>A row of pets under the game's name, joyful, each bobbing a little out of step.</summary>
    public static readonly Vector2 PetsAnchor = new(0.5f, 0.57f);
    public static readonly int[] PetRow = [0, 3, 6, 9, 12];
    public const float PetSize = 160f, PetSpacing = 180f, PetBob = 16f, PetBobPeriod = 1.4f;
    /// <summary>The pets move together twelve times a second: smooth enough for a gentle bob, and the menu is drawn no more often.</summary>
    public const float PetBobStep = 1f / 12f;
    public static readonly Vector2 PlayAnchor = new(0.5f, 0.39f), PlaySize = new(720f, 210f);
    public const float PlayFont = 76f;
    public static readonly Vector2 ModesAnchor = new(0.5f, 0.27f), ModesSize = new(560f, 150f);
    /// <summary>The daily puzzle's pill under the game modes, between the gift and the shop: today's date, and a tick once it is solved.</summary>
    public static readonly Vector2 DailyAnchor = new(0.5f, 0.185f), DailySize = new(440f, 124f);
    public const float DailyFont = ButtonFontTight;
    public static readonly Vector2 DailyLabelPosition = new(-24f, LabelLift), DailyLabelBox = new(330f, 90f);
    public const float DailyTickSize = 72f;
    public static readonly Vector2 DailyTickPosition = new(-50f, 0f);
    /// <summary>The shop stands in the bottom right corner, across from the daily gift: a big round button over a plate with its name.</summary>
    public static readonly Vector2 ShopCornerPosition = new(-200f, 70f), ShopCornerSize = new(320f, 400f);
    public const float ShopDiscSize = 230f, ShopDiscBase = 135f;
    public static readonly Vector2 ShopPlatePosition = new(0f, 60f), ShopPlateSize = new(310f, 120f), ShopWordBox = new(290f, 90f);
    public const float ShopWordFont = 54f;

    public static MenuPanel Build(Transform canvas, SpriteRenderer background)
    {
        var root = Ui.Full(PanelName, canvas).transform;
        var menu = root.gameObject.AddComponent<MenuPanel>();
        menu.Context = GameContext.Current;
        menu.background = background;

        var coins = Ui.CoinPlate(root, CoinPlatePosition);
        menu.goldShow.Add(coins);
        // The coins open the shop, where they are spent.
        menu.shopButton.Add(Ui.Tappable(coins.transform.parent!.gameObject.GetComponent<Image>()!));

        var settings = Ui.RoundButton("SettingButton", root, "round_purple", "settings", Anchors.TopRight, SettingsPosition, RoundButton);
        settings.onClick.Bind(menu, m => m.OnClickOpenSetting());
        Ui.Gate(settings.gameObject, PanelGate.Kind.Setting);
        var statistics = Ui.RoundButton("StatisticsButton", root, "round_blue", "stats", Anchors.TopRight, StatisticsPosition, RoundButton);
        statistics.onClick.Bind(menu, m => m.OpenStatistics());

        var logo = Ui.Picture("Logo", root, "UI/logo", LogoAnchor, Vector2.Zero, LogoSize);
        logo.preserveAspect = true;
        for (var i = 0; i < PetRow.Length; i++)
        {
            var x = (i - (PetRow.Length - 1) / 2f) * PetSpacing;
            var pet = Ui.Picture($"Pet {i}", root, $"Pets/{PetRow[i]}_face{Holder.JoyfulFace}", PetsAnchor, new Vector2(x, 0f), new Vector2(PetSize, PetSize));
            pet.preserveAspect = true;
            Outfit(pet);
            var bob = pet.gameObject.AddComponent<Bob>();
            bob.Height = PetBob;
            bob.Period = PetBobPeriod;
            bob.Phase = (float)i / PetRow.Length;
            bob.Step = PetBobStep;
        }

        var play = Ui.PillButton("PlayButton", root, "pill_green", MenuPanel.PlayWord, PlayAnchor, Vector2.Zero, PlaySize, PlayFont).Keys(UiKeys.Confirm);
        play.onClick.Bind(menu, m => m.OnClickPlay());
        menu.PlayText = play.GetComponentInChildren<Text>();
        var modes = Ui.PillButton("ModesButton", root, "pill_blue", "Game modes", ModesAnchor, Vector2.Zero, ModesSize);
        modes.onClick.Bind(menu, m => m.OpenGameModes());
        var daily = Ui.Image("DailyButton", root, "UI/Button/pill_orange", DailyAnchor, Vector2.Zero, DailySize);
        var dailyButton = Ui.Clicks(daily.gameObject.AddComponent<Button>());
        dailyButton.onClick.Bind(menu, m => m.OpenDaily());
        menu.DailyText = Ui.ButtonLabel("Label", daily.transform, MenuPanel.DailyLabel(DateOnly.MinValue), DailyFont, DailyLabelPosition, DailyLabelBox);
        menu.DailyTick = Ui.Picture("Tick", daily.transform, "UI/tile_done", Anchors.Right, DailyTickPosition, new Vector2(DailyTickSize, DailyTickSize)).gameObject;
        menu.shopButton.AddRange(ShopCorner(root));
        return menu;
    }

    /// <summary>The accessories a pet of the row may wear, drawn over it at its size as on the board; the one worn shows.</summary>
    private static void Outfit(Image pet)
    {
        GameObject Wear(string name, string sprite)
        {
            var a = Ui.Picture(name, pet.transform, sprite, Anchors.Middle, Vector2.Zero, new Vector2(PetSize, PetSize));
            a.preserveAspect = true;
            a.gameObject.SetActive(false);
            return a.gameObject;
        }
        var outfit = pet.gameObject.AddComponent<MenuPetOutfit>();
        outfit.Context = GameContext.Current;
        outfit.hat = Wear("Hat", "Pets/Accessory/hat");
        outfit.bow = Wear("Bow", "Pets/Accessory/bow");
        outfit.glass = Wear("Glasses", "Pets/Accessory/glasses");
    }

    /// <summary>The shop's disc and the plate with its name under it: both open the shop, and the focus keeps to the disc.</summary>
    private static Button[] ShopCorner(Transform root)
    {
        var corner = Ui.Rect("Shop", root).Place(Anchors.BottomRight, ShopCornerPosition, ShopCornerSize, pivotAt: Anchors.Bottom).transform;
        var button = Ui.RoundButton("ShopButton", corner, "round_orange", "shop", Anchors.Bottom, new Vector2(0f, ShopDiscBase + ShopDiscSize / 2f), ShopDiscSize);
        var plate = Ui.Picture("Plate", corner, "UI/bar_back", Anchors.Bottom, ShopPlatePosition, ShopPlateSize);
        Ui.OutlinedLabel("Word", plate.transform, "Shop", ShopWordFont, Anchors.Middle, new Vector2(0f, LabelLift), ShopWordBox);
        var plateButton = Ui.Tappable(plate);
        plateButton.focusable = false;
        return [button, plateButton];
    }
}

