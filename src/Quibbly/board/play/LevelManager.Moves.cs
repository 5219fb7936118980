using System.Globalization;
using Quibbly.Shell;

namespace Quibbly.Board;

/// <summary>The play loop: pause, buttons, timer, the rule of a tap, undo and the extra holder.</summary>
public sealed partial class LevelManager
{
    protected override void Update()
    {
        if (_camera != null && (Screen.width, Screen.height) != fittedScreen && fittedWidth > 0f) FitCamera(fittedWidth);
        if (!playing) return;
        checkPause();
        if (CurrentState != State.Playing) return;
        checkActiveBtns();
        countTime += Time.deltaTime;
        if (Input.GetMouseButtonDown(0) && !EventSystem.PressCaughtByUI && _camera != null)
        {
            var world = _camera.ScreenToWorldPoint(Input.mousePosition);
            var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
            if (hit != null && hit.GetComponent<Holder>() is { } holder) OnClickHolder(holder);
        }
    }

    /// <summary>Pauses play and hides the board while a shared panel is open; resumes both when none is.</summary>
    public void checkPause()
    {
        if (isShowVideo) return;
        if (SharedPanelOpen)
        {
            if (CurrentState != State.Pause) SettleBalls();
            CurrentState = State.Pause;
            foreach (var o in objsInMap) o.SetActive(false);
        }
        else
        {
            CurrentState = State.Playing;
            foreach (var o in objsInMap) o.SetActive(true);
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
        var shown = !SharedPanelOpen;
        foreach (var o in objsInMap)
            if (o.activeSelf != shown) o.SetActive(shown);
    }

    private bool SharedPanelOpen => objCheckStart.Any(o => o != null && !o.IsDestroyed && o.activeSelf);

    /// <summary>
    /// Puts every ball at its resting place at once. A hidden ball's flight cannot go on, so one
    /// caught in the air would otherwise stay there when the board comes back.
    /// </summary>
    private void SettleBalls()
    {
        foreach (var h in _holders)
            for (var i = 0; i < h.Balls.Count; i++)
                if (h.Balls[i].IsFlying) SettleBall(h, i);
    }

    /// <summary>Stops a ball's flight and puts it at its resting place in its holder: its place, or the hover point when lifted.</summary>
    private static void SettleBall(Holder h, int index)
    {
        var b = h.Balls[index];
        b.StopAllCoroutines();
        var at = ReferenceEquals(b, h.PendingBall) ? h.PendingPoint : h.GetBallPosition(index);
        b.transform.position = new Vector3(at, 0f);
    }

    /// <summary>Undo needs stock and history; the extra holder needs stock and this level's chance.</summary>
    public void checkActiveBtns()
    {
        var record = DataManager.Instance!.PlayerData;
        var undo = record.UndoCount > 0 && _undoStack.Count > 0;
        var add = record.HolderCount > 0 && _ableAddHolder;
        if (_undoBtn != null && _undoBtn.interactable != undo) _undoBtn.interactable = undo;
        if (_holderBtn != null && _holderBtn.interactable != add) _holderBtn.interactable = add;
    }

    /// <summary>One tap on a holder: lift, put back, switch or drop.</summary>
    public void OnClickHolder(Holder holder)
    {
        if (holder.IsHolderFull) return;
        var source = _holders.FirstOrDefault(h => h.IsPending);
        if (source != null && source != holder)
        {
            var allowed = holder.TopBall == null
                          || (source.TopBall!.GroupId == holder.TopBall.GroupId && !holder.IsFull);
            if (allowed)
            {
                _undoStack.Push(new MoveData(source, holder, source.TopBall!));
                MoveBallFromOneToAnother(source, holder);
            }
            else
            {
                source.IsPending = false;
                holder.IsPending = true;
            }
            return;
        }
        if (holder.Balls.Count > 0) holder.IsPending = !holder.IsPending;
    }

    /// <summary>Moves the top ball of one holder onto another, then checks for the level's end.</summary>
    public void MoveBallFromOneToAnother(Holder fromHolder, Holder toHolder)
    {
        if (CurrentState != State.Playing) return;
        var ball = fromHolder.RemoveTopBall();
        toHolder.Move(ball);
        CheckAndGameOver();
    }

    /// <summary>The undo button: the last move goes back, for one undo from the stock.</summary>
    public void OnClickUndo()
    {
        if (CurrentState != State.Playing || _undoStack.Count == 0) return;
        saveLog(0, 1);
        var last = _undoStack.Pop();
        if (last.ToHolder != last.FromHolder)
        {
            MoveBallFromOneToAnother(last.ToHolder, last.FromHolder);
            UpdateUndoCount(-1);
        }
    }

    public void UpdateUndoCount(int count)
    {
        var record = DataManager.Instance!.PlayerData;
        record.UndoCount += count;
        if (_undoCount != null) _undoCount.text = record.UndoCount.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateHolderCount(int count)
    {
        var record = DataManager.Instance!.PlayerData;
        record.HolderCount += count;
        if (_holderCount != null) _holderCount.text = record.HolderCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The add-holder button: one extra empty holder per level, the board laid out again.</summary>
    public void AddHolder()
    {
        if (CurrentState != State.Playing || !_ableAddHolder) return;
        _ableAddHolder = false;
        saveLog(0, 2);
        UpdateHolderCount(-1);
        mapCurrent.Add(new LevelColumn());
        var positions = PositionsForHolders(mapCurrent.Count, out var width).ToList();
        FitCamera(width);
        for (var i = 0; i < _holders.Count && i < positions.Count - 1; i++)
        {
            var h = _holders[i];
            h.SettleLid();
            var old = h.transform.position;
            var now = new Vector3(positions[i], 0f);
            h.transform.position = now;
            var shift = now - old;
            for (var k = 0; k < h.Balls.Count; k++)
            {
                var b = h.Balls[k];
                // A flight aims at the old place; it lands at the new one instead.
                if (b.IsFlying) SettleBall(h, k);
                else b.transform.position = (b.transform.position + shift) with { Z = 0f };
            }
        }
        var added = GameObject.Instantiate(_holderPrefab!, new Vector3(positions[^1], 0f));
        added.gameObject.name = $"Holder {_holders.Count}";
        added.Init([]);
        _holders.Add(added);
    }

    /// <summary>The no-move panel's extra holder: back to play, with one more holder.</summary>
    public void addHolderNomove()
    {
        NoMovePanel?.SetActive(false);
        playing = true;
        CurrentState = State.Playing;
        AddHolder();
    }

    /// <summary>The no-move panel's undo: back to play, one move back.</summary>
    public void undoNomove()
    {
        NoMovePanel?.SetActive(false);
        playing = true;
        CurrentState = State.Playing;
        OnClickUndo();
    }

    /// <summary>Whether the player has stock of a help: 1 the extra holder (still possible this level), 2 undo.</summary>
    public bool checkQuantity(int item)
    {
        var record = DataManager.Instance!.PlayerData;
        return item switch
        {
            1 => _ableAddHolder && record.HolderCount != 0,
            2 => record.UndoCount != 0,
            _ => true,
        };
    }

    public void HideChildObject()
    {
        isShowVideo = true;
        Log.Debug("HideChildObject");
        SettleBalls();
        foreach (var o in objsInMap) o.SetActive(false);
    }

    public void ShowChildObject()
    {
        isShowVideo = false;
        foreach (var o in objsInMap) o.SetActive(true);
    }
}
