namespace Quibbly.Board.Play;

/// <summary>
/// Where the holders of a board stand and how the board camera shows them, for the shape of the
/// screen. A portrait screen shows the board in a portrait column: one row up to six holders, two
/// rows from seven, and a camera that shows exactly the board's width. A screen wider than it is
/// tall lays the board out for its own shape: the holders in one row or two, whichever shows the
/// larger pets, as large as the room between the bars allows, and the bars as wide as the board.
/// It remembers the screen it laid out for, so that a resized window is laid out again.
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
    /// The board is laid out for a portrait screen: a portrait window wider than this shape (width
    /// over height) is treated as this shape, so it shows the same board with room on its sides
    /// instead of squeezing the rows together and cutting them off. The bars keep to it too.
    /// </summary>
    public const float WidestBoardAspect = 9f / 16f;

    // On a wide screen (world units).
    /// <summary>Room under a tube's foot: its tap area reaches a little below the picture.</summary>
    public const float FootRoom = 0.25f;
    /// <summary>Between a lifted pet of the bottom row and the feet of the top row's tubes.</summary>
    public const float RowGap = 0.35f;
    /// <summary>A row is this many holder spacings wider than its holders', half of it either side, so the outer tubes keep off the window's edges.</summary>
    public const float SideRoom = 0.6f;

    private (int W, int H) fittedScreen;
    private Vector3? sceneCameraPlace;

    /// <summary>The plan the board was last laid out by; null before its first.</summary>
    public BoardPlan? Plan { get; private set; }

    /// <summary>A screen wider than it is tall has the board laid out for its own shape.</summary>
    public static bool IsWide(int screenWidth, int screenHeight) => screenWidth > screenHeight;

    /// <summary>
    /// The layout of <paramref name="count"/> holders spaced <paramref name="spacing"/> apart,
    /// centred on <paramref name="centre"/>, on a screen of this size (pixels): a pure function of
    /// the screen's shape, the count and the room the screen's bars keep.
    /// </summary>
    public static BoardPlan For(int screenWidth, int screenHeight, Vector3 centre, float spacing, int count, BoardRoom room)
    {
        if (screenWidth <= 0 || screenHeight <= 0) screenWidth = screenHeight = 1;
        if (!IsWide(screenWidth, screenHeight))
        {
            var aspect = PortraitAspect(screenWidth, screenHeight);
            var positions = PositionsForHolders(centre, spacing, count, aspect, out var width);
            return new BoardPlan(positions, width, width * 0.5f / aspect, null, count <= MaxOneRow ? 1 : 2, WidestBoardAspect);
        }
        return Wide(screenWidth, screenHeight, centre, spacing, count, room);
    }

    /// <summary>
    /// Where the holders go on a portrait screen, centred on <paramref name="centre"/>, 2.4 units
    /// below it: one row up to six holders; from seven, the first half (rounded up) in a top row and
    /// the rest below, the rows a third of the fitted camera's height apart and the camera at least
    /// six holder widths wide.
    /// </summary>
    public static List<Vector2> PositionsForHolders(Vector3 centre, float spacing, int count, float aspect, out float expectWidth)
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
            var h = w / aspect;
            var topFirst = new Vector2(centre.X - (top - 1) * 0.5f * m, centre.Y + h / 6f - RowDrop);
            var bottomFirst = new Vector2(centre.X - (bottom - 1) * 0.5f * m, centre.Y - h / 6f - RowDrop);
            for (var i = 0; i < top; i++) result.Add(topFirst + new Vector2(m * i, 0f));
            for (var i = 0; i < bottom; i++) result.Add(bottomFirst + new Vector2(m * i, 0f));
        }
        expectWidth = w;
        return result;
    }

    private static float PortraitAspect(int screenWidth, int screenHeight) => Math.Min((float)screenWidth / screenHeight, WidestBoardAspect);

    /// <summary>
    /// A wide screen's layout: the rows that give the larger pets (one when both give the same),
    /// the camera's scale as large as the band between the bars and the screen's width allow, the
    /// board in the middle of that band, and the bars as wide as the board (never narrower than the
    /// portrait column, which their buttons are laid out for, nor wider than the screen).
    /// </summary>
    private static BoardPlan Wide(int screenWidth, int screenHeight, Vector3 centre, float spacing, int count, BoardRoom room)
    {
        float w = screenWidth, h = screenHeight;
        var band = h * MathF.Max(0.05f, 1f - room.Top - room.Bottom);
        var rowHeight = FootRoom + room.Reach;
        int Across(int rows) => Math.Max(1, (count + rows - 1) / rows);
        float RowWidth(int rows) => (Across(rows) + SideRoom) * spacing;
        float PixelsPerUnit(int rows) => MathF.Min(band / (rows * rowHeight + (rows - 1) * RowGap), w / RowWidth(rows));

        var rows = count >= 2 && PixelsPerUnit(2) > PixelsPerUnit(1) ? 2 : 1;
        var unit = PixelsPerUnit(rows);
        var top = rows == 1 ? count : (count + 1) / 2;
        var pitch = rowHeight + RowGap;
        var baseline = centre.Y - RowDrop;
        var topFoot = rows == 1 ? baseline : baseline + pitch / 2f;
        var bottomFoot = rows == 1 ? baseline : baseline - pitch / 2f;

        var positions = new List<Vector2>(count);
        void Row(int n, float y)
        {
            for (var i = 0; i < n; i++) positions.Add(new Vector2(centre.X + (i - (n - 1) * 0.5f) * spacing, y));
        }
        Row(top, topFoot);
        Row(count - top, bottomFoot);

        // The band's middle stands (Top - Bottom) / 2 of the screen's height below the screen's
        // middle, so the camera looks that far from the board's middle the other way.
        var middle = (bottomFoot - FootRoom + topFoot + room.Reach) / 2f;
        var look = new Vector2(centre.X, middle + (room.Top - room.Bottom) * h / (2f * unit));
        var bars = Math.Clamp(RowWidth(rows) * unit, h * WidestBoardAspect, w);
        return new BoardPlan(positions, w / unit, h / (2f * unit), look, rows, bars / h);
    }

    /// <summary>
    /// Shows the board as its plan says: the camera's scale and, on a wide screen, its place (on a
    /// portrait one the place its scene gave it), and the width of the screen's bars.
    /// </summary>
    public void Fit(Camera? camera, BoardPlan plan, int screenWidth, int screenHeight, CanvasScaler? bars = null)
    {
        Plan = plan;
        fittedScreen = (screenWidth, screenHeight);
        if (camera != null)
        {
            var place = sceneCameraPlace ??= camera.transform.position;
            camera.orthographicSize = plan.CameraSize;
            camera.transform.position = plan.CameraCentre is { } at ? new Vector3(at.X, at.Y, place.Z) : place;
        }
        if (bars != null) bars.maxAspect = plan.BarsAspect;
    }

    /// <summary>The board was laid out for a screen of this size, and needs no new plan for it.</summary>
    public bool IsLaidOutFor(int screenWidth, int screenHeight) => Plan == null || fittedScreen == (screenWidth, screenHeight);
}
