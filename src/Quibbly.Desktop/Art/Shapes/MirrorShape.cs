using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

public sealed class MirrorShape(Shape inner, float axisX) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => inner.Distance(new Vector2(2f * axisX - p.X, p.Y));

    public override Box Bounds
    {
        get
        {
            var b = inner.Bounds;
            return new Box(2f * axisX - b.MaxX, b.MinY, 2f * axisX - b.MinX, b.MaxY);
        }
    }

    public override float SkipFactor => inner.SkipFactor;
}
