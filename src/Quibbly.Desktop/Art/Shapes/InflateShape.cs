/*
 * Subtracting r from the inner distance moves the outline outward; a negative r shrinks the shape
 * but leaves its bounds at the inner size.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

internal sealed class InflateShape(Shape inner, float r) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => inner.Distance(p) - r;
    public override Box Bounds { get; } = inner.Bounds.Inflate(MathF.Max(r, 0f));
    public override float SkipFactor => inner.SkipFactor;
}
