namespace Quibbly.Platform;

/// <summary>The game's view of the application.</summary>
public static class Application
{
    /// <summary>Asks the host to quit as its close button does (the quit hooks run).</summary>
    public static void Quit() => Engine.Current.QuitRequested = true;

    public static int targetFrameRate
    {
        get => Engine.Current.TargetFrameRate;
        set => Engine.Current.TargetFrameRate = value;
    }

    /// <summary>The folder of the preference store, the log and the analytics events.</summary>
    public static string persistentDataPath => Engine.Current.Services.DataFolder;

    public static RuntimePlatform platform => Engine.Current.Services.Platform;

    /// <summary>Opens a link outside the game (the engine notes it first; headless it goes no further).</summary>
    public static void OpenURL(string url) => Engine.Current.OpenLink(url);

    /// <summary>The platform the game is running on now.</summary>
    public static RuntimePlatform Detect() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;
}
