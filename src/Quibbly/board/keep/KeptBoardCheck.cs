using Quibbly.Board.Levels;
using Quibbly.Board.Rules;

namespace Quibbly.Board.Keep;

/// <summary>
/// Whether a kept board can be restored onto its level as the game has it now. The board must be
/// one its level could have come to: the level unchanged since it was kept, the level's holders
/// (and the extra tube, when it was added), the very pets of the level, none lost or doubled, no
/// holder past its capacity, the capped holders exactly those full of one group, and an undo
/// history that, replayed move by move from the level's start under the rule of a drop, comes to
/// the kept pets. The history is what undo walks back, so a board that agrees with its pets but
/// not with its history would take the player somewhere that never was. A board already solved
/// is not a board in play. Anything else is a damaged or edited board, given up, never restored.
/// </summary>
public static class KeptBoardCheck
{
    /// <summary>Why the kept board cannot stand on <paramref name="level"/>, or null when it can.</summary>
    public static string? Problem(KeptBoard kept, Level level)
    {
        if (!KeptBoard.IsKept(kept.Mode)) return $"a {kept.Mode} board is never kept";
        if (level.IsEmpty || level.map == null) return $"{kept.Mode} level {kept.Level} is no longer in the game";
        if (level.no != kept.Level) return $"it was kept for level {kept.Level}, not {level.no}";
        if (kept.Board != BoardFingerprint.Of(level)) return $"the level file changed since: {kept.Mode} level {kept.Level} is another board now";

        var start = level.map.Select(c => c.ToList()).ToList();
        if (kept.ExtraTube) start.Add([]);
        var holders = kept.Holders;
        if (holders.Count != start.Count)
            return $"it has {holders.Count} holders where the level has {level.map.Count}{(kept.ExtraTube ? " and the extra tube" : "")}";
        for (var i = 0; i < holders.Count; i++)
            if (holders[i].Count > BoardRules.Capacity) return $"holder {i + 1} holds {holders[i].Count} pets (a holder takes {BoardRules.Capacity})";
        if (!Pets(holders).SequenceEqual(Pets(start))) return "its pets are not the level's: some are lost, doubled or of another group";

        if (kept.Capped.Any(i => i < 0 || i >= holders.Count)) return "a capped holder is not on the board";
        var completed = Enumerable.Range(0, holders.Count).Where(i => BoardRules.IsCompleted(holders[i])).ToList();
        if (!kept.Capped.Order().SequenceEqual(completed) || kept.Capped.Distinct().Count() != kept.Capped.Count)
            return $"its capped holders ({string.Join(", ", kept.Capped.Select(i => i + 1))}) are not those full of one group ({string.Join(", ", completed.Select(i => i + 1))})";

        var board = start;
        for (var n = 0; n < kept.History.Count; n++)
        {
            var (from, to) = kept.History[n];
            if (from < 0 || from >= board.Count || to < 0 || to >= board.Count) return $"move {n + 1} of its undo history names a holder that is not on the board";
            if (!BoardRules.CanDrop(board, from, to)) return $"move {n + 1} of its undo history, from holder {from + 1} to holder {to + 1}, is not a move the board allowed";
            var pet = board[from][^1];
            board[from].RemoveAt(board[from].Count - 1);
            board[to].Add(pet);
        }
        for (var i = 0; i < board.Count; i++)
            if (!board[i].SequenceEqual(holders[i])) return $"its undo history does not come to its pets (holder {i + 1} differs)";
        if (BoardRules.IsSolved(holders)) return "it is solved already";
        return null;
    }

    /// <summary>Every pet's group, sorted: two boards with the same list hold the same pets.</summary>
    private static List<int> Pets<TColumn>(IEnumerable<TColumn> holders) where TColumn : IEnumerable<int> =>
        holders.SelectMany(h => h).Order().ToList();
}
