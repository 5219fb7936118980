using Quibbly.Bests;
using Quibbly.Board.Levels;
using Quibbly.Platform;
using static Quibbly.Tests.Bests.PersonalBestsTests;

namespace Quibbly.Tests.Bests;

public sealed class StatisticsTests
{
    private readonly PersonalBests bests = new(new MemoryPreferenceStore());

    [Fact]
    public void Statistics_add_up_every_level_end_and_count_each_level_solved_once()
    {
        bests.Book(End(GameMode.Easy, L(1), LevelEnding.Solved, 11, seconds: 20.5, stars: 3, fewest: 11));
        bests.Book(End(GameMode.Easy, L(1), LevelEnding.Solved, 13, seconds: 70, stars: 1, fewest: 11));   // a replay
        bests.Book(End(GameMode.Easy, L(2), LevelEnding.Solved, 12, seconds: 50, stars: 2, fewest: 9));
        bests.Book(End(GameMode.Easy, L(3), LevelEnding.Skipped, 4, seconds: 15, stars: 1));
        bests.Book(End(GameMode.Easy, L(3), LevelEnding.Lost, 20, seconds: 90, stars: 0));
        bests.Book(End(GameMode.Hard, L(1), LevelEnding.Solved, 25, seconds: 200, stars: 1, fewest: 25));
        bests.Book(End(GameMode.Hard, L(2), LevelEnding.GivenUp, 6, seconds: 12.25, stars: 0));
        bests.Book(End(GameMode.Tutorial, L(1), LevelEnding.Solved, 3, seconds: 8, stars: 3));
        bests.Book(End(GameMode.Easy, L(9), LevelEnding.Solved, 10, seconds: 30, stars: 0, stage: 1));
        bests.Book(End(GameMode.Easy, L(4), LevelEnding.Solved, 10, seconds: 30, stars: 0, stage: 2));

        var s = bests.Statistics;

        Assert.Equal(new ModeTally(2, 5, 1), s.For(GameMode.Easy));
        Assert.Equal(new ModeTally(1, 1, 1), s.For(GameMode.Hard));
        Assert.Equal(new ModeTally(1, 3, 0), s.For(GameMode.Tutorial));
        Assert.Equal(ModeTally.None, s.For(GameMode.Normal));
        Assert.Equal((4, 9, 2), (s.Solved, s.Stars, s.Perfect));
        // Survival stages are a run, not the casual levels they were drawn from.
        Assert.Equal(2, s.SurvivalStages);
        Assert.Null(bests.For(GameMode.Easy, L(9)));
        Assert.Equal(11 + 13 + 12 + 4 + 20 + 25 + 6 + 3 + 10 + 10, s.MovesMade);
        Assert.Equal(20.5 + 70 + 50 + 15 + 90 + 200 + 12.25 + 8 + 30 + 30, s.SecondsPlayed, 6);
        Assert.Equal(new SurvivedRun(2, 60), s.BestRun);
    }

