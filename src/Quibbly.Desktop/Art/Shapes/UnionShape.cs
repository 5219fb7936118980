/*
 * Takes the smallest distance among its parts, using boxes stored at construction to avoid
 * measuring parts that cannot win. The skip factor is that of the least exact part.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

internal sealed class UnionShape : Shape
{
    private readonly Shape[] parts;
    private readonly Box[] partBounds;
    private readonly Box bounds;
    private readonly float bound;

    public UnionShape(params Shape[] parts)
    {
        this.parts = parts;
        partBounds = parts.Select(p => p.Bounds).ToArray();
        bounds = Box.Empty;
        bound = 1f;
        foreach (var s in parts)
        {
            bounds = bounds.Union(s.Bounds);
            bound = MathF.Min(bound, s.SkipFactor);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        float d = float.MaxValue;
        for (int k = 0; k < parts.Length; k++)
        {
            // a part cannot be nearer than its box: skip it when the box is already further than the best
            var b = partBounds[k];
            float dx = MathF.Max(MathF.Max(b.MinX - p.X, p.X - b.MaxX), 0f);
            float dy = MathF.Max(MathF.Max(b.MinY - p.Y, p.Y - b.MaxY), 0f);
            // With a best of 5, a box 3 across and 4 down is skipped, as 25 >= 25. The test for d
            // > 0 matters at d = 0, where a box holding the point would be skipped although its
            // part may give a negative distance.
            if (dx * dx + dy * dy >= d * d && d > 0f) continue;
            d = MathF.Min(d, parts[k].Distance(p));
        }
        return d;
    }

    public override Box Bounds => bounds;
    public override float SkipFactor => bound;
}
