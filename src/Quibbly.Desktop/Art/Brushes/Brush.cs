using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>What colour to paint at a point (premultiplied alpha, design units).</summary>
public abstract class Brush
{
    internal abstract Vector4 At(Vector2 p);

    /// <summary>The colour, when it is the same everywhere; lets the painter skip the per-pixel lookup.</summary>
    internal virtual Vector4? Uniform => null;

    /// <summary>The colour of a whole row at height y, when the brush does not change along rows.</summary>
    internal virtual Vector4? AlongRow(float y) => null;

    public static implicit operator Brush(Color c) => new SolidBrush(c);
}
