/*
 * Checks how GameManager moves the game between scenes, with and without the loading panel, and
 * what happens to the record and the managers on the way. A request returns before the scene has
 * changed: tests first assert what was set inside the call, then advance frames and look at
 * game.Scene. With the loading panel, the change waits for its show animation and the panel fades
 * out over the new scene; without it, the change comes at the end of the frame. Tests that begin
 * from a plain start call HideLoading before asking for a change behind the panel, because showing
 * a panel that is already up is refused.
 */
using lumora;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tests.Shell;

public sealed class SceneFlowTests
{
    /// <summary>
    /// Stands in a single marker object for each of the two scenes, so the flow can be tested
    /// without building their real screens.
    /// </summary>
    private static void Placeholders(Engine e)
    {
        e.Scenes.Register(SceneNames.TutorialScene, () => new GameObject("TutorialMarker"));
        e.Scenes.Register(SceneNames.MainMenu, () => new GameObject("MenuMarker"));
    }

    [Theory]
    [InlineData(1, SceneNames.TutorialScene, GameMode.Tutorial, 1)]
    [InlineData(2, SceneNames.TutorialScene, GameMode.Tutorial, 2)]
    [InlineData(3, SceneNames.TutorialScene, GameMode.Tutorial, 3)]
    [InlineData(4, SceneNames.MainMenu, GameMode.Easy, 0)]
    [InlineData(5, SceneNames.MainMenu, GameMode.Easy, 0)]
    public void The_tutorial_runs_until_three_levels_are_done(int levelTutorial, string scene, GameMode mode, int level)
    {
        using var game = TestGame.Start(scenes: Placeholders);
        game.HideLoading();
        // The value is the number of the next tutorial level: 3 still opens level 3, and 4 means
        // that three are done and leads to the menu.
        game.Record.levelTutorial = levelTutorial;
        GameManager.CheckLoadScene();
        Assert.Equal((mode, level), (GameManager.LoadGameData.GameMode, GameManager.LoadGameData.Level.no));
        // Level 0 stands for no level chosen, and then there is no map either.
        Assert.Equal(level == 0, GameManager.LoadGameData.Level.map == null);
        game.Wait(1.0);
        Assert.Equal(scene, game.Scene);
    }

