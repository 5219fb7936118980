/*
 * Turns a sound file into a broken one of a chosen kind and holds the result until a target writes
 * it to disk. Make picks one method per kind; those that need structure parse the seed into a
 * tree, list its values with Places, draw one and change it. Put swaps in a node, while Splice
 * swaps in raw text for what a tree cannot hold or would hold at great cost. A seed that gives no
 * tree falls back to a cruder change. The methods share one random source, so adding, removing or
 * reordering a draw changes the inputs that follow from the same seed.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>One input for a reader: the bytes of the file, and a length to stretch the file to (sparse, so it costs no disk) when it is to be huge.</summary>
public sealed record FuzzInput(byte[] Bytes, long StretchTo = 0)
{
    /// <summary>
    /// Overwrites whatever is at the path. A StretchTo no greater than the byte count, such as the
    /// default 0, leaves just the bytes.
    /// </summary>
    public void WriteTo(string path)
    {
        File.WriteAllBytes(path, Bytes);
        if (StretchTo > Bytes.Length)
            using (var fs = new FileStream(path, FileMode.Open, FileAccess.Write)) fs.SetLength(StretchTo);
    }
}

/// <summary>Makes a broken input of a kind from a sound one. Every choice comes from the random source, so a run is repeatable from its seed.</summary>
public static class Mutations
{
    /// <summary>Past the readers' size limit.</summary>
    public const long PastTheLimit = Quibbly.Platform.FileText.MaxBytes + 1;
    /// <summary>
    /// Built without the option to throw, so broken bytes in a seed decode to replacement
    /// characters and lone surrogates are replaced on writing.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(false);
    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    /// <summary>
    /// The cut for Truncated is drawn from 0 to the full length, so an input may be empty or the
    /// whole seed.
    /// </summary>
    public static FuzzInput Make(InputKind kind, byte[] seed, Random rng) => kind switch
    {
        InputKind.Truncated => new(seed[..rng.Next(seed.Length + 1)]),
        InputKind.BitFlipped => new(FlipBits(seed, rng)),
        InputKind.WronglyTyped => new(WrongType(seed, rng)),
        InputKind.Huge => Huge(seed, rng),
        InputKind.DeeplyNested => new(Nest(seed, rng)),
        InputKind.Empty => new(Utf8.GetBytes(Empties[rng.Next(Empties.Length)])),
        InputKind.WronglyEncoded => new(Encode(seed, rng)),
        InputKind.RepeatedKeys => new(Repeat(seed, rng)),
        InputKind.OutOfRange => new(OutOfRange(seed, rng)),
        InputKind.BrokenUtf8InText => new(BreakText(seed, rng)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private static byte[] FlipBits(byte[] seed, Random rng)
    {
        var copy = (byte[])seed.Clone();
        // There is no byte to index in an empty seed, so the flips below would throw.
        if (copy.Length == 0) return copy;
        // One to eight flips, each a byte and a bit drawn anew. The same bit can come up twice and
        // flip back, so the copy may equal the seed.
        for (int n = rng.Next(1, 9), i = 0; i < n; i++) copy[rng.Next(copy.Length)] ^= (byte)(1 << rng.Next(8));
        return copy;
    }

    private static readonly string[] Empties =
    [
        "", " ", "\n", "\r\n\t  \n", "\uFEFF", "\uFEFF\n", "{}", "[]", "null", "\"\"", "0", "true", "{ }", "[ ]", "{\"\":null}",
        "\uFEFF{}", "/* nothing */", "// nothing\n", "{\"levels\":[]}", "{\"ints\":{},\"floats\":{},\"strings\":{}}", "{\"list\":0,\"listLevel\":[]}",
    ];

    /// <summary>One value, anywhere in the tree, replaced by a value of another kind.</summary>
    private static byte[] WrongType(byte[] seed, Random rng)
    {
        if (Parse(seed) is not { } root) return FlipBits(seed, rng);
        var places = Places(root);
        // A lone number or an empty object has no value inside it to replace, so the whole file
        // becomes a list.
        if (places.Count == 0) return Utf8.GetBytes("[]");
        var (parent, key, index, old) = places[rng.Next(places.Count)];
        JsonNode? replacement;
        // Draws until the kind differs: for an old value of 7, the draws 7, -1 and 1.5 are all
        // numbers and are thrown back. The loop can end because OtherKinds holds several kinds.
        do replacement = OtherKinds[rng.Next(OtherKinds.Length)]();
        while (SameKind(old, replacement));
        Put(parent, key, index, replacement);
        return Utf8.GetBytes(root.ToJsonString(Compact));
    }

    /// <summary>
    /// Functions rather than ready nodes, because a JsonNode can have only one parent and a shared
    /// one would throw when put into a second tree.
    /// </summary>
    private static readonly Func<JsonNode?>[] OtherKinds =
    [
        () => JsonValue.Create("seven"), () => JsonValue.Create(""), () => JsonValue.Create(7), () => JsonValue.Create(-1),
        () => JsonValue.Create(1.5), () => JsonValue.Create(true), () => null, () => new JsonArray(), () => new JsonArray(1, 2),
        () => new JsonObject(), () => new JsonObject { ["values"] = new JsonArray(0) },
    ];

    /// <summary>
    /// A JSON null is a null reference here, hence the fallback. True and false are separate kinds,
    /// so true may replace false.
    /// </summary>
    private static bool SameKind(JsonNode? a, JsonNode? b) => (a?.GetValueKind() ?? JsonValueKind.Null) == (b?.GetValueKind() ?? JsonValueKind.Null);

    private static FuzzInput Huge(byte[] seed, Random rng)
    {
        // One draw serves twice: 0 and 1 (two in a hundred) choose the stretched file, and the
        // remainder by 4 of 2 to 99 chooses among the four shapes below, about evenly.
        var pick = rng.Next(100);
        // A file past the size limit, now and then: what a reader must refuse without reading it.
        if (pick < 2) return new FuzzInput(seed, PastTheLimit + rng.Next(1 << 20));
        if (Parse(seed) is not { } root) return new FuzzInput(Utf8.GetBytes(new string('9', Sized(rng, 10, 20))));
        var places = Places(root);
        if (places.Count == 0) return new FuzzInput(Utf8.GetBytes(Repeated("0", Sized(rng, 10, 20))));
        var (parent, key, index, old) = places[rng.Next(places.Count)];
        // Remainder 0 gives a number, 1 a string of 4,096 to 4,194,304 letters, 2 a long list, 3
        // an object of up to 131,072 members. A list that is already there is rebuilt from copies
        // of its first item, so its entries keep their form and only the count is extreme; an
        // empty one is filled with nulls.
        var huge = (pick % 4, old?.GetValueKind()) switch
        {
            (0, _) => HugeNumbers[rng.Next(HugeNumbers.Length)],
            (1, _) => "\"" + new string((char)rng.Next('a', 'z' + 1), Sized(rng, 12, 22)) + "\"",
            (2, JsonValueKind.Array) => Repeated(((JsonArray)old!).FirstOrDefault()?.ToJsonString() ?? "null", Sized(rng, 10, 20)),
            (2, _) => Repeated(rng.Next(-5, 20).ToString(System.Globalization.CultureInfo.InvariantCulture), Sized(rng, 10, 20)),
            _ => Members(Sized(rng, 10, 17)),
        };
        return new FuzzInput(Utf8.GetBytes(Splice(root, parent, key, index, huge)));
    }

    /// <summary>A size spread evenly over the powers of two from 2^<paramref name="low"/> to 2^<paramref name="high"/>: as many small as large.</summary>
    private static int Sized(Random rng, int low, int high) => 1 << rng.Next(low, high + 1);

    private static string Repeated(string item, int count)
    {
        var sb = new StringBuilder(count * (item.Length + 1) + 2).Append('[');
        for (var i = 0; i < count; i++) sb.Append(i == 0 ? "" : ",").Append(item);
        return sb.Append(']').ToString();
    }

    private static string Members(int count)
    {
        var sb = new StringBuilder(count * 12).Append('{');
        for (var i = 0; i < count; i++) sb.Append(i == 0 ? "" : ",").Append("\"k").Append(i).Append("\":").Append(i);
        return sb.Append('}').ToString();
    }

    /// <summary>The tree's text with one value replaced by raw JSON text: built as text, a million-entry list costs no tree of nodes.</summary>
    private static string Splice(JsonNode root, JsonNode parent, string? key, int index, string raw)
    {
        const string Marker = "@spliced@";
        Put(parent, key, index, JsonValue.Create(Marker));
        var text = root.ToJsonString(Compact);
        var at = text.IndexOf("\"" + Marker + "\"", StringComparison.Ordinal);
        return text[..at] + raw + text[(at + Marker.Length + 2)..];
    }

    /// <summary>
    /// Kept as text so that they reach the file digit for digit, with no conversion to a number
    /// type on the way.
    /// </summary>
    private static readonly string[] HugeNumbers =
    [
        "1e400", "-1e400", "123456789012345678901234567890", "2147483648", "-2147483649", "9223372036854775808",
        "-9223372036854775809", "4294967296", "1.7976931348623157e309", "0.0000000000000000000000000000000001", "-0",
    ];

    private static readonly int[] Depths = [65, 100, 1_000, 10_000, 100_000];

    /// <summary>The whole file, or one value in it, inside thousands of lists or objects.</summary>
    private static byte[] Nest(byte[] seed, Random rng)
    {
        var depth = Depths[rng.Next(Depths.Length)];
        var objects = rng.Next(2) == 0;
        // At depth 2 an inner 1 becomes [[1]] or {"values":{"values":1}}.
        string Wrap(string inner) => objects
            ? string.Concat(Enumerable.Repeat("{\"values\":", depth)) + inner + new string('}', depth)
            : new string('[', depth) + inner + new string(']', depth);
        // A third of the inputs wrap the whole file, as does any seed that gives no tree.
        // Otherwise the drawn value is replaced by a nested 1 and its old content is dropped.
        if (rng.Next(3) == 0 || Parse(seed) is not { } root) return Utf8.GetBytes(Wrap(Utf8.GetString(seed)));
        var places = Places(root);
        if (places.Count == 0) return Utf8.GetBytes(Wrap("0"));
        var (parent, key, index, _) = places[rng.Next(places.Count)];
        return Utf8.GetBytes(Splice(root, parent, key, index, Wrap("1")));
    }

    private static byte[] Encode(byte[] seed, Random rng)
    {
        var text = Utf8.GetString(seed);
        switch (rng.Next(9))
        {
            case 0: return [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(text)];
            case 1: return Encoding.Unicode.GetBytes(text);
            case 2: return [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes(text)];
            case 3: return [.. Encoding.UTF32.GetPreamble(), .. Encoding.UTF32.GetBytes(text)];
            // Each of the two added characters becomes a single byte in Latin-1, and characters of
            // the seed outside Latin-1 become question marks.
            case 4: return Encoding.Latin1.GetBytes(InsertAt(text, rng, "é\u00ff"));
            case 5: return InsertBytes(seed, rng, BrokenUtf8[rng.Next(BrokenUtf8.Length)]);
            // The surrogates go in as backslash escapes, so the bytes are valid UTF-8 and the
            // fault shows only when a reader decodes the escape.
            case 6: return Utf8.GetBytes(InsertInString(text, rng, rng.Next(2) == 0 ? "\\ud800" : "\\udfff\\ud800"));
            case 7: return InsertBytes(seed, rng, [0]);
            default: return [0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, .. seed];
        }
    }

    /// <summary>One member of one object of the tree named a second time, its copy written by hand, as no JSON writer would.</summary>
    private static byte[] Repeat(byte[] seed, Random rng)
    {
        if (Parse(seed) is not { } root) return FlipBits(seed, rng);
        var objects = new List<JsonObject>();
        // Places lists only values that have a parent, so the root is added by hand.
        if (root is JsonObject top && top.Count > 0) objects.Add(top);
        objects.AddRange(Places(root).Select(p => p.Value).OfType<JsonObject>().Where(o => o.Count > 0));
        if (objects.Count == 0) return FlipBits(seed, rng);
        var target = objects[rng.Next(objects.Count)];
        var members = target.Select(m => (m.Key, Text: m.Value?.ToJsonString(Compact) ?? "null")).ToList();
        var (key, text) = members[rng.Next(members.Count)];
        // Half the time the copy has the same value, a quarter of the time that of a member drawn
        // from the same object, otherwise one from OtherKinds.
        var copy = rng.Next(4) switch
        {
            0 or 1 => text,
            2 => members[rng.Next(members.Count)].Text,
            _ => OtherKinds[rng.Next(OtherKinds.Length)]()?.ToJsonString(Compact) ?? "null",
        };
        var written = members.Select(m => Quoted(m.Key) + ":" + m.Text).ToList();
        // The copy goes first or last, so that both a reader keeping the first and one keeping the
        // last can meet it. With {"a":1,"b":2}, b and 7 this gives {"b":7,"a":1,"b":2} or
        // {"a":1,"b":2,"b":7}.
        written.Insert(rng.Next(2) == 0 ? 0 : written.Count, Quoted(key) + ":" + copy);
        var raw = "{" + string.Join(",", written) + "}";
        // The root has no parent to splice into; its new text is already the whole file.
        if (ReferenceEquals(target, root)) return Utf8.GetBytes(raw);
        var (parent, at, index, _) = Places(root).First(p => ReferenceEquals(p.Value, target));
        return Utf8.GetBytes(Splice(root, parent, at, index, raw));
    }

    private static string Quoted(string key) => JsonSerializer.Serialize(key);

    /// <summary>
    /// NaN and the infinities are quoted because JSON has no number for them. The draw ignores the
    /// old value, so a 0 can be replaced by 0.
    /// </summary>
    private static readonly string[] OutOfRangeNumbers =
    [
        "-1", "0", "-7", "4", "7", "99", "-2147483648", "2147483647", "1e39", "-1e39", "\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "-0.5", "1e30",
    ];

    /// <summary>One number of the tree (any value when there is none) replaced by one the game never writes there.</summary>
    private static byte[] OutOfRange(byte[] seed, Random rng)
    {
        if (Parse(seed) is not { } root) return FlipBits(seed, rng);
        var places = Places(root);
        if (places.Count == 0) return FlipBits(seed, rng);
        var numbers = places.Where(p => p.Value?.GetValueKind() == JsonValueKind.Number).ToList();
        var (parent, key, index, _) = (numbers.Count > 0 ? numbers : places)[rng.Next(numbers.Count > 0 ? numbers.Count : places.Count)];
        return Utf8.GetBytes(Splice(root, parent, key, index, OutOfRangeNumbers[rng.Next(OutOfRangeNumbers.Length)]));
    }

    /// <summary>Broken UTF-8 just inside one of the text's strings (a key or a value), the JSON around it whole.</summary>
    private static byte[] BreakText(byte[] seed, Random rng)
    {
        // Positions just after each opening quote: {"a":"x"} gives 2 and 6. Scanning bytes is
        // enough, since no byte of a longer UTF-8 character equals a quote or a backslash.
        var starts = new List<int>();
        var inString = false;
        for (var i = 0; i < seed.Length; i++)
        {
            // Steps over the escaped character, so that an escaped quote does not end the string
            // and turn inside and outside round for the rest of the scan.
            if (inString && seed[i] == (byte)'\\') i++;
            else if (seed[i] == (byte)'"')
            {
                if (!inString) starts.Add(i + 1);
                inString = !inString;
            }
        }
        if (starts.Count == 0) return InsertBytes(seed, rng, BrokenUtf8[rng.Next(BrokenUtf8.Length)]);
        var at = starts[rng.Next(starts.Count)];
        return [.. seed[..at], .. BrokenUtf8[rng.Next(BrokenUtf8.Length)], .. seed[at..]];
    }

    private static readonly byte[][] BrokenUtf8 =
    [
        [0xFF], [0xFE], [0x80], [0xC0, 0x80], [0xE0, 0x80, 0x80], [0xED, 0xA0, 0x80], [0xF8, 0x88, 0x80, 0x80, 0x80], [0xC3], [0xF0, 0x9F],
    ];

    private static string InsertAt(string text, Random rng, string what)
    {
        var at = rng.Next(text.Length + 1);
        return text[..at] + what + text[at..];
    }

    /// <summary>Inside a JSON string when there is one, so the text stays JSON and only its content is odd.</summary>
    private static string InsertInString(string text, Random rng, string what)
    {
        var quotes = Enumerable.Range(0, text.Length).Where(i => text[i] == '"').ToList();
        // With no quote in the text, the addition brings its own pair.
        if (quotes.Count == 0) return InsertAt(text, rng, "\"" + what + "\"");
        var at = quotes[rng.Next(quotes.Count)] + 1;
        return text[..at] + what + text[at..];
    }

    private static byte[] InsertBytes(byte[] seed, Random rng, byte[] what)
    {
        var at = rng.Next(seed.Length + 1);
        return [.. seed[..at], .. what, .. seed[at..]];
    }

    /// <summary>
    /// Null means no tree to work on: the seed is not JSON, is nested deeper than 256, or is a lone
    /// null. Callers must handle it.
    /// </summary>
    private static JsonNode? Parse(byte[] seed)
    {
        try { return JsonNode.Parse(seed, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, MaxDepth = 256 }); }
        catch (JsonException) { return null; }
    }

    /// <summary>Every place a value sits in the tree: its parent, and its key or index there.</summary>
    private static List<(JsonNode Parent, string? Key, int Index, JsonNode? Value)> Places(JsonNode root)
    {
        // Object members carry index -1 and list entries a null key, which is how Put tells them
        // apart with the parent's type. {"a":[1,null]} gives three places: the list, the 1 and the
        // null. The order is the same for the same tree, which a repeatable draw needs.
        var found = new List<(JsonNode, string?, int, JsonNode?)>();
        // A stack of its own rather than recursion, so a deep seed does not use up the call stack.
        var todo = new Stack<JsonNode>();
        todo.Push(root);
        while (todo.Count > 0)
        {
            var node = todo.Pop();
            if (node is JsonObject o)
            {
                foreach (var (k, v) in o)
                {
                    found.Add((o, k, -1, v));
                    if (v != null) todo.Push(v);
                }
            }
            else if (node is JsonArray a)
            {
                for (var i = 0; i < a.Count; i++)
                {
                    found.Add((a, null, i, a[i]));
                    if (a[i] is { } v) todo.Push(v);
                }
            }
        }
        return found;
    }

    private static void Put(JsonNode parent, string? key, int index, JsonNode? value)
    {
        // The value must not belong to a tree yet, or the assignment throws.
        if (parent is JsonObject o) o[key!] = value;
        else ((JsonArray)parent)[index] = value;
    }
}
