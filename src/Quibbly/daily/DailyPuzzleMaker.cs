using Quibbly.Board.Levels;
using Quibbly.Board.Rules;
using Quibbly.Board.Solver;
using Quibbly.LevelMaker;

namespace Quibbly.Daily;

/// <summary>
/// Makes the puzzle of a date, the same on every machine: the day's recipe (<see cref="DailyWeek"/>)
/// mixes a board from the date's seed, and the solver proves it: the quick search finds a way to
/// the end, the exact search the shortest. A draw that starts solved or stuck, that has no way to
/// the end, or that the solver cannot settle within <see cref="NodeBudget"/> boards is logged and the
/// day takes its next draw, at most <see cref="MaxDraws"/> in all.
///
/// Which draw a day keeps depends on the board alone (whether it can be solved), never on how
/// the search went about it, so a faster solver hands out the same puzzles.
/// </summary>
public sealed class DailyPuzzleMaker
{
    /// <summary>Draws a day may take before it has no puzzle. With the week's recipes the first is proved on every day there is.</summary>
    public const int MaxDraws = 8;

    /// <summary>
    /// Boards either search may keep on one draw: four times what the hardest day of two years
    /// needs, and small enough that a draw given up costs a fraction of a second.
    /// </summary>
    public const int NodeBudget = 200_000;

    private readonly Func<DayOfWeek, LevelRecipe> recipeOf;
    private readonly int maxDraws;
    private readonly int nodeBudget;
    private readonly LevelSolver quick;
    private readonly LevelSolver exact;

    public DailyPuzzleMaker() : this(DailyWeek.RecipeFor) { }

    /// <summary>A maker of other recipes and bounds than the game's, for trying them out.</summary>
    public DailyPuzzleMaker(Func<DayOfWeek, LevelRecipe> recipeOf, int maxDraws = MaxDraws, int nodeBudget = NodeBudget)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxDraws, 1);
        this.recipeOf = recipeOf;
        this.maxDraws = maxDraws;
        this.nodeBudget = nodeBudget;
        quick = new LevelSolver(nodeBudget);
        exact = new LevelSolver(nodeBudget, weight: 1.0);
    }

    /// <summary>The date's puzzle, or null (logged) when none of its draws could be proved.</summary>
    public DailyPuzzle? Make(DateOnly date)
    {
        var recipe = recipeOf(date.DayOfWeek);
        var seed = DailySeed.Of(date);
        for (var draw = 0; draw < maxDraws; draw++)
        {
            var columns = BoardMaker.MixedBoard(recipe, SeededRandom.For(seed, (ulong)draw));
            var (solution, problem) = Prove(columns);
            if (solution != null)
            {
                var level = new Level(DailyPuzzle.LevelNumber, columns.Select(c => new LevelColumn(c)).ToList());
                return new DailyPuzzle(date, level, solution.Count, solution, recipe, draw);
            }
            Log.Debug($"The daily puzzle of {date:yyyy-MM-dd}: draw {draw} {problem}; the day takes its next draw");
        }
        Log.Error($"The daily puzzle of {date:yyyy-MM-dd}: none of its {maxDraws} draws could be proved solvable; the day has no puzzle");
        return null;
    }

    /// <summary>A shortest solution of the board, or why there is none to hand out.</summary>
    private (IReadOnlyList<SolverMove>? Solution, string? Problem) Prove(List<List<int>> columns)
    {
        if (BoardRules.IsSolved(columns)) return (null, "starts solved");
        if (BoardRules.HasNoUsefulMove(columns)) return (null, "starts without a useful move");
        var found = quick.Solve(columns);
        if (found.Outcome == SolveOutcome.NoSolution) return (null, "cannot be solved");
        if (!found.IsSolved) return (null, $"was not settled within {nodeBudget} boards");
        // A way is in hand, so the exact search needs to look no further than its length.
        var shortest = exact.Solve(columns, maxMoves: found.Moves.Count);
        if (!shortest.IsSolved) return (null, $"has no proved shortest solution within {nodeBudget} boards");
        return (shortest.Moves, null);
    }
}
