namespace Quibbly.Platform;

/// <summary>A tap area of a world object, tested by <see cref="Physics2D.OverlapPoint"/>.</summary>
public abstract class Collider2D : Component
{
    public Vector2 offset;

    /// <summary>Whether the world point lies inside this area.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        var local = transform.InverseTransformPoint(new Vector3(world, 0));
        return ContainsLocal(new Vector2(local.X, local.Y) - offset);
    }

    protected abstract bool ContainsLocal(Vector2 p);
}
