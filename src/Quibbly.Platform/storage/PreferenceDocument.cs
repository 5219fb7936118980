namespace Quibbly.Platform;

/// <summary>
/// A text of the game's own under a preference key of its own, read through its reader and written
/// through its writer. It is read again whenever the stored text changed (a reset of every
/// preference, another reader's write), so two readers over one store never disagree for long.
/// The parts the reader had to leave out are named in the log; a text the reader cannot read at
/// all is kept aside word for word under <see cref="UnreadableKey"/> (and .2, .3, ... for another
/// text) before anything is written over it, and the contents start afresh.
/// </summary>
public sealed class PreferenceDocument<T>
{
    /// <summary>The parts left out that the log names one by one; past them it counts the rest.</summary>
    public const int NamedLeftOut = 20;

    private readonly PreferenceStore prefs;
    private readonly Func<string, DocumentReading<T>> read;
    private readonly Func<T, string> write;
    private readonly string whole;
    private readonly string partLeftOut;
    private string? readText;
    private T contents = default!;

    /// <param name="whole">What the text holds, for the log: "daily results".</param>
    /// <param name="partLeftOut">The log's words for a part left out, before the reader's reason: "A daily result cannot be read and is left out, the others kept".</param>
    public PreferenceDocument(PreferenceStore prefs, string key, Func<string, DocumentReading<T>> read, Func<T, string> write, string whole, string partLeftOut)
    {
        this.prefs = prefs;
        Key = key;
        this.read = read;
        this.write = write;
        this.whole = whole;
        this.partLeftOut = partLeftOut;
    }

    public string Key { get; }

    public string UnreadableKey => Key + ".unreadable";

    /// <summary>The contents as stored now.</summary>
    public T Contents
    {
        get
        {
            Refresh();
            return contents;
        }
    }

    /// <summary>Reads the stored text again if it changed since it was last read or written here; true when it did.</summary>
    public bool Refresh()
    {
        var text = prefs.GetString(Key);
        if (text == readText) return false;
        var reading = read(text);
        contents = reading.Contents;
        readText = text;
        foreach (var line in reading.LeftOut.Take(NamedLeftOut)) Log.Warning($"{partLeftOut}: {line}");
        // A text damaged all through is not logged part by part: a log of a million lines helps no one.
        if (reading.LeftOut.Count > NamedLeftOut) Log.Warning($"{partLeftOut}: and {reading.LeftOut.Count - NamedLeftOut} more parts of the {whole} like them");
        if (reading.Unreadable is { } reason)
        {
            var aside = KeepAside(text);
            Log.Error($"The {whole} cannot be read ({reason}); the text was kept under the preference key {aside}, and the {whole} start afresh");
            Write(contents);
        }
        return true;
    }

    /// <summary>Stores the contents; they reach the disk with the store's next save.</summary>
    public void Write(T value)
    {
        var text = write(value);
        prefs.SetString(Key, text);
        readText = text;
        contents = value;
    }

    /// <summary>The same unreadable text read again (another session, another reader) is kept aside once, not twice.</summary>
    private string KeepAside(string text)
    {
        var key = UnreadableKey;
        for (var n = 2; prefs.HasKey(key) && prefs.GetString(key) != text; n++) key = $"{UnreadableKey}.{n}";
        prefs.SetString(key, text);
        return key;
    }
}
