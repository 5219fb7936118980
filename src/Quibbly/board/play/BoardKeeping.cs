using Quibbly.Board.Keep;
using Quibbly.Board.Levels;

namespace Quibbly.Board.Play;

/// <summary>
/// A board in play taken down into the board that waits for the next start, and built up again
/// from it: the pets, the capped holders and the undo history, by the holders' places in column
/// order.
/// </summary>
public static class BoardKeeping
{
    /// <summary>
    /// Takes the board in play: <paramref name="holders"/> in column order, the extra tube among
    /// them when it was added, and <paramref name="undoHistoryNewestFirst"/> as the board's undo
    /// stack gives it. Whether the extra tube was added is the board's to say, whatever
    /// <paramref name="helps"/> holds.
    /// </summary>
    public static KeptBoard Take(GameMode mode, Level level, IReadOnlyList<Holder> holders, IEnumerable<MoveData> undoHistoryNewestFirst, LevelHelps helps, double seconds)
    {
        if (!KeptBoard.IsKept(mode)) throw new ArgumentException($"only casual and hard boards are kept, not {mode}", nameof(mode));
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

    /// <summary>
    /// Builds the kept board up again on <paramref name="board"/>, which holds its level as it
    /// starts: the extra tube when it was added, then every move of its undo history made again,
    /// at once and in silence, so that undo walks back the very way the player came.
    /// </summary>
    public static void Restore(HolderBoard board, KeptBoard kept, BoardSetup setup, int columnCount)
    {
        if (kept.ExtraTube) board.AddEmptyHolder(setup, columnCount);
        board.Replay(kept.History.Select(m => (m.From, m.To)));
    }
}
