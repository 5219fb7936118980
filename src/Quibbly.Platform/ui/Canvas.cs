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

/// <summary>
/// Scales a canvas laid out for a reference resolution to the screen: by width (match 0), by
/// height (match 1) or in between, blended in log space.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 referenceResolution = new(1080f, 1920f);
    /// <summary>0 = follow the width, 1 = follow the height.</summary>
    public float matchWidthOrHeight;

    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        var logW = MathF.Log2(screenWidth / referenceResolution.X);
        var logH = MathF.Log2(screenHeight / referenceResolution.Y);
        var m = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }
}

/// <summary>Fades and gates a UI subtree together.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}

/// <summary>Clips the drawing and the taps of its children to its rectangle.</summary>
public sealed class RectMask2D : Component;
