using Quibbly.Board.Rules;

namespace Quibbly.Tests.Board;

public class BoardRulesTests
{
    [Theory]
    [InlineData("2", "", true)]            // any ball onto an empty holder
    [InlineData("0,2", "1,2", true)]       // onto its own group with a free place
    [InlineData("2", "5", false)]          // never onto another group
    [InlineData("1,3", "1,2,3,3", false)]  // at capacity, even with the same top
    [InlineData("3", "3,3,3,3", false)]    // a completed holder cannot be tapped
    [InlineData("3,3,3,3", "", false)]     // a completed holder cannot be lifted from
    [InlineData("", "1", false)]           // nothing to lift
    [InlineData("1,1,1,2", "", true)]      // four balls but not of one group: not completed
    [InlineData("7", "0,7", true)]         // ids are compared only for equality
    public void A_drop_follows_the_tap_rule(string from, string to, bool allowed)
    {
        Assert.Equal(allowed, BoardRules.CanDrop(Boards.Column(from), Boards.Column(to)));
    }

    [Fact]
    public void A_holder_cannot_drop_onto_itself()
    {
        var board = Boards.Parse("1,2|");
        Assert.False(BoardRules.CanDrop(board, 0, 0));
        Assert.True(BoardRules.CanDrop(board, 0, 1));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("1", 1)]
    [InlineData("1,1,2", 1)]
    [InlineData("1,3,3", 2)]
    [InlineData("3,3", 2)]        // the run reaches the bottom
    [InlineData("3,3,3,3", 4)]
    public void The_top_run_counts_matching_balls_from_the_top(string column, int run)
    {
        Assert.Equal(run, BoardRules.TopRun(Boards.Column(column)));
    }

    [Theory]
    [InlineData("0,0,0,0|1,1,1,1|", true)]
    [InlineData("0,0,0,0|1,1,1,1", true)]
    [InlineData("5,5,5,5|7,7,7,7||", true)]
    [InlineData("0,0|0,0|1,1,1,1", false)]       // one group in two holders
    [InlineData("0,0,0,1|1,1,1,0", false)]
    [InlineData("0,0,0,0|1,1,1,1|2,2,2,1", false)]
    [InlineData("||", true)]                     // nothing left to sort
    public void Solved_means_every_holder_holds_one_group_and_every_group_one_holder(string board, bool solved)
    {
        Assert.Equal(solved, BoardRules.IsSolved(Boards.Parse(board)));
    }

    [Theory]
    [InlineData("1,2,3|4,5,3", false)]       // one free place each, runs of one: a move is left
    [InlineData("1,2,3|4,5,3,3", true)]      // the run of two does not fit one free place
    [InlineData("1,3,3|2,3,3", true)]        // one free place each, runs of two
    [InlineData("5,3|3,3", false)]           // a run to the bottom fits two free places
    [InlineData("1,3|2,3,3,3", true)]        // two free places do not take a run of three
    [InlineData("1,3|2,2,3,3", false)]       // two free places take a run of two
    [InlineData("0|1,2,3,0", false)]         // a single ball takes the top of a holder at capacity
    [InlineData("3,3,3|1,2,3", false)]       // tried in both directions
    [InlineData("1,2,3|3,3,3", false)]
    [InlineData("1,2,3,4|5,6,7,8", true)]    // tops differ
    [InlineData("1,2,3,4|5,6,7,8|", false)]  // an empty holder always leaves a move
    [InlineData("1,1,2|3,3,2,2", true)]
    public void The_no_move_test_follows_its_table(string board, bool stuck)
    {
        Assert.Equal(stuck, BoardRules.HasNoUsefulMove(Boards.Parse(board)));
    }

    [Fact]
    public void A_board_is_declared_stuck_although_part_of_a_run_could_still_drop()
    {
        var board = Boards.Parse("1,1,2|3,3,2,2");
        Assert.True(BoardRules.HasNoUsefulMove(board));
        Assert.True(BoardRules.CanDrop(board, 1, 0));
    }

    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 1, true)]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(0, 1, false)]
    public void The_table_of_free_places_and_runs(int freePlaces, int run, bool takes)
    {
        Assert.Equal(takes, BoardRules.CanTakeTopRun(freePlaces, run));
    }
}
