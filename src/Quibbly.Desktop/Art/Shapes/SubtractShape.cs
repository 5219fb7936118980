/*
 * Negating b's distance swaps its inside and outside, so the larger value is negative only inside
 * a and outside b; cutting never outgrows a's box.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

/// <summary>Shape a with shape b cut out of it.</summary>
internal sealed class SubtractShape(Shape a, Shape b) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => MathF.Max(a.Distance(p), -b.Distance(p));
    public override Box Bounds { get; } = a.Bounds;
    public override float SkipFactor => MathF.Min(a.SkipFactor, b.SkipFactor);
}
