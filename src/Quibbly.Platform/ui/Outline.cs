namespace Quibbly.Platform;

/// <summary>An outline drawn around the graphic on the same object.</summary>
public sealed class Outline : Component
{
    public Color effectColor = new(0f, 0f, 0f, 0.5f);
    /// <summary>Thickness in canvas units.</summary>
    public Vector2 effectDistance = new(3f, -3f);
}
