namespace Quibbly.Board.Play;

/// <summary>
/// Where the holders of a board stand and how much of the world the board camera shows: one row
/// up to six holders, two rows from seven, and a camera that shows exactly the board's width. It
/// remembers the width it fitted so that a resized window is fitted again.
/// </summary>
public sealed class BoardLayout
{
    /// <summary>Holders sit this far below the board's centre.</summary>
    public const float RowDrop = 2.4f;
    /// <summary>One row holds at most this many holders.</summary>
    public const int MaxOneRow = 6;
    /// <summary>The camera never shows fewer than this many holder widths.</summary>
    public const int MinHolderWidths = 4;
    /// <summary>
    /// Two rows never show fewer holder widths than this. The rows stand a third of the screen
    /// apart, so the tubes' height on the screen grows with their width: at five widths two rows of
    /// tubes reach from the top bar's buttons into the bottom bar's, at six they stand clear of both.
    /// </summary>
    public const int MinTwoRowWidths = 6;
    /// <summary>
    /// The board is laid out for a portrait screen: a window wider than this shape (width over
    /// height) is treated as this shape, so a landscape window shows the same board with room on
    /// its sides instead of squeezing the rows together and cutting them off.
    /// </summary>
    public const float WidestBoardAspect = 9f / 16f;

    private float fittedWidth;
    private (int W, int H) fittedScreen;

    /// <summary>
    /// Where the holders go, centred on <paramref name="centre"/>, 2.4 units below it: one row up
    /// to six holders; from seven, the first half (rounded up) in a top row and the rest below,
    /// the rows a third of the fitted camera's height apart and the camera at least six holder
    /// widths wide.
    /// </summary>
    public static List<Vector2> PositionsForHolders(Vector3 centre, float spacing, int count, out float expectWidth)
    {
        var m = spacing;
        var w = MinHolderWidths * m;
        var result = new List<Vector2>(count);
        if (count <= MaxOneRow)
        {
            w = MathF.Max(m * count, w);
            var first = new Vector2(centre.X - (count - 1) * 0.5f * m, centre.Y - RowDrop);
            for (var i = 0; i < count; i++) result.Add(first + new Vector2(m * i, 0f));
        }
        else
        {
            var top = (int)Math.Ceiling(count * 0.5);
            var bottom = count - top;
            w = MathF.Max(w, MinTwoRowWidths * m);
            if (m * (top + 1) > w) w = m * (top + 1);
            var h = w / BoardAspect;
            var topFirst = new Vector2(centre.X - (top - 1) * 0.5f * m, centre.Y + h / 6f - RowDrop);
            var bottomFirst = new Vector2(centre.X - (bottom - 1) * 0.5f * m, centre.Y - h / 6f - RowDrop);
            for (var i = 0; i < top; i++) result.Add(topFirst + new Vector2(m * i, 0f));
            for (var i = 0; i < bottom; i++) result.Add(bottomFirst + new Vector2(m * i, 0f));
        }
        expectWidth = w;
        return result;
    }

    private static float BoardAspect => Math.Min((float)Screen.width / Screen.height, WidestBoardAspect);

    /// <summary>Shows exactly the board's width across the screen (across a portrait part of a wider one).</summary>
    public void Fit(Camera? camera, float width)
    {
        fittedWidth = width;
        fittedScreen = (Screen.width, Screen.height);
        if (camera != null) camera.orthographicSize = width * 0.5f / BoardAspect;
    }

    /// <summary>Fits the camera again when the window has changed its size since the last fit.</summary>
    public void KeepFitted(Camera? camera)
    {
        if (camera != null && (Screen.width, Screen.height) != fittedScreen && fittedWidth > 0f) Fit(camera, fittedWidth);
    }
}
