namespace Quibbly.Platform;

/// <summary>One thing the host draws, in screen pixels (origin top left, y down).</summary>
public abstract record DrawItem(UIRect? Clip);

/// <summary>
/// A textured quad: corners top left, top right, bottom right, bottom left; texture coordinates
/// (u0, v0) to (u1, v1) with v = 0 at the top of the picture. Without a sprite it is a plain colour.
/// </summary>
public sealed record QuadItem(Sprite? Sprite, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft, Vector4 UV, Color Color, UIRect? Clip = null) : DrawItem(Clip);

/// <summary>A label in a box; the host fits it (shrinking, never cutting) and aligns it.</summary>
public sealed record TextItem(string Text, UIRect Box, float FontPixels, Color Color, TextAnchor Alignment, bool Bold, bool Wrap, float LineSpacing,
    Color? OutlineColor, float OutlinePixels, Color? ShadowColor, Vector2 ShadowOffset, UIRect? Clip = null) : DrawItem(Clip);

/// <summary>Everything to draw in one frame, back to front.</summary>
public sealed class DrawList
{
    public Color Background { get; set; } = Color.black;
    public List<DrawItem> Items { get; } = new();
}
