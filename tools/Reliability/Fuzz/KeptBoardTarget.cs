using System.Text;
using Quibbly.Board.Keep;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Menu;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>
/// The board kept for the next start under its key in the preference store, as the main menu
/// reads it at start. Whatever the text: reading it throws nothing; a board it gives back stands
/// on its shipped level (the checks find no fault in it) and stays kept; any other text is given
/// up with a line in the log. In a whole session the menu's play button goes on with a board
/// given back, which the play scene builds up pet for pet, or starts afresh.
/// </summary>
public sealed class KeptBoardTarget : FuzzTarget
{
    public override string Name => "kept board";

    /// <summary>Casual level 3 played a little: one lid closed after four moves, with and without the extra tube, and a move taken back.</summary>
    public static IReadOnlyList<string> PlayedTexts
    {
        get
        {
            var three = ShippedLevels.Of(GameMode.Easy, 3);
            string Kept(int[][] moves, bool extraTube, LevelHelps helps, double seconds)
            {
                var board = three.map!.Select(c => c.ToList()).ToList();
                if (extraTube) board.Add([]);
                foreach (var m in moves)
                {
                    board[m[1]].Add(board[m[0]][^1]);
                    board[m[0]].RemoveAt(board[m[0]].Count - 1);
                }
                var capped = Enumerable.Range(0, board.Count).Where(i => board[i].Count == 4 && board[i].All(p => p == board[i][0])).ToList();
                return KeptBoardText.Write(new KeptBoard(GameMode.Easy, 3, BoardFingerprint.Of(three), board.Select(h => (IReadOnlyList<int>)h).ToList(), capped,
                    moves.Select(m => new KeptMove(m[0], m[1])).ToList(), helps with { ExtraTube = extraTube }, seconds));
            }
            return
            [
                Kept([[2, 3], [2, 3], [2, 3], [1, 3]], false, default, 21.5),
                Kept([[2, 5], [2, 5], [1, 3]], true, new LevelHelps(1, 1, true, UndoPackByVideo: true), 64.25),
            ];
        }
    }

    public override IReadOnlyList<byte[]> Seeds { get; } = [.. PlayedTexts.Select(Encoding.UTF8.GetBytes)];

    public override Outcome Run(FuzzInput input, string work)
    {
        if (StoreHolding(input, KeptBoardStore.Key, out var text) is not { } prefs) return Outcome.Declined;
        using var log = Log.Capture();
        KeptBoard? kept;
        try { kept = Timed(() => new KeptBoardStore(prefs).Restore(ShippedLevels.Of)); }
        catch (Exception e) { return Outcome.Failed($"restoring the kept board threw {e.GetType().Name}: {e.Message}"); }
        if (kept == null)
        {
            if (prefs.HasKey(KeptBoardStore.Key)) return Outcome.Failed("a kept board that was given up is still kept");
            if (!log.Warnings.Any(l => l.Message.StartsWith("The kept board", StringComparison.Ordinal))) return Outcome.Failed("a kept board was given up without a word in the log");
            return ExceptionIn(log) is { } thrown ? Outcome.Failed(thrown) : Outcome.Declined;
        }
        if (KeptBoardCheck.Problem(kept, ShippedLevels.Of(kept.Mode, kept.Level)) is { } problem) return Outcome.Failed($"a kept board given back cannot stand on its level: {problem}");
        if (!prefs.HasKey(KeptBoardStore.Key)) return Outcome.Failed("a kept board given back was not kept");
        if (KeptBoardText.Read(KeptBoardText.Write(kept), out var again) is not { } reread || !reread.Equals(kept)) return Outcome.Failed($"a kept board given back does not write and read back the same: {again}");
        return ExceptionIn(log) is { } later ? Outcome.Failed(later) : Outcome.Taken;
    }

    public override Outcome RunWholeGame(FuzzInput input, string work, int seed)
    {
        var text = Encoding.UTF8.GetString(input.Bytes);
        var store = new FilePreferenceStore(work);
        store.SetString(KeptBoardStore.Key, text);
        // A player past the tutorial, whom the start hands over to the menu.
        store.SetString(DataManager.PLAYER_DATA, RecordTextTarget.PlayedRecord);
        store.Save();
        var expected = KeptBoardText.Read(text, out _) is { } board && KeptBoardCheck.Problem(board, ShippedLevels.Of(board.Mode, board.Level)) == null ? board : null;
        string? fault = null;
        var outcome = WholeGame.Play(this, work, seed, configure: null, before: run =>
        {
            // The menu's play button, as the player would press it: the kept board goes on, or the next level starts.
            run.HideLoading();
            GameObject.FindObjectsOfType<MenuPanel>().FirstOrDefault()?.OnClickPlay();
            run.Host.Wait(1.5);
            if (expected == null || LevelManager.Instance is not { } lm) return;
            if (!lm.Restored) fault = "the menu's play button did not go on with a sound kept board";
            else if (!lm.Columns().Select(c => (IReadOnlyList<int>)c).SequenceEqual(expected.Holders, new ColumnsEqual()) || lm.Moves != expected.Moves)
                fault = "the board built up again is not the board that was kept";
        });
        return fault != null ? Outcome.Failed(fault) : outcome;
    }

    private sealed class ColumnsEqual : IEqualityComparer<IReadOnlyList<int>>
    {
        public bool Equals(IReadOnlyList<int>? a, IReadOnlyList<int>? b) => a != null && b != null && a.SequenceEqual(b);
        public int GetHashCode(IReadOnlyList<int> c) => c.Count;
    }
}
