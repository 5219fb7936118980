namespace Quibbly.Platform;

/// <summary>A label in a box; the host fits it (shrinking, never cutting) and aligns it.</summary>
public sealed record TextItem(string Text, UIRect Box, float FontPixels, Color Color, TextAnchor Alignment, bool Bold, bool Wrap, float LineSpacing,
    Color? OutlineColor, float OutlinePixels, Color? ShadowColor, Vector2 ShadowOffset, UIRect? Clip = null) : DrawItem(Clip)
{
    /// <summary>
    /// How much larger than at rest the label is drawn: the scales of the elements it stands in
    /// (a window's pop, a pressed button), the canvas's own scale aside. A host may draw the
    /// label as it looks at rest and scale the picture, rather than lay it out anew at every size.
    /// </summary>
    public float Zoom { get; init; } = 1f;

    /// <summary>The labels drawn at one size with this one (see <see cref="TextSizeGroup"/>), or null.</summary>
    public TextSizeGroup? SizeGroup { get; init; }

    /// <summary>The widest text the label will show, which its size must leave room for, or null.</summary>
    public string? Widest { get; init; }
}
