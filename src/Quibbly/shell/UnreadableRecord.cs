using System.Text;

namespace Quibbly.Shell;

/// <summary>
/// A stored player record that cannot be read is kept aside before anything can write over it:
/// in a file beside the preference store, named with the time, or, when no file can be written,
/// under a second preference key. The game then goes on with a new record. A record that could be
/// read only with mends is kept the same way, as it was stored, and the game goes on with it mended.
/// </summary>
public static class UnreadableRecord
{
    public const string FilePrefix = DataManager.PLAYER_DATA + ".unreadable-";
    public const string FallbackKeyPrefix = DataManager.PLAYER_DATA + ".unreadable.";
    public const string OriginalFilePrefix = DataManager.PLAYER_DATA + ".before-repair-";
    public const string OriginalKeyPrefix = DataManager.PLAYER_DATA + ".before-repair.";

    /// <summary>Keeps the text aside and answers where it went.</summary>
    public static string KeepAside(string text, string reason) =>
        Keep(text, FilePrefix, FallbackKeyPrefix,
            at => $"The stored player record cannot be read ({reason}); it was kept in {at} and a new record was started");

    /// <summary>Keeps the stored text of a record that <paramref name="mends"/> mends made readable, and answers where it went.</summary>
    public static string KeepBeforeRepair(string text, int mends) =>
        Keep(text, OriginalFilePrefix, OriginalKeyPrefix,
            at => $"The stored player record needed {(mends == 1 ? "a mend" : $"{mends} mends")} (above); it was kept as it was stored in {at}, and the game goes on with the mended record");

    private static string Keep(string text, string filePrefix, string keyPrefix, Func<string, string> told)
    {
        var stamp = Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'");
        try
        {
            var folder = Application.persistentDataPath;
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, filePrefix + stamp + ".txt");
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{filePrefix}{stamp}-{n}.txt");
            var tmp = path + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write))
            {
                fs.Write(new UTF8Encoding(false).GetBytes(text));
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path);
            DirectorySync.Flush(folder);
            Log.Error(told(path));
            return path;
        }
        catch (Exception e)
        {
            var key = keyPrefix + stamp;
            Prefs.SetString(key, text);
            Log.Error(told($"the preference key {key}") + $" (no file could be written: {e.Message})");
            return key;
        }
    }
}
