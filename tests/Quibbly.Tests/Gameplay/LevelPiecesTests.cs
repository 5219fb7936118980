/*
 * Checks LevelClock and HelpStock directly, building each from plain values and a bare PlayerData.
 * The clock is given the same rows as the star test in LevelEndTests, read from its InlineData
 * attributes, so the two cannot drift apart. The stock reads and writes the record through a
 * function, which lets a test look at the record to see what was stored.
 */
using System.Reflection;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Shell;

namespace Quibbly.Tests.Gameplay;

/// <summary>The play controller's pieces on their own: the level clock and the help stock, with no scene around them.</summary>
public sealed class LevelPiecesTests
{
    // The table the play controller's stars are held to.
    public static IEnumerable<object[]> RatedWins =>
        typeof(LevelEndTests).GetMethod(nameof(LevelEndTests.Stars_follow_the_solve_time_against_the_level_thresholds))!
            .GetCustomAttributes<InlineDataAttribute>().SelectMany(a => a.GetData(null!));

    [Theory]
    [MemberData(nameof(RatedWins))]
    public void The_clock_rates_a_time_by_its_levels_thresholds(GameMode mode, int level, float seconds, int stars)
    {
        // RateFor comes before the rating because it sets the thresholds for the mode and level;
        // Advance then adds the whole time in one step.
        var clock = new LevelClock();
        clock.RateFor(mode, level);
        clock.Advance(seconds);
        Assert.Equal(stars, clock.Stars());
        // The static overload must agree when given the clock's own Perfect and Great limits.
        Assert.Equal(stars, LevelClock.Stars(seconds, clock.Perfect, clock.Great));
    }

    [Theory]
    // undos, holders, the level's holder still allowed, earned holder, earned undo: has holder, has undo, can earn holder, can earn undo
    [InlineData(5, 5, true, false, false, true, true, true, true)]
    [InlineData(0, 0, true, false, false, false, false, true, true)]
    [InlineData(2, 3, false, false, false, false, true, false, true)]
    [InlineData(1, 1, true, true, true, true, true, false, false)]
    public void The_stock_says_what_a_level_can_still_draw_on_and_earn(int undos, int holders, bool able, bool earnedHolder, bool earnedUndo,
        bool hasHolder, bool hasUndo, bool canEarnHolder, bool canEarnUndo)
    {
        // Kind 1 is the holder and 2 the undo. In the third row three holders are in stock, but
        // the level allows none, so the holder can be neither used nor earned. The second row has
        // an empty stock and can still earn both; the last has stock left but has earned both
        // already.
        var record = new PlayerData { UndoCount = undos, HolderCount = holders };
        var stock = new HelpStock(() => record) { AbleAddHolder = able, EarnedHolder = earnedHolder, EarnedUndo = earnedUndo };
        Assert.Equal((hasHolder, hasUndo, canEarnHolder, canEarnUndo), (stock.Has(1), stock.Has(2), stock.CanEarn(1), stock.CanEarn(2)));
        // An undo needs both stock and a move to take back, so without history it is refused
        // whatever the count.
        Assert.Equal((undos > 0, holders > 0 && able), (stock.CanUndo(haveHistory: true), stock.CanAddHolder));
        Assert.False(stock.CanUndo(haveHistory: false));
    }

    [Fact]
    public void A_pack_earned_marks_its_own_modes_level_for_ever_and_the_stock_never_goes_below_nothing()
    {
        var record = new PlayerData { UndoCount = 2 };
        var stock = new HelpStock(() => record);
        // Marks sit at level number minus one, and a list grows as far as needed: level 12 gives
        // twelve entries with the mark at index 11, while the Hard holder list stays empty.
        stock.MarkEarned(PlacementVideo.AddHolder, GameMode.Easy, 12);
        stock.MarkEarned(PlacementVideo.Undo, GameMode.Hard, 3);
        Assert.Equal((12, true, 0, 3, true), (record.LevelHolderAds.Count, record.LevelHolderAds[11], record.LevelHardHolderAds.Count, record.LevelHardUndoAds.Count, record.LevelHardUndoAds[2]));

        // A second stock over the same record shows that the marks live in the record. Hard level
        // 12 lies past the end of both Hard lists and must read as not earned.
        var again = new HelpStock(() => record);
        again.ReadEarned(GameMode.Hard, 12);
        Assert.Equal((false, false), (again.EarnedHolder, again.EarnedUndo));
        again.ReadEarned(GameMode.Easy, 12);
        Assert.Equal((true, false), (again.EarnedHolder, again.EarnedUndo));

        // Taking five from two stops at zero.
        stock.AddUndos(-5);
        Assert.Equal(0, record.UndoCount);
    }
}
