using Quibbly.Board.Solver;
using Quibbly.Shell;

namespace Quibbly.Board.Play;

/// <summary>
/// The hint and keyboard play: "Show me a move" (the help offer's choice, or H) lifts a glow on the
/// tube to take from and the tube to drop on, for one undo from the stock; the keys of the tubes,
/// of the hint and of the level's restart.
/// </summary>
public sealed partial class LevelManager : IBoardView, IKeyTaker
{
    /// <summary>How long a hint's glow stays on the two tubes.</summary>
    public const float HintSeconds = 2f;
    /// <summary>The glow of the tube to drop on lifts this much after that of the tube to take from.</summary>
    public const float HintDropDelay = 0.3f;
    /// <summary>What a hint costs, from the undo stock.</summary>
    public const int HintCost = 1;
    public const string NoWayOutMessage = "No way out from here: undo or add a tube";
    /// <summary>The glow of the tube to take from, and of the tube to drop on.</summary>
    public static readonly Color HintFromColor = Color.FromHex("#FFD34D");
    public static readonly Color HintToColor = Color.FromHex("#5CF0A8");

    // Set by the scene builder.
    /// <summary>The help offer's "Show me a move".</summary>
    public Button? HintButton;

    public Camera? BoardCamera => _camera;

    /// <summary>A hint can be had now: the level is played and there is an undo to pay with.</summary>
    public bool CanHint => IsPlayable && Context is { HasRecord: true } game && game.Record.UndoCount >= HintCost;

    /// <summary>The hint's glow shows on the board now.</summary>
    public bool HintShowing => board.Holders.Any(h => h.HintGlow is { Showing: true });

    /// <summary>
    /// "Show me a move": the first move of the shortest way from this board to the end, shown by a
    /// glow on its two tubes, for one undo. A board with no way out is told so, and costs nothing;
    /// the hint already showing costs nothing again.
    /// </summary>
    public void OnClickHint()
    {
        if (!CanHint) return;
        itemAdsPlanel?.SetActive(false);
        if (HintShowing) return;
        var hint = MoveHint.Find(Columns().Select(c => (IReadOnlyList<int>)c).ToList());
        switch (hint.Kind)
        {
            case HintKind.Move:
                UpdateUndoCount(-HintCost);
                ShowHint(hint.Move);
                break;
            case HintKind.NoWayOut:
                Game.Hub._popUpPanel?.ShowNoWayOut();
                break;
        }
    }

    private void ShowHint(SolverMove move)
    {
        var holders = board.Holders;
        if (move.From >= holders.Count || move.To >= holders.Count) return;
        holders[move.From].HintGlow?.Show(HintFromColor, 0f, HintSeconds);
        holders[move.To].HintGlow?.Show(HintToColor, HintDropDelay, HintSeconds - HintDropDelay);
    }

    /// <summary>A move or a tap makes the hint's glow old news: it goes out.</summary>
    private void ClearHint()
    {
        foreach (var h in board.Holders)
            if (h.HintGlow is { Showing: true } glow) glow.Stop();
    }

    /// <summary>The level again from its start, as the pause panel's restart does.</summary>
    public void RestartLevel()
    {
        Context?.Data.LogKeyButton(DataManager.KeyButton.ResetGameInMenu);
        resetLevel();
    }

    /// <summary>
    /// The board's keys, while the level is played and a tap on the board would reach it: a tube's
    /// key taps it (before anything else the key may mean), H shows a move, R plays the level again
    /// (not in survival play, whose run has no restart).
    /// </summary>
    public bool TakeKey(KeyCode key)
    {
        if (!IsPlayable || _camera == null || board.Holders.Count == 0) return false;
        var i = BoardKeys.HolderOf(key);
        if (i >= 0 && i < board.Holders.Count)
        {
            if (!BoardScreen.Reaches(board.Holders[i], _camera)) return false;
            OnClickHolder(board.Holders[i]);
            return true;
        }
        if (!BoardScreen.Reaches(board.Holders[0], _camera)) return false;
        switch (key)
        {
            case BoardKeys.Hint when CanHint:
                OnClickHint();
                return true;
            case BoardKeys.Restart when !surMode:
                RestartLevel();
                return true;
        }
        return false;
    }
}
