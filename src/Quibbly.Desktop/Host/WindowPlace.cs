using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Where the window stood and how large it was when windowed (its top left corner on the desktop;
/// none to centre it), and whether it filled the screen. Kept in the preference store under keys of
/// the window's own, so that the game opens the next time as the player left it.
/// </summary>
public readonly record struct WindowPlace(int Width, int Height, int? X, int? Y, bool FullScreen)
{
    public const string WidthKey = "window.width", HeightKey = "window.height", XKey = "window.x", YKey = "window.y", FullScreenKey = DisplayMode.FullScreenKey;
    /// <summary>So much of the window's top must stay on a monitor for it to be reached and moved.</summary>
    public const int GripWidth = 120, GripHeight = 40;

    /// <summary>The place the store remembers; null when it remembers no size.</summary>
    public static WindowPlace? Read(PreferenceStore prefs)
    {
        if (!prefs.HasKey(WidthKey) || !prefs.HasKey(HeightKey)) return null;
        int? x = prefs.HasKey(XKey) && prefs.HasKey(YKey) ? prefs.GetInt(XKey) : null;
        int? y = x != null ? prefs.GetInt(YKey) : null;
        return new WindowPlace(prefs.GetInt(WidthKey), prefs.GetInt(HeightKey), x, y, prefs.GetInt(FullScreenKey) != 0);
    }

    public void Write(PreferenceStore prefs)
    {
        prefs.SetInt(WidthKey, Width);
        prefs.SetInt(HeightKey, Height);
        if (X is { } x && Y is { } y)
        {
            prefs.SetInt(XKey, x);
            prefs.SetInt(YKey, y);
        }
        else
        {
            prefs.DeleteKey(XKey);
            prefs.DeleteKey(YKey);
        }
        prefs.SetInt(FullScreenKey, FullScreen ? 1 : 0);
    }

    /// <summary>
    /// The place made good for the monitors there are now (their desktop rectangles, left, top,
    /// width, height): a size from the smallest usable window to the largest monitor, and a
    /// position only where the window's top can still be grabbed on one of them, else centred.
    /// A store edited by hand or a monitor unplugged since never leaves the window out of reach.
    /// </summary>
    public WindowPlace Fit(IReadOnlyList<(int X, int Y, int Width, int Height)> monitors, int minWidth, int minHeight)
    {
        int maxW = Math.Max(minWidth, monitors.Count > 0 ? monitors.Max(m => m.Width) : ScreenSize.MaxSide);
        int maxH = Math.Max(minHeight, monitors.Count > 0 ? monitors.Max(m => m.Height) : ScreenSize.MaxSide);
        var w = Math.Clamp(Width, minWidth, Math.Min(maxW, ScreenSize.MaxSide));
        var h = Math.Clamp(Height, minHeight, Math.Min(maxH, ScreenSize.MaxSide));
        int? x = X, y = Y;
        if (x is { } px && y is { } py)
        {
            var grip = Math.Min(GripWidth, w);
            var reachable = monitors.Any(m =>
                Overlap(px, px + w, m.X, m.X + m.Width) >= grip && py >= m.Y && py + GripHeight <= m.Y + m.Height);
            if (!reachable) (x, y) = (null, null);
        }
        return new WindowPlace(w, h, x, y, FullScreen);
    }

    private static int Overlap(int a0, int a1, int b0, int b1) => Math.Max(0, Math.Min(a1, b1) - Math.Max(a0, b0));
}
