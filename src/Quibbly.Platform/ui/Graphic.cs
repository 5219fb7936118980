namespace Quibbly.Platform;

/// <summary>Something the UI draws in an element's rectangle; it can catch taps.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    /// <summary>Whether a tap on it is caught (by it or a tap handler above it).</summary>
    public bool raycastTarget = true;
    /// <summary>A tint the UI itself applies (pressed and disabled buttons); never seen by the game.</summary>
    internal Color tint = Color.white;

    public RectTransform? rectTransform => GetComponent<RectTransform>();
    /// <summary>The colour as drawn, with the UI's tint.</summary>
    public Color DrawColor => color * tint;
}
