namespace Quibbly.Platform;

/// <summary>
/// Where the focus goes among rectangles on the screen (pixels, y down): an arrow's way to the
/// nearest one that lies in its direction, and the reading order Tab follows.
/// </summary>
public static class FocusGeometry
{
    /// <summary>
    /// How much a step to the side counts against a step along the arrow: a tile straight below
    /// wins over one down and to the side at the same distance, and over one a little nearer but
    /// well to the side.
    /// </summary>
    public const float SideWeight = 2f;
    /// <summary>A rectangle must lie at least this far (pixels) beyond the middle of the one with focus to be in the arrow's direction.</summary>
    public const float MinStep = 1f;

    /// <summary>
    /// The rectangle an arrow goes to from <paramref name="from"/>: its index, or -1 when none lies
    /// that way. One lies that way when its middle is beyond the middle of the one with focus and it
    /// overlaps it across the arrow, or lies more that way than to the side; of those, the nearest,
    /// a step to the side counting <see cref="SideWeight"/> steps along.
    /// </summary>
    /// <param name="direction">A unit step on the screen: (1, 0) right, (0, 1) down.</param>
    public static int Toward(IReadOnlyList<UIRect> rects, int from, Vector2 direction)
    {
        var here = rects[from];
        var side = new Vector2(-direction.Y, direction.X);
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < rects.Count; i++)
        {
            if (i == from) continue;
            var r = rects[i];
            var along = Vector2.Dot(r.center - here.center, direction);
            if (along < MinStep) continue;
            var gap = MathF.Max(0f, Near(r, direction) - Far(here, direction));
            // The way to the side is what lies between the two across the arrow: nothing when they overlap there.
            var across = MathF.Max(0f, MathF.Max(Near(r, side) - Far(here, side), Near(here, side) - Far(r, side)));
            var offset = MathF.Abs(Vector2.Dot(r.center - here.center, side));
            // Beside the way, it must lie more that way than to the side: Down never goes to the next column.
            if (across > 0f && offset > along) continue;
            // The middles' offset only breaks ties among equals.
            var score = gap + SideWeight * across + 0.01f * (offset + along);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The edge of a rectangle nearest to where a direction comes from, measured along it.</summary>
    private static float Near(UIRect r, Vector2 d) => MathF.Min(Vector2.Dot(r.min, d), Vector2.Dot(r.max, d));
    private static float Far(UIRect r, Vector2 d) => MathF.Max(Vector2.Dot(r.min, d), Vector2.Dot(r.max, d));

    /// <summary>
    /// The rectangles in reading order: row by row from the top, each row from the left. A
    /// rectangle joins the row of the first one above it when their middles are less than half the
    /// smaller height apart, so a row of buttons of different heights still reads as one.
    /// </summary>
    public static List<int> ReadingOrder(IReadOnlyList<UIRect> rects)
    {
        var byTop = Enumerable.Range(0, rects.Count).OrderBy(i => rects[i].center.Y).ThenBy(i => rects[i].center.X).ToList();
        var order = new List<int>(rects.Count);
        var row = new List<int>();
        var rowFirst = -1;
        foreach (var i in byTop)
        {
            if (rowFirst >= 0 && rects[i].center.Y >= rects[rowFirst].center.Y + MathF.Min(rects[rowFirst].height, rects[i].height) * 0.5f)
            {
                order.AddRange(row.OrderBy(j => rects[j].center.X));
                row.Clear();
                rowFirst = -1;
            }
            if (rowFirst < 0) rowFirst = i;
            row.Add(i);
        }
        order.AddRange(row.OrderBy(j => rects[j].center.X));
        return order;
    }
}
