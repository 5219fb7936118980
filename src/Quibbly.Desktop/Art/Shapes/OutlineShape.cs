using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

/// <summary>A band of the given width centred on another shape's outline: strokes and rings.</summary>
internal sealed class OutlineShape(Shape inner, float width) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => MathF.Abs(inner.Distance(p)) - width / 2f;
    public override Box Bounds { get; } = inner.Bounds.Inflate(width / 2f);
    public override float SkipFactor => inner.SkipFactor;
}
