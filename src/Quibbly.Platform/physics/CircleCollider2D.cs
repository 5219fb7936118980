/*
 * Hit-tests a circle around the offset, comparing squared lengths; the edge counts.
 */
namespace Quibbly.Platform;

/// <summary>A round tap area.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;
    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= radius * radius;
}
