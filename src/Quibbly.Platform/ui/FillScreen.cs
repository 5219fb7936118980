namespace Quibbly.Platform;

/// <summary>
/// Lays the element out in the whole screen instead of its parent: a backdrop that dims
/// everything, a picture that covers the screen. On a canvas that keeps its layout to a portrait
/// column of a wide screen, these reach the screen's sides; its parent's moves and scales (a pop-in)
/// do not carry it along, its fades do.
/// </summary>
public sealed class FillScreen : Component
{
}
