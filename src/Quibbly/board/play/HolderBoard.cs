using Quibbly.Board.Levels;
using Quibbly.Board.Rules;

namespace Quibbly.Board.Play;

/// <summary>
/// The board a play controller plays on: its holders in column order with their balls, the undo
/// history and the layout. It builds the holders and balls of a level, applies the rule of a tap
/// (the drop rule is <see cref="BoardRules"/>', the solver's own), moves balls, takes moves back,
/// widens the board by an empty holder, shows and hides itself, and says whether it is solved or
/// stuck. The controllers decide when each of these may happen and what follows.
/// </summary>
public sealed class HolderBoard
{
    private readonly List<Holder> holders = new();
    private readonly Stack<MoveData> undoStack = new();
    private readonly List<GameObject> objects = new();

    public BoardLayout Layout { get; } = new();
    public IReadOnlyList<Holder> Holders => holders;
    public IReadOnlyCollection<MoveData> UndoHistory => undoStack;
    public bool HaveUndo => undoStack.Count > 0;

    /// <summary>The moves that stand on the board: every drop made, less the ones taken back.</summary>
    public int Moves => undoStack.Count;

    /// <summary>Every holder and ball of the board, in the order they were made.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>Shows or hides the whole board; an object already as asked is left alone.</summary>
    public void Show(bool shown)
    {
        foreach (var o in objects)
            if (o.activeSelf != shown) o.SetActive(shown);
    }

    /// <summary>
    /// Lays out and fills one holder per column, fitting the camera to the board.
    /// <paramref name="onColumn"/> hears of each column before its holder is made.
    /// </summary>
    public void Build(IReadOnlyList<LevelColumn> columns, BoardSetup setup, Action<LevelColumn>? onColumn = null)
    {
        var positions = LayOut(setup, columns.Count).Positions;
        for (var i = 0; i < columns.Count; i++)
        {
            var column = columns[i];
            onColumn?.Invoke(column);
            var holder = NewHolder(setup.HolderTemplate, positions[i]);
            var balls = new List<Ball>();
            foreach (var id in column)
            {
                var ball = GameObject.Instantiate(setup.BallTemplate, Vector3.Zero);
                ball.gameObject.name = $"Ball {i}.{balls.Count}";
                objects.Add(ball.gameObject);
                ball.GroupId = id;
                balls.Add(ball);
            }
            holder.Init(balls);
            holders.Add(holder);
        }
    }

    private Holder NewHolder(Holder template, Vector2 at)
    {
        var holder = GameObject.Instantiate(template, new Vector3(at, 0f));
        holder.gameObject.name = $"Holder {holders.Count}";
        objects.Add(holder.gameObject);
        return holder;
    }

    /// <summary>
    /// The rule of a tap: a completed holder ignores it; with a ball lifted elsewhere, the ball may
    /// drop onto an empty holder or onto its own group with a free place (the move is recorded and
    /// <paramref name="source"/> names where it comes from), otherwise the selection switches; else
    /// the tapped holder's top ball is lifted or put back.
    /// </summary>
    public TapOutcome Tap(Holder holder, out Holder? source)
    {
        source = null;
        var pending = holders.FirstOrDefault(h => h.IsPending);
        if (holder.IsHolderFull)
        {
            // A lifted pet cannot go into a closed tube: it says so.
            if (pending != null) holder.Shake();
            return TapOutcome.Ignored;
        }
        if (pending != null && pending != holder)
        {
            if (BoardRules.CanDrop(pending.GroupIds(), holder.GroupIds()))
            {
                undoStack.Push(new MoveData(pending, holder, pending.TopBall!));
                source = pending;
                return TapOutcome.Dropped;
            }
            // The tube refuses the lifted pet with a shake, and its own top pet is lifted instead.
            holder.Shake();
            pending.IsPending = false;
            holder.IsPending = true;
            return TapOutcome.Switched;
        }
        if (holder.Balls.Count > 0) holder.IsPending = !holder.IsPending;
        return TapOutcome.Toggled;
    }

    /// <summary>The top ball of one holder flies onto another.</summary>
    public static void MoveTopBall(Holder fromHolder, Holder toHolder)
    {
        var ball = fromHolder.RemoveTopBall();
        toHolder.Move(ball);
    }

    /// <summary>
    /// Makes moves again at once, each recorded as a drop is (the pet goes straight to its place,
    /// with no flight and no sound): a board that was kept comes back with the history that led
    /// to it. Every move must be one the board allows.
    /// </summary>
    public void Replay(IEnumerable<(int From, int To)> moves)
    {
        foreach (var (from, to) in moves)
        {
            var source = holders[from];
            var target = holders[to];
            if (!BoardRules.CanDrop(source.GroupIds(), target.GroupIds()))
                throw new InvalidOperationException($"a move from holder {from} to holder {to} is not one the board allows");
            undoStack.Push(new MoveData(source, target, source.TopBall!));
            target.Place(source.RemoveTopBall());
        }
    }

    /// <summary>Takes the newest move off the history; false when there is none.</summary>
    public bool TryTakeLastMove(out MoveData move) => undoStack.TryPop(out move);

    /// <summary>
    /// Widens the board to <paramref name="columnCount"/> columns: the board is laid out again,
    /// every holder moves at once to its new place with its balls, and an empty holder is made at
    /// the last. The new holder is part of the board: it hides and shows with it.
    /// </summary>
    public Holder AddEmptyHolder(BoardSetup setup, int columnCount)
    {
        var positions = LayOut(setup, columnCount).Positions;
        MoveHolders(positions);
        var added = NewHolder(setup.HolderTemplate, positions[^1]);
        added.Init([]);
        holders.Add(added);
        return added;
    }

    /// <summary>
    /// Lays the board out again when the window has changed its size since it was laid out: the
    /// camera, the bars and every holder with its balls, as a board built for this window would be.
    /// </summary>
    public void KeepLaidOut(BoardSetup setup)
    {
        if (Layout.IsLaidOutFor(Screen.width, Screen.height)) return;
        MoveHolders(LayOut(setup, holders.Count).Positions);
    }

    private BoardPlan LayOut(BoardSetup setup, int count)
    {
        var plan = BoardLayout.For(Screen.width, Screen.height, setup.Centre, setup.Spacing, count, setup.Room);
        Layout.Fit(setup.Camera, plan, Screen.width, Screen.height, setup.Bars);
        return plan;
    }

    /// <summary>Moves every holder at once to its place, its lid and shake settled and its balls with it.</summary>
    private void MoveHolders(IReadOnlyList<Vector2> positions)
    {
        for (var i = 0; i < holders.Count && i < positions.Count; i++)
        {
            var h = holders[i];
            h.SettleLid();
            h.SettleShake();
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
    }

    /// <summary>
    /// Puts every ball at its resting place at once. A hidden ball's flight cannot go on, so one
    /// caught in the air would otherwise stay there when the board comes back.
    /// </summary>
    public void SettleBalls()
    {
        foreach (var h in holders)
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

    /// <summary>The group ids of every holder, bottom first.</summary>
    public List<List<int>> Columns() => holders.Select(h => h.GroupIds()).ToList();

    /// <summary>Every holder is empty or of one group, and every group sits in one holder.</summary>
    public bool IsSolved() => BoardRules.IsSolved(Columns());

    /// <summary>No useful move is left.</summary>
    public bool HasNoUsefulMove() => BoardRules.HasNoUsefulMove(Columns());
}
