namespace Quibbly.Platform;

/// <summary>
/// Scales a canvas laid out for a reference resolution to the screen: by width (match 0), by
/// height (match 1) or in between, blended in log space; or so that it always fits whole (expand).
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 referenceResolution = new(1080f, 1920f);
    /// <summary>0 = follow the width, 1 = follow the height.</summary>
    public float matchWidthOrHeight;
    public ScreenMatchMode screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    /// <summary>
    /// The widest shape (width over height) the layout spreads to; on a wider screen it keeps to a
    /// centred column of this shape, and only what fills the screen (<see cref="FillScreen"/>) goes
    /// beyond it. 0 spreads to any width.
    /// </summary>
    public float maxAspect;

    /// <summary>The width in pixels the layout spreads over on a screen of this size.</summary>
    public float ColumnWidthFor(int screenWidth, int screenHeight) =>
        maxAspect > 0f ? MathF.Min(screenWidth, screenHeight * maxAspect) : screenWidth;

    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        if (screenMatchMode == ScreenMatchMode.Expand)
            return MathF.Min(screenWidth / referenceResolution.X, screenHeight / referenceResolution.Y);
        var logW = MathF.Log2(screenWidth / referenceResolution.X);
        var logH = MathF.Log2(screenHeight / referenceResolution.Y);
        var m = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logW + (logH - logW) * m);
    }
}
