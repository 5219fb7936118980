namespace Quibbly.Platform;

/// <summary>
/// Whether the game fills the screen: the host says how it is after every frame, and carries out
/// the game's wish (<see cref="Ask"/>) after the frame that made it, as it does the window's own
/// key. A host without a window remembers the wish as a window would, and reports it.
/// </summary>
public sealed class DisplayMode
{
    /// <summary>The preference key the window's full screen is kept under, with the window's place.</summary>
    public const string FullScreenKey = "window.fullscreen";
    /// <summary>The key that takes the game to full screen and back, in every host.</summary>
    public const KeyCode ToggleKey = KeyCode.F11;

    private bool? wish;

    /// <summary>The game fills the screen, as of the end of the last frame.</summary>
    public bool FullScreen { get; private set; }

    /// <summary>Asks for full screen, or for the window back; carried out after this frame.</summary>
    public void Ask(bool fullScreen) => wish = fullScreen;

    /// <summary>The host takes the wish not yet carried out, if any.</summary>
    public bool? TakeWish()
    {
        var w = wish;
        wish = null;
        return w;
    }

    /// <summary>The host says how the screen is now.</summary>
    public void Report(bool fullScreen) => FullScreen = fullScreen;
}
