namespace Quibbly.Platform;

/// <summary>A pointer event handed to UI handlers; positions in screen pixels.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 pressPosition;
    public Vector2 delta;
}
