using Quibbly.Scenes.Board.Play;
using Quibbly.Shell;

namespace Quibbly.Scenes.Shell;

/// <summary>
/// What a scene without a board stands on (the start screen, the main menu): a camera over the
/// 1080 x 1920 reference screen and, behind everything, the theme's picture covering the window.
/// The picture's object is named "background_2", the name the theme's effect is found by.
/// </summary>
public static class ThemeScreenBuilder
{
    /// <summary>The camera shows the 1080 x 1920 reference screen at 100 pixels a unit.</summary>
    public const float CameraHalfHeight = 9.6f;
    public static readonly Vector3 CameraPosition = new(0f, 0f, -10f);

    /// <summary>Makes the camera and the background picture; the picture is set by the scene's own script.</summary>
    public static SpriteRenderer Build()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.orthographicSize = CameraHalfHeight;
        cam.transform.position = CameraPosition;

        var bg = new GameObject(LoadingBg.ObjectName);
        var background = bg.AddComponent<SpriteRenderer>();
        background.sortingOrder = SortingOrders.Background;
        bg.AddComponent<CoverCamera>().targetCamera = cam;
        return background;
    }
}
