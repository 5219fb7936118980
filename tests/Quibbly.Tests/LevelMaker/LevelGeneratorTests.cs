/*
 * Checks the level generator from two sides: whole level files, which must depend only on plan and
 * seed, and single boards, which must be playable and match their recipe. LevelSetMaker turns a
 * plan into levels and LevelFileWriter turns those into text, so files are compared as strings;
 * BoardMaker is called directly where one recipe matters. The shipped files and one pinned random
 * draw tie the code to content already made, so a change in generation shows up as a failing test.
 */
using Quibbly.Board.Levels;
using Quibbly.Board.Rules;
using Quibbly.LevelMaker;
using Quibbly.Tests.Board;
using Quibbly.Tools.LevelGenerator;

namespace Quibbly.Tests.LevelMaker;

public class LevelGeneratorTests
{
    /// <summary>
    /// Shared by all three runs of the seed test; the run with seed 43 works on a with copy, so
    /// this plan keeps its 42.
    /// </summary>
    private static readonly ModePlan SmallPlan = new(GameMode.Easy, 42,
    [
        new LevelGenerator
        {
            _targetGroupRange = new IntRange(3, 6),
            _targetSwapRange = new IntRange(4, 14),
            _extraHolderRange = new IntRange(1, 2),
            _targetLevelCount = 14,
        },
    ]);

    [Fact]
    public void The_same_seed_makes_the_same_file_and_another_seed_another()
    {
        string first = LevelFileWriter.Write(new LevelSetMaker().Make(SmallPlan).Select(l => l.Level));
        string second = LevelFileWriter.Write(new LevelSetMaker().Make(SmallPlan).Select(l => l.Level));
        string other = LevelFileWriter.Write(new LevelSetMaker().Make(SmallPlan with { Seed = 43 }).Select(l => l.Level));

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData(GameMode.Easy)]
    [InlineData(GameMode.Normal)]
    public void The_shipped_files_are_what_their_plans_make(GameMode mode)
    {
        var plan = ShippedLevelPlans.Generated.Single(p => p.Mode == mode);
        const int made = 30;
        // Levels near the end of a partial run may be remade against fewer neighbours, so only
        // those with all their neighbours are compared.
        const int compared = made - DifficultyCurve.NeighbourReach;
        // The count given to Make has to stay above the number compared: asking for fewer would
        // move the end of the partial run, and its remade levels, into the compared part.
        var levels = new LevelSetMaker().Make(plan, count: made).Take(compared).Select(l => l.Level);

        // Skip(1) passes over the opening line, so each line taken stands for one level. The
        // commas go because the last level written here ends its list, while in the longer shipped
        // file the same level is followed by another.
        var expected = LevelFileWriter.Write(levels).Split('\n').Skip(1).Take(compared)
            .Select(line => line.TrimEnd(','));
        var shippedLines = ShippedContent.Text($"{mode}.json").Split('\n').Skip(1).Take(compared)
            .Select(line => line.TrimEnd(','));
        Assert.Equal(expected, shippedLines);
    }

    [Fact]
    public void Made_levels_start_neither_solved_nor_stuck_nor_capped_and_follow_their_recipe()
    {
        var maker = new BoardMaker();
        var random = new SeededRandom(7);
        foreach (var recipe in new[]
                 {
                     new LevelRecipe(3, 2, 2, 3, Challenge.Normal),
                     new LevelRecipe(8, 1, 30, 2, Challenge.Hard),
                     new LevelRecipe(12, 2, 20, 2, Challenge.VeryHard),
                 })
        {
            // One random source runs on through the three recipes, so each board depends on the
            // draws before it and reordering the recipes gives other boards.
            var made = maker.Make(5, recipe, random);
            var columns = Boards.Columns(made.Level);

            Assert.Equal(5, made.Level.no);
            // For example, 8 groups and 1 empty holder must give 9 columns, one of them empty,
            // with 8 distinct values in the rest.
            Assert.Equal(recipe.Groups + recipe.EmptyHolders, columns.Count);
            Assert.Equal(recipe.EmptyHolders, columns.Count(c => c.Count == 0));
            Assert.Equal(recipe.Groups, columns.SelectMany(c => c).Distinct().Count());
            Assert.False(BoardRules.IsSolved(columns));
            Assert.False(BoardRules.HasNoUsefulMove(columns));
            Assert.DoesNotContain(columns, BoardRules.IsCompleted);
            Assert.True(BoardRules.IsSolved(Boards.Replay(columns, made.Solution)));
            Assert.Equal(made.Solution.Count, made.Difficulty.Moves);
        }
    }

