/*
 * Checks the arithmetic of gold and helps at its edges, first on Stock.Add and Stock.TrySpend
 * alone, then through an open board whose counts are kept in the player's record.
 */
using Quibbly.Board.Levels;
using Quibbly.Shell;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Shell;

public sealed class StockTests
{
    /// <summary>
    /// Sums are held between 0 and int.MaxValue: -7 + 2 gives -5 and comes out as 0.
    /// </summary>
    [Theory]
    [InlineData(5, -1, 4)]
    [InlineData(0, -1, 0)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 2, int.MaxValue, int.MaxValue)]
    [InlineData(3, int.MinValue, 0)]
    [InlineData(-7, 2, 0)]
    public void Gold_and_stocks_never_wrap_and_never_go_below_0(int count, int change, int after) =>
        Assert.Equal(after, Stock.Add(count, change));

    [Theory]
    [InlineData(500, 200, true, 300)]
    [InlineData(200, 200, true, 0)]
    [InlineData(199, 200, false, 199)]
    [InlineData(0, 0, true, 0)]
    public void Spending_takes_the_cost_only_when_there_is_enough(int gold, int cost, bool spent, int after)
    {
        Assert.Equal(spent, Stock.TrySpend(ref gold, cost));
        Assert.Equal(after, gold);
    }

    [Fact]
    public void A_full_stock_of_helps_stays_full_when_more_are_given_and_one_is_spent_on_the_board()
    {
        using var game = Play(GameMode.Easy, Columns([0, 1, 0, 1], [1, 0, 1, 0], []), setup: r =>
        {
            r.UndoCount = int.MaxValue;
            r.HolderCount = int.MaxValue;
        });
        game.Board.UpdateUndoCount(3);
        game.Board.UpdateHolderCount(1);
        Assert.Equal((int.MaxValue, int.MaxValue), (game.Record.UndoCount, game.Record.HolderCount));
        // Adding the tube takes one help, so a full stock is a plain number that counts down, not
        // a mark for endless helps.
        game.Board.AddHolder();
        Assert.Equal(int.MaxValue - 1, game.Record.HolderCount);
    }
}
