/*
 * Checks the state and services that the shared hub keeps for all scenes: level types, the
 * controller of the open play scene, the sound and music switches, the canvas scaling and the pool
 * of survival levels. Each test starts its own game and then reads SharedUIManager.Instance, which
 * belongs to that game. The switches are static properties of AudioManager; changing one stores it
 * and raises an event that the music and the switch buttons follow.
 */
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tests.Shell;

public sealed class HubTests
{
    /// <summary>
    /// With hard levels 5 and 9 and very hard levels 9 and 12, level 9 is in both lists and comes
    /// out Hard, because the hard list is asked first. Level 10 is in neither and is Normal.
    /// </summary>
    [Theory]
    [InlineData(9, LevelType.Hard)]
    [InlineData(5, LevelType.Hard)]
    [InlineData(12, LevelType.VeryHard)]
    [InlineData(10, LevelType.Normal)]
    public void A_level_type_comes_from_the_hard_list_first_then_the_very_hard_list(int level, LevelType expected)
    {
        using var game = TestGame.Start();
        var hub = SharedUIManager.Instance!;
        hub.hardLevel = [5, 9];
        hub.veryHardLevel = [9, 12];
        Assert.Equal(expected, hub.levelType(level));
    }

    [Fact]
    public void The_hub_holds_the_open_play_scenes_controller_whose_pause_halts_taps_and_the_clock()
    {
        using var game = TestGame.Play(GameMode.Easy, TestGame.Columns([0, 0, 0], [1], []));
        var hub = game.Context.Hub;
        Assert.Same(game.Board, hub.Play);

        hub.Play!.Pause();
        var clock = game.Board.countTime;
        game.TapHolder(1);
        game.Wait(1);
        // The tap made while paused is dropped, not kept for later: the holder is not pending, and
        // a second tap is needed after Resume.
        Assert.Equal((false, clock), (game.Holder(1).IsPending, game.Board.countTime));
        hub.Play.Resume();
        game.TapHolder(1);
        game.Wait(1);
        Assert.True(game.Holder(1).IsPending);
        Assert.True(game.Board.countTime > clock);

        lumora.GameManager.LoadScene(SceneNames.MainMenu, false, 1f);
        game.Frames(2);
        // The hub must let go of the controller when the play scene is left, or it would go on
        // pausing a board that is gone.
        Assert.Null(hub.Play);
    }

    [Fact]
    public void The_level_type_lists_are_read_from_the_content_files()
    {
        using var game = TestGame.Start();
        var hub = SharedUIManager.Instance!;
        Assert.Equal(hub.hard!.InUse, hub.hardLevel);
        Assert.Equal(hub.veryHard!.InUse, hub.veryHardLevel);
        Assert.NotEmpty(hub.hardLevel);
    }

