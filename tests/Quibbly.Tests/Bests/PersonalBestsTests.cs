/*
 * Tests how finished levels become personal bests and statistics, and how these survive in a
 * preference store as one JSON text under their own key. A test books level ends and then reads
 * the bests back, either from the same object or from a second one on the same store, which stands
 * for a restart. The object under test is built before a test puts text into the store, so the
 * tests rely on the text being read at first use and not in the constructor. Damaged text is
 * handled at two levels: a bad part is dropped with a warning, while a text unreadable as a whole
 * is set aside and reported as an error.
 */
using Quibbly.Bests;
using Quibbly.Board.Levels;
using Quibbly.Platform;

namespace Quibbly.Tests.Bests;

public sealed class PersonalBestsTests
{
    /// <summary>
    /// xUnit builds this class anew for each test, so the store starts empty and no best leaks from
    /// one test into the next.
    /// </summary>
    private readonly MemoryPreferenceStore prefs = new();
    private readonly PersonalBests bests;

    public PersonalBestsTests() => bests = new PersonalBests(prefs);

    /// <summary>A small level: its number and a board of its own, so that two numbers are two boards.</summary>
    internal static Level L(int no, int seed = 0) => new(no, TestGame.Columns([0, 1, 0, 1], [1, 0, 1, seed], [], []));

    /// <summary>
    /// The defaults describe an unaided solve in 30 seconds with 3 stars, the fewest moves not
    /// known (0) and no survival stage. LevelEnd takes helps before fewest, unlike this helper, so
    /// the order here must not be passed on blindly.
    /// </summary>
    internal static LevelEnd End(GameMode mode, Level level, LevelEnding ending, int moves, double seconds = 30, int stars = 3, int fewest = 0, LevelHelps helps = default, int stage = 0) =>
        new(mode, level, ending, moves, seconds, stars, helps, fewest, stage);

    /// <summary>
    /// After the ending, the moves and the known fewest come the expected results: best moves, the
    /// fewest kept with them, and whether the solve is perfect. A null for best moves means that
    /// nothing may be booked.
    /// </summary>
    [Theory]
    [InlineData(LevelEnding.Solved, 16, 14, 16, 14, false)]   // above par: the par stands beside the best
    [InlineData(LevelEnding.Solved, 14, 14, 14, 14, true)]    // in the fewest: perfect
    [InlineData(LevelEnding.Solved, 14, 0, 14, 0, false)]     // the fewest not known: no perfect, never a wrong par
    [InlineData(LevelEnding.Solved, 12, 14, 12, 0, false)]    // fewer than the figures said: they are not trusted
    [InlineData(LevelEnding.Skipped, 14, 14, null, 0, false)] // a skip books no best
    [InlineData(LevelEnding.Lost, 9, 14, null, 0, false)]
    [InlineData(LevelEnding.GivenUp, 3, 14, null, 0, false)]
    public void A_levels_end_books_its_best_against_the_fewest_moves(LevelEnding ending, int moves, int fewest, int? bestMoves, int bestFewest, bool perfect)
    {
        var booking = bests.Book(End(GameMode.Easy, L(12), ending, moves, fewest: fewest));

        var best = bests.For(GameMode.Easy, L(12));
        Assert.Equal(bestMoves, best?.Moves);
        Assert.Equal(perfect, booking.Perfect);
        // With no best, the booking must carry none either and the whole list stays empty; the
        // return keeps the checks below from reading a null.
        if (best == null)
        {
            Assert.Null(booking.After);
            Assert.Empty(bests.All);
            return;
        }
        Assert.Equal(bestFewest, best.Fewest);
        Assert.Equal(perfect, best.Perfect);
        Assert.Equal(best, booking.After);
        // A first solve has nothing to beat, so it counts as new in both moves and time.
        Assert.True(booking.NewBestMoves && booking.NewBestTime);
    }

