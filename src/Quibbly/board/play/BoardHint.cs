using Quibbly.Board.Solver;

namespace Quibbly.Board.Play;

/// <summary>
/// A hint on the board: the first move of the shortest way from the board to the end, shown by a
/// glow on the tube to take from and, a moment later, on the tube to drop on. The search runs off
/// the game's thread, on a copy of the board as it was asked about; its answer waits here until the
/// controller takes it, and is dropped should the board have changed by then. It knows nothing of
/// what a hint costs the player or where a board with no way out is told so.
/// </summary>
public sealed class BoardHint
{
    /// <summary>How long a hint's glow stays on the two tubes.</summary>
    public const float Seconds = 2f;
    /// <summary>The glow of the tube to drop on lifts this much after that of the tube to take from.</summary>
    public const float DropDelay = 0.3f;
    /// <summary>What a hint costs, from the undo stock.</summary>
    public const int Cost = 1;
    public const string NoWayOutMessage = "No way out from here: undo or add a tube";
    /// <summary>The glow of the tube to take from, and of the tube to drop on.</summary>
    public static readonly Color FromColor = Color.FromHex("#FFD34D");
    public static readonly Color ToColor = Color.FromHex("#5CF0A8");

    private readonly Component owner;
    private readonly Func<IReadOnlyList<Holder>> holders;
    private Work? search;
    private List<List<int>>? asked;
    private Hint? found;

    /// <param name="owner">Whose work the search is: it is dropped with its scene.</param>
    public BoardHint(Component owner, Func<IReadOnlyList<Holder>> holders)
    {
        this.owner = owner;
        this.holders = holders;
    }

    /// <summary>The glow shows on the board now.</summary>
    public bool Showing => holders().Any(h => h.HintGlow is { Showing: true });

    /// <summary>A hint is on its way: its search runs, or its answer waits to be taken.</summary>
    public bool Coming => search is { IsPending: true } || found != null;

    /// <summary>The answer has come and waits to be taken.</summary>
    public bool Found => found != null;

    /// <summary>
    /// Starts the search for the board of <paramref name="columns"/>, which the hint keeps as it is
    /// (hand it a copy); <paramref name="arrived"/> is told on the game's thread when the answer has
    /// come. Nothing is started while another hint is on its way.
    /// </summary>
    public void Ask(List<List<int>> columns, Action arrived)
    {
        if (Coming) return;
        asked = columns;
        search = owner.StartWork(cancelled => MoveHint.Find(columns, MoveHint.Budget, cancelled), hint =>
        {
            search = null;
            found = hint;
            arrived();
        });
    }

    /// <summary>
    /// Takes the answer that has come, when the board is still <paramref name="columns"/>, the board
    /// it was asked about; an answer for a board that has changed since is dropped (null).
    /// </summary>
    public Hint? TakeAnswer(IReadOnlyList<IReadOnlyList<int>> columns)
    {
        if (found is not { } hint) return null;
        var same = asked != null && SameBoard(asked, columns);
        found = null;
        asked = null;
        return same ? hint : null;
    }

    /// <summary>Lights the move's two tubes.</summary>
    public void Show(SolverMove move)
    {
        var all = holders();
        if (move.From >= all.Count || move.To >= all.Count) return;
        all[move.From].HintGlow?.Show(FromColor, 0f, Seconds);
        all[move.To].HintGlow?.Show(ToColor, DropDelay, Seconds - DropDelay);
    }

    /// <summary>
    /// A move or a tap makes the hint old news: the glow goes out, and a hint still on its way is
    /// called off (its search told to stop, an answer that came let go).
    /// </summary>
    public void Clear()
    {
        search?.Cancel();
        search = null;
        found = null;
        asked = null;
        foreach (var h in holders())
            if (h.HintGlow is { Showing: true } glow) glow.Stop();
    }

    private static bool SameBoard(IReadOnlyList<IReadOnlyList<int>> a, IReadOnlyList<IReadOnlyList<int>> b) =>
        a.Count == b.Count && a.Zip(b).All(p => p.First.SequenceEqual(p.Second));
}
