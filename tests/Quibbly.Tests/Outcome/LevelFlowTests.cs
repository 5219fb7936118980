/*
 * Follows a level from its last move through the celebration and the hand-over to the result
 * scene, then on to the next level, the next survival stage or a closed game. Most tests open a
 * board one drop from solved, call Solve and then step game time in small waits, so a delay
 * changed in the game shows up as a failed check on one side of a boundary. What passes between
 * scenes is read from SharedUIManager, and what lasts is read from the player record. The closing
 * test starts a second game on the same preference store to see what was really saved.
 */
using lumora;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using Quibbly.Shell;
using static Quibbly.Tests.Outcome.Outcomes;

namespace Quibbly.Tests.Outcome;

public sealed class LevelFlowTests
{
    /// <summary>
    /// Only the level number is given to the game; the type in the hand-over must follow from it,
    /// so 7 arrives as Hard and 10 as VeryHard.
    /// </summary>
    [Theory]
    [InlineData(1, LevelType.Normal)]
    [InlineData(7, LevelType.Hard)]
    [InlineData(10, LevelType.VeryHard)]
    public void A_solved_level_celebrates_and_hands_its_stars_to_the_result_scene_after_seven_tenths_of_a_second(int levelNo, LevelType type)
    {
        using var game = Start();
        game.OpenLevel(GameMode.Easy, new Level(levelNo, OneMoveLeft()));
        var hub = SharedUIManager.Instance!;
        Solve(game);
        Assert.Equal(3, game.Board.star);

        // The waits add up from the last drop: no effect at 0.15 s, one at 0.25 s, nothing handed
        // over at 0.65 s, the hand-over written at 0.75 s and the result scene open by 0.95 s.
        game.Wait(0.15);
        Assert.Empty(GameObject.FindObjectsOfType<WinEffect>());
        game.Wait(0.1);
        var effect = Assert.Single(GameObject.FindObjectsOfType<WinEffect>());
        // The screen point lands at the camera's depth, so Z is set to 0 to compare with an effect
        // lying in the board's plane.
        Assert.Equal(Camera.main!.ScreenToWorldPoint(new Vector3(540f, 960f, 0f)) with { Z = 0f }, effect.transform.position);
        game.Wait(0.4);
        Assert.Equal((SceneNames.Main, false), (game.Scene, hub.resultGame));
        game.Wait(0.1);
        Assert.Equal((3, true, false, levelNo, GameMode.Easy, type), (hub.star, hub.resultGame, hub.surModeResult, hub.levelNor.no, hub.modeNor, hub.typeNor));
        game.Wait(0.2);
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        Assert.True(Win.gameObject.activeSelf);
        Assert.False(Lose.gameObject.activeSelf);
    }

    [Fact]
    public void The_win_window_pops_its_stars_plays_the_jingle_over_stopped_music_and_leaving_brings_the_music_back()
    {
        using var game = Start();
        game.OpenLevel(GameMode.Easy, new Level(1, OneMoveLeft()));
        Solve(game);
        // Long enough for the hand-over and the scene change, so Win below finds a living result
        // controller.
        game.Wait(0.9);
        var music = SharedUIManager.Instance!.MusicBG!;
        Assert.Equal(1, game.Audio.CountOf("Audio/complete"));
        Assert.False(music.isPlaying);
        Assert.Equal("Casual · Level 01", Win._txtLevel1!.text);

        // Each star overshoots to 1.2 in 0.75 s and settles to 1 in a further 0.25 s.
        var star = Win.stars[2]!.transform;
        game.Wait(0.7);
        Assert.InRange(star.localScale.X, 1.1f, 1.2f);
        game.Wait(0.4);
        Assert.Equal(1f, star.localScale.X, 3);
        Assert.All(Win.stars, s => Assert.True(s!.activeSelf));

        game.Press("Canvas/LevelCompletePanel/Panel/Card/ContinueButton");
        // No time passes between the press and this check: the music must be back at once, not
        // when the next scene opens.
        Assert.True(music.isPlaying);
    }

