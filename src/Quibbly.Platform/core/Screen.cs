namespace Quibbly.Platform;

/// <summary>The game's view of the screen: its size, and whether the game fills it.</summary>
public static class Screen
{
    public static int width => Engine.Current.Screen.Width;
    public static int height => Engine.Current.Screen.Height;

    /// <summary>The game fills the screen, as of the last frame; setting it asks the host, which follows after the frame.</summary>
    public static bool fullScreen
    {
        get => Engine.Current.Display.FullScreen;
        set => Engine.Current.Display.Ask(value);
    }
}
