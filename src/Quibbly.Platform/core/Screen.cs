namespace Quibbly.Platform;

/// <summary>The game's view of the screen size.</summary>
public static class Screen
{
    public static int width => Engine.Current.Screen.Width;
    public static int height => Engine.Current.Screen.Height;
}
