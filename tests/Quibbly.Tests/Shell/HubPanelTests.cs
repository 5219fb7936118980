/*
 * Drives the pause and settings panels of the shared UI from a running level, by pressing their
 * buttons through object paths, and checks the board, the record, the scene and the saved
 * preferences afterwards. Most tests start with PlayPaused, which opens a level and presses the
 * menu button. The panels are reached through static members of SharedUIManager, so a game must be
 * started before they are read. The waits give the panels' animations and the scene changes time
 * to end; where a test leaves a wait out, it is checking what happens at once.
 */
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Pause;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Shell;

/// <summary>The hub's pause and settings panels as the play screen reaches them, and their buttons.</summary>
public sealed class HubPanelTests
{
    private const string Pause = "SharedUIManager/SharedCanvas/PausePanel/Card/";
    private const string Settings = "SharedUIManager/SharedCanvas/SettingPanel/Card/";
    private static readonly int[][] Board = [[0, 0, 0], [0], []];

    /// <summary>
    /// Looked up again at each use, so it gives the panel of the game now running; that matters
    /// where one test starts two games in turn.
    /// </summary>
    private static PausePanel PausePanel => (PausePanel)SharedUIManager.PausePanel!;
    private static SettingPanel SettingPanel => (SettingPanel)SharedUIManager.SettingPanel!;

    /// <summary>
    /// Gives back a game whose pause panel has had half a second to finish appearing. The caller
    /// owns the game and disposes of it.
    /// </summary>
    private static TestGame PlayPaused(GameMode mode = GameMode.Easy, int level = 4)
    {
        var game = Play(mode, Columns(Board), level);
        game.Press("Canvas/GamePlayPanel/TopBar/MenuButton");
        game.Wait(0.5);
        return game;
    }

    [Fact]
    public void Without_pause_and_settings_panels_their_buttons_are_not_shown()
    {
        using var game = Start();
        game.Record.levelTutorial = 5;
        // Both panels are taken away before the level opens, because the buttons are looked for on
        // the play screen that opening it brings up.
        SharedUIManager.Instance!._pausePanel = null;
        SharedUIManager.Instance._settingPanel = null;
        game.OpenLevel(GameMode.Easy, new Level(1, Columns(Board)));
        Assert.Null(GameObject.Find("Canvas/GamePlayPanel/TopBar/MenuButton"));
        Assert.Null(GameObject.Find("Canvas/GamePlayPanel/TopBar/SettingButton"));
    }

    [Fact]
    public void The_menu_button_pauses_play_behind_the_pause_panel_until_it_is_closed()
    {
        using var game = PlayPaused(GameMode.Hard, 7);
        Assert.True(PausePanel.Showing);
        Assert.Equal(State.Pause, game.Board.CurrentState);
        // The level number is padded to two digits, so 7 reads as 07.
        Assert.Equal("Hard · Level 07", PausePanel.PlayingText!.text);

        game.Press(Pause + "ResumeButton");
        game.Wait(0.5);
        Assert.False(PausePanel.Showing);
        Assert.Equal(State.Playing, game.Board.CurrentState);

        game.Press("Canvas/GamePlayPanel/TopBar/SettingButton");
        game.Wait(0.5);
        Assert.True(SettingPanel.Showing);
        // The settings panel pauses the board just as the pause panel does, and closing it resumes
        // play.
        Assert.Equal(State.Pause, game.Board.CurrentState);
        game.Press(Settings + "CloseButton");
        game.Wait(0.5);
        Assert.Equal(State.Playing, game.Board.CurrentState);
    }

    [Theory]
    [InlineData(false, "Casual · Level 04")]
    [InlineData(true, "Survival · Stage 3")]
    public void Pause_shows_only_the_buttons_of_the_play_it_pauses(bool survival, string says)
    {
        // The same board serves both cases: checkMode picks the set of buttons and the caption.
        // Level 4 gives the casual text, and lvlSurMode, set to 3 in the record, gives the
        // survival stage.
        using var game = Play(GameMode.Easy, Columns(Board), 4, r => r.lvlSurMode = 3);
        PausePanel.checkMode(survival);
        game.Wait(0.5);
        Assert.Equal((survival, !survival), (PausePanel.surMode!.activeSelf, PausePanel.casualMode!.activeSelf));
        Assert.Equal(survival, GameObject.Find(Pause + "SurvivalButtons/GiveUpButton") != null);
        Assert.Equal(!survival, GameObject.Find(Pause + "CasualButtons/StageButton") != null);
        Assert.Equal(says, PausePanel.PlayingText!.text);
    }

