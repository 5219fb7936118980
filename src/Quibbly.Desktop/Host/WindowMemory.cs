using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// The window's place between runs: it opens where and as large as the player left it (full
/// screen too), and every change of size, position or full screen is written to the preference
/// store, which keeps it with its next save. Full screen is a borderless window over the whole
/// monitor, with no change of video mode; leaving it brings the window back where it was.
/// </summary>
internal sealed class WindowMemory(PreferenceStore prefs)
{
    private WindowPlace? written;
    private WindowPlace windowed;

    /// <summary>The desktop rectangles of the monitors (left, top, width, height); call once the window is open.</summary>
    public static List<(int X, int Y, int Width, int Height)> Monitors()
    {
        var list = new List<(int, int, int, int)>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            list.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }

    /// <summary>The size to open the window at: the one asked for, else the one remembered, else the default.</summary>
    public static ScreenSize OpeningSize(ScreenSize asked, bool sizeGiven, WindowPlace? remembered) =>
        sizeGiven || remembered is not { } r
            ? asked
            : new ScreenSize(Math.Clamp(r.Width, ScreenSize.MinSide, ScreenSize.MaxSide), Math.Clamp(r.Height, ScreenSize.MinSide, ScreenSize.MaxSide));

    /// <summary>Puts the just opened window where it was remembered, made good for the monitors there are now.</summary>
    public void Restore(WindowPlace remembered)
    {
        var place = remembered.Fit(Monitors(), WindowHost.MinWindowWidth, WindowHost.MinWindowHeight);
        if (place.Width != Raylib.GetScreenWidth() || place.Height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(place.Width, place.Height);
        if (place.X is { } x && place.Y is { } y) Raylib.SetWindowPosition(x, y);
        windowed = Now() with { Width = place.Width, Height = place.Height };
        if (place.FullScreen && !FullScreen) Raylib.ToggleBorderlessWindowed();
        Track();
    }

    public bool FullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Into full screen, or back to the window as it was.</summary>
    public void ToggleFullScreen()
    {
        if (!FullScreen) windowed = Now();
        Raylib.ToggleBorderlessWindowed();
        Track();
    }

    /// <summary>Writes the window's place to the store when it changed; call once a frame.</summary>
    public void Track()
    {
        var full = FullScreen;
        if (!full) windowed = Now();
        var place = windowed with { FullScreen = full };
        if (written == place) return;
        place.Write(prefs);
        written = place;
    }

    private static WindowPlace Now()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlace(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y, false);
    }
}
