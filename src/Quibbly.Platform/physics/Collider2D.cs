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

/// <summary>A rectangular tap area, in the object's own units, centred on its offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;
    protected override bool ContainsLocal(Vector2 p) => MathF.Abs(p.X) <= size.X * 0.5f && MathF.Abs(p.Y) <= size.Y * 0.5f;
}

/// <summary>A round tap area.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;
    protected override bool ContainsLocal(Vector2 p) => p.LengthSquared() <= radius * radius;
}

/// <summary>The 2D hit test.</summary>
public static class Physics2D
{
    /// <summary>
    /// The first enabled tap area under a world point. Areas are tried in the order their objects
    /// were created (oldest first, then the object's own order of components); disabled areas and
    /// areas of inactive objects are skipped.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 point)
    {
        foreach (var c in GameObject.FindObjectsOfType<Collider2D>())
            if (c.OverlapPoint(point)) return c;
        return null;
    }
}
