/*
 * Checks the result object that the board makes when a level ends and that the hub passes on to
 * the result scene. The board holds it first, the hub receives it at the hand-over,
 * ResultController reads it there, and opening the next level clears it. The older hub fields,
 * such as star and resultGame, are checked beside it because both must tell the same story.
 */
using Quibbly.Board.Levels;
using Quibbly.Shell;
using static Quibbly.Tests.Outcome.Outcomes;

namespace Quibbly.Tests.Outcome;

/// <summary>How a level's end becomes one result: what it holds for each way a level ends, where the result scene finds it, and that it goes when the next level begins.</summary>
public sealed class LevelResultTests
{
    private const string Card = "Canvas/NoMovePanel/Panel/Card/";

    [Fact]
    public void A_solved_level_hands_over_one_result_that_the_result_scene_reads_and_the_next_level_clears()
    {
        using var game = Start();
        game.OpenLevel(GameMode.Easy, new Level(7, OneMoveLeft()));
        // Gives the level a known length, so Seconds must come out at 4 plus the little time the
        // two taps take.
        game.Wait(4);
        Solve(game);
        var made = game.Board.Result!;
        Assert.Equal((GameMode.Easy, LevelType.Hard, 7, 3, LevelEnding.Solved, 1, false), (made.Mode, made.Type, made.Number, made.Stars, made.Ending, made.Moves, made.Survival));
        Assert.Equal(game.Board.countTime, made.Seconds);
        Assert.InRange(made.Seconds, 4f, 4.3f);
        // The board already has its result, but the hub gets it only after the celebration; a
        // result found here would have been handed over too early.
        Assert.Null(game.Context.Hub.Result);

        game.Wait(1.2);
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        // The hub must hold the very object the board made, while the controller's result is
        // compared by value.
        Assert.Same(made, game.Context.Hub.Result);
        Assert.Equal(made, Quibbly.Outcome.ResultController.con!.Result);

        game.Press("Canvas/LevelCompletePanel/Panel/Card/ContinueButton");
        game.Wait(1.5);
        Assert.Equal((SceneNames.Main, 8), (game.Scene, game.Board.Level.no));
        Assert.Null(game.Context.Hub.Result);
        // The script's state command shows the hand-over from outside; after the next level opens,
        // its numbers are 0, its flags false and its mode and type back at Easy and Normal.
        var hand = game.RunScript("state\n")[0].GetProperty("handover");
        Assert.Equal((0, 0, 0, "Easy", "Normal", false, false),
            (hand.GetProperty("levelSur").GetInt32(), hand.GetProperty("star").GetInt32(), hand.GetProperty("levelNor").GetInt32(),
             hand.GetProperty("modeNor").GetString(), hand.GetProperty("typeNor").GetString(),
             hand.GetProperty("surModeResult").GetBoolean(), hand.GetProperty("resultGame").GetBoolean()));
    }

    /// <summary>
    /// A null press leaves the panel alone until its countdown runs out, hence the longer wait of 9
    /// s. Giving up on this panel counts as Lost, just as the countdown does.
    /// </summary>
    [Theory]
    [InlineData("GiveUpButton", LevelEnding.Lost)]
    [InlineData(null, LevelEnding.Lost)]
    [InlineData("SkipButton", LevelEnding.Skipped)]
    public void A_stuck_level_ends_lost_given_up_or_to_its_countdown_or_skipped(string? press, LevelEnding ending)
    {
        using var game = Start(new ScriptedAds());
        game.OpenLevel(GameMode.Hard, new Level(3, AlmostStuck()));
        MakeStuck(game);
        game.Wait(3.6);
        if (press != null) game.Press(Card + press);
        game.Wait(press == null ? 9 : 3);

        var result = game.Context.Hub.Result!;
        // A skip is a win with one star, and the other two endings are losses with none. Moves is
        // 1 in each case: two taps make one move.
        var won = ending == LevelEnding.Skipped;
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        Assert.Equal((GameMode.Hard, 3, ending, won ? 1 : 0, 1, won), (result.Mode, result.Number, result.Ending, result.Stars, result.Moves, result.Won));
        Assert.Equal(won, game.Context.Hub.resultGame);
    }

    [Fact]
    public void A_survival_run_given_up_tells_its_stages_and_no_level()
    {
        using var game = Start();
        OpenSurvival(game, OneMoveLeft(), stage: 5);
        // Giving up through the board ends the run as GivenUp, unlike the panel's button, and the
        // hub has the result without any wait.
        game.Board.GiveUp();
        var result = game.Context.Hub.Result!;
        // Stage 5 was open and not solved, so four stages count; Number stays 0 because a run
        // belongs to no single level.
        Assert.Equal((true, 4, LevelEnding.GivenUp, 0, false), (result.Survival, result.SurvivalStages, result.Ending, result.Number, result.Won));
        Assert.Equal((4, true, false), (game.Context.Hub.levelSur, game.Context.Hub.surModeResult, game.Context.Hub.resultGame));
    }
}
