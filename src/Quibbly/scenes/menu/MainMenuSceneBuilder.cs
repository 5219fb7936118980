using Quibbly.Shell;

namespace Quibbly.Scenes;

/// <summary>
/// "MainMenu": the title screen over the equipped theme's picture, with its menu panel and the
/// game-mode panel, and the scene script that publishes them.
/// </summary>
public static class MainMenuSceneBuilder
{
    /// <summary>The camera shows the 1080 x 1920 reference screen at 100 pixels a unit.</summary>
    public const float CameraHalfHeight = 9.6f;
    public static readonly Vector3 CameraPosition = new(0f, 0f, -10f);
    public const string CanvasName = "Canvas";

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.orthographicSize = CameraHalfHeight;
        cam.transform.position = CameraPosition;

        // The menu's background carries the name the theme effect is found by, as the start scene's does.
        var bg = new GameObject(LoadingBg.ObjectName);
        var background = bg.AddComponent<SpriteRenderer>();
        background.sortingOrder = SortingOrders.Background;
        bg.AddComponent<CoverCamera>().targetCamera = cam;

        var manager = new GameObject("UIManager").AddComponent<MainMenu.UIManager>();
        var canvas = Ui.Canvas(CanvasName, 0).transform;
        var menu = MenuPanelBuilder.Build(canvas, background);
        manager._gameModePanel = GameModePanelBuilder.Build(canvas, menu);
    }
}
