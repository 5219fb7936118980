using Quibbly.Board.Levels;

namespace Quibbly.Board.Keep;

/// <summary>
/// A casual or hard board in play, as it is kept when the game closes and restored at the next
/// start: its level (mode, number and the fingerprint of the level's board, so that a level
/// file changed since gives it up), each holder's pets bottom first, the capped holders, the undo
/// history oldest first, the helps used in the level and its clock. The play controller takes its
/// board down into one and builds one up again (<c>BoardKeeping</c>). A pet lifted when the board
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

    public bool Equals(KeptBoard? other) =>
        other is not null
        && Mode == other.Mode && Level == other.Level && Board == other.Board
        && Holders.Count == other.Holders.Count && Holders.Zip(other.Holders).All(p => p.First.SequenceEqual(p.Second))
        && Capped.SequenceEqual(other.Capped) && History.SequenceEqual(other.History)
        && Helps == other.Helps && Seconds.Equals(other.Seconds);

    public override int GetHashCode() => HashCode.Combine(Mode, Level, Board, Holders.Count, History.Count, Helps, Seconds);
}
