namespace Quibbly.Platform;

/// <summary>Clips the drawing and the taps of its children to its rectangle.</summary>
public sealed class RectMask2D : Component;
