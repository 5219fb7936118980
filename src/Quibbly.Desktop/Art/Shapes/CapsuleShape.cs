using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

/// <summary>A line from a to b with round ends, of the given radius: strokes of lettering, whiskers, stripes.</summary>
public sealed class CapsuleShape(Vector2 a, Vector2 b, float radius) : Shape
{
    public CapsuleShape(float ax, float ay, float bx, float by, float radius) : this(new Vector2(ax, ay), new Vector2(bx, by), radius) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        var pa = p - a;
        var ba = b - a;
        float len2 = Vector2.Dot(ba, ba);
        float h = len2 <= 1e-12f ? 0f : Math.Clamp(Vector2.Dot(pa, ba) / len2, 0f, 1f);
        return (pa - ba * h).Length() - radius;
    }

    public override Box Bounds { get; } = new Box(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)).Inflate(radius);
}
