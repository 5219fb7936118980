/*
 * Measures a circle as the distance to its centre minus the radius: with radius 5, the centre
 * itself reads -5 and a point 7 away reads 2.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

public sealed class CircleShape(Vector2 centre, float radius) : Shape
{
    public CircleShape(float x, float y, float radius) : this(new Vector2(x, y), radius) { }

    public Vector2 Centre { get; } = centre;
    public float Radius { get; } = radius;
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(Vector2 p) => Vector2.Distance(p, Centre) - Radius;
    public override Box Bounds { get; } = Box.Around(centre, radius, radius);
}
