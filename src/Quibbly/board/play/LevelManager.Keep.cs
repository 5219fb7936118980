using Quibbly.Bests;
using Quibbly.Board.Keep;
using Quibbly.Board.Levels;

namespace Quibbly.Board.Play;

/// <summary>
/// What the level leaves behind: the player's bests and statistics, booked once at its end
/// (solved, skipped, lost, given up or left), and the board that waits for the next start when the
/// game closes with a casual or hard board in play.
/// </summary>
public sealed partial class LevelManager
{
    /// <summary>The level was opened to go on with the board kept for it.</summary>
    private bool continueKept;
    /// <summary>The board was kept, or its end booked, as the game closed: the scene's end that follows is no leaving.</summary>
    private bool quitting;
    /// <summary>The level's end has been booked with the bests.</summary>
    private bool booked;
    /// <summary>A restored board is looked at for a way out once play begins, as it was when it was kept.</summary>
    private bool checkWhenPlayBegins;
    private int undosUsed, hintsUsed;

    /// <summary>The moves that stand on the board: each drop made, less the ones undone.</summary>
    public int Moves => board.Moves;

    /// <summary>The fewest moves that solve this level; 0 where they are not known.</summary>
    public int FewestMoves { get; private set; }

    /// <summary>The stars a win would earn now: those still in reach on the level's clock.</summary>
    public int StarsInReach => clock.Stars();

    /// <summary>The helps drawn on in this level so far: undos taken, hints paid for, the extra tube, the level's videos watched.</summary>
    public LevelHelps Helps => new(undosUsed, hintsUsed, board.Holders.Count > (Level.map?.Count ?? 0), stock.EarnedUndo, stock.EarnedHolder);

    /// <summary>Whether the board was built up again from the one kept when the game last closed.</summary>
    public bool Restored { get; private set; }

    private KeptBoardStore KeptBoards => new(Game.Services.Prefs);

    /// <summary>
    /// A level opened to go on with the kept board is built up again from it; any other level
    /// opened gives the kept board up, as starting another level does. Either way the board is
    /// taken out of the store: it is kept again when the game closes.
    /// </summary>
    private void TakeUpKeptBoard()
    {
        var store = KeptBoards;
        if (!store.HasBoard) return;
        if (continueKept && !surMode && store.Restore((m, n) => m == GameMode && n == Level.no ? Level : Level.Empty) is { } kept)
        {
            BoardKeeping.Restore(board, kept, Setup, board.Holders.Count + 1);
            if (kept.ExtraTube)
            {
                _ableAddHolder = false;
                mapCurrent.Add(new LevelColumn());
            }
            clock.Seconds = (float)kept.Seconds;
            (undosUsed, hintsUsed) = (kept.Helps.Undos, kept.Helps.Hints);
            Restored = checkWhenPlayBegins = true;
            Log.Debug($"{GameMode} level {Level.no} goes on as it was left: {kept.Moves} moves, {kept.Seconds:0.#} s");
        }
        store.GiveUp();
    }

    /// <summary>A board built up again that had no way out when it was kept shows the no-move panel again.</summary>
    private void CheckRestoredBoard()
    {
        if (!checkWhenPlayBegins) return;
        checkWhenPlayBegins = false;
        if (!board.IsSolved() && MyCheckOver()) NomoveGame();
    }

    /// <summary>
    /// The game closes: a casual or hard board the player has played on is kept for the next
    /// start; any other level still in play ends here, left (a survival run ends with the game).
    /// </summary>
    private void KeepOnQuit()
    {
        quitting = true;
        if (Ended || Context is not { HasRecord: true }) return;
        if (!surMode && !IsDaily && KeptBoard.IsKept(GameMode) && (board.Moves > 0 || Helps.Helped))
        {
            try
            {
                KeptBoards.Keep(BoardKeeping.Take(GameMode, Level, board.Holders, board.UndoHistory, Helps, countTime));
                Log.Debug($"{GameMode} level {Level.no} is kept for the next start: {board.Moves} moves, {countTime:0.#} s");
                return;
            }
            catch (ArgumentException e)
            {
                Log.Warning($"{GameMode} level {Level.no} cannot be kept for the next start: {e.Message}");
            }
        }
        Book(LevelEnding.GivenUp);
    }

    /// <summary>The scene goes with the level still in play: the player left it (the menu, a restart, another level).</summary>
    private void LeaveUnfinished()
    {
        if (quitting || Ended || Context is not { HasRecord: true }) return;
        Book(LevelEnding.GivenUp);
    }

    /// <summary>
    /// Books the level's end with the player's bests, once; answers what it did, or null when it
    /// was not booked (booked already, or nothing was played: a level left before play began).
    /// </summary>
    private BestsBooking? Book(LevelEnding how)
    {
        // A day's puzzle keeps its results with the daily's own, never with the bests of a mode.
        if (booked || IsDaily || Context is not { HasRecord: true } game || Level.no < 1) return null;
        if (how == LevelEnding.GivenUp && board.Moves == 0 && countTime <= 0f && !Helps.Helped) return null;
        booked = true;
        var won = how is LevelEnding.Solved or LevelEnding.Skipped;
        var stage = surMode ? Math.Max(1, Record.lvlSurMode) : 0;
        try
        {
            return game.Bests.Book(new LevelEnd(GameMode, Level, how, board.Moves, countTime, won && !surMode ? star : 0, Helps, FewestMoves, stage));
        }
        catch (ArgumentException e)
        {
            Log.Warning($"The end of {GameMode} level {Level.no} could not be booked with the bests: {e.Message}");
            return null;
        }
    }
}