    [Fact]
    public void A_new_player_sees_the_start_background_and_greeting_then_goes_to_the_tutorial()
    {
        using var game = TestGame.Start(scenes: Placeholders, handOver: true);
        Assert.Equal("Background/0", GameObject.Find(LoadingBg.ObjectName)!.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.True(SharedUIManager.LoadingPanel!.Showing);
        // Stops 0.1 s before the splash ends; the 0.2 s wait further down then passes the end by
        // the same margin. The pair pins the moment from both sides.
        game.Wait(Quibbly.Scenes.Shell.StartSceneBuilder.SplashSeconds - 0.1);
        Assert.Equal(SceneNames.Start, game.Scene);
        // The tutorial opens under the greeting, which then fades over it.
        game.Wait(0.2);
        Assert.Equal(SceneNames.TutorialScene, game.Scene);
        game.Wait(0.5);
        Assert.False(SharedUIManager.LoadingPanel.Showing);
        Assert.Equal((GameMode.Tutorial, 1), (GameManager.LoadGameData.GameMode, GameManager.LoadGameData.Level.no));
        Assert.NotNull(GameObject.Find("TutorialMarker"));
        Assert.NotNull(DataManager.Instance);
        Assert.NotNull(ResourceManager.Instance);
    }

    [Fact]
    public void A_scene_change_behind_the_loading_panel_waits_for_its_show_and_hides_it_over_the_new_scene()
    {
        using var game = TestGame.Start(scenes: Placeholders);
        game.HideLoading();
        var panel = SharedUIManager.LoadingPanel!;
        GameManager.LoadScene(SceneNames.MainMenu, true, 5f);
        Assert.Equal((5f, ShowState.ShowAnimation), (panel.Speed, panel.CurrentShowState));
        var frames = 0;
        // The cap of 60 frames makes a change that does not come fail the test rather than hang
        // it.
        while (game.Scene == SceneNames.Start && frames < 60) { game.Frames(1); frames++; }
        // At five times the speed, the 0.35 s fade takes a few frames, not twenty.
        Assert.InRange(frames, 3, 8);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
        Assert.Equal(ShowState.HideAnimation, panel.CurrentShowState);
        game.Wait(0.2);
        Assert.False(panel.Showing);
        // The speed is not put back after the fade, so each scene change has to pass the speed it
        // wants.
        Assert.Equal(5f, panel.Speed);
    }

    [Fact]
    public void Without_the_loading_panel_the_scene_changes_at_the_end_of_the_frame()
    {
        using var game = TestGame.Start(scenes: Placeholders);
        game.HideLoading();
        GameManager.LoadScene(SceneNames.MainMenu, false, 1f);
        // Code that follows LoadScene in the same frame still runs in the old scene.
        Assert.Equal(SceneNames.Start, game.Scene);
        game.Frames(1);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
        Assert.False(SharedUIManager.LoadingPanel!.Showing);
    }

    [Fact]
    public void A_second_scene_change_while_one_is_on_its_way_is_left_out_and_the_first_one_opens()
    {
        using var game = TestGame.Start(scenes: Placeholders);
        game.HideLoading();
        GameManager.LoadScene(SceneNames.MainMenu, true, 1f);
        game.Frames(3);
        // The second request has to be dropped before it reaches the loading panel, whose Show
        // would throw while it is up. The caller gets a warning in the log and no exception.
        Assert.Null(Record.Exception(() => GameManager.LoadScene(SceneNames.TutorialScene, true, 1f)));
        Assert.Contains(game.LogLines.Warnings, l => l.Message.Contains("already on its way to 'MainMenu'"));
        game.Wait(2.0);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
        Assert.False(SharedUIManager.LoadingPanel!.Showing);

        // Once there, the next change goes ahead as usual.
        GameManager.LoadScene(SceneNames.TutorialScene, true, 1f);
        game.Wait(2.0);
        Assert.Equal(SceneNames.TutorialScene, game.Scene);
    }

    [Fact]
    public void A_level_won_the_moment_the_restart_is_pressed_restarts_without_an_exception()
    {
        // One move from winning: the single pet in holder 1 completes the three of its kind in
        // holder 0. The first tap picks it up, the second drops it.
        using var game = TestGame.Play(GameMode.Easy, TestGame.Columns([0, 0, 0], [0], []));
        game.TapHolder(1);
        game.TapHolder(0);
        Assert.Equal(State.Over, game.Board.CurrentState);
        // Pressed as the win is about to open its result: that change is still on its way then.
        game.Wait(0.5);
        game.Board.resetLevel();
        game.Wait(3);
        Assert.Equal(SceneNames.Main, game.Scene);
        Assert.DoesNotContain(game.LogLines.Errors, l => l.Message.Contains("Exception"));
    }

    [Fact]
    public void Starting_a_level_without_the_loading_panel_still_saves_and_reloads_the_record_first()
    {
        var prefs = new MemoryPreferenceStore();
        using var game = TestGame.Start(prefs);
        game.Record.TotalGold = 321;
        var old = game.Record;
        GameManager.LoadGame(new LoadGameData(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 1)), false, 1f);
        // Checked before any frame has passed, so the save and the reload both happen inside
        // LoadGame and not as part of the scene change.
        Assert.Contains("\"TotalGold\":321", prefs.GetString(DataManager.PLAYER_DATA));
        Assert.NotSame(old, game.Record);
        game.Frames(1);
        Assert.Equal(SceneNames.Main, game.Scene);
        Assert.Equal(1, LevelManager.Instance!.Level.no);
    }

    [Fact]
    public void Asking_for_a_scene_that_does_not_exist_logs_an_error_and_keeps_the_current_scene()
    {
        using var game = TestGame.Start();
        game.HideLoading();
        GameManager.LoadScene("Nowhere", false, 1f);
        game.Frames(2);
        Assert.Equal(SceneNames.Start, game.Scene);
        Assert.Contains(game.LogLines.Errors, l => l.Message.Contains("Nowhere"));
    }

    [Fact]
    public void A_copy_of_a_manager_in_a_scene_loaded_again_is_destroyed_and_the_first_one_stays()
    {
        // The extra scene builds a second ResourceManager, as a scene containing the manager would
        // when it is loaded again.
        using var game = TestGame.Start(scenes: e => e.Scenes.Register("Again", () => new GameObject("ResourceManager").AddComponent<ResourceManager>()));
        var first = ResourceManager.Instance;
        var levels = ResourceManager.GetLevels(GameMode.Easy).Count;
        game.HideLoading();
        GameManager.LoadScene("Again", false, 1f);
        game.Frames(2);
        Assert.Same(first, ResourceManager.Instance);
        // The levels are reached through static calls, so a copy that loaded its own set before
        // going away could change the count.
        Assert.Equal(levels, ResourceManager.GetLevels(GameMode.Easy).Count);
        // Inactive objects are included, so a copy that was switched off but left in place would
        // still be found.
        Assert.Single(GameObject.FindObjectsOfType<ResourceManager>(includeInactive: true));
    }
}
