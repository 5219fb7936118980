namespace Quibbly.Platform;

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
