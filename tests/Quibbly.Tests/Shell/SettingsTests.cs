/*
 * Checks the settings card from the player's side: tests press its buttons by their path and then
 * look at the labels, the stored preferences and the way the game behaves. Tests about keeping a
 * setting hand one MemoryPreferenceStore to the game, and the first of them starts a second game
 * on it to see what was kept. Motion settings are measured in frames or positions, not read back
 * as flags. Starting over is tested with progress and settings side by side in one store, because
 * it must clear the first and leave the second.
 */
using Quibbly.Bests;
using Quibbly.Board.Keep;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Daily;
using Quibbly.Platform;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Pause;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Shell;

/// <summary>
/// The settings beyond sound and music: what each does to the game, that each is kept with the
/// preferences from one start to the next, the card of the keys, and starting over.
/// </summary>
public sealed class SettingsTests
{
    /// <summary>
    /// Ends in a slash, so the name of a row or button can be added directly.
    /// </summary>
    private const string Card = "SharedUIManager/SharedCanvas/SettingPanel/Card/";
    /// <summary>
    /// One drop from done: the pet in column 1 completes column 0, and column 2 is already full.
    /// </summary>
    private static readonly int[][] Board = [[0, 0, 0], [0], [1, 1, 1, 1], []];

    /// <summary>
    /// Works from the main menu only, since it presses the menu's own button; during a level the
    /// path is different. The wait lets the card finish opening.
    /// </summary>
    private static void OpenSettings(TestGame game)
    {
        game.Press("Canvas/MainMenuPanel/SettingButton");
        game.Wait(1);
    }

    [Theory]
    [InlineData("Animations", PlayerSettings.AnimationSpeedKey, "Normal", "Fast")]
    [InlineData("ReduceMotion", PlayerSettings.ReduceMotionKey, "Off", "On")]
    [InlineData("FullScreen", DisplayMode.FullScreenKey, "Off", "On")]
    public void A_row_flips_its_setting_says_how_it_is_and_the_next_start_finds_it_kept(string row, string key, string off, string on)
    {
        // Created outside both games, because it is the only thing that passes from the first
        // start to the second.
        var prefs = new MemoryPreferenceStore();
        using (var game = Menu(configure: s => s.Prefs = prefs))
        {
            OpenSettings(game);
            var word = GameObject.Find(Card + row + "/Toggle/Label")!.GetComponent<Text>()!;
            Assert.Equal(off, word.text);
            game.Press(Card + row + "/Toggle");
            game.Frames(2);
            Assert.Equal((on, 1), (word.text, prefs.GetInt(key)));
        }
        using (var again = Menu(configure: s => s.Prefs = prefs))
        {
            // The comparison with 1 binds first, so this asks whether the speed is raised exactly
            // when the row is Animations. Together with the next two lines it also proves that a
            // row leaves the other two settings alone.
            Assert.True(again.Engine.Motion.Speed > 1f == (row == "Animations"));
            Assert.Equal(row == "ReduceMotion", again.Engine.Motion.Reduced);
            Assert.Equal(row == "FullScreen", again.Engine.Display.FullScreen);
            OpenSettings(again);
            Assert.Equal(on, GameObject.Find(Card + row + "/Toggle/Label")!.GetComponent<Text>()!.text);
            // And back off again.
            again.Press(Card + row + "/Toggle");
            again.Frames(2);
            // Switching off stores a 0 under the key.
            Assert.Equal(0, prefs.GetInt(key));
        }
    }

    [Fact]
    public void Full_screen_follows_the_window_key_too_and_its_row_says_so()
    {
        using var game = Menu();
        OpenSettings(game);
        // Changes the mode by key while the card is open, so the row has to follow the display and
        // not just its own button.
        game.Host.PressKey(DisplayMode.ToggleKey);
        game.Frames(2);
        Assert.True(game.Engine.Display.FullScreen);
        Assert.Equal("On", GameObject.Find(Card + "FullScreen/Toggle/Label")!.GetComponent<Text>()!.text);
    }

