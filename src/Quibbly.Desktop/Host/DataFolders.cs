using System.Runtime.InteropServices;

namespace Quibbly.Desktop.Host;

/// <summary>The per-user folder where the game keeps its data when no --data-dir is given.</summary>
public static class DataFolders
{
    public const string AppFolderName = "Quibbly";
    public const string LogFileName = "quibbly.log";

    /// <summary>The folder on this machine.</summary>
    public static string Default() =>
        DefaultFor(OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// The folder for a platform: $XDG_DATA_HOME/Quibbly (else ~/.local/share/Quibbly) on Linux,
    /// ~/Library/Application Support/Quibbly on macOS, %APPDATA%/Quibbly on Windows.
    /// </summary>
    public static string DefaultFor(OSPlatform platform, Func<string, string?> environment, string home)
    {
        if (platform == OSPlatform.Windows)
        {
            var appData = environment("APPDATA");
            return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, AppFolderName);
        }
        if (platform == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", AppFolderName);
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        var xdg = environment("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? Path.Combine(xdg, AppFolderName)
            : Path.Combine(home, ".local", "share", AppFolderName);
    }
}
