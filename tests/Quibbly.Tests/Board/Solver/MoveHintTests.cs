/*
 * Tests MoveHint.Find, which suggests one move for a board or says why there is none. The plain
 * search in Boards is the judge: after a shortest hint, the board must need exactly one move less.
 * The remaining tests cover solved and dead boards, and searches cut short by time or by
 * cancellation.
 */
using Quibbly.Board.Rules;
using Quibbly.Board.Solver;
using Quibbly.LevelMaker;

namespace Quibbly.Tests.Board;

public class MoveHintTests
{
    private static IReadOnlyList<IReadOnlyList<int>> Read(List<List<int>> board) => board.Cast<IReadOnlyList<int>>().ToList();

    [Theory]
    [InlineData("0,1,0,1|1,0,1,0|")]
    [InlineData("0,1,1|2,2,1,0|0,0|2,2,1|")]
    [InlineData("3,3,1|0,2,0,2|2,0,1|1,3,2,3|0,1")]
    [InlineData("0,0,0,1|1,3,1,2|3,3,2,0|3,1|2,2")]
    [InlineData("2|1,0,0,1|2,2,1,1|0,0,2")]       // the tempting drop 3->0 leaves a stuck board
    [InlineData("0,0,0|0|1,1,1,1|2,2|2,2")]       // one move from the end
    public void The_hint_is_a_legal_move_that_begins_a_shortest_solution(string text)
    {
        var board = Boards.Parse(text);
        var fewest = Boards.ShortestSolution(board)!.Value;

        var hint = MoveHint.Find(Read(board));

        Assert.Equal(HintKind.Move, hint.Kind);
        Assert.True(hint.Shortest);
        Assert.True(BoardRules.CanDrop(board, hint.Move.From, hint.Move.To), $"illegal hint {hint.Move}");
        var after = Boards.Apply(board, hint.Move.From, hint.Move.To);
        // Compares the distance left, not a particular move, so any first move of an equally short
        // solution passes.
        Assert.Equal(fewest - 1, Boards.ShortestSolution(after));
    }

    [Fact]
    public void Random_boards_get_a_move_on_a_shortest_path_or_are_proved_dead()
    {
        var random = new SeededRandom(77);
        int moves = 0, dead = 0;
        for (var trial = 0; trial < 120; trial++)
        {
            var board = Boards.Random(random, 3, 4 + random.Range(0, 1));
            // Solved boards have no move to suggest. Stuck ones are left out because
            // ShortestSolution tests for stuck boards only after a move, never at the start.
            if (BoardRules.IsSolved(board) || BoardRules.HasNoUsefulMove(board)) continue;
            var fewest = Boards.ShortestSolution(board);
            var hint = MoveHint.Find(Read(board));
            if (fewest is int n)
            {
                moves++;
                Assert.Equal(HintKind.Move, hint.Kind);
                Assert.Equal(n - 1, Boards.ShortestSolution(Boards.Apply(board, hint.Move.From, hint.Move.To)));
            }
            else
            {
                dead++;
                Assert.Equal(HintKind.NoWayOut, hint.Kind);
            }
        }
        // Guards the sample: without enough boards of both sorts, one of the branches above would
        // prove little.
        Assert.True(moves > 20 && dead > 3, $"{moves} with a way out, {dead} without");
    }

    /// <summary>
    /// The first board is full with tops 1 and 0, so no ball can move; the second is already
    /// sorted.
    /// </summary>
    [Theory]
    [InlineData("0,1,0,1|1,0,1,0", HintKind.NoWayOut)]
    [InlineData("0,0,0,0|1,1,1,1|", HintKind.Solved)]
    public void Boards_without_a_move_to_suggest_say_why(string text, HintKind kind)
    {
        Assert.Equal(kind, MoveHint.Find(Read(Boards.Parse(text))).Kind);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Past_its_budget_or_called_off_the_hint_is_the_best_move_found_so_far(bool calledOff)
    {
        // Takes the casual level with the most holders, a wide board on which a search with no
        // time cannot prove a shortest way.
        var level = ShippedContent.Read("Easy.json").Levels.MaxBy(l => l.map!.Count)!;
        var board = Boards.Columns(level);

        // Called off, a search stops as one out of time does, however long its budget.
        var hint = calledOff
            ? MoveHint.Find(Read(board), TimeSpan.FromHours(1), new CancellationToken(canceled: true))
            : MoveHint.Find(Read(board), TimeSpan.Zero);

        Assert.Equal(HintKind.Move, hint.Kind);
        // Even with no time a legal move must come back, and Shortest must be false so that the
        // caller knows it is unproven.
        Assert.False(hint.Shortest);
        Assert.True(BoardRules.CanDrop(board, hint.Move.From, hint.Move.To));
    }
}
