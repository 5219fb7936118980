using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

/// <summary>
/// An ellipse. Its distance is the usual first-order estimate (value over gradient), exact on
/// the outline where anti-aliasing needs it.
/// </summary>
public sealed class EllipseShape(Vector2 centre, float rx, float ry) : Shape
{
    public EllipseShape(float x, float y, float rx, float ry) : this(new Vector2(x, y), rx, ry) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        float dx = (p.X - centre.X) / rx, dy = (p.Y - centre.Y) / ry;
        float k0 = MathF.Sqrt(dx * dx + dy * dy);
        if (k0 < 1e-6f) return -MathF.Min(rx, ry);
        float gx = dx / rx, gy = dy / ry;
        float k1 = MathF.Sqrt(gx * gx + gy * gy);
        return k0 * (k0 - 1f) / k1;
    }

    public override Box Bounds => Box.Around(centre, rx, ry);
    // the estimate is never more than max/min radius times the true distance, so scaled down by
    // that ratio it is safe for skipping
    public override float SkipFactor => MathF.Min(rx, ry) / MathF.Max(rx, ry);
}
