using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

/// <summary>
/// An ellipse. Close to the outline its distance is the cheap first-order estimate; further away
/// it is the true distance, found by a few Newton steps on the nearest point of the outline,
/// since estimates go wrong there and it shows when an ellipse is grown or ringed.
/// </summary>
public sealed class EllipseShape : Shape
{
    private const int NewtonSteps = 4;
    /// <summary>Within this relative band around the outline the cheap first-order estimate is as good as exact.</summary>
    private const float EstimateBand = 0.12f;
    private readonly Vector2 centre, radii;
    private readonly bool swap;

    public EllipseShape(Vector2 centre, float rx, float ry)
    {
        this.centre = centre;
        // the iteration wants the longer axis along x
        swap = ry > rx;
        radii = swap ? new Vector2(ry, rx) : new Vector2(rx, ry);
        Bounds = Box.Around(centre, rx, ry);
    }

    public EllipseShape(float x, float y, float rx, float ry) : this(new Vector2(x, y), rx, ry) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var d = Vector2.Abs(p - centre);
        if (swap) d = new Vector2(d.Y, d.X);
        var ab = radii;
        if (ab.X == ab.Y) return d.Length() - ab.X;
        var n = d / ab;
        float k0 = n.Length();
        if (MathF.Abs(k0 - 1f) < EstimateBand)
        {
            float k1 = (n / ab).Length();
            return k0 * (k0 - 1f) / k1;
        }
        var q = ab * (d - ab);
        float w = q.X < q.Y ? MathF.PI / 2 : 0f;
        for (int i = 0; i < NewtonSteps; i++)
        {
            var (sin, cos) = MathF.SinCos(w);
            var u = ab * new Vector2(cos, sin);
            var v = ab * new Vector2(-sin, cos);
            var pu = d - u;
            w += Vector2.Dot(pu, v) / (Vector2.Dot(pu, u) + Vector2.Dot(v, v));
        }
        var (s2, c2) = MathF.SinCos(w);
        float dist = Vector2.Distance(d, ab * new Vector2(c2, s2));
        return k0 > 1f ? dist : -dist;
    }

    public override Box Bounds { get; }
    /// <summary>Near the outline the estimate may run a little over the true distance.</summary>
    public override float SkipFactor => 0.8f;
}
