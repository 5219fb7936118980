using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

/// <summary>A round-capped stroke along a polyline; curves are sampled into short segments.</summary>
internal sealed class PathShape : Shape
{
    private readonly Vector2[] points;
    private readonly Box[] segmentBounds;
    private readonly float radius;
    private readonly Box bounds;

    public PathShape(float thickness, params Vector2[] points)
    {
        if (points.Length < 2) throw new ArgumentException("a path needs two points", nameof(points));
        this.points = points;
        radius = thickness / 2f;
        var b = Box.Empty;
        foreach (var p in points) b = b.Union(new Box(p.X, p.Y, p.X, p.Y));
        bounds = b.Inflate(radius);
        segmentBounds = new Box[points.Length - 1];
        for (int i = 1; i < points.Length; i++)
        {
            var (p, q) = (points[i - 1], points[i]);
            segmentBounds[i - 1] = new Box(MathF.Min(p.X, q.X), MathF.Min(p.Y, q.Y), MathF.Max(p.X, q.X), MathF.Max(p.Y, q.Y));
        }
    }

    /// <summary>A stroke along a quadratic curve from a through control c to b.</summary>
    public static PathShape Quadratic(Vector2 a, Vector2 c, Vector2 b, float thickness, int segments = 16)
        => new(thickness, CurvePoints.Quadratic(a, c, b, segments));

    /// <summary>A stroke along a cubic curve from a with controls c1, c2 to b.</summary>
    public static PathShape Cubic(Vector2 a, Vector2 c1, Vector2 c2, Vector2 b, float thickness, int segments = 20)
        => new(thickness, CurvePoints.Cubic(a, c1, c2, b, segments));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 1; i < points.Length; i++)
        {
            // a segment cannot be nearer than its box
            var sb = segmentBounds[i - 1];
            float bx = MathF.Max(MathF.Max(sb.MinX - p.X, p.X - sb.MaxX), 0f), by = MathF.Max(MathF.Max(sb.MinY - p.Y, p.Y - sb.MaxY), 0f);
            if (bx * bx + by * by >= best) continue;
            var a = points[i - 1];
            var ba = points[i] - a;
            var pa = p - a;
            float len2 = Vector2.Dot(ba, ba);
            float h = len2 <= 1e-12f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / len2, 0f, 1f);
            best = MathF.Min(best, (pa - ba * h).LengthSquared());
        }
        return MathF.Sqrt(best) - radius;
    }

    public override Box Bounds => bounds;
}
