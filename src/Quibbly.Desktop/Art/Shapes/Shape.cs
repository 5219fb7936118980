using System.Numerics;

namespace Quibbly.Desktop.Art;

/// <summary>
/// An outline given by its signed distance (design units, negative inside). Painting turns the
/// distance into coverage, which gives anti-aliased edges and soft shadows from one description.
/// </summary>
public abstract class Shape
{
    /// <summary>Signed distance from the outline at point p (design units, y down).</summary>
    public abstract float Distance(Vector2 p);

    /// <summary>Where the shape can have paint (its inside), in design units.</summary>
    public abstract Box Bounds { get; }

    /// <summary>
    /// A factor f such that f times the reported distance never exceeds the true distance (1 for
    /// exact distances and their min/max, less for estimates, 0 when nothing is promised). The
    /// painter uses it to skip runs of pixels that are plainly inside or outside.
    /// </summary>
    public virtual float SkipFactor => 1f;

    public Shape Union(Shape other) => new UnionShape(this, other);
    public Shape Intersect(Shape other) => new IntersectShape(this, other);
    public Shape Subtract(Shape other) => new SubtractShape(this, other);
    /// <summary>Grown outward by r (shrunk for negative r); corners become round.</summary>
    public Shape Inflate(float r) => new InflateShape(this, r);
    /// <summary>A band of the given width centred on the outline.</summary>
    public Shape Outline(float width) => new OutlineShape(this, width);
    public Shape Rotate(float degrees, Vector2 pivot) => new TransformShape(this, pivot, degrees, 1f, Vector2.Zero);
    public Shape Move(Vector2 by) => new TransformShape(this, Vector2.Zero, 0f, 1f, by);
    public Shape Move(float dx, float dy) => Move(new Vector2(dx, dy));
    public Shape Scale(float factor, Vector2 pivot) => new TransformShape(this, pivot, 0f, factor, Vector2.Zero);

    public static Shape UnionOf(params Shape[] shapes)
    {
        if (shapes.Length == 0) throw new ArgumentException("a union needs at least one shape", nameof(shapes));
        return shapes.Length == 1 ? shapes[0] : new UnionShape(shapes);
    }
}