    [Fact]
    public void Later_solves_keep_the_best_of_each_measure_and_say_which_they_beat()
    {
        bests.Book(End(GameMode.Easy, L(12), LevelEnding.Solved, 20, seconds: 41.5, stars: 2, fewest: 14));
        var fewer = bests.Book(End(GameMode.Easy, L(12), LevelEnding.Solved, 14, seconds: 70, stars: 1, fewest: 14));
        var faster = bests.Book(End(GameMode.Easy, L(12), LevelEnding.Solved, 18, seconds: 25.25, stars: 3, fewest: 14));
        // A skip with 1 move in 2 seconds would win both measures if it were counted, so the
        // expected best below also proves that it was ignored.
        bests.Book(End(GameMode.Easy, L(12), LevelEnding.Skipped, 1, seconds: 2, stars: 1));
        bests.Book(End(GameMode.Hard, L(12), LevelEnding.Solved, 30, seconds: 200, stars: 1, fewest: 22));

        Assert.True(fewer.NewBestMoves);
        Assert.False(fewer.NewBestTime);
        Assert.True(fewer.Perfect);
        Assert.False(faster.NewBestMoves);
        Assert.True(faster.NewBestTime);
        // Perfect on a booking speaks of that one solve: 18 moves against 14 is not perfect,
        // although the best kept for the level still is.
        Assert.False(faster.Perfect);
        // The best mixes several solves: 14 moves from the second, 25.25 seconds and 3 stars from
        // the third. Moves, time and stars are each kept on their own.
        Assert.Equal(new LevelBest(GameMode.Easy, 12, BoardFingerprint.Of(L(12)), 14, 25.25, 3, 14), bests.For(GameMode.Easy, L(12)));
        Assert.True(bests.For(GameMode.Easy, L(12))!.Perfect);
        // Casual level 12 and hard level 12 are two levels.
        Assert.Equal((30, false), (bests.For(GameMode.Hard, L(12))!.Moves, bests.For(GameMode.Hard, L(12))!.Perfect));
        Assert.Null(bests.For(GameMode.Normal, L(12)));
    }

    [Fact]
    public void A_best_of_a_board_the_level_file_no_longer_holds_is_not_shown_and_gives_way()
    {
        bests.Book(End(GameMode.Easy, L(12), LevelEnding.Solved, 14, seconds: 20, fewest: 14));
        // The seed changes one item in the second column, so the level number is the same but the
        // board's fingerprint is not.
        var changed = L(12, seed: 1);

        Assert.Null(bests.For(GameMode.Easy, changed));
        var first = bests.Book(End(GameMode.Easy, changed, LevelEnding.Solved, 25, seconds: 90, stars: 1, fewest: 16));

        // The old best is not offered as the one before, so a worse result (25 moves after 14)
        // still becomes the best of the new board.
        Assert.Null(first.Before);
        Assert.Equal((25, 90.0, 1), (first.After!.Moves, first.After.Seconds, first.After.Stars));
        Assert.Equal(first.After, bests.For(GameMode.Easy, changed));
        // Mode and level number have room for one board: booking the new one replaced the old, so
        // going back to the first board finds nothing.
        Assert.Null(bests.For(GameMode.Easy, L(12)));
    }