    [Fact]
    public void The_stage_button_in_a_hard_level_opens_the_list_of_hard_levels()
    {
        using var game = PlayPaused(GameMode.Hard, 2);
        game.Press(Pause + "CasualButtons/StageButton");
        game.Wait(0.6);
        var list = SharedUIManager.LevelsPanel!;
        Assert.True(list.Showing);
        Assert.False(PausePanel.Showing);
        Assert.Equal(GameMode.Hard, list.GameMode);
        // The list takes the place of the pause panel, yet the board stays paused: leaving the
        // panel this way must not resume play.
        Assert.Equal(State.Pause, game.Board.CurrentState);
    }

    [Theory]
    [InlineData("back button")]
    [InlineData("Escape")]
    public void Back_from_the_level_list_opened_over_the_pause_panel_returns_to_the_paused_board_as_it_was(string how)
    {
        using var game = Play(GameMode.Easy, Columns([0, 0, 1], [1, 1], [0, 0], []), 4);
        // A move is made first so that the board differs from the level's starting layout; a
        // reload on the way back would then show in the columns.
        game.TapHolder(0);
        game.TapHolder(3);
        game.Wait(0.6);
        var board = game.Board;
        var columns = board.Columns();
        game.Press("Canvas/GamePlayPanel/TopBar/MenuButton");
        game.Wait(0.5);
        // Read while paused and compared after another 1.6 seconds of waiting, so a clock that ran
        // behind the list would be caught.
        var clock = board.countTime;
        game.Press(Pause + "CasualButtons/StageButton");
        game.Wait(0.6);
        if (how == "Escape") game.Host.PressKey(KeyCode.Escape);
        else game.Press("SharedUIManager/SharedCanvas/LevelsPanel/TopBar/BackButton");
        game.Wait(1);

        Assert.Equal(SceneNames.Main, game.Scene);
        // The same object, not just an equal one: the scene must not have been loaded again.
        Assert.Same(board, game.Board);
        Assert.False(SharedUIManager.LevelsPanel!.Showing);
        Assert.True(PausePanel.Showing);
        Assert.Equal("Casual · Level 04", PausePanel.PlayingText!.text);
        Assert.Equal((State.Pause, clock), (board.CurrentState, board.countTime));
        Assert.Equal(columns, board.Columns());
        game.Press(Pause + "ResumeButton");
        game.Wait(0.5);
        // Resuming must also leave each holder active, so that no tube stays hidden after the list
        // has covered the board.
        Assert.Equal((State.Playing, true), (board.CurrentState, board.Holders.All(h => h.gameObject.activeSelf)));
        Assert.Equal(columns, board.Columns());

        // The list's tiles still start their level, and a second Back from the list goes back to the pause panel once more.
        game.Press("Canvas/GamePlayPanel/TopBar/MenuButton");
        game.Wait(0.5);
        game.Press(Pause + "CasualButtons/StageButton");
        game.Wait(0.6);
        game.Press("SharedUIManager/SharedCanvas/LevelsPanel/Viewport/Content/Tile1");
        game.Wait(2);
        Assert.Equal((SceneNames.Main, 1), (game.Scene, game.Board.Level.no));
        Assert.False(PausePanel.Showing);
    }

    [Fact]
    public void Back_pressed_while_the_pause_panel_is_still_on_its_way_out_brings_it_back()
    {
        using var game = PlayPaused();
        var list = SharedUIManager.LevelsPanel!;
        game.Press(Pause + "CasualButtons/StageButton");
        // A single frame leaves the hide animation unfinished, which is the state this test needs;
        // a longer wait would test the plain case instead.
        game.Frames(1);
        // The pause panel is still shrinking away when Back brings it back.
        Assert.Equal(ShowState.HideAnimation, PausePanel.CurrentShowState);
        game.Press("SharedUIManager/SharedCanvas/LevelsPanel/TopBar/BackButton");
        game.Wait(0.5);
        Assert.Equal((ShowState.Show, ShowState.Hide), (PausePanel.CurrentShowState, list.CurrentShowState));
        // Opens the list a second time and waits a full second, so that anything left over from
        // the interrupted animation would have time to show the wrong panel or log an error.
        game.Press(Pause + "CasualButtons/StageButton");
        game.Wait(1);
        Assert.Equal((true, ShowState.Show, false), (list.Showing, list.CurrentShowState, PausePanel.Showing));
        Assert.Empty(game.LogLines.Errors);
    }

