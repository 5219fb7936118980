using System.Numerics;
using System.Runtime.CompilerServices;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>Any colour function of the point: patterns such as stripes and sky glows.</summary>
public sealed class FuncBrush(Func<Vector2, Color> colorAt) : Brush
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Vector4 At(Vector2 p) => colorAt(p).Premultiplied();
}
