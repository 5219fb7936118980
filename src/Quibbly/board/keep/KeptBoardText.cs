/*
 * Turns a kept board into JSON text and back. Write lays the fields down one after another; Read
 * checks them one by one and leaves at the first that is wrong, so a caller gets either a whole
 * board or null with a reason. KeptBoardStore reads back what Write gave before it stores the
 * text, and reads it again at the next start, so the two must change together: a field that Write
 * names differently from Read makes Keep throw. Indices and pets are checked against the level
 * only afterwards, in KeptBoardCheck.
 */
using System.Text.Json;
using Quibbly.Board.Levels;

namespace Quibbly.Board.Keep;

/// <summary>
/// A kept board as it is stored: one JSON object,
/// <c>{"version":1,"mode":"Easy","level":12,"board":"5c0e…","holders":6,"extraTube":true,"pets":[[0,0,0,0],[1,2],[]…],"capped":[0],"moves":2,"history":[[1,5],[2,5]],"helps":{"undos":1,"hints":0,"undoPackByVideo":false,"extraTubeByVideo":true},"seconds":41.25}</c>.
/// The holder count and the moves are written beside the pets and the history they follow from,
/// for whoever reads the text; on reading they must agree. Reading takes the shape apart;
/// whether the board can stand on its level is <see cref="KeptBoardCheck"/>'s to say.
/// </summary>
public static class KeptBoardText
{
    /// <summary>
    /// Read takes this number and no other, so raising it makes KeptBoardStore give up a board
    /// stored under the old one.
    /// </summary>
    public const int Version = 1;
    /// <summary>No level is played for a year of its own clock.</summary>
    public const double MaxSeconds = 366 * 86400.0;
    /// <summary>
    /// BoardFingerprint gives a 64-bit hash in "x16" format: 16 lower-case hex digits, leading
    /// zeros kept.
    /// </summary>
    private const int BoardLength = 16;

    /// <summary>
    /// Checks nothing itself: a negative count is written as it stands, and it is Read that refuses
    /// it.
    /// </summary>
    public static string Write(KeptBoard kept) => JsonFields.WriteObject(w =>
    {
        w.WriteNumber("version", Version);
        w.WriteString("mode", kept.Mode.ToString());
        w.WriteNumber("level", kept.Level);
        w.WriteString("board", kept.Board);
        w.WriteNumber("holders", kept.Holders.Count);
        w.WriteBoolean("extraTube", kept.ExtraTube);
        w.WriteStartArray("pets");
        // An empty holder is written as [], not left out, because the capped list and the history
        // name holders by position.
        foreach (var holder in kept.Holders)
        {
            w.WriteStartArray();
            foreach (var pet in holder) w.WriteNumberValue(pet);
            w.WriteEndArray();
        }
        w.WriteEndArray();
        w.WriteStartArray("capped");
        foreach (var i in kept.Capped) w.WriteNumberValue(i);
        w.WriteEndArray();
        w.WriteNumber("moves", kept.Moves);
        w.WriteStartArray("history");
        foreach (var m in kept.History)
        {
            w.WriteStartArray();
            w.WriteNumberValue(m.From);
            w.WriteNumberValue(m.To);
            w.WriteEndArray();
        }
        w.WriteEndArray();
        w.WriteStartObject("helps");
        w.WriteNumber("undos", kept.Helps.Undos);
        w.WriteNumber("hints", kept.Helps.Hints);
        w.WriteBoolean("undoPackByVideo", kept.Helps.UndoPackByVideo);
        w.WriteBoolean("extraTubeByVideo", kept.Helps.ExtraTubeByVideo);
        w.WriteEndObject();
        w.WriteNumber("seconds", kept.Seconds);
    });

