using Quibbly.Board.Solver;

namespace Quibbly.Board.Play;

/// <summary>
/// A hint on the board: the first move of the shortest way from the board to the end, shown by a
/// glow on the tube to take from and, a moment later, on the tube to drop on. It knows nothing of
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

    private readonly Func<IReadOnlyList<Holder>> holders;

    public BoardHint(Func<IReadOnlyList<Holder>> holders) => this.holders = holders;

    /// <summary>The glow shows on the board now.</summary>
    public bool Showing => holders().Any(h => h.HintGlow is { Showing: true });

    /// <summary>Finds the move for <paramref name="columns"/> and shows it; a board with no way out shows nothing.</summary>
    public HintKind Show(IEnumerable<IReadOnlyList<int>> columns)
    {
        var hint = MoveHint.Find(columns.ToList());
        if (hint.Kind == HintKind.Move) Show(hint.Move);
        return hint.Kind;
    }

    private void Show(SolverMove move)
    {
        var all = holders();
        if (move.From >= all.Count || move.To >= all.Count) return;
        all[move.From].HintGlow?.Show(FromColor, 0f, Seconds);
        all[move.To].HintGlow?.Show(ToColor, DropDelay, Seconds - DropDelay);
    }

    /// <summary>A move or a tap makes the glow old news: it goes out.</summary>
    public void Clear()
    {
        foreach (var h in holders())
            if (h.HintGlow is { Showing: true } glow) glow.Stop();
    }
}