    /// <summary>
    /// With a file of 10 levels, fromEnd 2 solves level 8 and Continue opens 9, while fromEnd 1
    /// solves level 9, the last one handed out, and gets the notice.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Continue_opens_the_next_level_or_tells_that_there_is_none(int fromEnd, bool opens)
    {
        using var game = Start();
        // Of a file of N levels the catalogue hands out 1 to N - 1.
        var levelNo = ResourceManager.GetLevels(GameMode.Easy).Count - fromEnd;
        game.OpenLevel(GameMode.Easy, new Level(levelNo, OneMoveLeft()));
        Solve(game);
        game.Wait(3.0);
        Assert.Equal(SceneNames.ResultScene, game.Scene);

        game.Press("Canvas/LevelCompletePanel/Panel/Card/ContinueButton");
        game.Wait(1.0);
        var notice = SharedUIManager.PopUpPanel!;
        if (opens)
        {
            Assert.Equal((SceneNames.Main, GameMode.Easy, levelNo + 1), (game.Scene, game.Board.GameMode, game.Board.Level.no));
            Assert.False(notice.Showing);
        }
        else
        {
            Assert.Equal(SceneNames.ResultScene, game.Scene);
            Assert.True(notice.Showing && notice.noticePanel!.activeSelf);
        }
    }

    [Fact]
    public void A_solved_survival_stage_is_booked_and_the_next_stage_opens_a_second_later()
    {
        using var game = Start();
        // Set before the survival scene opens, since the check below expects the UI manager to
        // have taken the value over.
        game.Record.mapSurCur = 3;
        SharedUIManager.Instance!.createListSurLvl();
        OpenSurvival(game, OneMoveLeft(), stage: 1);
        var screen = game.Board.GamePlayPanel!.GetComponent<StandInSurvivalScreen>()!;
        Assert.Equal(3, Game.UIManager.Instance!._mapSurCur);

        Solve(game);
        Assert.Equal((1, State.Over, 0), (screen.cleared, game.Board.CurrentState, game.Board.star));
        game.Wait(0.9);
        // The stage number goes up with the scene change and not with the solving: still 1 after
        // 0.9 s, 2 after 1.1 s.
        Assert.Equal(1, game.Record.lvlSurMode);
        game.Wait(0.2);
        Assert.Equal((SceneNames.MainSurvival, 2), (game.Scene, game.Record.lvlSurMode));
        var next = GameManager.LoadGameData.Level.no;
        Assert.InRange(next, 1, 20);
        Assert.Equal(LevelType.Normal, SharedUIManager.Instance.levelType(next));
        // The level now open must have left the list of survival levels.
        Assert.DoesNotContain(next, SharedUIManager.Instance.surLvl);
        Assert.Equal(next, game.Board.Level.no);
    }

    [Theory]
    [InlineData(0.3)] // the celebration
    [InlineData(0.74)] // handed over to the result scene, which has not opened yet
    [InlineData(2.5)] // the win window open: it booked the win, and closing books nothing more
    public void A_level_solved_just_before_the_game_closes_keeps_its_stars_and_coins(double closeAfter)
    {
        // Both games share this store, so the second one knows only what the first one saved.
        var prefs = new MemoryPreferenceStore();
        using (var game = TestGame.Start(prefs))
        {
            game.Record.levelTutorial = 5;
            // Six levels done make level 7 the next one; its stars are then the seventh entry,
            // index 6.
            game.Record.StarRate.AddRange([3, 3, 3, 3, 3, 3]);
            game.OpenLevel(GameMode.Easy, new Level(7, OneMoveLeft()));
            Solve(game);
            game.Wait(closeAfter);
            // Closing books a win that the window has not booked yet. For the 2.5 s case it must
            // add nothing: 500 + 200 stays 700 and does not become 900.
            game.Engine.Shutdown();
        }

        using var again = TestGame.Start(prefs);
        // Level 7 is marked hard: three stars pay 200 on top of a new player's 500.
        Assert.Equal((7, 3, 700), (again.Record.StarRate.Count, again.Record.StarRate[6], again.Record.TotalGold));
        Assert.Equal(7, ResourceManager.GetCompletedLevel(GameMode.Easy));
        Assert.False(ResourceManager.IsLevelLocked(GameMode.Easy, 8));
    }
}
