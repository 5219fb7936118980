/*
 * Tests LevelSolver against the board rules and against the plain breadth-first search in Boards,
 * which knows nothing of the solver. A solution is trusted only after Boards.Replay has played it
 * move by move. Solutions of the weight-one solver must also be as short as the plain search's,
 * while those of the default solver need only replay correctly. Further tests pin the lower bound
 * MovesLeftAtLeast, the node budget, the extra holder and the refusal of boards that are too
 * large.
 */
using Quibbly.Board.Rules;
using Quibbly.Board.Solver;
using Quibbly.LevelMaker;

namespace Quibbly.Tests.Board;

public class LevelSolverTests
{
    /// <summary>
    /// Weight 1.0 is the setting under which solution lengths are compared with the fewest moves; a
    /// solver made without it is not held to that here.
    /// </summary>
    private readonly LevelSolver shortest = new(weight: 1.0);

    /// <summary>
    /// Builds a new outer list in the type the solver takes; the columns inside are the same
    /// objects, not copies.
    /// </summary>
    private static IReadOnlyList<IReadOnlyList<int>> Read(List<List<int>> board) => board.Cast<IReadOnlyList<int>>().ToList();

    [Theory]
    [InlineData("0,1,0,1|1,0,1,0|")]
    [InlineData("0,1,1|2,2,1,0|0,0|2,2,1|")]
    [InlineData("3,3,1|0,2,0,2|2,0,1|1,3,2,3|0,1")]
    [InlineData("0,0,0,1|1,3,1,2|3,3,2,0|3,1|2,2")]
    [InlineData("100,-5,100|-5,-5,100,-5|100|")] // any ids, compared only for equality
    public void A_solution_replays_through_the_rules_to_the_solved_board(string board)
    {
        var start = Boards.Parse(board);

        var result = new LevelSolver().Solve(start);

        Assert.Equal(SolveOutcome.Solved, result.Outcome);
        Assert.True(BoardRules.IsSolved(Boards.Replay(start, result.Moves)));
    }

    [Fact]
    public void With_weight_one_solutions_are_as_short_as_a_plain_search_finds_and_no_solution_means_none()
    {
        // The fixed seed deals the same boards on each run, so a failing trial can be repeated.
        var random = new SeededRandom(20240611);
        int solvable = 0, unsolvable = 0;
        for (int trial = 0; trial < 200; trial++)
        {
            int groups = random.Range(2, 4);
            // With as many holders as groups, four balls to a group fill every place and nothing
            // can drop. Such boards feed the unsolvable count below.
            var start = Boards.Random(random, groups, groups + random.Range(0, 2));
            if (BoardRules.IsSolved(start))
                continue;

            int? expected = Boards.ShortestSolution(start);
            var result = shortest.Solve(start);

            if (expected is int length)
            {
                solvable++;
                Assert.Equal(SolveOutcome.Solved, result.Outcome);
                Assert.Equal(length, result.Moves.Count);
                Assert.True(BoardRules.IsSolved(Boards.Replay(start, result.Moves)));
                // The board is not solved, so the bound must be at least 1, and it may not exceed
                // the true length.
                Assert.InRange(LevelSolver.MovesLeftAtLeast(Read(start)), 1, length);
                // Held to a length one short, the search must find nothing rather than a longer way.
                Assert.Equal(SolveOutcome.NoSolution, shortest.Solve(Read(start), maxMoves: length - 1).Outcome);
            }
            else
            {
                unsolvable++;
                Assert.Equal(SolveOutcome.NoSolution, result.Outcome);
            }
        }
        // The sample must exercise both answers to mean anything.
        Assert.True(solvable > 20 && unsolvable > 5, $"{solvable} solvable, {unsolvable} unsolvable");
    }

    /// <summary>
    /// The flag says whether the bound meets the fewest moves or falls short. In
    /// "0,0,0|0|1,1,1,1|2,2|2,2" one move joins the 0s and two join the 2s, so the bound must be 3.
    /// </summary>
    [Theory]
    [InlineData("0,1,0,0|1,1,1,0||", true)]          // the 0s above the kept 0 must come back to it
    [InlineData("0,1,1,0|1,0,0,1||", true)]          // both holders are blocked by their own group
    [InlineData("0,1,2,0|1,2,0,1|2,0,1,2||", true)]
    [InlineData("1,0,1|0,1,0|0,1|", true)]
    [InlineData("1,0,0,0|0,1,1,1||", false)]
    [InlineData("0,1,0,1|1,0,1,0|", false)]
    [InlineData("0,0,0,1|1,2,2,0|2,1,1,2|", false)]
    [InlineData("2|1,0,0,1|2,2,1,1|0,0,2", false)]   // the fewest moves avoid a board the game calls stuck
    [InlineData("0,0,0|0|1,1,1,1|2,2|2,2", true)]
    [InlineData("0,0,0,0|1,1,1,1|", true)]           // solved
    public void The_exact_bound_never_exceeds_the_fewest_moves_and_no_move_lowers_it_by_more_than_one(string text, bool tight)
    {
        var board = Boards.Parse(text);
        // Each row must be solvable: the plain search returns null otherwise and .Value would
        // throw.
        int fewest = Boards.ShortestSolution(board)!.Value;

        int bound = LevelSolver.MovesLeftAtLeast(Read(board));

        if (tight)
            Assert.Equal(fewest, bound);
        else
            Assert.InRange(bound, 1, fewest - 1);
        // One drop costs one move, so it may take at most one off the bound: from 5 it can fall to
        // 4, not to 3.
        for (int from = 0; from < board.Count; from++)
        for (int to = 0; to < board.Count; to++)
        {
            if (BoardRules.CanDrop(board, from, to))
                Assert.True(LevelSolver.MovesLeftAtLeast(Read(Boards.Apply(board, from, to))) >= bound - 1, $"{from}->{to} lowers the bound by more than one");
        }
    }

