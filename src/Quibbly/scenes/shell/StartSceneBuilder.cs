using lumora;
using Quibbly.Board.Catalogue;
using Quibbly.Monetisation;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;

namespace Quibbly.Scenes.Shell;

/// <summary>
/// The start scene: the long-lived managers, the hub with the shared panels, the start
/// background with the game's name, the splash that hands over, and the start of the outside
/// services (analytics and adverts). The managers are created in the order they rely on one another.
/// </summary>
public static class StartSceneBuilder
{
    public const float SplashSeconds = 0.9f;

    /// <summary>The level files in the order of the modes' values.</summary>
    public static readonly string[] LevelFiles = ["levels/Easy", "levels/Normal", "levels/Hard", "levels/Tutorial"];
    /// <summary>The fewest moves of every shipped level, beside the level files.</summary>
    public const string FewestMovesFile = "levels/moves";

    public static void Build()
    {
        var background = ThemeScreenBuilder.Build();
        var startBackground = background.gameObject.AddComponent<LoadingBg>();
        startBackground.background = background;

        var canvas = Ui.Canvas("StartCanvas", 0);
        Ui.Logo(canvas.transform);

        var data = new GameObject("DataManager").AddComponent<DataManager>();
        var catalogue = new GameObject("ResourceManager").AddComponent<ResourceManager>();
        foreach (var f in LevelFiles) catalogue._modeLvlAssets.Add(Resources.Load<TextAsset>(f));
        catalogue._fewestMoves = Resources.LoadRecord(FewestMovesFile, GameRecordsJson.Records.FewestMoves);
        var flow = new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("AudioManager").AddComponent<AudioManager>();
        var hub = new GameObject("SharedUIManager").AddComponent<SharedUIManager>();

        // The game's context is made once: a start scene opened again makes managers that give
        // way to the first ones, and the objects it makes serve the first game.
        var context = GameContext.Current is { Data.IsDestroyed: false } first
            ? first
            : GameContext.Current = new GameContext(data, catalogue, hub, flow, Engine.Current.Services);
        data.Context = catalogue.Context = startBackground.Context = context;

        HubBuilder.Build(hub);
        var splash = new GameObject("Splash").AddComponent<Splash>();
        splash.HoldSeconds = SplashSeconds;
        splash.Context = context;
        new GameObject("AppServicesInit").AddComponent<AppServicesInit>().Context = context;
        var ads = new GameObject("AdsController").AddComponent<AdsController>();
        ads.HouseLook = HouseAdverts();
        ads.Context = context;
    }

    /// <summary>The game's own adverts wear the cards, buttons and bars of its screens.</summary>
    public static HouseAdLook HouseAdverts() => new()
    {
        Backdrop = UiStyle.AdvertBackdrop,
        Panel = "UI/panel",
        Ink = UiStyle.Ink,
        TagColor = UiStyle.AdvertTag,
        TagInk = UiStyle.Ink,
        CloseDisc = "UI/Button/round_red",
        CloseIcon = "UI/Icon/close",
        Glow = "UI/light_rays",
        BarBack = "UI/bar_back",
        BarFill = "UI/bar_fill",
    };
}
