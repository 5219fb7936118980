using Quibbly.Shell;
using Quibbly.Shell.Screens.Daily;
using Quibbly.Shell.Screens.Menu;

// The main menu's scene script shares its class name with the level-flow controller; the namespace tells them apart.
namespace MainMenu;

/// <summary>
/// The main menu's scene script: it publishes the menu scene's game-mode panel, shop, daily gift,
/// statistics card and daily calendar to the scripts that reach them from elsewhere in the scene.
/// </summary>
public sealed class UIManager : Component
{
    private static readonly EngineLocal<UIManager> instance = new();

    /// <summary>The menu of the menu scene; it keeps pointing at the last one after that scene is gone.</summary>
    public static UIManager? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public GameModePanel? _gameModePanel;
    public IShopPanel? _shopPanel;
    public IFreeGift? _freeGift;
    public StatisticsPanel? _statisticsPanel;
    public DailyCalendarPanel? _dailyCalendar;
    public GameContext? Context;

    public GameModePanel? GameModePanel => _gameModePanel;
    public IShopPanel? ShopPanel => _shopPanel;
    public IFreeGift? FreeGift => _freeGift;
    public StatisticsPanel? StatisticsPanel => _statisticsPanel;
    public DailyCalendarPanel? DailyCalendar => _dailyCalendar;

    protected override void Awake() => Instance = this;

    // The daily gift's video plays over this scene: it must stand still while the game is paused.
    protected override void OnApplicationPause(bool paused) => Context?.Ads.NotifyPause(paused);
}
