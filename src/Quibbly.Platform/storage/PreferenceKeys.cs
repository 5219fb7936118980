using System.Text;
using System.Text.Json;

namespace Quibbly.Platform;

/// <summary>
/// A store file that names a section ("strings") or an entry more than once: a JSON reader would
/// quietly take one copy and drop the others, and with them what they held. Here a repeated
/// section has the entries of all its copies, and a repeated entry the value of its last copy
/// (what a reader takes), and every repeat is named, so that the store can keep the file as it
/// was and say why.
/// </summary>
internal static class PreferenceKeys
{
    private static readonly string[] Sections = ["ints", "floats", "strings"];

    /// <summary>The text with every section and entry once; each repeat found is added to <paramref name="repeats"/>. Throws <see cref="JsonException"/> on text that is no JSON.</summary>
    public static string WithoutRepeats(string text, List<string> repeats)
    {
        using var doc = JsonDocument.Parse(text);
        var found = repeats.Count;
        try { return WithoutRepeats(text, doc, repeats); }
        catch (InvalidOperationException)
        {
            // A name that is no text (a lone surrogate escaped in it) cannot be compared: the reader decides about such a file as ever.
            repeats.RemoveRange(found, repeats.Count - found);
            return text;
        }
    }

    private static string WithoutRepeats(string text, JsonDocument doc, List<string> repeats)
    {
        if (doc.RootElement.ValueKind != JsonValueKind.Object) return text;
        var members = new List<(string Name, List<JsonElement> Copies)>();
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            var at = members.FindIndex(m => m.Name == p.Name);
            if (at < 0) members.Add((p.Name, [p.Value]));
            else members[at].Copies.Add(p.Value);
        }
        var before = repeats.Count;
        var merged = new List<(string Name, Dictionary<string, JsonElement>? Entries, JsonElement Last)>();
        foreach (var (name, copies) in members)
        {
            var isSection = Sections.Contains(name);
            if (isSection && copies.Count > 1) repeats.Add($"the section '{name}' appears {Times(copies.Count)}: its entries are taken together");
            if (!isSection || copies.Any(c => c.ValueKind != JsonValueKind.Object))
            {
                // Not a section, or not a section the store can take (the reader then says why): left as a reader takes it.
                merged.Add((name, null, copies[^1]));
                continue;
            }
            var entries = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            var counts = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var copy in copies)
                foreach (var e in copy.EnumerateObject())
                {
                    entries[e.Name] = e.Value;
                    counts[e.Name] = counts.GetValueOrDefault(e.Name) + 1;
                }
            foreach (var (key, n) in counts)
                if (n > 1) repeats.Add($"the entry '{Shown(key)}' appears {Times(n)} in '{name}': the last is taken");
            merged.Add((name, entries, copies[^1]));
        }
        if (repeats.Count == before) return text;
        try { return Written(merged); }
        // Something the writer will not write back: the repeats are still named (and the file kept), and the reader takes the text as it is.
        catch (Exception e) when (e is ArgumentException or InvalidOperationException) { return text; }
    }

    private static string Written(List<(string Name, Dictionary<string, JsonElement>? Entries, JsonElement Last)> merged)
    {
        var output = new MemoryStream();
        using (var w = new Utf8JsonWriter(output))
        {
            w.WriteStartObject();
            foreach (var (name, entries, last) in merged)
            {
                w.WritePropertyName(name);
                if (entries == null)
                {
                    last.WriteTo(w);
                    continue;
                }
                w.WriteStartObject();
                foreach (var (key, value) in entries)
                {
                    w.WritePropertyName(key);
                    value.WriteTo(w);
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(output.ToArray());
    }

    private static string Times(int n) => n == 2 ? "twice" : $"{n} times";

    /// <summary>A key as the log shows it: a long one cut short.</summary>
    private static string Shown(string key) => key.Length <= 60 ? key : key[..60] + "…";
}
