/*
 * Holds the shipped level files to the board rules, to their planned sizes and to a rising
 * difficulty. The fixture reads the files and solves the levels once for the whole class, and the
 * tests share those results without changing them. Difficulty is measured as the number of moves
 * in the fixture's solution of a level. Lists of levels, solutions and move counts run in the same
 * order, so index i in each belongs to level i + 1.
 */
using Quibbly.Board.Levels;
using Quibbly.Board.Rules;
using Quibbly.LevelMaker;

namespace Quibbly.Tests.Board;

public class ShippedLevelsTests(ShippedLevelsFixture shipped) : IClassFixture<ShippedLevelsFixture>
{
    [Theory]
    [InlineData("Easy.json", 201)]
    [InlineData("Normal.json", 50)]
    [InlineData("Hard.json", 100)]
    public void Every_file_reads_without_a_fault_and_is_long_enough(string name, int atLeast)
    {
        var read = shipped.Files[name];
        Assert.True(read.IsValid, read.Message);
        Assert.True(read.Levels.Count >= atLeast, $"{name} has {read.Levels.Count} levels");
    }

    [Theory]
    [InlineData("Easy.json")]
    [InlineData("Normal.json")]
    [InlineData("Hard.json")]
    [InlineData("Tutorial.json")]
    public void Every_level_keeps_the_board_rules_and_is_solvable_without_passing_a_stuck_board(string name)
    {
        var levels = shipped.Levels(name);
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var columns = Boards.Columns(level);
            // Numbers must run from 1 without gaps, because the other tests turn a list index into
            // a level number by adding one.
            Assert.Equal(i + 1, level.no);
            Assert.InRange(columns.Count, 1, BoardMaker.MaxColumns);
            Assert.All(columns, c => Assert.True(c.Count <= BoardRules.Capacity));
            // A group that occurs at all has exactly four balls, one full holder's worth, and its
            // id must be a valid index below PetGroups.Count.
            Assert.All(columns.SelectMany(c => c).GroupBy(id => id), g =>
            {
                Assert.Equal(4, g.Count());
                Assert.InRange(g.Key, 0, PetGroups.Count - 1);
            });
            Assert.False(BoardRules.IsSolved(columns), $"{name} level {level.no} starts solved");

            var solution = shipped.Solutions[name][i];
            Assert.True(solution.IsSolved, $"{name} level {level.no}: {solution.Outcome}");
            // Must match the condition in the fixture: that solution was found with an extra
            // holder as the last index, so the replay needs the same empty column or its moves
            // would point past the end.
            bool extraHolder = name == "Tutorial.json" && level.no == 3;
            if (extraHolder)
                columns.Add([]);
            else
                Assert.False(BoardRules.HasNoUsefulMove(columns), $"{name} level {level.no} starts stuck");
            // Replay itself asserts that each move is legal and leaves no stuck board; this line
            // adds that the last move ends solved.
            Assert.True(BoardRules.IsSolved(Boards.Replay(columns, solution.Moves)));
        }
    }

    [Fact]
    public void Casual_levels_follow_the_planned_sizes()
    {
        var levels = shipped.Levels("Easy.json");
        foreach (var level in levels)
        {
            var columns = Boards.Columns(level);
            int groups = columns.SelectMany(c => c).Distinct().Count();
            if (level.no <= 20)
            {
                // The first twenty levels stay small: three to five groups and exactly two empty
                // holders.
                Assert.InRange(groups, 3, 5);
                Assert.Equal(2, columns.Count(c => c.Count == 0));
            }
            Assert.InRange(groups, 3, 12);
        }
        // Skip(70) drops levels 1 to 70, so a board with twelve groups has to turn up from level
        // 71 on.
        Assert.Contains(levels.Skip(70), l => Boards.Columns(l).SelectMany(c => c).Distinct().Count() == 12);
    }

    [Fact]
    public void Casual_levels_get_harder_as_their_number_grows()
    {
        var bands = Bands(shipped.Moves("Easy.json"));

        for (int i = 1; i < bands.Count; i++)
            Assert.True(bands[i] >= bands[i - 1], $"band {i + 1} median {bands[i]} is below band {i} median {bands[i - 1]}");
        // Bands hold twenty levels each, so index 0 is levels 1 to 20 and index 9 is levels 181 to
        // 200. The loop above accepts equal medians; this demands a real rise over the whole
        // range.
        Assert.True(bands[9] > bands[0], "levels 181 to 200 must be harder than levels 1 to 20");
    }

    [Theory]
    [InlineData("Easy.json")]
    [InlineData("Normal.json")]
    [InlineData("Hard.json")]
    public void Hard_levels_are_harder_than_their_neighbours_and_very_hard_ones_more_so(string name)
    {
        var moves = shipped.Moves(name);
        var hardMargins = new List<int>();
        var veryHardMargins = new List<int>();
        for (int no = 1; no <= moves.Count; no++)
        {
            var challenge = LevelTypePlan.ChallengeOf(no);
            if (challenge == Challenge.Normal)
                continue;
            double? margin = DifficultyCurve.MarginOverNeighbours(moves, no);
            // A null margin compares as false with > 0, so a level without one fails here, before
            // margin!.Value is read.
            Assert.True(margin > 0, $"{name} level {no} ({challenge}) needs {moves[no - 1]} moves, no more than its neighbours");
            (challenge == Challenge.Hard ? hardMargins : veryHardMargins).Add((int)Math.Floor(margin!.Value));
        }
        Assert.True(DifficultyCurve.Median(veryHardMargins) > DifficultyCurve.Median(hardMargins));
    }

    [Fact]
    public void Hard_levels_are_harder_than_casual_levels_of_the_same_number()
    {
        var easy = shipped.Moves("Easy.json");
        var hard = shipped.Moves("Hard.json");
        // Easy.json is indexed by the length of Hard.json, so it must hold at least as many
        // levels.
        for (int i = 0; i < hard.Count; i++)
            Assert.True(hard[i] > easy[i], $"hard level {i + 1} needs {hard[i]} moves, casual level {i + 1} {easy[i]}");
    }

    [Fact]
    public void The_level_type_lists_leave_survival_enough_normal_levels()
    {
        var hard = ShippedContent.TypeSet(LevelContent.HardListFile);
        var veryHard = ShippedContent.TypeSet(LevelContent.VeryHardListFile);
        Assert.Equal(hard.listLevel.Length, hard.list);
        Assert.Equal(veryHard.listLevel.Length, veryHard.list);

        // As the game looks a type up: the hard list first, then the very hard list.
        Challenge TypeOf(int no) => hard.InUse.Contains(no) ? Challenge.Hard
            : veryHard.InUse.Contains(no) ? Challenge.VeryHard : Challenge.Normal;

        Assert.True(Enumerable.Range(1, 20).Count(n => TypeOf(n) == Challenge.Normal) >= 10);
        // The second argument of Range is a count: this covers levels 21 to 50, not 21 to 30.
        Assert.True(Enumerable.Range(21, 30).Count(n => TypeOf(n) == Challenge.Normal) >= 10);
        Assert.All(Enumerable.Range(1, 5), n => Assert.Equal(Challenge.Normal, TypeOf(n)));
        Assert.Contains(Enumerable.Range(1, 200), n => TypeOf(n) != Challenge.Normal);

        // The lists name exactly the levels that were made harder on purpose.
        int last = shipped.Levels("Easy.json").Count;
        // Ties the two shipped lists to LevelTypePlan for every casual level, so changing the plan
        // or a list alone fails here.
        Assert.All(Enumerable.Range(1, last), n => Assert.Equal(LevelTypePlan.ChallengeOf(n), TypeOf(n)));
    }

    /// <summary>
    /// The last band may be shorter than twenty: 201 levels give ten full bands and one of a single
    /// level.
    /// </summary>
    private static List<double> Bands(List<int> moves) =>
        moves.Chunk(20).Select(band => DifficultyCurve.Median(band)).ToList();
}
