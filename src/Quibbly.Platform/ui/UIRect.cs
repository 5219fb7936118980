/*
 * Stores a rectangle by its edges, for layout and for clipping, and lets the edges cross to mean
 * that nothing is left.
 */
namespace Quibbly.Platform;

/// <summary>An axis-aligned rectangle.</summary>
public readonly record struct UIRect(float xMin, float yMin, float xMax, float yMax)
{
    public float width => xMax - xMin;
    public float height => yMax - yMin;
    public Vector2 size => new(width, height);
    public Vector2 min => new(xMin, yMin);
    public Vector2 max => new(xMax, yMax);
    public Vector2 center => new((xMin + xMax) * 0.5f, (yMin + yMax) * 0.5f);
    public bool Contains(Vector2 p) => p.X >= xMin && p.X <= xMax && p.Y >= yMin && p.Y <= yMax;

    /// <summary>
    /// Rectangles that do not overlap give crossed edges: x 0..2 with 5..8 gives xMin 5 and xMax 2,
    /// which IsEmpty reports and Contains rejects.
    /// </summary>
    public UIRect Intersect(UIRect o) => new(MathF.Max(xMin, o.xMin), MathF.Max(yMin, o.yMin), MathF.Min(xMax, o.xMax), MathF.Min(yMax, o.yMax));
    public bool IsEmpty => xMax <= xMin || yMax <= yMin;
    /// <summary>
    /// With no points the starting extremes remain, so the result is inverted and IsEmpty is true.
    /// </summary>
    public static UIRect FromPoints(IEnumerable<Vector2> points)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in points)
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new UIRect(x0, y0, x1, y1);
    }
}
