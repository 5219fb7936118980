using System.Text;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>
/// The preference store file, prefs.json, as the game opens it at start. Whatever the file
/// holds: the store opens; a file it takes saves and opens again to the same entries; a file it
/// can read only with repairs (a key named twice, bytes that are no UTF-8) is kept aside byte for
/// byte and left in place until the next save, the log says why, and what could be read saves and
/// opens again; a file it cannot take is kept aside byte for byte and the store starts empty and
/// saves; a file it cannot even read is left untouched and every save says so.
/// </summary>
public sealed class PreferenceStoreTarget : FuzzTarget
{
    /// <summary>
    /// A fixed clock time, shared by the seed store and the stores opened in a run, so results do
    /// not depend on when the run happens.
    /// </summary>
    private static readonly DateTime Noon = new(2025, 3, 14, 12, 30, 5, DateTimeKind.Utc);

    public override string Name => "preference store";

    public override IReadOnlyList<byte[]> Seeds { get; } = MakeSeeds();

    private static byte[][] MakeSeeds()
    {
        // The folder is needed only until the saved file has been read into memory; the finally
        // block removes it even when the store throws.
        var folder = Directory.CreateTempSubdirectory("quibbly-fuzz-seed-").FullName;
        try
        {
            var store = new FilePreferenceStore(folder, new Quibbly.Platform.ManualClock(Noon));
            store.SetString(DataManager.PLAYER_DATA, RecordTextTarget.PlayedRecord);
            store.SetInt(AudioManager.SoundKey, 1);
            store.SetInt("IsMusicEnable", 0);
            store.SetInt("Easy_Level_Complete", 12);
            store.SetFloat("volume", 0.75f);
            // Accented letters and quotes put escaped or multi-byte text into the seed, beside the
            // plain integers and the float.
            store.SetString("note", "Ünïcødé \"quoted\"");
            store.Save();
            var full = File.ReadAllBytes(store.FilePath);
            var empty = Encoding.UTF8.GetBytes("{\"ints\":{},\"floats\":{},\"strings\":{}}");
            return [full, empty];
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    public override Outcome Run(FuzzInput input, string work)
    {
        var file = Path.Combine(work, FilePreferenceStore.FileName);
        input.WriteTo(file);
        FilePreferenceStore store;
        using var log = Log.Capture();
        try { store = Timed(() => new FilePreferenceStore(work, new Quibbly.Platform.ManualClock(Noon))); }
        catch (Exception e) { return Outcome.Failed($"opening the store threw {e.GetType().Name}: {e.Message}"); }

        if (store.SetAsidePath == null) return Reopens(store, work) is { } fault ? Outcome.Failed(fault) : Outcome.Taken;
        if (store.Repaired)
        {
            if (store.SetAsidePath == file) return Outcome.Failed("a damaged store was not kept aside where a copy could be written");
            if (!SameFile(store.SetAsidePath, input)) return Outcome.Failed("the damaged store kept aside is not the file that was there");
            if (!SameFile(file, input)) return Outcome.Failed("a damaged store was changed before the first save");
            if (!log.Errors.Any(l => l.Message.Contains(store.SetAsidePath, StringComparison.Ordinal) && l.Message.Contains("damaged", StringComparison.Ordinal)))
                return Outcome.Failed("a damaged store was kept aside without a word in the log");
            return Reopens(store, work) is { } mended ? Outcome.Failed("after mending the store: " + mended) : Outcome.Repaired;
        }
        if (store.SetAsidePath == file)
        {
            if (!SameFile(file, input)) return Outcome.Failed("a store that could not be read was changed");
            try
            {
                store.Save();
                return Outcome.Failed("a store that could not be read was saved over");
            }
            catch (IOException) { return Outcome.Declined; }
        }
        if (!SameFile(store.SetAsidePath, input)) return Outcome.Failed("the store kept aside is not the file that was there");
        if (store.Keys.Count != 0) return Outcome.Failed("a store kept aside still gave entries");
        return Reopens(store, work) is { } after ? Outcome.Failed("after keeping the store aside: " + after) : Outcome.Declined;
    }

    /// <summary>Saves the store and opens it again: the same entries, each with its value.</summary>
    private static string? Reopens(FilePreferenceStore store, string work)
    {
        try { store.Save(); }
        catch (Exception e) { return $"saving a store that opened threw {e.GetType().Name}: {e.Message}"; }
        var again = new FilePreferenceStore(work, new Quibbly.Platform.ManualClock(Noon));
        if (again.SetAsidePath != null) return "a store the game saved could not be read back";
        // Both key lists are sorted ordinally, so a different order after loading is not taken for
        // a difference.
        var keys = store.Keys.Order(StringComparer.Ordinal).ToList();
        if (!keys.SequenceEqual(again.Keys.Order(StringComparer.Ordinal))) return "the entries read back are not the ones saved";
        foreach (var k in keys)
        {
            // The type behind a key is not known here, so it is asked for as text, integer and
            // float, with the same fallback on both sides. Floats are compared by their bits
            // because NaN is never equal to itself under !=, and because 0 and -0 would otherwise
            // pass as the same.
            if (store.GetString(k, "\0") != again.GetString(k, "\0") || store.GetInt(k, int.MinValue) != again.GetInt(k, int.MinValue)
                || BitConverter.SingleToInt32Bits(store.GetFloat(k, float.NaN)) != BitConverter.SingleToInt32Bits(again.GetFloat(k, float.NaN)))
                return $"the entry '{Shorten(k, 60)}' read back differs from the one saved";
        }
        return null;
    }

    private static bool SameFile(string path, FuzzInput input)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return false;
        // A stretched input is longer on disk than its Bytes, so only the length is compared: 10
        // bytes stretched to 1000 must still be 1000 long.
        if (input.StretchTo > input.Bytes.Length) return info.Length == input.StretchTo;
        return File.ReadAllBytes(path).AsSpan().SequenceEqual(input.Bytes);
    }

    public override Outcome RunWholeGame(FuzzInput input, string work, int seed)
    {
        // The file has to be in place before Play starts the game, which uses the same folder for
        // its data.
        input.WriteTo(Path.Combine(work, FilePreferenceStore.FileName));
        return WholeGame.Play(this, work, seed, configure: null);
    }
}
