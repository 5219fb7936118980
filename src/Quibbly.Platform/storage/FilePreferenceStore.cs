using System.Text.Json;

namespace Quibbly.Platform;

/// <summary>
/// The preference store on disk: one JSON file in the data folder. Every save writes a fresh
/// temporary file, flushes it to the disk, renames it over the old one and flushes the folder, so
/// that neither a crash nor a power cut ever leaves a half-written store. A file that cannot be
/// read is kept aside under a timestamped name and reported in the log, never overwritten. A save
/// that fails says why in its exception and leaves nothing in the way of the next one.
/// </summary>
public sealed class FilePreferenceStore : PreferenceStore
{
    public const string FileName = "prefs.json";
    public const string TemporarySuffix = ".tmp";
    private readonly IClock clock;
    private bool readOnlyBecauseUnreadable;

    public FilePreferenceStore(string dataFolder, IClock? clock = null)
    {
        Directory.CreateDirectory(dataFolder);
        Folder = dataFolder;
        FilePath = System.IO.Path.Combine(dataFolder, FileName);
        this.clock = clock ?? new SystemClock();
        Load();
    }

    public string Folder { get; }
    public string FilePath { get; }
    private string TemporaryPath => FilePath + TemporarySuffix;
    /// <summary>Where an unreadable store was put aside at start, if it was.</summary>
    public string? SetAsidePath { get; private set; }
    /// <summary>The store was read with repairs (see <see cref="PreferenceKeys"/> and <see cref="FileText.Decode"/>): its file as it was is at <see cref="SetAsidePath"/>, and the entries are what could be read.</summary>
    public bool Repaired { get; private set; }

    /// <summary>Called with the open temporary file before it is flushed; tests use it to simulate a crash.</summary>
    internal Action<FileStream>? BeforeFlush { get; set; }

    private void Load()
    {
        // A temporary file is what a crash in the middle of a save leaves; the real store is still whole.
        try { ClearTemporary(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"A stale {TemporaryPath} could not be cleared yet ({e.Message})"); }

        switch (FileKinds.Of(FilePath))
        {
            case FileKind.Missing:
                return;
            case FileKind.Directory:
                Log.Error($"A folder named {FileName} is in the way in {Folder}: nothing can be saved until it is moved away");
                return;
            case FileKind.Special:
                // A pipe or a device holds no save to keep, and moving one may mean reading it
                // (a move the system cannot rename is a copy): the next save simply replaces it.
                Log.Error($"The preference store {FilePath} is a pipe or a device, not a file; the game starts with an empty store and its next save puts a file in its place");
                return;
        }
        if (new FileInfo(FilePath).Length > FileText.MaxBytes)
        {
            KeepAside($"it is larger than {FileText.MaxBytes / (1024 * 1024)} MB");
            return;
        }
        if (!FileText.TryReadBytes(FilePath, out var bytes, out var problem))
        {
            Log.Error($"The preference store {FilePath} cannot be read ({problem}); the game goes on with an empty store in memory and will not write over it");
            SetAsidePath = FilePath;
            readOnlyBecauseUnreadable = true;
            return;
        }
        var damage = new List<string>();
        var text = FileText.Decode(bytes, out var replaced);
        if (replaced) damage.Add("it holds bytes that are not UTF-8, read as U+FFFD");
        try
        {
            text = PreferenceKeys.WithoutRepeats(text, damage);
            var snap = JsonSerializer.Deserialize(text, PreferenceJson.Default.PreferenceSnapshot) ?? throw new JsonException("the file holds no object");
            if (snap.ints == null || snap.floats == null || snap.strings == null) throw new JsonException("a section of the file is null");
            if (damage.Count > 0) KeepCopyAside(bytes, string.Join("; ", damage));
            Restore(snap);
        }
        catch (JsonException e)
        {
            KeepAside(e.Message);
        }
    }