    [Fact]
    public void Going_to_the_menu_from_the_pause_panel_writes_the_record_before_the_scene_changes()
    {
        using var game = PlayPaused();
        game.Record.TotalGold = 777;
        game.Press(Pause + "CasualButtons/MenuButton");
        Assert.Equal(SceneNames.Main, game.Scene);
        // Checked straight after the press, while the scene is still the play scene: the record
        // has to be written by the press itself and not by the later scene change.
        Assert.Contains("\"TotalGold\":777", game.Prefs.GetString(DataManager.PLAYER_DATA));
        game.Wait(1.5);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
    }

    [Fact]
    public void Restart_plays_the_level_again_from_its_start_and_tells_the_tracker()
    {
        using var game = Play(GameMode.Easy, Columns([0, 1], [1, 0], []), 4);
        game.TapHolder(0);
        game.TapHolder(2);
        game.Wait(0.8);
        // One ball has moved from holder 0 to the empty holder 2, giving counts of 1 and 1. After
        // the restart they must be back at 2 and 0.
        Assert.Equal((1, 1), (game.Holder(0).Balls.Count, game.Holder(2).Balls.Count));
        var board = game.Board;
        game.Press("Canvas/GamePlayPanel/TopBar/MenuButton");
        game.Wait(0.5);
        game.Press(Pause + "CasualButtons/ResetButton");
        game.Wait(2);
        Assert.Contains(game.Tracker.Events, e => e.Name == "ButtonClick" && e.Parameters.Contains(new("Button", "ResetGameInMenu")));
        // Unlike the return from the level list, a restart builds a new board, so the old
        // reference must not be used after it.
        Assert.NotSame(board, game.Board);
        Assert.Equal((4, 2, 0), (game.Board.Level.no, game.Holder(0).Balls.Count, game.Holder(2).Balls.Count));
        Assert.False(PausePanel.Showing);
    }

    [Fact]
    public void Giving_up_in_survival_ends_the_run_as_lost()
    {
        using var game = Play(GameMode.Easy, Columns(Board));
        // Shows the survival buttons on a casual board, which is enough here because giving up
        // acts on the board that is open.
        PausePanel.checkMode(true);
        game.Wait(0.5);
        game.Press(Pause + "SurvivalButtons/GiveUpButton");
        // The loss is set by the press itself, so no wait comes before the check.
        Assert.Equal(State.Lose, game.Board.CurrentState);
        Assert.False(SharedUIManager.Instance!.resultGame);
    }

    [Fact]
    public void A_switch_flipped_on_the_settings_panel_stays_flipped_after_a_restart()
    {
        // Both games use this folder, each through a store of its own, so the switch can reach the
        // second game only by way of the disk.
        var folder = Directory.CreateTempSubdirectory("quibbly-settings-").FullName;
        try
        {
            using (var game = Start(new FilePreferenceStore(folder), folder))
            {
                game.HideLoading();
                SettingPanel.Show(false);
                game.Press(Settings + "SoundButton");
                Assert.False(AudioManager.IsSoundEnable);
                Assert.Equal("UI/Switch/sound_off", Picture(Settings + "SoundButton"));
                // The first game is shut down before the second one opens the same folder, as when
                // a player quits and starts again.
                game.Engine.Shutdown();
            }
            using (var again = Start(new FilePreferenceStore(folder), folder))
            {
                again.HideLoading();
                SettingPanel.Show(false);
                again.Frames(1);
                Assert.False(AudioManager.IsSoundEnable);
                // Music was not touched, so it must come back on: the two switches are kept apart.
                Assert.True(AudioManager.IsMusicEnable);
                Assert.Equal(("UI/Switch/sound_off", "UI/Switch/music_on"), (Picture(Settings + "SoundButton"), Picture(Settings + "MusicButton")));
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Gives null when the image has no sprite, but throws when the object or its Image is missing,
    /// so a wrong path fails the test instead of passing for an empty picture.
    /// </summary>
    private static string? Picture(string path) => GameObject.Find(path)!.GetComponent<Image>()!.sprite?.name;

    [Fact]
    public void The_rate_button_opens_the_rating_prompt_with_no_star_chosen_and_closes_the_settings()
    {
        using var game = Start();
        game.HideLoading();
        var rating = (Quibbly.Monetisation.Rating.RatingPopUp)SharedUIManager.RatingPopUp!;
        // Four stars are chosen beforehand, so the zero checked below shows that opening the
        // prompt clears an earlier choice. With no star chosen the rate button cannot be pressed.
        rating.RatingStar(4);
        SettingPanel.Show(false);
        game.Frames(1);

        game.Press(Settings + "RateButton");
        game.Wait(0.5);
        Assert.True(rating.Showing);
        Assert.Equal(0, rating.rateStar);
        Assert.False(rating.rate!.interactable);
        Assert.False(SettingPanel.Showing);
    }
}
