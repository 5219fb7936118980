using System.Globalization;
using Quibbly.Board.Play;
using Quibbly.Board.Rules;
using Quibbly.Board.Solver;

namespace Quibbly.Monetisation.Videos;

/// <summary>
/// A walkthrough as a video: a level's starting board solved move by move on a drawing of its
/// own (its own tubes and pets, never the board the player left). The starting board shows for
/// a moment, then one move every <see cref="MoveTime"/> seconds: the ball rises from its tube,
/// flies over and drops in; the solved board stays a while at the end. A seek lands on the start
/// of a move, so it always shows a whole board.
/// </summary>
public sealed class WalkthroughVideo : VideoClip
{
    /// <summary>Within one move's time: the ball has risen, has flown over, and has landed at these shares.</summary>
    public const float RiseEnd = 0.2f, FlightEnd = 0.55f, LandEnd = 0.8f;

    private readonly string title;
    private readonly List<List<int>[]> boards = new();
    private readonly IReadOnlyList<SolverMove> moves;
    private readonly ReplayLook look;
    private readonly Sprite? backdropSprite;

    private RectTransform? screen, root;
    private Image? backdrop, flying;
    private readonly List<Image> tubes = new(), lids = new(), balls = new();
    private Text? caption;

    /// <param name="start">The level's starting columns, bottom ball first; copied, never kept.</param>
    /// <param name="solution">Moves by holder index that take <paramref name="start"/> to a solved board.</param>
    public WalkthroughVideo(string title, IReadOnlyList<IReadOnlyList<int>> start, IReadOnlyList<SolverMove> solution,
        ReplayLook look, float lead, float moveTime, float tail, Sprite? backdrop = null)
    {
        this.title = title;
        this.look = look;
        moves = solution;
        backdropSprite = backdrop;
        Lead = lead;
        MoveTime = moveTime;
        Tail = tail;
        var board = start.Select(c => c.ToList()).ToArray();
        boards.Add(Copy(board));
        foreach (var m in solution)
        {
            if (!BoardRules.CanDrop(board, m.From, m.To))
                throw new ArgumentException($"the move {m} of a walkthrough breaks the rule of a tap", nameof(solution));
            var ball = board[m.From][^1];
            board[m.From].RemoveAt(board[m.From].Count - 1);
            board[m.To].Add(ball);
            boards.Add(Copy(board));
        }
    }

    private static List<int>[] Copy(List<int>[] board) => board.Select(c => c.ToList()).ToArray();

    /// <summary>Seconds the starting board shows before the first move.</summary>
    public float Lead { get; }
    public float MoveTime { get; }
    /// <summary>Seconds the solved board shows at the end.</summary>
    public float Tail { get; }
    public int MoveCount => moves.Count;
    public override string Title => title;
    public override float Length => Lead + MoveCount * MoveTime + Tail;

    /// <summary>How many moves the frame shown last has made, its ball in flight not counted until it has landed.</summary>
    public int ShownMove { get; private set; }
    /// <summary>The board at rest in the frame shown last.</summary>
    public IReadOnlyList<IReadOnlyList<int>> ShownBoard => boards[ShownMove];
    /// <summary>The board after the first <paramref name="count"/> moves.</summary>
    public IReadOnlyList<IReadOnlyList<int>> BoardAfter(int count) => boards[Math.Clamp(count, 0, MoveCount)];
    /// <summary>When move <paramref name="index"/> (from 0) begins.</summary>
    public float MoveStart(int index) => Lead + index * MoveTime;

    public override float SeekPoint(float time)
    {
        if (time < Lead) return 0f;
        var move = (int)MathF.Round((time - Lead) / MoveTime);
        return MoveStart(Math.Clamp(move, 0, MoveCount));
    }

    public override void Attach(RectTransform on)
    {
        Detach();
        screen = on;
        root = Rect("Replay", on.transform);
        root.Stretch();
        if (backdropSprite != null) backdrop = Picture("Backdrop", backdropSprite);
        var columns = boards[0].Length;
        for (var i = 0; i < columns; i++) tubes.Add(Picture($"Tube {i}", look.Tube));
        for (var i = 0; i < columns; i++) lids.Add(Picture($"Lid {i}", null));
        var count = boards[0].Sum(c => c.Count);
        for (var i = 0; i < count; i++) balls.Add(Picture($"Pet {i}", null));
        flying = Picture("Flying pet", null);
        var label = Rect("Caption", root.transform).Place(new Vector2(0f, 1f), new Vector2(look.CaptionInset.X, -look.CaptionInset.Y), look.CaptionBox, new Vector2(0f, 1f));
        caption = label.gameObject.AddComponent<Text>();
        caption.fontSize = look.CaptionSize;
        caption.color = look.CaptionColor;
        caption.alignment = TextAnchor.MiddleLeft;
        var outline = label.gameObject.AddComponent<Outline>();
        outline.effectColor = look.CaptionOutline;
    }

