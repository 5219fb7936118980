/*
 * Holds a closed outline as corner points and finds its signed distance in one pass over the
 * edges. That pass keeps the smallest squared distance and, alongside it, flips an inside flag at
 * crossings, which sets the sign at the end. The factory methods only build point arrays and leave
 * the check for three points to the constructor.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

/// <summary>A closed polygon (any winding, may be concave) with an exact distance.</summary>
public sealed class PolygonShape : Shape
{
    private readonly Vector2[] points;
    private readonly Box bounds;

    public PolygonShape(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("a polygon needs three points", nameof(points));
        // The array is kept, not copied, and the box is worked out once, so a caller must not
        // change the points afterwards.
        this.points = points;
        var b = Box.Empty;
        foreach (var p in points) b = b.Union(new Box(p.X, p.Y, p.X, p.Y));
        bounds = b;
    }

    /// <summary>A polygon from x, y pairs.</summary>
    public static PolygonShape Of(params float[] xy)
    {
        if (xy.Length % 2 != 0) throw new ArgumentException("points come in x, y pairs", nameof(xy));
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return new PolygonShape(pts);
    }

    /// <summary>A star of n points between outer and inner radius, first point straight up.</summary>
    public static PolygonShape Star(Vector2 centre, int n, float outer, float inner, float rotationDegrees = 0f)
    {
        var pts = new Vector2[n * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Y points down, so -90 degrees is straight up. Corners sit half a point apart: for n
            // = 5 that is 36 degrees, outer and inner in turn.
            float a = (rotationDegrees - 90f) * MathF.PI / 180f + i * MathF.PI / n;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return new PolygonShape(pts);
    }

    /// <summary>A regular polygon of n corners, first corner straight up.</summary>
    public static PolygonShape Regular(Vector2 centre, int n, float radius, float rotationDegrees = 0f)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = (rotationDegrees - 90f) * MathF.PI / 180f + i * 2f * MathF.PI / n;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return new PolygonShape(pts);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var v = points;
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        // j trails i by one and starts at the last point, so the closing edge is covered too.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            float len2 = Vector2.Dot(e, e);
            // The nearest spot on the edge, as a fraction from v[i] to v[j]; an edge of no length
            // counts as its point v[i], avoiding a division by zero.
            float t = len2 <= 1e-12f ? 0f : Math.Clamp(Vector2.Dot(w, e) / len2, 0f, 1f);
            var b = w - e * t;
            d = MathF.Min(d, Vector2.Dot(b, b));
            // even-odd crossing test on a ray towards +x
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        float dist = MathF.Sqrt(d);
        return inside ? -dist : dist;
    }

    public override Box Bounds => bounds;
}
