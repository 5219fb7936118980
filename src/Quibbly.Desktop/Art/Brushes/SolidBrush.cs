/*
 * Premultiplies its colour once, on construction, and returns it for every point and as Uniform,
 * sparing painters the lookup.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

internal sealed class SolidBrush(Color color) : Brush
{
    private readonly Vector4 premultiplied = color.Premultiplied();
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Vector4 At(Vector2 p) => premultiplied;
    internal override Vector4? Uniform => premultiplied;
}