    /// <summary>Frames from a drop until the pet has landed and bounced, and until the settings card has popped in.</summary>
    private static (int Flight, int Pop) Timings(bool fast)
    {
        using var game = Play(GameMode.Easy, Columns(Board), 4);
        // Set before the first tap, so the flight and the panel are both timed at the same speed.
        PlayerSettings.FastAnimations = fast;
        game.TapHolder(1);
        game.Wait(0.5);
        // Taken while the pet is still in holder 1; after the drop it is no longer that holder's
        // top pet, but this reference follows it.
        var ball = game.Holder(1).TopBall!;
        game.TapHolder(0);
        var flight = 0;
        // Both loops stop at 300 frames, so an animation that does not end gives a count out of
        // range instead of a hang.
        for (; ball.IsFlying && flight < 300; flight++) game.Frames(1);
        var settings = (ShowHidable)SharedUIManager.SettingPanel!;
        settings.Show(true);
        var pop = 0;
        for (; settings.CurrentShowState != ShowState.Show && pop < 300; pop++) game.Frames(1);
        return (flight, pop);
    }

    [Fact]
    public void Fast_animations_fly_the_pets_and_pop_the_panels_about_one_and_a_half_times_as_quick()
    {
        var normal = Timings(fast: false);
        var fast = Timings(fast: true);
        // Bounds around a speed of 1.5, wide enough for counts in whole frames. If the normal
        // flight took 30 frames, 20 would be expected and about 16 to 23 would pass.
        Assert.InRange(fast.Flight, normal.Flight / 1.9, normal.Flight / 1.3);
        Assert.InRange(fast.Pop, normal.Pop / 1.9, normal.Pop / 1.3);
    }

    [Fact]
    public void Reduced_motion_keeps_the_pets_still_a_refused_tube_from_shaking_confetti_off_and_fades_a_card_in_place()
    {
        // This game is closed at the end of the block, before the second half of the test starts
        // one with a board.
        using (var menu = Menu())
        {
            PlayerSettings.ReduceMotion = true;
            menu.Frames(1);
            var pets = GameObject.FindObjectsOfType<Bob>().Select(b => b.GetComponent<RectTransform>()!).ToList();
            Assert.NotEmpty(pets);
            var before = pets.Select(p => p.anchoredPosition).ToList();
            menu.Wait(0.5);
            // Compared exactly, without tolerance: reduced motion means no movement at all, not a
            // smaller one.
            Assert.Equal(before, pets.Select(p => p.anchoredPosition));

            var settings = (ShowHidable)SharedUIManager.SettingPanel!;
            settings.Show(true);
            menu.Frames(3);
            // Three frames in, a popping card would still be growing. Full size together with an
            // alpha between 0 and 1 shows that only the fade is running.
            Assert.Equal(1f, settings.transform.localScale.X);
            Assert.InRange(settings.GetComponent<CanvasGroup>()!.alpha, 0.01f, 0.99f);
        }

        // Pets of kind 1 and kind 0 wait alone in columns 2 and 3. Dropping column 2 on column 0
        // is a mismatch and must be refused; moving 3 to 0 and 2 to 1 then wins.
        using var game = Play(GameMode.Easy, Columns([0, 0, 0], [1, 1, 1], [1], [0]), 4);
        PlayerSettings.ReduceMotion = true;
        game.TapHolder(2);
        game.TapHolder(0);
        Assert.False(game.Holder(0).IsShaking);
        // The pairs below must begin with no pet picked up, which this second tap on column 0 sees
        // to.
        game.TapHolder(0);
        foreach (var (from, to) in new[] { (3, 0), (2, 1) })
        {
            game.TapHolder(from);
            game.TapHolder(to);
        }
        game.Wait(0.6);
        var confetti = GameObject.FindObjectOfType<WinEffect>();
        Assert.NotNull(confetti);
        // The win effect itself still exists, so code that looks for it keeps working; its pieces
        // are what stays switched off.
        Assert.All(confetti!.Pieces, p => Assert.False(p!.gameObject.activeSelf));
    }