    [Fact]
    public void Bests_and_statistics_are_kept_across_a_restart_under_their_own_key()
    {
        var folder = Directory.CreateTempSubdirectory("quibbly-bests-").FullName;
        try
        {
            var store = new FilePreferenceStore(folder);
            store.SetString("playerdata598", "{\"TotalGold\":500}");
            var before = new PersonalBests(store);
            before.Book(End(GameMode.Easy, L(1), LevelEnding.Solved, 14, seconds: 12.34, fewest: 14));
            before.Book(End(GameMode.Hard, L(2), LevelEnding.Solved, 30, seconds: 99.5, stars: 2, fewest: 0, helps: new LevelHelps(1, 0, false)));
            // Stage 1 is solved and stage 2 lost, which makes a run of one stage. Its time
            // includes the lost stage: 10 + 5 = 15 seconds, as expected below.
            before.Book(End(GameMode.Easy, L(3), LevelEnding.Solved, 9, seconds: 10, stage: 1));
            before.Book(End(GameMode.Easy, L(4), LevelEnding.Lost, 4, seconds: 5, stage: 2));
            // The second store reads from the folder, so the first has to be saved before it is
            // opened.
            store.Save();

            var after = new PersonalBests(new FilePreferenceStore(folder));

            Assert.Equal(before.All, after.All);
            Assert.Equal(before.BestRun, after.BestRun);
            Assert.Equal(new SurvivedRun(1, 15), after.BestRun);
            var (was, now) = (before.Statistics, after.Statistics);
            Assert.Equal((was.MovesMade, was.SecondsPlayed, was.CleanRun, was.LongestCleanRun, was.SurvivalStages, was.Solved, was.Stars, was.Perfect),
                (now.MovesMade, now.SecondsPlayed, now.CleanRun, now.LongestCleanRun, now.SurvivalStages, now.Solved, now.Stars, now.Perfect));
            // All four ends count towards the moves: 14 + 30 + 9 + 4 = 57. Solved and stars come
            // from the two ordinary levels (3 + 2 = 5), not from the survival stage. Only the
            // first level is perfect, as the second has no known fewest.
            Assert.Equal((57L, 2, 5, 1), (now.MovesMade, now.Solved, now.Stars, now.Perfect));
            var reopened = new FilePreferenceStore(folder);
            // The keys are spelled out, so renaming the constant, which would lose the bests
            // already stored, makes this fail. The player's own record must come back unchanged
            // beside them.
            Assert.Equal(["PersonalBests", "playerdata598"], reopened.Keys.Order());
            Assert.Equal("{\"TotalGold\":500}", reopened.GetString("playerdata598"));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_new_player_and_a_player_from_before_start_with_no_bests_and_write_nothing_until_a_level_ends()
    {
        prefs.SetString("playerdata598", "{\"TotalGold\":500,\"StarRate\":[3,3]}");

        Assert.Empty(bests.All);
        Assert.Null(bests.BestRun);
        Assert.Equal((0, 0L, 0.0, 0), (bests.Statistics.Solved, bests.Statistics.MovesMade, bests.Statistics.SecondsPlayed, bests.Statistics.LongestCleanRun));
        // Everything above only reads, and reading must not create the key; the first booking
        // does.
        Assert.False(prefs.HasKey(PersonalBests.Key));
    }

    /// <summary>
    /// A valid best for level 2, placed beside damaged entries to show that its neighbours do not
    /// drag it down.
    /// </summary>
    private const string GoodLevel = "{\"mode\":\"Easy\",\"level\":2,\"board\":\"00112233445566ff\",\"moves\":16,\"fewest\":14,\"perfect\":false,\"seconds\":40,\"stars\":2}";
    /// <summary>
    /// Valid counts, with the longest clean run (5) not below the current one (2), a rule the
    /// reader checks.
    /// </summary>
    private const string GoodStatistics = "\"statistics\":{\"movesMade\":120,\"secondsPlayed\":300.5,\"survivalStages\":4,\"cleanRun\":2,\"longestCleanRun\":5}";

    /// <summary>
    /// Each row pairs a damaged entry with words the log must give as the reason. The mode "2" is
    /// refused although .NET's enum parsing would accept a number as text, and 12 moves cannot
    /// stand beside a fewest of 14.
    /// </summary>
    [Theory]
    [InlineData("[1,2]", "is not an object")]
    [InlineData("{\"mode\":\"Daily\",\"level\":1,\"board\":\"00112233445566ff\",\"moves\":16,\"fewest\":14,\"seconds\":40,\"stars\":2}", "has no mode")]
    [InlineData("{\"mode\":\"2\",\"level\":1,\"board\":\"00112233445566ff\",\"moves\":16,\"fewest\":14,\"seconds\":40,\"stars\":2}", "has no mode")]
    [InlineData("{\"mode\":\"Easy\",\"level\":0,\"board\":\"00112233445566ff\",\"moves\":16,\"fewest\":14,\"seconds\":40,\"stars\":2}", "has no level number")]
    [InlineData("{\"mode\":\"Easy\",\"level\":1,\"board\":\"level one\",\"moves\":16,\"fewest\":14,\"seconds\":40,\"stars\":2}", "fingerprint")]
    [InlineData("{\"mode\":\"Easy\",\"level\":1,\"board\":\"00112233445566ff\",\"moves\":12,\"fewest\":14,\"seconds\":40,\"stars\":2}", "moves from 14 up")]
    [InlineData("{\"mode\":\"Easy\",\"level\":1,\"board\":\"00112233445566ff\",\"moves\":16,\"fewest\":14,\"seconds\":-3,\"stars\":2}", "has no time")]
    [InlineData("{\"mode\":\"Easy\",\"level\":1,\"board\":\"00112233445566ff\",\"moves\":16,\"fewest\":14,\"seconds\":40,\"stars\":4}", "stars")]
    [InlineData("{\"mode\":\"Easy\",\"level\":1,\"board\":\"00112233445566ff\",\"moves\":\"16\",\"fewest\":14,\"seconds\":40,\"stars\":2}", "moves")]
    public void A_damaged_best_is_left_out_with_a_log_line_the_rest_kept_and_the_text_mended_at_the_next_write(string damaged, string why)
    {
        prefs.SetString(PersonalBests.Key, $"{{\"version\":1,\"levels\":[{damaged},{GoodLevel}],\"survival\":{{\"best\":{{\"stages\":3,\"seconds\":70}}}},{GoodStatistics}}}");
        // The capture must start before bests is first read, because that reading writes the
        // warning.
        using var log = Log.Capture();

        Assert.Equal([2], bests.All.Select(b => b.Level));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("A personal best or statistic cannot be read and is left out", warning.Message);
        Assert.Contains(damaged, warning.Message);
        Assert.Contains(why, warning.Message);
        Assert.Equal(new SurvivedRun(3, 70), bests.BestRun);
        // Checked before the booking below, which adds its own moves to the count.
        Assert.Equal((120L, 5), (bests.Statistics.MovesMade, bests.Statistics.LongestCleanRun));

        // A booking writes the whole text anew from what was understood, so the damaged entry
        // disappears. Reading the result again adds no second warning, as the last line shows.
        bests.Book(End(GameMode.Easy, L(7), LevelEnding.Solved, 10));
        Assert.DoesNotContain(damaged, prefs.GetString(PersonalBests.Key));
        Assert.Equal([2, 7], new PersonalBests(prefs).All.Select(b => b.Level));
        Assert.Single(log.Warnings);
    }

    [Theory]
    [InlineData("\"survival\":{\"best\":{\"stages\":-1,\"seconds\":70}}", "best survival run")]
    [InlineData("\"survival\":[7]", "survival runs")]
    [InlineData("\"statistics\":{\"movesMade\":-5,\"secondsPlayed\":300.5}", "movesMade")]
    [InlineData("\"statistics\":{\"movesMade\":120,\"secondsPlayed\":\"long\"}", "secondsPlayed")]
    [InlineData("\"statistics\":{\"cleanRun\":9,\"longestCleanRun\":5}", "longest clean run")]
    public void A_damaged_run_or_count_is_left_out_with_a_log_line_and_the_levels_kept(string damaged, string why)
    {
        prefs.SetString(PersonalBests.Key, $"{{\"version\":1,\"levels\":[{GoodLevel}],{damaged}}}");
        using var log = Log.Capture();

        Assert.Single(bests.All);
        Assert.Contains(log.Warnings, l => l.Message.Contains(why, StringComparison.Ordinal));
        // For a stored clean run of 9 with a longest of 5, the two cannot both be right. Whatever
        // is dropped, the longest must not end up below the current run.
        Assert.True(bests.Statistics.LongestCleanRun >= bests.Statistics.CleanRun);
    }

    public static TheoryData<string> Unreadable => new()
    {
        "{\"version\":1,\"levels\":[{\"mode\":\"Easy\"",   // cut short
        "[1,2,3]",
        "{\"levels\":[]}",                                 // no version: not a text this game wrote
        "{\"version\":2,\"levels\":[]}",                   // a later game's: not read as this one's, nor written over
        "{\"version\":1,\"levels\":{\"Easy\":[]}}",
        "{\"version\":1,\"levels\":[\"\ud800\"]}",        // half a character
    };

    /// <summary>
    /// Without enumeration at discovery, xUnit does not have to serialise the rows. That matters
    /// for the row with half a surrogate pair, which has no valid UTF-8 form.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable), DisableDiscoveryEnumeration = true)]
    public void A_text_that_cannot_be_read_at_all_is_kept_aside_word_for_word_and_the_bests_start_afresh(string text)
    {
        prefs.SetString(PersonalBests.Key, text);
        using var log = Log.Capture();

        // This first read does the work: it finds the text unreadable, copies it to the second key
        // and logs an error. The checks that follow depend on it.
        Assert.Empty(bests.All);
        Assert.Equal(text, prefs.GetString(PersonalBests.UnreadableKey));
        Assert.Contains(log.Errors, l => l.Message.Contains(PersonalBests.UnreadableKey, StringComparison.Ordinal));
        bests.Book(End(GameMode.Easy, L(1), LevelEnding.Solved, 10));
        Assert.Single(new PersonalBests(prefs).All);
        // The booking has by now written a fresh text under the main key, and the copy set aside
        // must be unaffected by that.
        Assert.Equal(text, prefs.GetString(PersonalBests.UnreadableKey));
    }

    /// <summary>
    /// Each row breaks one limit: moves below 0, a time that is not a number, a negative time, more
    /// than 3 stars. NaN needs its own row because a plain "less than 0" test is false for it.
    /// </summary>
    [Theory]
    [InlineData(-1, 30.0, 3)]
    [InlineData(10, double.NaN, 3)]
    [InlineData(10, -0.5, 3)]
    [InlineData(10, 30.0, 4)]
    public void An_impossible_level_end_is_refused_and_books_nothing(int moves, double seconds, int stars)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => bests.Book(End(GameMode.Easy, L(1), LevelEnding.Solved, moves, seconds, stars)));
        // The refusal must come before anything is stored, so the key does not exist afterwards.
        Assert.False(prefs.HasKey(PersonalBests.Key));
    }
}
