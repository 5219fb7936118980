/*
 * Projects a point onto the line between two ends and looks the resulting fraction up in a
 * GradientRamp, which clamps it beyond either end.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>A gradient along the line from one point to another; constant across it.</summary>
internal sealed class LinearBrush : Brush
{
    private readonly Vector2 from, dir;
    private readonly GradientRamp ramp;

    public LinearBrush(Vector2 from, Vector2 to, GradientRamp ramp)
    {
        this.from = from;
        var d = to - from;
        // Keeps coinciding ends from dividing by zero; dir becomes zero and every point gets the
        // ramp's first entry.
        float len2 = MathF.Max(d.LengthSquared(), 1e-12f);
        // Dividing by the squared length makes the dot product a fraction: over a height of 200, y
        // = 50 gives 0.25.
        dir = d / len2;
        this.ramp = ramp;
    }

    public LinearBrush(Vector2 from, Vector2 to, Color c0, Color c1) : this(from, to, new GradientRamp(c0, c1)) { }

    /// <summary>Top to bottom between two heights.</summary>
    public static LinearBrush Vertical(float top, float bottom, params (float at, Color color)[] stops)
        => new(new Vector2(0, top), new Vector2(0, bottom), new GradientRamp(stops));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Vector4 At(Vector2 p) => ramp.At(Vector2.Dot(p - from, dir));

    /// <summary>
    /// Valid only without an X part, as the colour then depends on y alone.
    /// </summary>
    internal override Vector4? AlongRow(float y) => dir.X == 0f ? ramp.At((y - from.Y) * dir.Y) : null;
}