    public override void Detach()
    {
        if (root != null && !root.IsDestroyed) GameObject.Destroy(root.gameObject);
        root = null;
        screen = null;
        backdrop = flying = null;
        caption = null;
        tubes.Clear();
        lids.Clear();
        balls.Clear();
    }

    private static RectTransform Rect(string name, Transform parent) => new GameObject(name, parent).AddComponent<RectTransform>();

    private Image Picture(string name, Sprite? sprite)
    {
        var img = Rect(name, root!.transform).gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.raycastTarget = false;
        return img;
    }

    public override void ShowFrame(float time)
    {
        // Which board is at rest, and the ball in the air, if any, with how far it has come.
        int rest;
        SolverMove? inFlight = null;
        var flight = 0f;
        if (time < Lead) rest = 0;
        else
        {
            var step = (int)MathF.Floor((time - Lead) / MoveTime);
            if (step >= MoveCount) rest = MoveCount;
            else
            {
                var share = (time - Lead - step * MoveTime) / MoveTime;
                if (share >= LandEnd) rest = step + 1;
                else
                {
                    rest = step;
                    inFlight = moves[step];
                    flight = share;
                }
            }
        }
        ShownMove = rest;
        if (root != null && screen != null) Draw(boards[rest], inFlight, flight);
        if (caption != null)
            caption.text = rest == MoveCount && inFlight == null && time >= Lead ? "Solved!"
                : time < Lead ? "Start"
                : "Move " + (inFlight != null ? rest + 1 : rest).ToString(CultureInfo.InvariantCulture) + " of " + MoveCount.ToString(CultureInfo.InvariantCulture);
    }

    private void Draw(List<int>[] board, SolverMove? inFlight, float flight)
    {
        var size = screen!.rect.width > 0f ? screen.rect.size : screen.sizeDelta;
        var layout = new ReplayLayout(board.Length, look, size);
        if (backdrop?.sprite is { } bg)
        {
            // Covers the screen, cut by the screen's edges.
            var cover = MathF.Max(size.X / bg.Width, size.Y / bg.Height);
            backdrop.rectTransform!.Place(Vector2.One * 0.5f, Vector2.Zero, new Vector2(bg.Width, bg.Height) * cover);
        }
        var next = 0;
        for (var i = 0; i < board.Length; i++)
        {
            var bottom = layout.Bottom(i);
            var tubeSize = new Vector2(BoardGeometry.TubeWidth, BoardGeometry.TubeHeight) * layout.Scale;
            tubes[i].rectTransform!.Place(Vector2.One * 0.5f, bottom, tubeSize, new Vector2(0.5f, 0f));
            var column = board[i];
            var liftedHere = inFlight is { } m && m.From == i;
            var lid = lids[i];
            var capped = BoardRules.IsCompleted(column) && !liftedHere;
            lid.gameObject.SetActive(capped);
            if (capped)
            {
                lid.sprite = look.Lid(column[0]);
                lid.rectTransform!.Place(Vector2.One * 0.5f, bottom + new Vector2(0f, BoardGeometry.LidRestCentreY * layout.Scale),
                    new Vector2(BoardGeometry.LidWidth, BoardGeometry.LidHeight) * layout.Scale);
            }
            var resting = liftedHere ? column.Count - 1 : column.Count;
            for (var j = 0; j < resting; j++)
                PlaceBall(balls[next++], column[j], layout.Place(i, j), layout.Scale);
        }
        for (; next < balls.Count; next++) balls[next].gameObject.SetActive(false);
        flying!.gameObject.SetActive(inFlight != null);
        if (inFlight is { } move)
        {
            var from = board[move.From];
            var group = from[^1];
            PlaceBall(flying, group, FlightPoint(layout, move, from.Count - 1, board[move.To].Count, flight), layout.Scale);
        }
    }

    private void PlaceBall(Image ball, int group, Vector2 at, float scale)
    {
        ball.gameObject.SetActive(true);
        ball.sprite = look.Pet(group);
        ball.rectTransform!.Place(Vector2.One * 0.5f, at, Vector2.One * (BoardGeometry.BallSize * scale));
    }

    /// <summary>Up out of its tube, across above the tubes, down into its new place.</summary>
    private static Vector2 FlightPoint(ReplayLayout layout, SolverMove move, int fromPlace, int toPlace, float share)
    {
        var start = layout.Place(move.From, fromPlace);
        var up = layout.Hover(move.From);
        var over = layout.Hover(move.To);
        var end = layout.Place(move.To, toPlace);
        if (share < RiseEnd) return Vector2.Lerp(start, up, Smooth(share / RiseEnd));
        if (share < FlightEnd) return Vector2.Lerp(up, over, Smooth((share - RiseEnd) / (FlightEnd - RiseEnd)));
        return Vector2.Lerp(over, end, Smooth((share - FlightEnd) / (LandEnd - FlightEnd)));
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
