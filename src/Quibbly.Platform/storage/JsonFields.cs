using System.Text;
using System.Text.Json;

namespace Quibbly.Platform;

/// <summary>
/// Reading a small JSON text of the game's own field by field, so that one damaged field or entry
/// can be named and left out while the rest is kept: the object at the root, counts, numbers, flags
/// and texts within their ranges, and a damaged part quoted at a length a log line can carry.
/// </summary>
public static class JsonFields
{
    /// <summary>A damaged part is quoted in the log up to this length.</summary>
    public const int QuotedLength = 200;

    /// <summary>The text's root object, or null with the reason when the text is no JSON object.</summary>
    public static JsonDocument? ParseObject(string text, out string? reason)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(text); }
        // A lone half of a surrogate pair cannot even be turned into UTF-8 for the reader.
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            reason = $"not JSON: {e.Message}";
            return null;
        }
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            reason = $"a JSON {document.RootElement.ValueKind} where an object belongs";
            document.Dispose();
            return null;
        }
        if (BrokenName(document.RootElement) is { } broken)
        {
            reason = $"a field's name is no text ({broken})";
            document.Dispose();
            return null;
        }
        reason = null;
        return document;
    }

    /// <summary>
    /// Why a field's name somewhere in the element is no text (an escaped half of a surrogate
    /// pair, "\udfff"), or null: such a name cannot even be compared with the name looked for, so
    /// every lookup in its object would throw.
    /// </summary>
    private static string? BrokenName(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    try { _ = property.Name; }
                    catch (InvalidOperationException e) { return e.Message; }
                    if (BrokenName(property.Value) is { } inner) return inner;
                }
                return null;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (BrokenName(item) is { } inner) return inner;
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Reads a text whose root is a JSON object into fresh contents: a blank text is the contents
    /// as they start, a text that is no object is unreadable, and <paramref name="read"/> takes the
    /// object apart, adding a line for each part it leaves out and answering why the text cannot be
    /// read as a whole, or null when it can.
    /// </summary>
    public static DocumentReading<T> ReadObject<T>(string text, Func<JsonElement, T, List<string>, string?> read) where T : new()
    {
        var contents = new T();
        var leftOut = new List<string>();
        if (string.IsNullOrWhiteSpace(text)) return new(contents, null, leftOut);
        using var document = ParseObject(text, out var unreadable);
        if (document == null) return new(contents, unreadable, leftOut);
        unreadable = read(document.RootElement, contents, leftOut);
        // Nothing of a text unreadable as a whole is taken: the contents start as they would afresh.
        return unreadable == null ? new(contents, null, leftOut) : new(new T(), unreadable, leftOut);
    }

    /// <summary>One JSON object on one line, written by <paramref name="body"/> between its braces.</summary>
    public static string WriteObject(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The field's value when it is a whole number from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public static bool Count(JsonElement obj, string name, int least, int most, out int value)
    {
        value = 0;
        return obj.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number
            && e.TryGetInt32(out value) && value >= least && value <= most;
    }

    /// <summary>The field's value when it is a whole number of at least <paramref name="least"/>, as long as a 64-bit count.</summary>
    public static bool LongCount(JsonElement obj, string name, long least, out long value)
    {
        value = 0;
        return obj.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number
            && e.TryGetInt64(out value) && value >= least;
    }

    /// <summary>The field's value when it is a number from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public static bool Number(JsonElement obj, string name, double least, double most, out double value)
    {
        value = 0;
        return obj.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number
            && e.TryGetDouble(out value) && value >= least && value <= most;
    }

    public static bool Flag(JsonElement obj, string name, out bool value)
    {
        value = false;
        if (!obj.TryGetProperty(name, out var e) || e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        value = e.GetBoolean();
        return true;
    }

    /// <summary>The field's text, when it is a string that is text: an escaped half of a surrogate pair ("\uDFFF") is not.</summary>
    public static bool Text(JsonElement obj, string name, out string value)
    {
        value = "";
        if (!obj.TryGetProperty(name, out var e) || e.ValueKind != JsonValueKind.String) return false;
        try
        {
            value = e.GetString()!;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        return true;
    }

    /// <summary>The field's list, when it is one.</summary>
    public static bool List(JsonElement obj, string name, out JsonElement list) =>
        obj.TryGetProperty(name, out list) && list.ValueKind == JsonValueKind.Array;

    /// <summary>A part of the text as it is written there, cut short past <see cref="QuotedLength"/>.</summary>
    public static string Quote(JsonElement e)
    {
        var raw = e.GetRawText();
        return raw.Length <= QuotedLength ? raw : raw[..QuotedLength] + "...";
    }

    /// <summary>A whole text cut short past <see cref="QuotedLength"/>, for a log line.</summary>
    public static string Quote(string text) =>
        text.Length <= QuotedLength ? text : text[..QuotedLength] + "...";
}
