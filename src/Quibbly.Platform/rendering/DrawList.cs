namespace Quibbly.Platform;

/// <summary>Everything to draw in one frame, back to front.</summary>
public sealed class DrawList
{
    public Color Background { get; set; } = Color.black;
    public List<DrawItem> Items { get; } = new();
}