    /// <summary>The kept board a text holds, or null with what is wrong with it.</summary>
    public static KeptBoard? Read(string text, out string problem)
    {
        // The parsed document is disposed on return, so what the board keeps is copied out into
        // strings, numbers and lists first.
        using var document = JsonFields.ParseObject(text, out var unreadable);
        if (document == null) return Fail($"it is {unreadable}", out problem);
        var root = document.RootElement;
        // Checked before the other fields, so that a text of another version is reported as that
        // and not as one with a missing field.
        if (!JsonFields.Count(root, "version", 1, int.MaxValue, out var version)) return Fail("it has no version", out problem);
        if (version != Version) return Fail($"it was written by another version of the game ({version}, this one writes {Version})", out problem);
        // The name must match exactly: Enum.Parse alone would also take a number as text, such as
        // "2" for Hard.
        if (!JsonFields.Text(root, "mode", out var modeName) || !Enum.GetNames<GameMode>().Contains(modeName)) return Fail("it has no mode", out problem);
        var mode = Enum.Parse<GameMode>(modeName);
        if (!KeptBoard.IsKept(mode)) return Fail($"a {mode} board is never kept", out problem);
        if (!JsonFields.Count(root, "level", 1, int.MaxValue, out var level)) return Fail("it has no level number", out problem);
        // Upper-case digits are refused too; KeptBoardCheck compares the fingerprint as plain
        // text.
        if (!JsonFields.Text(root, "board", out var board) || board.Length != BoardLength || !board.All(char.IsAsciiHexDigitLower))
            return Fail("it has no fingerprint of its level's board", out problem);
        if (!JsonFields.Count(root, "holders", 1, int.MaxValue, out var holderCount)) return Fail("it has no holder count", out problem);
        if (!JsonFields.Flag(root, "extraTube", out var extraTube)) return Fail("it does not say whether the extra tube was added", out problem);
        if (!JsonFields.List(root, "pets", out var petLists)) return Fail("it has no pets", out problem);
        var holders = new List<IReadOnlyList<int>>();
        foreach (var list in petLists.EnumerateArray())
        {
            // Only null fails here; an empty list is an empty holder.
            if (Numbers(list) is not { } pets) return Fail($"the pets {JsonFields.Quote(list)} are not a list of pets", out problem);
            holders.Add(pets);
        }
        if (holders.Count != holderCount) return Fail($"it says {holderCount} holders but holds the pets of {holders.Count}", out problem);
        // Positions are not held to the board here: with 6 holders, a capped 9 passes and
        // KeptBoardCheck refuses it.
        if (!JsonFields.List(root, "capped", out var cappedList) || Numbers(cappedList) is not { } capped) return Fail("it has no list of capped holders", out problem);
        if (!JsonFields.Count(root, "moves", 0, int.MaxValue, out var moves)) return Fail("it has no count of moves", out problem);
        if (!JsonFields.List(root, "history", out var historyList)) return Fail("it has no undo history", out problem);
        var history = new List<KeptMove>();
        foreach (var move in historyList.EnumerateArray())
        {
            // The pattern wants exactly two numbers: [1], [1,5,2] and [1,"5"] all fail.
            if (Numbers(move) is not [var from, var to]) return Fail($"the move {JsonFields.Quote(move)} of the undo history is not a pair of holders", out problem);
            history.Add(new KeptMove(from, to));
        }
        // The count serves only this comparison; the board takes its Moves from the history's
        // length.
        if (history.Count != moves) return Fail($"it says {moves} moves made but its undo history holds {history.Count}", out problem);
        if (!root.TryGetProperty("helps", out var helps) || helps.ValueKind != JsonValueKind.Object
            || !JsonFields.Count(helps, "undos", 0, int.MaxValue, out var undos) || !JsonFields.Count(helps, "hints", 0, int.MaxValue, out var hints)
            || !JsonFields.Flag(helps, "undoPackByVideo", out var undoPack) || !JsonFields.Flag(helps, "extraTubeByVideo", out var tubeByVideo))
            return Fail("it has no helps used, or they are not counts and flags", out problem);
        if (!JsonFields.Number(root, "seconds", 0, MaxSeconds, out var seconds)) return Fail("it has no clock", out problem);
        problem = "";
        // The extra tube flag comes from the top level of the text, the other four helps from the
        // "helps" object.
        return new KeptBoard(mode, level, board, holders, capped, history, new LevelHelps(undos, hints, extraTube, undoPack, tubeByVideo), seconds);
    }

    /// <summary>A list of whole numbers, or null when it is anything else.</summary>
    private static List<int>? Numbers(JsonElement list)
    {
        if (list.ValueKind != JsonValueKind.Array) return null;
        var numbers = new List<int>(list.GetArrayLength());
        foreach (var e in list.EnumerateArray())
        {
            // The kind is tested first because TryGetInt32 throws on anything but a number; 1.5 or
            // 3000000000 makes it return false, and one such entry refuses the whole list.
            if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var n)) return null;
            numbers.Add(n);
        }
        return numbers;
    }

    /// <summary>
    /// Sets the reason and returns null in one call, so that each check in Read can leave with a
    /// single return.
    /// </summary>
    private static KeptBoard? Fail(string why, out string problem)
    {
        problem = why;
        return null;
    }
}
