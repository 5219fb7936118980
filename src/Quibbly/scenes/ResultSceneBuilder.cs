using Quibbly.Outcome;
using Quibbly.Shell;

namespace Quibbly.Scenes;

/// <summary>
/// "ResultScene": the equipped theme's picture under a soft dim, the result controller, and its
/// two windows, the win window and the lose window, of which it opens one.
/// </summary>
public static class ResultSceneBuilder
{
    public const string CanvasName = "Canvas";

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.transform.position = BoardBuilder.CameraPosition;
        cam.backgroundColor = BoardBuilder.CameraBackground;

        var canvas = Ui.Canvas(CanvasName, 0).transform;
        var picture = Ui.Image("Background", canvas, null, Anchors.Middle, Vector2.Zero, Vector2.Zero);
        picture.raycastTarget = false;
        picture.gameObject.AddComponent<CoverImage>().image = picture;
        picture.gameObject.AddComponent<ThemeImage>().image = picture;
        Ui.Backdrop(canvas, UiStyle.LightDim).raycastTarget = false;

        var result = new GameObject("ResultController").AddComponent<ResultController>();
        result.winPanel = LevelCompletePanelBuilder.Build(canvas);
        result.losePanel = LevelLoseBuilder.Build(canvas);
    }
}
