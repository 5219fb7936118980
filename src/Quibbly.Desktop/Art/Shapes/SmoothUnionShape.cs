using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

/// <summary>Two shapes melted together with a fillet of size k: clouds, fluffy ears, snow drifts.</summary>
internal sealed class SmoothUnionShape(Shape a, Shape b, float k) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p)
    {
        float da = a.Distance(p), db = b.Distance(p);
        float h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0f, 1f);
        return db + (da - db) * h - k * h * (1f - h);
    }

    public override Box Bounds { get; } = a.Bounds.Union(b.Bounds).Inflate(k / 4f);
    // the blend of two distances changes no faster than they do (checked numerically to a couple
    // of per cent), so a little below the parts' own factor is safe for skipping
    public override float SkipFactor => 0.95f * MathF.Min(a.SkipFactor, b.SkipFactor);

    /// <summary>Melts several shapes together in turn.</summary>
    public static Shape Of(float k, params Shape[] shapes)
    {
        Shape s = shapes[0];
        for (int i = 1; i < shapes.Length; i++) s = new SmoothUnionShape(s, shapes[i], k);
        return s;
    }
}