    [Fact]
    public void A_recipe_that_cannot_be_met_says_so()
    {
        // Eleven full holders with no empty one can never start: nothing can move.
        var recipe = new LevelRecipe(11, 0, 40, 1, Challenge.Normal);
        var error = Assert.Throws<InvalidOperationException>(() => new BoardMaker().Make(9, recipe, new SeededRandom(1)));
        Assert.StartsWith("level 9:", error.Message);
    }

    [Theory]
    [InlineData(1, Challenge.Normal)]
    [InlineData(5, Challenge.Normal)]
    [InlineData(3, Challenge.Normal)]   // too early for a spike
    [InlineData(7, Challenge.Hard)]
    [InlineData(10, Challenge.VeryHard)]
    [InlineData(13, Challenge.Hard)]
    [InlineData(14, Challenge.Normal)]
    [InlineData(200, Challenge.VeryHard)]
    public void Level_numbers_have_their_challenge(int no, Challenge challenge)
    {
        // The rows put Hard on 7 and 13 and VeryHard on multiples of ten, with 14 back to Normal
        // straight after a Hard one.
        Assert.Equal(challenge, LevelTypePlan.ChallengeOf(no));
    }

    [Fact]
    public void Hard_numbers_get_more_groups_and_mixing_within_their_run()
    {
        var plan = ShippedLevelPlans.Easy;
        // Levels 12, 13 and 20 all lie in the plan's first run, so the comparison is not blurred
        // by the ranges of another run.
        var normal = LevelSetMaker.RecipeFor(plan, 12);
        var hard = LevelSetMaker.RecipeFor(plan, 13);
        var veryHard = LevelSetMaker.RecipeFor(plan, 20);

        Assert.True(hard.Groups > normal.Groups && hard.Swaps > normal.Swaps);
        Assert.True(veryHard.Swaps > hard.Swaps);
        Assert.True(veryHard.Candidates > hard.Candidates && hard.Candidates > normal.Candidates);
        // The gentle first run never goes beyond five groups, even for its hardest levels.
        Assert.All(Enumerable.Range(1, 20), n => Assert.InRange(LevelSetMaker.RecipeFor(plan, n).Groups, 3, 5));
    }

    [Fact]
    public void The_random_source_is_fixed_by_its_seed_alone()
    {
        var a = new SeededRandom(12345);
        var b = new SeededRandom(12345);
        var values = Enumerable.Range(0, 50).Select(_ => a.NextUInt64()).ToList();
        Assert.Equal(values, Enumerable.Range(0, 50).Select(_ => b.NextUInt64()));
        // Pinned: a change here changes every generated level file.
        Assert.Equal(SeededRandomPin, new SeededRandom(1).NextUInt64());

        var range = new SeededRandom(3);
        // Both bounds belong to the range: 2000 draws collapse into a set that must hold 2, 3, 4
        // and 5 and nothing else.
        var drawn = Enumerable.Range(0, 2000).Select(_ => range.Range(2, 5)).ToHashSet();
        Assert.Equal([2, 3, 4, 5], drawn.Order());
        Assert.NotEqual(SeededRandom.For(9, 1).NextUInt64(), SeededRandom.For(9, 2).NextUInt64());
    }

    private const ulong SeededRandomPin = 12966619160104079557UL;
}
