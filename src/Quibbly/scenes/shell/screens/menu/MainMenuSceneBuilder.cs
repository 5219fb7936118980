using Quibbly.Scenes.Kit;
using Quibbly.Scenes.Monetisation.Gift;
using Quibbly.Scenes.Shell.Screens.Daily;
using Quibbly.Scenes.Shop;
using Quibbly.Shell;

namespace Quibbly.Scenes.Shell.Screens.Menu;

/// <summary>
/// "MainMenu": the title screen over the equipped theme's picture and what moves over it, with
/// its menu panel, the game-mode panel, the statistics card, the daily calendar, the shop and the daily gift's reward card, and the scene
/// script that publishes them.
/// </summary>
public static class MainMenuSceneBuilder
{
    public const string CanvasName = "Canvas";

    public static void Build()
    {
        var background = ThemeScreenBuilder.Build();

        var manager = new GameObject("UIManager").AddComponent<MainMenu.UIManager>();
        manager.Context = GameContext.Current;
        var canvas = Ui.Canvas(CanvasName, 0).transform;
        var menu = MenuPanelBuilder.Build(canvas, background);
        menu.Menu = manager;
        manager._gameModePanel = GameModePanelBuilder.Build(canvas, menu);
        manager._statisticsPanel = StatisticsPanelBuilder.Build(canvas);
        manager._dailyCalendar = DailyCalendarPanelBuilder.Build(canvas);
        var shop = ShopPanelBuilder.Build(canvas, menu);
        shop.Menu = manager;
        manager._shopPanel = shop;
        ThemeEffectsBuilder.Build(background);
        var collect = GoldCollectPanelBuilder.Build(canvas);
        collect.Menu = manager;
        manager._freeGift = FreeGiftBuilder.Build(menu.transform, collect.gameObject);
    }
}
