/*
 * Measures the stroke from its centre line, with the sweep reduced to a middle angle and a half
 * sweep. Within the sweep the nearest spot lies on the circle; beyond it, it is one of the two end
 * points, which is what rounds the ends.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

/// <summary>
/// A round-ended stroke along part of a circle: from startDegrees sweeping sweepDegrees
/// (clockwise on screen, 0 pointing right, 90 pointing down).
/// </summary>
internal sealed class ArcShape : Shape
{
    private readonly Vector2 centre;
    private readonly float radius, thickness, mid, halfSweep;
    private readonly Vector2 endA, endB;
    private readonly Box bounds;

    public ArcShape(Vector2 centre, float radius, float startDegrees, float sweepDegrees, float thickness)
    {
        this.centre = centre;
        this.radius = radius;
        this.thickness = thickness / 2f;
        float s = startDegrees * MathF.PI / 180f, w = sweepDegrees * MathF.PI / 180f;
        // A negative sweep becomes the same arc walked the other way: start 90, sweep -60 turns
        // into start 30, sweep 60.
        if (w < 0) { s += w; w = -w; }
        halfSweep = MathF.Min(w / 2f, MathF.PI);
        mid = s + w / 2f;
        endA = centre + new Vector2(MathF.Cos(s), MathF.Sin(s)) * radius;
        endB = centre + new Vector2(MathF.Cos(s + w), MathF.Sin(s + w)) * radius;
        bounds = Box.Around(centre, radius, radius).Inflate(this.thickness);
    }

    public ArcShape(float cx, float cy, float radius, float startDegrees, float sweepDegrees, float thickness)
        : this(new Vector2(cx, cy), radius, startDegrees, sweepDegrees, thickness) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var q = p - centre;
        float ang = MathF.Atan2(q.Y, q.X) - mid;
        // Wraps the angle into half a turn either way, so arcs across the 180 degree seam work:
        // middle 180 and point -170 give -350, which wraps to 10.
        ang = MathF.IEEERemainder(ang, 2f * MathF.PI);
        float d = MathF.Abs(ang) <= halfSweep
            ? MathF.Abs(q.Length() - radius)
            : MathF.Min(Vector2.Distance(p, endA), Vector2.Distance(p, endB));
        return d - thickness;
    }

    public override Box Bounds => bounds;
}
