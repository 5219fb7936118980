using Quibbly.Board.Solver;
using Quibbly.Shell;

namespace Quibbly.Board.Play;

/// <summary>
/// The hint and keyboard play: "Show me a move" (the help offer's choice, or H) lifts a glow on the
/// tube to take from and the tube to drop on, for one undo from the stock; the keys of the tubes,
/// of the hint and of the level's restart; the tubes as places for the focus.
/// </summary>
public sealed partial class LevelManager : IBoardView, IKeyTaker, IFocusTaker, IRestartAsker
{
    // Set by the scene builder.
    /// <summary>The help offer's "Show me a move".</summary>
    public Button? HintButton;
    /// <summary>The card that asks before R starts a level again that has moves to lose.</summary>
    public GameObject? RestartPanel;

    public Camera? BoardCamera => _camera;

    /// <summary>A hint can be had now: the level is played, there is an undo to pay with, and no hint is on its way.</summary>
    private bool CanHint => IsPlayable && !hint.Coming && Context is { HasRecord: true } game && game.Record.UndoCount >= BoardHint.Cost;

    /// <summary>The hint's glow shows on the board now.</summary>
    public bool HintShowing => hint.Showing;

    /// <summary>A hint has been asked for and not yet shown: its search runs, or its answer waits for play to go on.</summary>
    public bool HintComing => hint.Coming;

    /// <summary>
    /// "Show me a move": the first move of the shortest way from this board to the end, shown by a
    /// glow on its two tubes, for one undo. The search runs off the game's thread on the board as it
    /// is now, and the hint shows when its answer comes (<see cref="ShowFoundHint"/>). The hint
    /// already showing costs nothing again, and a second ask while one is on its way starts nothing.
    /// </summary>
    public void OnClickHint()
    {
        if (!CanHint) return;
        itemAdsPlanel?.SetActive(false);
        if (HintShowing) return;
        hint.Ask(Columns(), ShowFoundHint);
    }

    /// <summary>
    /// The hint's answer, once it has come and play goes on (an answer that comes while a panel
    /// pauses play waits for it to close): shown, for one undo, when the board is still the board it
    /// was asked about; a board with no way out is told so, and costs nothing. A move, an undo or
    /// an extra tube in between has called the hint off already, and a restart or another scene
    /// takes its search away with the board.
    /// </summary>
    private void ShowFoundHint()
    {
        if (!IsPlayable || !hint.Found) return;
        switch (hint.TakeAnswer(Columns()))
        {
            case { Kind: HintKind.Move, Move: var move } when stock.Undos >= BoardHint.Cost:
                hint.Show(move);
                UpdateUndoCount(-BoardHint.Cost);
                hintsUsed++;
                break;
            case { Kind: HintKind.NoWayOut }:
                Game.Hub._popUpPanel?.ShowNoWayOut();
                break;
        }
    }

    private void ClearHint() => hint.Clear();

    /// <summary>The level again from its start, as the pause panel's restart does.</summary>
    public void RestartLevel()
    {
        Context?.Data.LogKeyButton(DataManager.KeyButton.ResetGameInMenu);
        resetLevel();
    }

    /// <summary>
    /// Something of this level would be lost by starting it again: a move stands on the board, or
    /// its one extra tube has been spent.
    /// </summary>
    public bool HasProgress => board.HaveUndo || !stock.AbleAddHolder;

    /// <summary>
    /// R: a level with nothing to lose starts again at once; one with a move made first asks, on a
    /// small card, with play halted under it. A stray key on a big board loses nothing.
    /// </summary>
    public void AskRestart()
    {
        if (!HasProgress || RestartPanel == null)
        {
            RestartLevel();
            return;
        }
        Pause();
        RestartPanel.SetActive(true);
    }

    public void OnClickRestartConfirmed()
    {
        RestartPanel?.SetActive(false);
        RestartLevel();
    }

    public void OnClickKeepPlaying()
    {
        if (RestartPanel is not { activeSelf: true } card) return;
        card.SetActive(false);
        Resume();
    }

    /// <summary>
    /// The board's keys, while the level is played and a tap on the board would reach it: a tube's
    /// key taps it (before anything else the key may mean), H shows a move, R plays the level again
    /// (asking first once a move is made; not in survival play, whose run has no restart).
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
            // Pressed again while the hint is on its way: it is coming, and nothing else hears the key.
            case BoardKeys.Hint when hint.Coming:
                return true;
            case BoardKeys.Restart when !surMode:
                AskRestart();
                return true;
        }
        return false;
    }

    /// <summary>The tubes share the focus with the buttons while the level is played, each while a tap would reach it.</summary>
    public void OfferFocus(List<FocusSpot> spots)
    {
        if (IsPlayable) BoardFocus.Offer(board.Holders, _camera, spots);
    }

    /// <summary>Enter (the pad's A) on a tube taps it, as its key does.</summary>
    public void PressFocus(int id)
    {
        if (IsPlayable && BoardFocus.Pressed(board.Holders, _camera, id) is { } holder) OnClickHolder(holder);
    }
}