    [Fact]
    public void A_solved_board_needs_no_move()
    {
        var result = shortest.Solve(Boards.Parse("0,0,0,0|1,1,1,1|"));
        Assert.Equal(SolveOutcome.Solved, result.Outcome);
        // A search that gave up also returns no moves, so callers have to read Outcome to tell the
        // two apart.
        Assert.Empty(result.Moves);
    }

    [Theory]
    [InlineData("0,1,0,1|1,0,1,0")]           // no ball can move at all
    [InlineData("0,0,0,1|1,2,2,0|2,1,1,2")]   // tops all differ and every holder is full
    public void A_board_without_a_way_out_has_no_solution(string board)
    {
        Assert.Equal(SolveOutcome.NoSolution, shortest.Solve(Boards.Parse(board)).Outcome);
    }

    [Fact]
    public void An_extra_empty_holder_is_the_last_index()
    {
        var start = Boards.Parse("0,0,0,1|1,2,2,0|2,1,1,2");

        var result = shortest.Solve(start, addEmptyHolder: true);

        Assert.Equal(SolveOutcome.Solved, result.Outcome);
        // The board has holders 0 to 2, all full with different tops, so the first move can only
        // go to the added holder, index 3.
        Assert.Equal(3, result.Moves[0].To);
        // The solver was given the board without the extra holder; the replay needs it added at
        // the same index.
        start.Add([]);
        Assert.True(BoardRules.IsSolved(Boards.Replay(start, result.Moves)));
    }

    [Theory]
    [InlineData(LevelSolver.DefaultWeight)]
    [InlineData(1.0)]
    public void The_search_stops_at_its_budget_pointing_towards_the_nearest_board(double weight)
    {
        var board = Boards.Parse("0,1,2,3|3,2,1,0|1,0,3,2|2,3,0,1||");
        var full = new LevelSolver(weight: weight).Solve(board);

        var result = new LevelSolver(nodeBudget: 3, weight: weight).Solve(board);

        Assert.Equal(SolveOutcome.Solved, full.Outcome);
        Assert.Equal(SolveOutcome.GaveUp, result.Outcome);
        Assert.Empty(result.Moves);
        Assert.True(result.ExpandedNodes < full.ExpandedNodes);
        // On GaveUp the partial way is in Nearest, not in Moves.
        Assert.NotEmpty(result.Nearest!);
        // The partial way must still be legal and free of stuck boards; its end is not expected to
        // be solved, so the returned board is ignored.
        Boards.Replay(board, result.Nearest!);
    }

    [Fact]
    public void A_board_the_game_would_declare_stuck_is_never_passed()
    {
        // Dropping the 2 of holder 3 onto holder 0 is allowed by the tap rule but leaves a board
        // the no-move test declares stuck.
        var start = Boards.Parse("2|1,0,0,1|2,2,1,1|0,0,2");
        Assert.True(BoardRules.CanDrop(start, 3, 0));
        // The drop gives "2,2|1,0,0,1|2,2,1,1|0,0". The only top shared by two holders is 1, and
        // both of those are full.
        Assert.True(BoardRules.HasNoUsefulMove(Boards.Apply(start, 3, 0)));

        var result = shortest.Solve(start);

        Assert.Equal(SolveOutcome.Solved, result.Outcome);
        // Shows that the search really met a stuck board and turned it away.
        Assert.True(result.StuckBoards >= 1);
        Assert.NotEqual(new SolverMove(3, 0), result.Moves[0]);
        Assert.True(BoardRules.IsSolved(Boards.Replay(start, result.Moves)));
    }

    /// <summary>
    /// The first board puts five balls in one holder; the second has sixteen single balls and an
    /// empty holder after the last bar, 17 holders in all.
    /// </summary>
    [Theory]
    [InlineData("0,0,0,0,0")]
    [InlineData("0|0|0|0|1|1|1|1|2|2|2|2|3|3|3|3|")]
    public void Boards_beyond_the_holders_limits_are_refused(string board)
    {
        Assert.Throws<ArgumentException>(() => shortest.Solve(Boards.Parse(board)));
    }
}
