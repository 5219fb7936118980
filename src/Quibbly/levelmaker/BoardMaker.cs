using Quibbly.Board.Levels;
using Quibbly.Board.Rules;
using Quibbly.Board.Solver;

namespace Quibbly.LevelMaker;

/// <summary>
/// Makes single levels from a recipe: starts from the solved board, mixes it by swapping balls of
/// different groups, and keeps only boards that the solver can solve without ever passing a
/// board that the game would declare stuck. A board that starts solved or stuck is never kept.
/// </summary>
public sealed class BoardMaker
{
    /// <summary>Holders a level may have, so that the once-per-level extra holder still gives at most 16.</summary>
    public const int MaxColumns = 15;

    /// <summary>
    /// Boards the solver may expand on a kept level. A board beyond it is not harder to play, only
    /// to search, so leaving it out keeps a hint instant on every shipped level.
    /// </summary>
    public const int MaxSolverEffort = 6000;

    /// <summary>Boards tried per wanted candidate before the recipe is declared impossible.</summary>
    public const int AttemptsPerCandidate = 40;

    private readonly LevelSolver solver;

    public BoardMaker(LevelSolver? solver = null) => this.solver = solver ?? new LevelSolver();

    /// <summary>
    /// Makes level number <paramref name="no"/>: <see cref="LevelRecipe.Candidates"/> solvable boards,
    /// ordered by difficulty, of which a normal level keeps the median, a hard one the upper quartile
    /// and a very hard one the hardest.
    /// </summary>
    public MadeLevel Make(int no, LevelRecipe recipe, SeededRandom random)
    {
        Check(recipe);
        var candidates = new List<MadeLevel>(recipe.Candidates);
        int attempts = 0;
        int limit = recipe.Candidates * AttemptsPerCandidate;
        while (candidates.Count < recipe.Candidates)
        {
            if (attempts++ >= limit)
                throw new InvalidOperationException(
                    $"level {no}: found only {candidates.Count} of {recipe.Candidates} solvable boards in {limit} tries for {recipe}");
            var columns = MixedBoard(recipe, random);
            if (BoardRules.IsSolved(columns) || BoardRules.HasNoUsefulMove(columns))
                continue;
            var result = solver.Solve(columns);
            if (result.Outcome != SolveOutcome.Solved || result.ExpandedNodes > MaxSolverEffort)
                continue;
            var level = new Level(no, columns.Select(c => new LevelColumn(c)).ToList());
            candidates.Add(new MadeLevel(level, recipe, Difficulty.Of(result), result.Moves));
        }

        // Stable order: equal difficulties keep the order they were made in.
        var ordered = candidates.Select((c, i) => (c, i))
            .OrderBy(p => p.c.Difficulty).ThenBy(p => p.i)
            .Select(p => p.c).ToList();
        int pick = recipe.Challenge switch
        {
            Challenge.Normal => (ordered.Count - 1) / 2,
            Challenge.Hard => (ordered.Count - 1) * 3 / 4,
            _ => ordered.Count - 1,
        };
        return ordered[pick];
    }

    private static void Check(LevelRecipe recipe)
    {
        if (recipe.Groups < 2 || recipe.Groups > PetGroups.Count)
            throw new ArgumentException($"a generated level needs 2 to {PetGroups.Count} groups, not {recipe.Groups}", nameof(recipe));
        if (recipe.EmptyHolders < 0 || recipe.Groups + recipe.EmptyHolders > MaxColumns)
            throw new ArgumentException($"{recipe.Groups} groups and {recipe.EmptyHolders} empty holders exceed {MaxColumns} holders", nameof(recipe));
        if (recipe.Swaps < 1 || recipe.Candidates < 1)
            throw new ArgumentException($"a recipe needs at least one swap and one candidate: {recipe}", nameof(recipe));
    }

    /// <summary>
    /// The solved board of the recipe's groups, each in a full holder, mixed by swaps of two balls
    /// of different groups; a holder left untouched (still four of a kind) is mixed once more so that
    /// no holder starts capped. Holders are then put in random order, the empty ones last.
    /// </summary>
    internal static List<List<int>> MixedBoard(LevelRecipe recipe, SeededRandom random)
    {
        var ids = Enumerable.Range(0, PetGroups.Count).ToList();
        random.Shuffle(ids);
        var columns = new List<List<int>>();
        for (int g = 0; g < recipe.Groups; g++)
            columns.Add([ids[g], ids[g], ids[g], ids[g]]);

        for (int s = 0; s < recipe.Swaps; s++)
            SwapRandomBalls(columns, random, -1);
        for (int c = 0; c < columns.Count; c++)
        {
            if (BoardRules.IsCompleted(columns[c]))
                SwapRandomBalls(columns, random, c);
        }

        random.Shuffle(columns);
        for (int e = 0; e < recipe.EmptyHolders; e++)
            columns.Add([]);
        return columns;
    }

    /// <summary>Swaps two balls of different groups in different holders; with <paramref name="forcedColumn"/> one of them is from that holder.</summary>
    private static void SwapRandomBalls(List<List<int>> columns, SeededRandom random, int forcedColumn)
    {
        int capacity = BoardRules.Capacity;
        while (true)
        {
            int a = forcedColumn >= 0 ? forcedColumn : random.Next(columns.Count);
            int b = random.Next(columns.Count);
            int i = random.Next(capacity);
            int j = random.Next(capacity);
            if (a == b || columns[a][i] == columns[b][j])
                continue;
            (columns[a][i], columns[b][j]) = (columns[b][j], columns[a][i]);
            return;
        }
    }
}
