using Quibbly.Board.Levels;
using Quibbly.Board.Play;

namespace Quibbly.Board.Keep;

/// <summary>
/// A casual or hard board in play, as it is kept when the game closes and restored at the next
/// start: its level (mode, number and the fingerprint of the level's board, so that a level
/// file changed since gives it up), each holder's pets bottom first, the capped holders, the undo
/// history oldest first, the helps used in the level and its clock. A pet lifted when the board
/// was taken is kept put back. The moves made are the undo history's length: every drop adds a
/// move to it and every undo takes one back, so it is the net count the player sees.
/// </summary>
public sealed record KeptBoard(
    GameMode Mode,
    int Level,
    string Board,
    IReadOnlyList<IReadOnlyList<int>> Holders,
    IReadOnlyList<int> Capped,
    IReadOnlyList<KeptMove> History,
    LevelHelps Helps,
    double Seconds)
{
    /// <summary>The modes whose boards are kept; a survival run ends when the game closes.</summary>
    public static bool IsKept(GameMode mode) => mode is GameMode.Easy or GameMode.Hard;

    public bool ExtraTube => Helps.ExtraTube;

    /// <summary>Moves made, undos taken off: what the player sees counted.</summary>
    public int Moves => History.Count;

    /// <summary>The holders as level columns, ready to build a board of.</summary>
    public List<LevelColumn> Columns() => Holders.Select(h => new LevelColumn(h.ToList())).ToList();

    /// <summary>
    /// Takes the board in play: <paramref name="holders"/> in column order, the extra tube among
    /// them when it was added, and <paramref name="undoHistoryNewestFirst"/> as the board's undo
    /// stack gives it. Whether the extra tube was added is the board's to say, whatever
    /// <paramref name="helps"/> holds.
    /// </summary>
    public static KeptBoard Take(GameMode mode, Level level, IReadOnlyList<Holder> holders, IEnumerable<MoveData> undoHistoryNewestFirst, LevelHelps helps, double seconds)
    {
        if (!IsKept(mode)) throw new ArgumentException($"only casual and hard boards are kept, not {mode}", nameof(mode));
        var index = new Dictionary<Holder, int>();
        for (var i = 0; i < holders.Count; i++) index[holders[i]] = i;
        int IndexOf(Holder h) => index.TryGetValue(h, out var i) ? i : throw new ArgumentException($"a move of the undo history names '{h.gameObject.name}', which is not on the board", nameof(undoHistoryNewestFirst));
        var history = undoHistoryNewestFirst.Select(m => new KeptMove(IndexOf(m.FromHolder), IndexOf(m.ToHolder))).Reverse().ToList();
        // A lifted pet is still its holder's top pet: taken as it is, it is kept put back.
        var pets = holders.Select(h => (IReadOnlyList<int>)h.Balls.Select(b => b.GroupId).ToList()).ToList();
        var capped = Enumerable.Range(0, holders.Count).Where(i => holders[i].IsHolderFull).ToList();
        var extraTube = holders.Count > (level.map?.Count ?? 0);
        return new KeptBoard(mode, level.no, BoardFingerprint.Of(level), pets, capped, history, helps with { ExtraTube = extraTube }, seconds);
    }

    public bool Equals(KeptBoard? other) =>
        other is not null
        && Mode == other.Mode && Level == other.Level && Board == other.Board
        && Holders.Count == other.Holders.Count && Holders.Zip(other.Holders).All(p => p.First.SequenceEqual(p.Second))
        && Capped.SequenceEqual(other.Capped) && History.SequenceEqual(other.History)
        && Helps == other.Helps && Seconds.Equals(other.Seconds);

    public override int GetHashCode() => HashCode.Combine(Mode, Level, Board, Holders.Count, History.Count, Helps, Seconds);
}
