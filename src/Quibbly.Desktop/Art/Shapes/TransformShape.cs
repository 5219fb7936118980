/*
 * Bounds go forward and points go backward: the constructor carries the inner box through the
 * transform, while Distance takes a point back into the inner shape's own space and measures it
 * there.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

/// <summary>A shape scaled and rotated about a pivot, then moved.</summary>
internal sealed class TransformShape : Shape
{
    private readonly Shape inner;
    private readonly Vector2 pivot, offset;
    private readonly float cos, sin, scale;
    private readonly Box bounds;

    public TransformShape(Shape inner, Vector2 pivot, float degrees, float scale, Vector2 offset)
    {
        if (scale <= 0) throw new ArgumentOutOfRangeException(nameof(scale), "scale must be positive");
        this.inner = inner;
        this.pivot = pivot;
        this.offset = offset;
        this.scale = scale;
        float a = degrees * MathF.PI / 180f;
        cos = MathF.Cos(a);
        sin = MathF.Sin(a);
        var b = inner.Bounds;
        var box = Box.Empty;
        // After a turn any corner can be the outermost, so all four are carried over and boxed
        // again.
        foreach (var c in new[] { new Vector2(b.MinX, b.MinY), new Vector2(b.MaxX, b.MinY), new Vector2(b.MinX, b.MaxY), new Vector2(b.MaxX, b.MaxY) })
        {
            var t = Forward(c);
            box = box.Union(new Box(t.X, t.Y, t.X, t.Y));
        }
        bounds = box;
    }

    private Vector2 Forward(Vector2 p)
    {
        var d = (p - pivot) * scale;
        return pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos) + offset;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var d = p - offset - pivot;
        // Undoes Forward in reverse order: the move is already off, then comes the opposite turn,
        // then the division by scale.
        var local = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos) / scale + pivot;
        // Lengths were divided by scale, so the answer is multiplied back: an inner distance of 3
        // at scale 2 is reported as 6.
        return inner.Distance(local) * scale;
    }

    public override Box Bounds => bounds;
    public override float SkipFactor => inner.SkipFactor;
}