    /// <summary>
    /// One casual level's end per letter: <c>S</c> solved on one's own, <c>U</c> solved with an undo,
    /// <c>H</c> with a hint, <c>T</c> with the extra tube, <c>V</c> on one's own after a video's pack
    /// was earned, <c>K</c> skipped, <c>L</c> lost, <c>G</c> given up, <c>h</c> a hard level solved on
    /// one's own, <c>t</c> a tutorial level solved with an undo, <c>s</c> a survival stage solved with one.
    /// </summary>
    [Theory]
    [InlineData("SSS", 3, 3)]
    [InlineData("SSUSS", 2, 2)]
    [InlineData("SSSHS", 1, 3)]
    [InlineData("SSTSSSS", 4, 4)]
    [InlineData("SSKS", 1, 2)]
    [InlineData("SSLGS", 3, 3)]     // neither a loss nor a level left is a help
    [InlineData("SVS", 3, 3)]       // a pack earned and not spent helped nothing
    [InlineData("ShSh", 4, 4)]      // hard levels count with casual ones
    [InlineData("SStS", 3, 3)]      // the tutorial teaches the helps, it does not break a run
    [InlineData("SSsS", 3, 3)]      // nor does a survival stage
    [InlineData("SSSUSK", 0, 3)]
    [InlineData("", 0, 0)]
    public void The_run_of_levels_solved_without_a_help_or_a_skip(string ends, int run, int longest)
    {
        foreach (var (code, i) in ends.Select((c, i) => (c, i)))
        {
            var level = L(i + 1);
            var end = code switch
            {
                'S' => End(GameMode.Easy, level, LevelEnding.Solved, 10),
                'U' => End(GameMode.Easy, level, LevelEnding.Solved, 10, helps: new LevelHelps(1, 0, false)),
                'H' => End(GameMode.Easy, level, LevelEnding.Solved, 10, helps: new LevelHelps(0, 1, false)),
                'T' => End(GameMode.Easy, level, LevelEnding.Solved, 10, helps: new LevelHelps(0, 0, true)),
                'V' => End(GameMode.Easy, level, LevelEnding.Solved, 10, helps: new LevelHelps(0, 0, false, UndoPackByVideo: true, ExtraTubeByVideo: true)),
                'K' => End(GameMode.Easy, level, LevelEnding.Skipped, 2, stars: 1),
                'L' => End(GameMode.Easy, level, LevelEnding.Lost, 8, stars: 0),
                'G' => End(GameMode.Easy, level, LevelEnding.GivenUp, 3, stars: 0),
                'h' => End(GameMode.Hard, level, LevelEnding.Solved, 10),
                't' => End(GameMode.Tutorial, level, LevelEnding.Solved, 10, helps: new LevelHelps(1, 0, true)),
                's' => End(GameMode.Easy, level, LevelEnding.Solved, 10, stars: 0, helps: new LevelHelps(2, 0, false), stage: 1),
                _ => throw new ArgumentException($"no level end '{code}'"),
            };
            bests.Book(end);
        }

        Assert.Equal((run, longest), (bests.Statistics.CleanRun, bests.Statistics.LongestCleanRun));
    }

    /// <summary>
    /// Survival stages in order, each "stage ending seconds": <c>1S10</c> is stage 1 solved in 10 s,
    /// <c>3L5</c> stage 3 lost after 5 s, <c>2K4</c> stage 2 skipped. A stage 1 starts a new run.
    /// </summary>
    [Theory]
    [InlineData("1S10 2S10 3L5", 2, 25, 2)]
    [InlineData("1L7", 0, 7, 0)]
    [InlineData("1S10 2S10", 2, 20, 2)]                  // a run cut short by closing the game counts for what it cleared
    [InlineData("1S10 2S10 1S3 2L4", 2, 20, 3)]          // a shorter run later leaves the best
    [InlineData("1S10 2L50 1S5 2L5", 1, 60, 2)]          // as many stages: the run that lasted longer
    [InlineData("1S10 2K4 3S6 4L2", 3, 22, 2)]           // a skipped stage is cleared, but not solved
    [InlineData("1S10 2S10 3S10 4S10 5L1 1S10 2S10 3S10 4S10 5S10 6L1", 5, 51, 9)]
    public void The_best_survival_run_is_the_most_stages_then_the_longest_time(string stages, int bestStages, double bestSeconds, int solved)
    {
        foreach (var part in stages.Split(' '))
        {
            var ending = part[1] switch { 'S' => LevelEnding.Solved, 'K' => LevelEnding.Skipped, 'L' => LevelEnding.Lost, _ => LevelEnding.GivenUp };
            bests.Book(End(GameMode.Easy, L(part[0] - '0'), ending, 10, seconds: double.Parse(part[2..]), stars: 0, stage: part[0] - '0'));
        }

        Assert.Equal(new SurvivedRun(bestStages, bestSeconds), bests.BestRun);
        Assert.Equal(bests.BestRun, bests.Statistics.BestRun);
        Assert.Equal(solved, bests.Statistics.SurvivalStages);
        Assert.Empty(bests.All);
    }
}
