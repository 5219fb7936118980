using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quibbly.Platform;

/// <summary>
/// The preference store on disk: one JSON file in the data folder. Every save writes a temporary
/// file, flushes it to the disk and renames it over the old one, so that a crash never leaves a
/// half-written store. A file that cannot be read is kept aside under a timestamped name and
/// reported in the log, never overwritten.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore
{
    public const string FileName = "prefs.json";
    // NaN and the infinities are written as named literals: a float the JSON grammar lacks must
    // not make every later save throw.
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    public FilePreferenceStore(string dataFolder, IClock? clock = null)
    {
        Directory.CreateDirectory(dataFolder);
        FilePath = System.IO.Path.Combine(dataFolder, FileName);
        Load(clock ?? new SystemClock());
    }

    public string FilePath { get; }
    /// <summary>Where an unreadable store was put aside at start, if it was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Called with the open temporary file before it is flushed; tests use it to simulate a crash.</summary>
    internal Action<FileStream>? BeforeFlush { get; set; }

    private void Load(IClock clock)
    {
        var tmp = FilePath + ".tmp";
        if (File.Exists(tmp))
        {
            // A temporary file is what a crash in the middle of a save leaves; the real store is still whole.
            try { File.Delete(tmp); } catch (IOException) { }
        }
        if (!File.Exists(FilePath)) return;
        string text;
        try { text = File.ReadAllText(FilePath); }
        catch (Exception e)
        {
            Log.Error($"The preference store {FilePath} cannot be read ({e.Message}); the game goes on with an empty store in memory and will not write over it");
            SetAsidePath = FilePath;
            readOnlyBecauseUnreadable = true;
            return;
        }
        try
        {
            var snap = JsonSerializer.Deserialize<PreferenceSnapshot>(text, Json) ?? throw new JsonException("the file holds no object");
            if (snap.ints == null || snap.floats == null || snap.strings == null) throw new JsonException("a section of the file is null");
            Restore(snap);
        }
        catch (JsonException e)
        {
            var aside = FilePath + ".unreadable-" + clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'");
            // Two broken stores within one second must not collide: the second gets a number.
            for (var n = 2; File.Exists(aside); n++) aside = FilePath + ".unreadable-" + clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'") + "-" + n;
            try
            {
                File.Move(FilePath, aside, overwrite: false);
                SetAsidePath = aside;
                Log.Error($"The preference store {FilePath} is not readable ({e.Message}); it was kept aside as {aside} and the game starts with an empty store");
            }
            catch (Exception moveError)
            {
                readOnlyBecauseUnreadable = true;
                SetAsidePath = FilePath;
                Log.Error($"The preference store {FilePath} is not readable ({e.Message}) and could not be kept aside ({moveError.Message}); the game will not write over it");
            }
        }
    }

    private bool readOnlyBecauseUnreadable;

    public override void Save()
    {
        if (readOnlyBecauseUnreadable)
        {
            Log.Warning($"Preferences are not saved: {FilePath} could not be read at start and is left untouched");
            return;
        }
        var tmp = FilePath + ".tmp";
        var bytes = JsonSerializer.SerializeToUtf8Bytes(Snapshot(), Json);
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            BeforeFlush?.Invoke(fs);
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, FilePath, overwrite: true);
    }
}
