using Quibbly.Board.Levels;

namespace Quibbly.Board.Keep;

/// <summary>
/// The board that waits for the player, under a preference key of its own (the player record is
/// not touched): kept when the game closes with a casual or hard board in play, restored at the
/// next start, given up when the player leaves the level or starts another. A kept board that
/// cannot be read, or no longer stands on its level (a level file changed, a damaged or edited
/// text), is given up with a log line that says why; it is never restored wrong. It holds one
/// level's play and nothing the player keeps for good, so nothing of it is kept aside. Like the
/// player record, it reaches the disk with the store's next save.
/// </summary>
public sealed class KeptBoardStore
{
    public const string Key = "KeptBoard";

    private readonly PreferenceStore prefs;

    public KeptBoardStore(PreferenceStore prefs) => this.prefs = prefs;

    /// <summary>Whether a board is kept; it may still be given up when it is restored.</summary>
    public bool HasBoard => prefs.HasKey(Key);

    /// <summary>Keeps the board, in place of any kept before; a board that could not be read back (a survival board, a negative count or clock) is refused here, not at the next start.</summary>
    public void Keep(KeptBoard board)
    {
        if (!KeptBoard.IsKept(board.Mode)) throw new ArgumentException($"only casual and hard boards are kept, not {board.Mode}", nameof(board));
        var text = KeptBoardText.Write(board);
        if (KeptBoardText.Read(text, out var problem) == null) throw new ArgumentException($"the board could not be read back: {problem}", nameof(board));
        prefs.SetString(Key, text);
    }

    /// <summary>
    /// The kept board, checked against its level as <paramref name="levelOf"/> gives it now (the
    /// catalogue's level of a mode and number; the empty level when there is none); null when no
    /// board is kept or the kept one was given up. The board stays kept until it is given up.
    /// </summary>
    public KeptBoard? Restore(Func<GameMode, int, Level> levelOf)
    {
        if (!prefs.HasKey(Key)) return null;
        var text = prefs.GetString(Key);
        var kept = KeptBoardText.Read(text, out var unreadable);
        if (kept == null)
        {
            Drop($"The kept board cannot be read ({unreadable}) and is given up: {JsonFields.Quote(text)}");
            return null;
        }
        if (KeptBoardCheck.Problem(kept, levelOf(kept.Mode, kept.Level)) is { } problem)
        {
            Drop($"The kept board of {kept.Mode} level {kept.Level} cannot be restored ({problem}) and is given up");
            return null;
        }
        return kept;
    }

    /// <summary>Gives the kept board up: the player left its level, or started another.</summary>
    public void GiveUp()
    {
        if (!prefs.HasKey(Key)) return;
        prefs.DeleteKey(Key);
        Log.Debug("The kept board is given up");
    }

    private void Drop(string why)
    {
        prefs.DeleteKey(Key);
        Log.Warning(why);
    }
}
