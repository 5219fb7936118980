/*
 * Scales a point's offset from the centre by the inverse radii and uses its length as the position
 * in a GradientRamp. Position 1 is the ellipse's edge, and the ramp clamps everything beyond it to
 * the last colour.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>A gradient outward from a centre; elliptical when the two radii differ.</summary>
public sealed class RadialBrush : Brush
{
    private readonly Vector2 centre, inverseRadius;
    private readonly GradientRamp ramp;

    public RadialBrush(Vector2 centre, float rx, float ry, GradientRamp ramp)
    {
        this.centre = centre;
        // With radii 760 and 330, a point 380 to the side lands at 0.5.
        inverseRadius = new Vector2(1f / rx, 1f / ry);
        this.ramp = ramp;
    }

    public RadialBrush(Vector2 centre, float radius, GradientRamp ramp) : this(centre, radius, radius, ramp) { }
    public RadialBrush(Vector2 centre, float radius, Color inner, Color outer) : this(centre, radius, radius, new GradientRamp(inner, outer)) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Vector4 At(Vector2 p) => ramp.At(((p - centre) * inverseRadius).Length());
}
