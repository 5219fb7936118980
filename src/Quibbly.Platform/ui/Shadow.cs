namespace Quibbly.Platform;

/// <summary>A soft drop shadow under the graphic on the same object.</summary>
public sealed class Shadow : Component
{
    public Color effectColor = new(0f, 0f, 0f, 0.3f);
    public Vector2 effectDistance = new(0f, -6f);
}
