/*
 * Flips a shape left to right about x = axisX by reflecting the query point instead of the shape,
 * which leaves distances unchanged.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

public sealed class MirrorShape(Shape inner, float axisX) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => inner.Distance(new Vector2(2f * axisX - p.X, p.Y));

    /// <summary>
    /// The sides swap under reflection: with the axis at 10, a box from 2 to 5 becomes 15 to 18.
    /// </summary>
    public override Box Bounds { get; } = new(2f * axisX - inner.Bounds.MaxX, inner.Bounds.MinY, 2f * axisX - inner.Bounds.MinX, inner.Bounds.MaxY);

    public override float SkipFactor => inner.SkipFactor;
}
