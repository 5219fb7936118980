namespace Quibbly.Platform;

/// <summary>How a canvas scaler fits the reference layout to the screen.</summary>
public enum ScreenMatchMode
{
    /// <summary>Follow the width, the height, or a blend of the two (<see cref="CanvasScaler.matchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,
    /// <summary>Scale so that the whole reference layout fits on the screen, leaving more room one way.</summary>
    Expand,
}
