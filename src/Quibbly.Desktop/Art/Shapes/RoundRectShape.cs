/*
 * Measures a rounded rectangle by folding the point into one quadrant around the centre, so a
 * single corner stands for all four.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

/// <summary>A rectangle (left, top, width, height) with corners rounded by radius.</summary>
public sealed class RoundRectShape : Shape
{
    private readonly Vector2 centre, half;
    private readonly float radius;

    public RoundRectShape(float x, float y, float width, float height, float radius)
    {
        half = new Vector2(width / 2f, height / 2f);
        centre = new Vector2(x, y) + half;
        // A radius above half the shorter side is cut down to it, giving a pill or circle.
        this.radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        // The first term measures outside the inner corner, the second inside: half size 10 by 5
        // with radius 2 gives -3 - 2 = -5 at the centre.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public override Box Bounds => Box.Around(centre, half.X, half.Y);
}
