using System.Text;

namespace Quibbly.Shell;

/// <summary>
/// A stored player record that cannot be read is kept aside before anything can write over it:
/// in a file beside the preference store, named with the time, or, when no file can be written,
/// under a second preference key. The game then goes on with a new record.
/// </summary>
public static class UnreadableRecord
{
    public const string FilePrefix = DataManager.PLAYER_DATA + ".unreadable-";
    public const string FallbackKeyPrefix = DataManager.PLAYER_DATA + ".unreadable.";

    /// <summary>Keeps the text aside and answers where it went.</summary>
    public static string KeepAside(string text, string reason)
    {
        var stamp = Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'");
        try
        {
            var folder = Application.persistentDataPath;
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FilePrefix + stamp + ".txt");
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{FilePrefix}{stamp}-{n}.txt");
            var tmp = path + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write))
            {
                fs.Write(new UTF8Encoding(false).GetBytes(text));
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path);
            DirectorySync.Flush(folder);
            Log.Error($"The stored player record cannot be read ({reason}); it was kept in {path} and a new record was started");
            return path;
        }
        catch (Exception e)
        {
            var key = FallbackKeyPrefix + stamp;
            Prefs.SetString(key, text);
            Log.Error($"The stored player record cannot be read ({reason}); no file could be written ({e.Message}), so it was kept under the preference key {key} and a new record was started");
            return key;
        }
    }
}
