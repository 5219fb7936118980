namespace Quibbly.Platform;

/// <summary>Draws a sprite in the world at its object's transform, centred on the object.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.white;
    /// <summary>Higher orders draw in front.</summary>
    public int sortingOrder;
    public bool flipX;
    /// <summary>Where the picture sits on the object (0..1 from the left and the bottom); the sprite's own pivot when not set.</summary>
    public Vector2? pivot;

    public Vector2 Pivot => pivot ?? sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
    /// <summary>When set, the size in world units (a stretched sprite, nine-sliced when it has a border); else the sprite's own.</summary>
    public Vector2? drawSize;

    /// <summary>Drawn: enabled, on an active object, with a sprite and some alpha.</summary>
    public bool IsVisible => isActiveAndEnabled && sprite != null && color.a > 0f;

    public Vector2 WorldSize => drawSize ?? sprite?.WorldSize ?? Vector2.Zero;
}