    [Fact]
    public void The_keys_card_lists_every_key_and_pad_button_the_game_plays_by()
    {
        using var game = Menu();
        OpenSettings(game);
        game.Press(Card + "KeysButton");
        game.Wait(1);
        var lines = GameObject.Find("SharedUIManager/SharedCanvas/KeysPanel/Card")!.transform.Children
            .Where(c => c.name.StartsWith("Line", StringComparison.Ordinal))
            .Select(c => (Keys: c.Find("Keys")!.gameObject.GetComponent<Text>()!.text, Pad: c.Find("Pad")!.gameObject.GetComponent<Text>()!.text)).ToList();
        // The first and last column keys must stand on the same line, as the ends of one range.
        Assert.Contains(lines, l => l.Keys.Contains(BoardKeys.Name(0)) && l.Keys.Contains(BoardKeys.Name(19)));
        // Goes through the gamepad's own table, so a button bound later fails here until the card
        // names it. The four directions are left out. Texts are split before comparing, so a short
        // key name cannot match inside a longer one.
        foreach (var (button, key) in game.Engine.Gamepad.Keys.Where(k => k.Key is not (PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right)))
            Assert.Contains(lines, l => l.Keys.Split(' ').Contains(KeysGuide.Name(key)) && l.Pad.Split(", ").Contains(button.ToString()));
        foreach (var key in new[] { BoardKeys.Undo, BoardKeys.AddHolder, BoardKeys.Hint, BoardKeys.Restart, UiKeys.Close, UiKeys.Pause, UiKeys.Confirm, DisplayMode.ToggleKey })
            Assert.Contains(lines, l => l.Keys.Split(' ').Contains(KeysGuide.Name(key)));
    }

    [Fact]
    public void Reset_progress_asks_twice_then_starts_a_new_player_at_the_tutorial_and_keeps_the_settings()
    {
        var prefs = new MemoryPreferenceStore();
        using var game = Menu(r => { r.TotalGold = 4321; r.StarRate.AddRange([3, 2]); r.ShopPetUnlockedItems.Add(2); }, configure: s => s.Prefs = prefs);
        AudioManager.IsSoundEnable = false;
        PlayerSettings.FastAnimations = true;
        prefs.SetInt(DisplayMode.FullScreenKey, 1);
        prefs.SetInt("window.width", 700);
        // Fills in what must go, next to the settings above, which must stay. The text itself does
        // not matter, as only the presence of the keys is checked later.
        foreach (var key in new[] { PersonalBests.Key, KeptBoardStore.Key, DailyResults.Key, "Easy_Level_Complete" }) prefs.SetString(key, "kept");
        var id = game.Record.UserID;
        OpenSettings(game);

        const string Reset = "SharedUIManager/SharedCanvas/ResetProgressPanel/Card/";
        game.Press(Card + "ResetButton");
        game.Wait(0.6);
        // Declining comes first, to show that opening the question and leaving it costs nothing.
        game.Press(Reset + "KeepButton");
        game.Wait(0.6);
        Assert.Equal(4321, game.Record.TotalGold);

        game.Press(Card + "ResetButton");
        game.Wait(0.6);
        game.Press(Reset + "YesButton");
        game.Wait(0.6);
        // The first yes only moves the panel on to its second question; the gold is untouched
        // until yes is pressed again.
        Assert.Equal((4321, 2), (game.Record.TotalGold, ((ResetProgressPanel)GameObject.Find("SharedUIManager/SharedCanvas/ResetProgressPanel")!.GetComponent<ResetProgressPanel>()!).Question));
        game.Press(Reset + "YesButton");
        game.Wait(2);

        Assert.Equal(SceneNames.TutorialScene, game.Scene);
        var record = game.Record;
        // The gold is compared with a new PlayerData, so a change of the default does not break
        // this test.
        Assert.Equal((new PlayerData().TotalGold, 1, 0, 0), (record.TotalGold, record.levelTutorial, record.StarRate.Count, record.ShopPetUnlockedItems.Count));
        Assert.NotEqual(id, record.UserID);
        Assert.All(new[] { PersonalBests.Key, KeptBoardStore.Key, DailyResults.Key, "Easy_Level_Complete" }, k => Assert.False(prefs.HasKey(k)));
        // The window width is a preference without a row on the card, and it has to survive as
        // well.
        Assert.Equal((0, 1, 1, 700), (prefs.GetInt(AudioManager.SoundKey), prefs.GetInt(PlayerSettings.AnimationSpeedKey), prefs.GetInt(DisplayMode.FullScreenKey), prefs.GetInt("window.width")));
        // The new player is already saved by now, unlike after DelData alone, which leaves the
        // store empty.
        Assert.Contains(DataManager.PLAYER_DATA, prefs.Keys);
    }

    [Fact]
    public void During_a_level_reset_progress_cannot_be_pressed()
    {
        using var game = Play(GameMode.Easy, Columns(Board), 4);
        game.Press("Canvas/GamePlayPanel/TopBar/SettingButton");
        game.Wait(1);
        // The button is still there during a level but cannot be pressed, so the record cannot be
        // wiped from under a board in play.
        Assert.False(GameObject.Find(Card + "ResetButton")!.GetComponent<Button>()!.interactable);
    }
}