    /// <summary>
    /// A store that could be read only with repairs: the file as it was is kept beside it, byte
    /// for byte, before any save can replace it, and what could be read of it is used. When no
    /// copy can be written the file itself stays untouched: nothing is saved over it.
    /// </summary>
    private void KeepCopyAside(byte[] bytes, string why)
    {
        var aside = FreeName(FilePath + ".damaged-");
        var tmp = aside + TemporarySuffix;
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, aside, overwrite: false);
            DirectorySync.Flush(Folder);
            SetAsidePath = aside;
            Repaired = true;
            Log.Error($"The preference store {FilePath} is damaged ({why}); it was kept as {aside}, and the game goes on with what could be read of it");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            readOnlyBecauseUnreadable = true;
            SetAsidePath = FilePath;
            Repaired = true;
            Log.Error($"The preference store {FilePath} is damaged ({why}) and no copy of it could be kept ({e.Message}); the game goes on with what could be read of it and will not write over it");
        }
    }

    private void KeepAside(string why)
    {
        var aside = FreeName(FilePath + ".unreadable-");
        try
        {
            File.Move(FilePath, aside, overwrite: false);
            SetAsidePath = aside;
            Log.Error($"The preference store {FilePath} is not readable ({why}); it was kept aside as {aside} and the game starts with an empty store");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            readOnlyBecauseUnreadable = true;
            SetAsidePath = FilePath;
            Log.Error($"The preference store {FilePath} is not readable ({why}) and could not be kept aside ({moveError.Message}); the game will not write over it");
        }
    }

    public override void Save()
    {
        // A save still waiting goes first: the saves reach the disk in the order they were made.
        FinishSaves();
        Write(Prepare());
    }

    public override void SaveInBackground(Action<Exception?>? done = null)
    {
        if (!WritesInBackground)
        {
            base.SaveInBackground(done);
            return;
        }
        byte[] bytes;
        try { bytes = Prepare(); }
        catch (Exception e)
        {
            done?.Invoke(e);
            return;
        }
        (queue ??= new SaveQueue(Write)).Enqueue(bytes, done);
    }

    public override void DeliverSaves() => queue?.Deliver();

    public override void FinishSaves() => queue?.WaitForAll();

    /// <summary>
    /// Whether <see cref="SaveInBackground"/> writes on a thread of its own (the game's store) or
    /// before it returns. Either way a save is what the store held when it was made.
    /// </summary>
    public bool WritesInBackground { get; init; }

    private SaveQueue? queue;

    /// <summary>
    /// Writes a store of one value of each kind to the save's bytes and reads it back, touching no
    /// file: the first save of a run, taken in the frame that opens a level, then finds the
    /// serialiser's picture of the store built (done on another core while the window opens).
    /// </summary>
    public static void WarmUp()
    {
        var store = new MemoryStore();
        store.SetInt("i", 1);
        store.SetFloat("f", 1f);
        store.SetString("s", "s");
        var bytes = JsonSerializer.SerializeToUtf8Bytes(store.Snapshot(), PreferenceJson.Default.PreferenceSnapshot);
        if (JsonSerializer.Deserialize(bytes, PreferenceJson.Default.PreferenceSnapshot) is { } back) store.Restore(back);
    }

    private sealed class MemoryStore : PreferenceStore
    {
        public override void Save() { }
    }

    /// <summary>The bytes of a save, taken on the game's thread: what the store holds now.</summary>
    private byte[] Prepare()
    {
        if (readOnlyBecauseUnreadable)
            throw new IOException($"{FileName} in {Folder} could not be read when the game started, so it is left untouched");
        return JsonSerializer.SerializeToUtf8Bytes(Snapshot(), PreferenceJson.Default.PreferenceSnapshot);
    }

    /// <summary>Puts a save's bytes on the disk: a fresh temporary file, flushed, renamed over the store, the folder flushed.</summary>
    private void Write(byte[] bytes)
    {
        if (FileKinds.Of(FilePath) == FileKind.Directory)
            throw new IOException($"a folder named {FileName} is in the way in {Folder}");
        // The folder may have been taken away while the game ran; the save puts it back.
        Directory.CreateDirectory(Folder);
        ClearTemporary();
        var tmp = TemporaryPath;
        try
        {
            // CreateNew never follows a link that something put in the temporary file's place.
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                BeforeFlush?.Invoke(fs);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, FilePath, overwrite: true);
        }
        catch
        {
            try { if (File.Exists(tmp)) File.Delete(tmp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
        // The rename lives in the folder: without this a power cut can still undo it.
        DirectorySync.Flush(Folder);
    }

    /// <summary>
    /// Clears whatever sits in the temporary file's place: a file or a link is deleted, an empty
    /// folder removed, and a folder with something in it moved aside, so that nothing is lost.
    /// </summary>
    private void ClearTemporary()
    {
        var tmp = TemporaryPath;
        var info = new FileInfo(tmp);
        if (info.LinkTarget != null || (File.Exists(tmp) && !Directory.Exists(tmp)))
        {
            File.Delete(tmp);
            return;
        }
        if (!Directory.Exists(tmp)) return;
        if (!Directory.EnumerateFileSystemEntries(tmp).Any())
        {
            Directory.Delete(tmp);
            return;
        }
        var aside = FreeName(tmp + ".kept-");
        Directory.Move(tmp, aside);
        Log.Warning($"A folder with files in it was in the place of the store's temporary file; it was moved to {aside}");
    }

    /// <summary>
    /// A name for something kept aside: the stem and the time; two within one second must not
    /// collide, so the second gets a number.
    /// </summary>
    private string FreeName(string stem)
    {
        var name = stem + clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'");
        var free = name;
        for (var n = 2; Exists(free); n++) free = name + "-" + n;
        return free;
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);
}
