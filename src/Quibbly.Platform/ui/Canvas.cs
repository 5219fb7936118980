namespace Quibbly.Platform;

/// <summary>The root of a screen-space UI tree, drawn over the world; higher sorting orders draw on top.</summary>
public sealed class Canvas : Component
{
    public int sortingOrder;

    /// <summary>Canvas units to screen pixels, from the canvas scaler on the same object (1 without one).</summary>
    public float ScaleFactor
    {
        get
        {
            var s = Engine.Current.Screen;
            return GetComponent<CanvasScaler>()?.ScaleFactorFor(s.Width, s.Height) ?? 1f;
        }
    }
}
