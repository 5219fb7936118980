namespace Quibbly.Platform;

/// <summary>A label in a box; the host fits it (shrinking, never cutting) and aligns it.</summary>
public sealed record TextItem(string Text, UIRect Box, float FontPixels, Color Color, TextAnchor Alignment, bool Bold, bool Wrap, float LineSpacing,
    Color? OutlineColor, float OutlinePixels, Color? ShadowColor, Vector2 ShadowOffset, UIRect? Clip = null) : DrawItem(Clip);
