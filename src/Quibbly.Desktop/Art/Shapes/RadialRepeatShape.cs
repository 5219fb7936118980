using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

/// <summary>
/// A shape repeated n times around a centre, the copy at angle 0 being the given one. Each point
/// is turned back into the first copy's sector, so n rays cost no more than one; the given shape
/// must stay inside its own sector.
/// </summary>
public sealed class RadialRepeatShape : Shape
{
    private readonly Shape inner;
    private readonly Vector2 centre;
    private readonly float step;

    public RadialRepeatShape(Shape inner, Vector2 centre, int count)
    {
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count), "at least one copy");
        this.inner = inner;
        this.centre = centre;
        step = 2f * MathF.PI / count;
        var b = inner.Bounds;
        float reach = MathF.Max(MathF.Max(Vector2.Distance(centre, new Vector2(b.MinX, b.MinY)), Vector2.Distance(centre, new Vector2(b.MaxX, b.MinY))),
            MathF.Max(Vector2.Distance(centre, new Vector2(b.MinX, b.MaxY)), Vector2.Distance(centre, new Vector2(b.MaxX, b.MaxY))));
        Bounds = Box.Around(centre, reach, reach);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var d = p - centre;
        float a = MathF.Atan2(d.Y, d.X);
        float k = MathF.Round(a / step);
        var (sin, cos) = MathF.SinCos(-k * step);
        var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        return inner.Distance(centre + local);
    }

    public override Box Bounds { get; }
}
