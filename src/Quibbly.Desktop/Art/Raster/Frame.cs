using System.Numerics;

namespace Quibbly.Desktop.Art;

/// <summary>
/// A drawing's own coordinate box placed on a canvas: local point p lands at
/// <see cref="Origin"/> + p * <see cref="Size"/>. The same pet drawing then serves the full-size
/// ball, the emblem on a lid, the mascot and the shop tiles.
/// </summary>
internal readonly record struct Frame(Vector2 Origin, float Size)
{
    public static readonly Frame Identity = new(Vector2.Zero, 1f);

    public Frame(float x, float y, float size) : this(new Vector2(x, y), size) { }

    public Vector2 P(float x, float y) => Origin + new Vector2(x, y) * Size;
    public float L(float length) => length * Size;

    public CircleShape Circle(float x, float y, float r) => new(P(x, y), r * Size);
    public EllipseShape Ellipse(float x, float y, float rx, float ry) => new(P(x, y), rx * Size, ry * Size);
    public Shape Ellipse(float x, float y, float rx, float ry, float degrees) => Ellipse(x, y, rx, ry).Rotate(degrees, P(x, y));
    public RoundRectShape Rect(float x, float y, float w, float h, float r) => new(Origin.X + x * Size, Origin.Y + y * Size, w * Size, h * Size, r * Size);
    public CapsuleShape Line(float ax, float ay, float bx, float by, float thickness) => new(P(ax, ay), P(bx, by), thickness * Size / 2f);
    public ArcShape Arc(float cx, float cy, float r, float startDegrees, float sweepDegrees, float thickness) => new(P(cx, cy), r * Size, startDegrees, sweepDegrees, thickness * Size);
    public PathShape Curve(float ax, float ay, float cx, float cy, float bx, float by, float thickness) => PathShape.Quadratic(P(ax, ay), P(cx, cy), P(bx, by), thickness * Size);

    /// <summary>A polygon from local x, y pairs.</summary>
    public PolygonShape Poly(params float[] xy)
    {
        var pts = new float[xy.Length];
        for (int i = 0; i < xy.Length; i += 2)
        {
            var p = P(xy[i], xy[i + 1]);
            pts[i] = p.X;
            pts[i + 1] = p.Y;
        }
        return PolygonShape.Of(pts);
    }

    /// <summary>A polygon with its corners rounded by r (it grows by r, so corners are given inset).</summary>
    public Shape RoundPoly(float r, params float[] xy) => Poly(xy).Inflate(r * Size);

    public Shape Star(float x, float y, int points, float outer, float inner, float degrees = 0f)
        => PolygonShape.Star(P(x, y), points, outer * Size, inner * Size, degrees);

    /// <summary>A frame placed inside this one at local (x, y), with local size s.</summary>
    public Frame Inner(float x, float y, float s) => new(P(x, y), Size * s);
}
