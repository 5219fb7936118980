/*
 * The larger of the two distances is negative only where both shapes contain the point, and the
 * bounds come from intersecting both boxes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

internal sealed class IntersectShape(Shape a, Shape b) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));
    public override Box Bounds { get; } = a.Bounds.Intersect(b.Bounds);
    public override float SkipFactor => MathF.Min(a.SkipFactor, b.SkipFactor);
}
