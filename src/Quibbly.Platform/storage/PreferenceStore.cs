namespace Quibbly.Platform;

/// <summary>
/// The key-value preference store: integers, floats and strings. A key holds one kind of value;
/// setting it replaces whatever it held. Changes reach the disk on <see cref="Save"/>.
/// </summary>
public abstract class PreferenceStore
{
    private enum Kind { Int, Float, String }
    /// <summary>
    /// Kind tells which value field counts; the others are filler (0 or null).
    /// </summary>
    private readonly record struct Entry(Kind Kind, long Int, double Float, string? Text);

    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>
    /// Getters never convert: after SetFloat("a", 2f), GetInt("a") gives the default although
    /// HasKey("a") is true.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? (int)e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? (float)e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => entries[key] = new Entry(Kind.Int, value, 0, null);
    public void SetFloat(string key, float value) => entries[key] = new Entry(Kind.Float, 0, value, null);
    public void SetString(string key, string value) => entries[key] = new Entry(Kind.String, 0, 0, value ?? "");
    public bool HasKey(string key) => entries.ContainsKey(key);
    public void DeleteKey(string key) => entries.Remove(key);
    public void DeleteAll() => entries.Clear();
    public IReadOnlyCollection<string> Keys => entries.Keys;

    /// <summary>Writes the store to its medium now, after any save still being written; throws with the reason when it cannot.</summary>
    public abstract void Save();

    /// <summary>
    /// Saves what the store holds now without waiting for the medium, where the store can: the
    /// saves reach it in the order they were made. <paramref name="done"/> hears how it went, with
    /// the failure or null: at once here, and from a store that writes in the background at its
    /// next <see cref="DeliverSaves"/> (the engine calls it at the start of every frame).
    /// </summary>
    public virtual void SaveInBackground(Action<Exception?>? done = null)
    {
        Exception? error = null;
        try { Save(); }
        catch (Exception e) { error = e; }
        done?.Invoke(error);
    }

    /// <summary>Tells the saves that have ended since the last call how they went.</summary>
    public virtual void DeliverSaves() { }

    /// <summary>Waits until every save made so far has reached the medium or failed.</summary>
    public virtual void FinishSaves() { }

    internal PreferenceSnapshot Snapshot()
    {
        var s = new PreferenceSnapshot();
        // Sorting by ordinal key makes the fill order independent of the order in which
        // preferences were set.
        foreach (var (k, e) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (e.Kind)
            {
                case Kind.Int: s.ints[k] = e.Int; break;
                case Kind.Float: s.floats[k] = e.Float; break;
                default: s.strings[k] = e.Text!; break;
            }
        }
        return s;
    }

    internal void Restore(PreferenceSnapshot s)
    {
        // Clearing first drops keys absent from the snapshot. A key present in several maps ends
        // with the last one written: strings over floats over ints.
        entries.Clear();
        foreach (var (k, v) in s.ints) entries[k] = new Entry(Kind.Int, v, 0, null);
        foreach (var (k, v) in s.floats) entries[k] = new Entry(Kind.Float, 0, v, null);
        foreach (var (k, v) in s.strings) entries[k] = new Entry(Kind.String, 0, 0, v ?? "");
    }
}
