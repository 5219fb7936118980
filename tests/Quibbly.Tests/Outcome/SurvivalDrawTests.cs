/*
 * Checks how SurvivalRun picks the level of a stage: NextStage by the stage number, and Draw by a
 * range and a test the level must pass. Both work against hub.surLvl, the levels a run has not
 * played yet, which createListSurLvl fills and CheckListSurLvl strikes from. The tests prepare
 * that list first and then look at the number drawn.
 */
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Outcome;
using Quibbly.Shell;

namespace Quibbly.Tests.Outcome;

public sealed class SurvivalDrawTests
{
    [Fact]
    public void Every_stage_draws_from_its_own_range_and_kind()
    {
        using var game = TestGame.Start();
        var hub = SharedUIManager.Instance!;
        // The draws are random, so one round proves little; each round refills the list and draws
        // for stages 10, 11 and 21.
        for (var round = 0; round < 40; round++)
        {
            hub.createListSurLvl();
            // A run has played some early levels already.
            foreach (var n in Enumerable.Range(1, 12)) hub.CheckListSurLvl(n);
            var early = SurvivalRun.NextStage(game.Context, 10);
            var middle = SurvivalRun.NextStage(game.Context, 11);
            var late = SurvivalRun.NextStage(game.Context, 21);
            // Levels 1 to 12 were struck above, so of the early range 1 to 20 only 13 to 20
            // remain.
            Assert.InRange(early, 13, 20);
            Assert.Equal(LevelType.Normal, hub.levelType(early));
            Assert.InRange(middle, 21, 50);
            Assert.Equal(LevelType.Normal, hub.levelType(middle));
            Assert.InRange(late, 1, 200);
            Assert.True(hub.levelType(late) != LevelType.Normal || !hub.surLvl.Contains(late), $"stage 21 drew the unplayed normal level {late}");
        }
    }

    [Fact]
    public void After_a_thousand_refused_draws_the_first_number_in_order_that_fits_is_taken_or_any_level_of_the_range()
    {
        using var game = TestGame.Start();
        var asked = 0;
        // Every draw is refused; afterwards, numbers from 5 on fit.
        var n = SurvivalRun.Draw(game.Context, 1, 20, x => ++asked > SurvivalRun.MaxDraws && x >= 5, "test stage");
        // The count is MaxDraws refusals plus five calls of the ordered search: 1, 2, 3 and 4
        // fail, 5 fits.
        Assert.Equal((5, SurvivalRun.MaxDraws + 5), (n, asked));
        Assert.Contains(game.LogLines.Warnings, l => l.Message.Contains("test stage") && l.Message.Contains("level 5"));

        var any = SurvivalRun.Draw(game.Context, 21, 50, _ => false, "hopeless stage");
        Assert.InRange(any, 21, 50);
        Assert.Contains(game.LogLines.Warnings, l => l.Message.Contains("hopeless stage") && l.Message.Contains($"level {any}"));
    }

    [Fact]
    public void A_run_whose_levels_are_all_used_up_still_gets_its_next_stage()
    {
        using var game = TestGame.Start();
        var hub = SharedUIManager.Instance!;
        // With no unplayed level left, no draw can meet that condition, so the stage has to fall
        // back on a level already used.
        hub.surLvl.Clear();
        var n = SurvivalRun.NextStage(game.Context, 4);
        Assert.InRange(n, 1, 20);
        Assert.NotEqual(0, ResourceManager.GetLevel(GameMode.Easy, n).no);
    }
}
