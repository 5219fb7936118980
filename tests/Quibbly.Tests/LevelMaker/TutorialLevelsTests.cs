/*
 * Checks the tutorial file against the code that makes it, and plays its levels with the board
 * rules and a solver to show that the scripted steps work. Each board is read from the shipped
 * content, turned into columns, and moved on through Boards.Apply. Level three gets an exhaustive
 * search, since the player is free to choose moves there after the holder is added.
 */
using Quibbly.Board.Levels;
using Quibbly.Board.Rules;
using Quibbly.Board.Solver;
using Quibbly.Tests.Board;
using Quibbly.Tools.LevelGenerator;

namespace Quibbly.Tests.LevelMaker;

public class TutorialLevelsTests
{
    /// <summary>
    /// The first-move test compares move counts, so it needs a solver that returns a shortest
    /// solution and not just any solution.
    /// </summary>
    private static readonly LevelSolver Shortest = new(weight: 1.0);

    private static List<Level> Levels()
    {
        var read = ShippedContent.Read("Tutorial.json");
        Assert.True(read.IsValid, read.Message);
        return read.Levels.ToList();
    }

    [Fact]
    public void The_file_holds_the_three_tutorial_levels_and_one_more_that_is_never_handed_out()
    {
        var levels = Levels();
        Assert.Equal(4, levels.Count);
        Assert.Equal(LevelFileWriter.Write(TutorialLevels.All), ShippedContent.Text("Tutorial.json"));
    }

    [Theory]
    [InlineData(1, 1, 0, 2)]   // tap holder 1, then holder 0
    [InlineData(2, 1, 2, 3)]   // tap holder 1, then holder 2
    public void The_guided_first_move_is_legal_and_opens_a_shortest_solution(int no, int from, int to, int minHolders)
    {
        // Level numbers count from 1 and the list from 0, so level 2 is read at index 1. Holder
        // numbers count from 0.
        var board = Boards.Columns(Levels()[no - 1]);
        Assert.True(board.Count >= minHolders);
        Assert.True(BoardRules.CanDrop(board, from, to));

        var after = Boards.Apply(board, from, to);
        Assert.False(BoardRules.HasNoUsefulMove(after));
        var before = Shortest.Solve(board);
        var rest = Shortest.Solve(after);
        Assert.True(before.IsSolved && rest.IsSolved);
        // A first move on a shortest path leaves exactly one move fewer; a legal but wasteful one
        // would leave as many or more.
        Assert.Equal(before.Moves.Count - 1, rest.Moves.Count);
    }

    [Fact]
    public void Level_three_cannot_be_solved_until_a_holder_is_added()
    {
        var board = Boards.Columns(Levels()[2]);

        Assert.True(BoardRules.HasNoUsefulMove(board));
        Assert.Equal(SolveOutcome.NoSolution, Shortest.Solve(board).Outcome);
        Assert.Equal(SolveOutcome.Solved, Shortest.Solve(board, addEmptyHolder: true).Outcome);
    }

    [Fact]
    public void Level_three_cannot_dead_end_after_add_holder_two_moves_and_one_undo()
    {
        var added = Boards.Columns(Levels()[2]);
        // The empty column stands for the added holder. It must be in place before the loops, as
        // the board has no useful move without it.
        added.Add([]);
        int firstMoves = 0, pairs = 0;

        for (int f1 = 0; f1 < added.Count; f1++)
        for (int t1 = 0; t1 < added.Count; t1++)
        {
            if (!BoardRules.CanDrop(added, f1, t1))
                continue;
            firstMoves++;
            var afterOne = Boards.Apply(added, f1, t1);
            // The undo takes back the second move (or the only one, when the other tap was
            // refused), so play goes on from here, or from the board as the holder was added.
            Assert.False(BoardRules.HasNoUsefulMove(afterOne));
            Assert.True(Shortest.Solve(afterOne).IsSolved, $"after {f1}->{t1} the board cannot be solved");

            for (int f2 = 0; f2 < afterOne.Count; f2++)
            for (int t2 = 0; t2 < afterOne.Count; t2++)
            {
                if (!BoardRules.CanDrop(afterOne, f2, t2))
                    continue;
                pairs++;
                var afterTwo = Boards.Apply(afterOne, f2, t2);
                // No no-move panel may cover the undo button the script asks for next.
                Assert.False(BoardRules.HasNoUsefulMove(afterTwo), $"{f1}->{t1}, {f2}->{t2} leaves a stuck board");
            }
        }
        Assert.True(Shortest.Solve(added).IsSolved);
        // Guards the search itself: if CanDrop refused everything, the loops would check nothing
        // and still pass.
        Assert.True(firstMoves >= 3 && pairs >= firstMoves);
    }
}