    [Fact]
    public void A_fresh_install_has_both_switches_on_and_turning_sound_off_silences_effects_without_touching_music()
    {
        using var game = TestGame.Start();
        var hub = SharedUIManager.Instance!;
        Assert.True(AudioManager.IsSoundEnable && AudioManager.IsMusicEnable);
        Assert.True(hub.MusicBG!.isPlaying);
        AudioManager.IsSoundEnable = false;
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, game.Prefs.GetInt(AudioManager.SoundKey, -1));
        // Forgets what start-up played, so the empty list below speaks for the two clips alone.
        game.Audio.Clear();
        hub.playClip(false, 0);
        hub.playClip(true, 1);
        Assert.Empty(game.Audio.Played);
        Assert.True(hub.MusicBG.isPlaying);
    }

    [Fact]
    public void Setting_a_switch_to_its_own_value_raises_nothing_and_leaves_the_music_alone()
    {
        using var game = TestGame.Start();
        var raised = 0;
        void Count(bool _) => raised++;
        AudioManager.MusicStateChanged += Count;
        try
        {
            game.Audio.Clear();
            // Music is already on in a fresh install, so this sets the value it has. A second
            // start of the music would show up in the cleared audio list.
            AudioManager.IsMusicEnable = true;
            Assert.Equal(0, raised);
            Assert.Empty(game.Audio.Played);
            AudioManager.IsMusicEnable = false;
            Assert.Equal(1, raised);
        }
        finally { AudioManager.MusicStateChanged -= Count; }
    }

    [Fact]
    public void Music_off_then_on_resumes_where_it_was_and_after_a_jingle_it_starts_over()
    {
        using var game = TestGame.Start();
        var music = SharedUIManager.Instance!.MusicBG!;
        game.Wait(2.0);
        AudioManager.IsMusicEnable = false;
        Assert.True(music.isPaused);
        var at = music.time;
        game.Wait(1.0);
        AudioManager.IsMusicEnable = true;
        Assert.True(music.isPlaying);
        // The second spent switched off must not count: the music goes on from where it was
        // paused.
        Assert.Equal(at, music.time, 3);

        // A jingle stops the music instead of pausing it, so its position is lost and the next
        // start is from zero.
        SharedUIManager.Instance.playClip(true, 1);
        Assert.False(music.isPlaying);
        Assert.Equal(1, game.Audio.CountOf("Audio/complete"));
        SharedUIManager.Instance.toggleMusic();
        Assert.True(music.isPlaying);
        Assert.Equal(0f, music.time);
    }

    [Fact]
    public void Music_stopped_by_a_jingle_while_switched_off_plays_again_when_switched_on()
    {
        using var game = TestGame.Start();
        var music = SharedUIManager.Instance!.MusicBG!;
        AudioManager.IsMusicEnable = false;
        // The jingle turns paused music into stopped music. Switching on must therefore start it,
        // since there is nothing left to resume.
        SharedUIManager.Instance.playClip(true, 0);
        AudioManager.IsMusicEnable = true;
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void The_switch_buttons_show_the_switch_and_flip_it()
    {
        using var game = TestGame.Start();
        game.HideLoading();
        var canvas = GameObject.Find("SharedCanvas")!;
        var go = new GameObject("Sound", canvas.transform);
        go.AddComponent<RectTransform>().Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 200));
        var img = go.AddComponent<Image>();
        go.AddComponent<Button>();
        var on = new Sprite("on", 2, 2);
        var off = new Sprite("off", 2, 2);
        // The object is inactive while the component is added, so both sprites are in place before
        // activation makes it show the switch.
        go.SetActive(false);
        var sb = go.AddComponent<SoundButton>();
        sb._soundEnableAndDisableSprites = [on, off];
        go.SetActive(true);
        Assert.Same(on, img.sprite);
        game.Press("SharedUIManager/SharedCanvas/Sound");
        Assert.False(AudioManager.IsSoundEnable);
        Assert.Same(off, img.sprite);
        // Set from code this time, not by a press: the button follows the switch's change and not
        // just its own taps.
        AudioManager.IsSoundEnable = true;
        Assert.Same(on, img.sprite);
    }

    /// <summary>
    /// A match of 0 scales by width and 1 by height. The shape decides, not the size: 1080 by 1920
    /// and 540 by 960 are both 0.5625 wide for their height and both give 1, while 1080 by 2340,
    /// about 0.46, gives 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 1f)]
    public void The_ui_scales_by_width_on_narrow_screens_and_by_height_otherwise(int w, int h, float match)
    {
        using var game = TestGame.Start(width: w, height: h);
        var scaler = GameObject.Find("SharedCanvas")!.GetComponent<CanvasScaler>()!;
        Assert.Equal(match, scaler.matchWidthOrHeight);
    }

    [Fact]
    public void The_survival_pool_holds_casual_levels_one_to_two_hundred_and_loses_each_one_drawn()
    {
        using var game = TestGame.Start();
        var hub = SharedUIManager.Instance!;
        hub.createListSurLvl();
        Assert.Equal(Enumerable.Range(1, 200), hub.surLvl);
        hub.CheckListSurLvl(7);
        // Drawing 7 again, or 500, which was never in the pool, removes nothing, so 200 levels
        // less one leaves 199.
        hub.CheckListSurLvl(7);
        hub.CheckListSurLvl(500);
        Assert.Equal(199, hub.surLvl.Count);
        Assert.DoesNotContain(7, hub.surLvl);
    }
}
