using System.Globalization;
using Quibbly.Board.Levels;
using Quibbly.Shell;

namespace Quibbly.Board.Play;

/// <summary>The play loop: pause, buttons, timer, the rule of a tap, undo and the extra holder.</summary>
public sealed partial class LevelManager
{
    protected override void Update()
    {
        board.KeepLaidOut(Setup);
        if (!playing)
        {
            // A board on the screen takes its first tap even before it begins by itself.
            if (StartsOnTap && CurrentState == State.Playing && !SharedPanelOpen && BoardScreen.Pressed(_camera) is { } first)
            {
                BeginPlay();
                checkActiveBtns();
                OnClickHolder(first);
            }
            return;
        }
        checkPause();
        if (CurrentState != State.Playing) return;
        checkActiveBtns();
        ShowFoundHint();
        clock.Advance(Time.deltaTime);
        if (BoardScreen.Pressed(_camera) is { } holder) OnClickHolder(holder);
    }

    /// <summary>Pauses play and hides the board while a shared panel is open; resumes both when none is.</summary>
    public void checkPause()
    {
        if (isShowVideo) return;
        if (SharedPanelOpen)
        {
            if (CurrentState != State.Pause) board.SettleBalls();
            CurrentState = State.Pause;
            board.Show(false);
        }
        else
        {
            CurrentState = State.Playing;
            board.Show(true);
        }
    }

    /// <summary>
    /// Shows the board once no shared panel covers it (hides it again while one does) without
    /// starting play or touching the play state: for an overlay that explains the board before
    /// the level begins.
    /// </summary>
    public void ShowBoardBeforePlay()
    {
        if (isShowVideo || playing) return;
        board.Show(!SharedPanelOpen);
    }

    private bool SharedPanelOpen => objCheckStart.Any(o => o != null && !o.IsDestroyed && o.activeSelf && !IsFadingCover(o));

    /// <summary>A loading cover that has begun to fade shows the board it uncovers, and lets its taps through.</summary>
    private static bool IsFadingCover(GameObject o) => o.GetComponent<LoadingPanel>() is { CurrentShowState: ShowState.HideAnimation };

    /// <summary>
    /// Undo needs stock and history; the extra holder needs stock and this level's chance; a hint
    /// needs an undo to pay with and none on its way, and keeps the help button open while it can be had.
    /// </summary>
    public void checkActiveBtns()
    {
        var undo = stock.CanUndo(board.HaveUndo);
        var add = stock.CanAddHolder;
        var canHint = stock.Undos >= BoardHint.Cost && !hint.Coming;
        if (_undoBtn != null && _undoBtn.interactable != undo) _undoBtn.interactable = undo;
        if (_holderBtn != null && _holderBtn.interactable != add) _holderBtn.interactable = add;
        var spent = !stock.AbleAddHolder;
        if (HolderUsedNote != null && HolderUsedNote.activeSelf != spent) HolderUsedNote.SetActive(spent);
        if (HintButton != null && HintButton.interactable != canHint) HintButton.interactable = canHint;
        if (!surMode && AdsBtn != null && AdsBtn.interactable != HelpOffered) AdsBtn.interactable = HelpOffered;
    }

    /// <summary>The help offer has something to give: a pack still to earn by video, or a hint to pay for.</summary>
    private bool HelpOffered => !(stock.EarnedHolder && stock.EarnedUndo) || stock.Undos >= BoardHint.Cost;

    /// <summary>One tap on a holder: lift, put back, switch or drop.</summary>
    public void OnClickHolder(Holder holder)
    {
        ClearHint();
        if (board.Tap(holder, out var source) == TapOutcome.Dropped) MoveBallFromOneToAnother(source!, holder);
    }

    /// <summary>Moves the top ball of one holder onto another, then checks for the level's end.</summary>
    public void MoveBallFromOneToAnother(Holder fromHolder, Holder toHolder)
    {
        if (CurrentState != State.Playing) return;
        HolderBoard.MoveTopBall(fromHolder, toHolder);
        CheckAndGameOver();
    }

    /// <summary>The undo button: the last move goes back, for one undo from the stock.</summary>
    public void OnClickUndo()
    {
        if (CurrentState != State.Playing || !board.HaveUndo) return;
        ClearHint();
        saveLog(0, 1);
        board.TryTakeLastMove(out var last);
        if (last.ToHolder != last.FromHolder)
        {
            MoveBallFromOneToAnother(last.ToHolder, last.FromHolder);
            UpdateUndoCount(-1);
            undosUsed++;
        }
    }

    public void UpdateUndoCount(int count)
    {
        stock.AddUndos(count);
        Show(_undoCount, stock.Undos);
    }

    public void UpdateHolderCount(int count)
    {
        stock.AddHolders(count);
        Show(_holderCount, stock.Holders);
    }

    /// <summary>The undo and add-holder badges show the stock.</summary>
    private void ShowStock()
    {
        Show(_undoCount, stock.Undos);
        Show(_holderCount, stock.Holders);
    }

    private static void Show(Text? badge, int count)
    {
        if (badge != null) badge.text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The add-holder button: one extra empty holder per level, the board laid out again.</summary>
    public void AddHolder()
    {
        if (CurrentState != State.Playing || !_ableAddHolder) return;
        _ableAddHolder = false;
        ClearHint();
        saveLog(0, 2);
        UpdateHolderCount(-1);
        mapCurrent.Add(new LevelColumn());
        board.AddEmptyHolder(Setup, mapCurrent.Count);
    }

    /// <summary>Play begins, or goes on: the board takes taps, moves and helps, and its clock runs.</summary>
    public void BeginPlay()
    {
        StartsOnTap = false;
        playing = true;
        CurrentState = State.Playing;
        CheckRestoredBoard();
    }

    /// <summary>
    /// The board is shown and begins by itself in a moment: until then a tap on a holder begins
    /// play at once, so that a player quick off the mark loses nothing.
    /// </summary>
    public bool StartsOnTap { get; private set; }

    /// <summary>The board is about to begin by itself (see <see cref="StartsOnTap"/>).</summary>
    public void AwaitPlay()
    {
        if (!playing) StartsOnTap = true;
    }

    /// <summary>The moment a waiting board begins by itself, unless a tap began it already.</summary>
    public void BeginPlayIfWaiting()
    {
        if (StartsOnTap) BeginPlay();
    }

    /// <summary>The no-move panel's extra holder: back to play, with one more holder.</summary>
    public void addHolderNomove()
    {
        NoMovePanel?.SetActive(false);
        BeginPlay();
        AddHolder();
    }

    /// <summary>The no-move panel's undo: back to play, one move back.</summary>
    public void undoNomove()
    {
        NoMovePanel?.SetActive(false);
        BeginPlay();
        OnClickUndo();
    }

    /// <summary>Whether the player has stock of a help: 1 the extra holder (still possible this level), 2 undo.</summary>
    public bool checkQuantity(int item) => stock.Has(item);

    public void HideChildObject()
    {
        isShowVideo = true;
        Log.Debug("HideChildObject");
        board.SettleBalls();
        board.Show(false);
    }

    public void ShowChildObject()
    {
        isShowVideo = false;
        board.Show(true);
    }
}
