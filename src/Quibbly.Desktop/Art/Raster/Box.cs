/*
 * Bounds a shape so that painting can visit just the pixels it may touch; a minimum above its
 * maximum means nothing to paint.
 */
using System.Numerics;

namespace Quibbly.Desktop.Art;

/// <summary>An axis-aligned rectangle in design units: the area a shape can paint.</summary>
public readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>
    /// Inverted extremes make this neutral in Union: the other box's edges win each Min and Max.
    /// </summary>
    public static readonly Box Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public static Box Around(Vector2 centre, float rx, float ry) => new(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry);

    public bool IsEmpty => MinX > MaxX || MinY > MaxY;
    /// <summary>
    /// Without the check, a gap of 5 to 2 grown by 2 would become 3 to 4 and look paintable.
    /// </summary>
    public Box Inflate(float d) => IsEmpty ? this : new(MinX - d, MinY - d, MaxX + d, MaxY + d);
    public Box Union(Box o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));
    public Box Intersect(Box o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));
    public Box Offset(Vector2 d) => IsEmpty ? this : new(MinX + d.X, MinY + d.Y, MaxX + d.X, MaxY + d.Y);
}
