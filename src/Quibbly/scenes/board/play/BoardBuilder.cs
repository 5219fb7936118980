using Quibbly.Board.Play;
using Quibbly.Scenes.Kit;

namespace Quibbly.Scenes.Board.Play;

/// <summary>
/// The board every play scene stands on ("Main", "MainSurvival", "TutorialScene"): the camera,
/// the background behind the board, the holder and ball templates, and the screen canvas. The
/// scene's builder adds the controller that plays on it and the screens that differ.
/// </summary>
public static class BoardBuilder
{
    /// <summary>Horizontal spacing between holder centres (world units).</summary>
    public const float HolderSpacing = 1.35f;
    /// <summary>The camera sits a little below the controller so the board is centred between the bars.</summary>
    public static readonly Vector3 CameraPosition = new(0f, -0.3f, -10f);
    /// <summary>What the camera shows where no background picture is drawn.</summary>
    public static readonly Color CameraBackground = Color.FromHex("#2B3350");
    public const string CanvasName = "Canvas";
    /// <summary>On a wide screen the board keeps this far (canvas units) from whatever its screen puts above and below it.</summary>
    public const float BarClearance = 30f;

    /// <summary>
    /// The room a wide screen keeps clear of the board: <paramref name="top"/> and
    /// <paramref name="bottom"/> canvas units of the reference canvas's height taken by what the
    /// screen puts above and below the board.
    /// </summary>
    public static BoardRoom WideRoom(float top, float bottom) =>
        new((top + BarClearance) / UiStyle.ReferenceResolution.Y, (bottom + BarClearance) / UiStyle.ReferenceResolution.Y, BoardTemplates.RowReach);

    public static BoardParts Build()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.transform.position = CameraPosition;
        cam.backgroundColor = CameraBackground;

        var bgGo = new GameObject("Background");
        var bg = bgGo.AddComponent<SpriteRenderer>();
        bg.sortingOrder = SortingOrders.Background;
        bgGo.AddComponent<CoverCamera>().targetCamera = cam;

        var holder = BoardTemplates.Holder();
        var ball = BoardTemplates.Ball();
        var canvas = Ui.Canvas(CanvasName, 0);
        return new BoardParts(cam, bg, holder, ball, canvas.transform);
    }
}
