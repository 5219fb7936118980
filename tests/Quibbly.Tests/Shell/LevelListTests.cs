/*
 * Exercises the shared level list as a player meets it: filling it for a mode, where it scrolls
 * to, tapping tiles, going back and turning between modes. Start prepares a game with the loading
 * screen gone and the record adjusted, and loadDataMap then opens the list, which reads that
 * record. So progress, coins and the remembered position have to be set before loadDataMap is
 * called. Positions are those of the scrolled content, whose Y grows as the list moves down
 * towards later levels.
 */
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using Quibbly.Scenes.Shell.Screens.Levels;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Levels;
using Quibbly.Tests.Board;
using Quibbly.Tools.LevelGenerator;

namespace Quibbly.Tests.Shell;

/// <summary>The shared level list: its tiles, where it opens, its taps, its back button, its coins and its carousel of modes.</summary>
public sealed class LevelListTests
{
    private const string Root = "SharedUIManager/SharedCanvas/LevelsPanel/";
    private static LevelsPanel List => (LevelsPanel)SharedUIManager.LevelsPanel!;
    /// <summary>
    /// Levels are numbered from 1 and the tiles are indexed from 0, so Tile(3) is _tiles[2].
    /// </summary>
    private static LevelTileUI Tile(int number) => List._tiles[number - 1];

    /// <summary>
    /// The two hooks run at different times: configure changes the services before the game is
    /// built, while setup changes the record once it is running and before a list is opened.
    /// </summary>
    private static TestGame Start(Action<PlayerData>? setup = null, Action<EngineServices>? configure = null)
    {
        var game = TestGame.Start(configure: configure);
        game.HideLoading();
        game.Record.levelTutorial = 5;
        setup?.Invoke(game.Record);
        return game;
    }

    /// <summary>The normal mode's file replaced by the first <paramref name="count"/> casual levels.</summary>
    private static Action<EngineServices> NormalLevels(int count) => s =>
    {
        var file = new MemoryResources();
        var levels = ShippedContent.Read("Easy.json").Levels.Take(count);
        file.Add("levels/Normal", new TextAsset("Normal", LevelFileWriter.Write(levels)));
        // The memory resources come first, so their file is found ahead of the shipped one; other
        // paths still fall through to the shipped resources.
        s.Resources = new CompositeResources(file, s.Resources);
    };

    /// <summary>
    /// Counts the tiles that are switched on, since one left over from a larger mode may still be
    /// in the list but hidden.
    /// </summary>
    private static int ActiveTiles => List._tiles.Count(t => t.gameObject.activeSelf);

    /// <summary>
    /// The last level of a mode gets no tile, so 30 levels give 29 tiles and a single level gives
    /// an empty list.
    /// </summary>
    [Theory]
    [InlineData(30, 29)]
    [InlineData(1, 0)]
    public void A_mode_shows_a_tile_for_every_level_but_its_last_numbered_in_order(int levels, int tiles)
    {
        using var game = Start(configure: NormalLevels(levels));
        List.loadDataMap(GameMode.Normal);
        Assert.Equal(tiles, List._tiles.Count);
        Assert.Equal(Enumerable.Range(1, tiles), List._tiles.Select(t => t.MViewModel.Level.no));
        Assert.Equal(Enumerable.Range(1, tiles).Select(n => n.ToString()), List._tiles.Select(t => t._txt!.text));

        // Filling a smaller mode into the tiles of a larger one leaves none of the larger one showing.
        List.Hide(false);
        List.loadDataMap(GameMode.Easy);
        // Assigning the mode refills the list that is already open, without another call to
        // loadDataMap.
        List.GameMode = GameMode.Normal;
        Assert.Equal(tiles, ActiveTiles);
    }

    /// <summary>
    /// Rows hold four tiles. The first row opens at 350, which is 150 less than the remembered 500,
    /// and each further row adds 240: level 4 is still in the first row, 5 in the second (590) and
    /// 9 in the third (830). With nothing completed the first row is used.
    /// </summary>
    [Theory]
    [InlineData(500f, 9, 830f)]
    [InlineData(500f, 0, 350f)]
    [InlineData(500f, 4, 350f)]
    [InlineData(500f, 5, 590f)]
    public void The_casual_list_opens_with_the_row_of_the_last_completed_level_near_its_top(float remembered, int completed, float y)
    {
        using var game = Start(r =>
        {
            r.CasualMousePos = remembered;
            r.StarRate = Enumerable.Repeat(3, completed).ToList();
        });
        List.loadDataMap(GameMode.Easy);
        Assert.Equal(y, List._content!.anchoredPosition.Y);
    }

    [Fact]
    public void The_first_casual_list_remembers_where_its_content_rests_and_stays_there()
    {
        using var game = Start(r => r.StarRate = Enumerable.Repeat(3, 40).ToList());
        List.loadDataMap(GameMode.Easy);
        // Half the viewport's height is where the content lies when the list is at its top. The
        // first opening stores this value and stays there, even with 40 levels completed.
        var rest = LevelsPanelBuilder.ViewportSize.Y / 2f;
        Assert.Equal(rest, game.Record.CasualMousePos);
        Assert.Equal(rest, List._content!.anchoredPosition.Y);

        // From then on it opens at the row of the last completed level.
        List.Hide(false);
        List.loadDataMap(GameMode.Easy);
        Assert.Equal(LevelsPanel.RowOf(rest, 40), List._content.anchoredPosition.Y);
    }

    // A remembered position that is no number, or lies past the whole list, would open it out of sight for good.
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(1e30f)]
    public void A_remembered_position_outside_the_list_is_found_again_where_the_list_rests(float remembered)
    {
        // Nine completed levels would open the list at its third row, so finding it at rest shows
        // that the bad value was replaced and not just clamped before the row was worked out.
        using var game = Start(r => (r.CasualMousePos, r.StarRate) = (remembered, Enumerable.Repeat(3, 9).ToList()));
        List.loadDataMap(GameMode.Easy);
        game.Frames(1);
        var rest = LevelsPanelBuilder.ViewportSize.Y / 2f;
        Assert.Equal((rest, rest), (game.Record.CasualMousePos, List._content!.anchoredPosition.Y));
        // Found out of range when the record is read again, or when the list opens.
        Assert.Contains(game.LogLines.Warnings, l => l.Message.Contains("position of") || l.Message.Contains("remembered position"));
    }

    // The wheel turned further than any list is long, by a player's mouse or a script: the list goes to its end and stays a number.
    [Theory]
    [InlineData("-1e300", false)]
    [InlineData("1e300", true)]
    [InlineData("-1e30", false)]
    [InlineData("-3", false)]
    public void A_wheel_turn_of_any_size_leaves_the_list_at_one_of_its_ends(string notches, bool atTop)
    {
        using var game = Start(r => r.StarRate = Enumerable.Repeat(3, 9).ToList());
        List.loadDataMap(GameMode.Easy);
        game.Wait(0.5);
        // With no position remembered yet the list opens at its top, so this value also marks the
        // upper end.
        var rest = List._content!.anchoredPosition.Y;
        // The wheel acts on what lies under the pointer, so the pointer has to be over the list
        // first.
        game.Host.MovePointer(GameObject.Find(Root + "Viewport")!.GetComponent<RectTransform>()!.ScreenCenter);
        game.Frames(1);
        game.RunScript($"wheel {notches}\nwait 1");
        var y = List._content.anchoredPosition.Y;
        Assert.True(float.IsFinite(y), $"the list stands at {y}");
        if (atTop) Assert.Equal(rest, y);
        else if (notches == "-3") Assert.Equal(3 * LevelsPanelBuilder.WheelNotch, y - rest, 1f);
        else Assert.Equal(List._content.rect.height - LevelsPanelBuilder.ViewportSize.Y, y - rest, 1f);
    }

    /// <summary>
    /// Without an entry for level 3 the casual tile keeps the stars it showed before, while the
    /// hard tile clears them. With an entry, its count decides whatever was shown: 2 lights the
    /// left and middle stars, 1 the left one alone.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 2, false, new[] { true, true, false })]
    [InlineData(GameMode.Easy, 0, true, new[] { true, true, true })]
    [InlineData(GameMode.Hard, 0, true, new[] { false, false, false })]
    [InlineData(GameMode.Hard, 1, true, new[] { true, false, false })]
    public void A_tile_shows_its_levels_stars_and_without_an_entry_keeps_them_in_casual_but_not_in_hard(GameMode mode, int stars, bool shownBefore, bool[] shown)
    {
        // Level 3 has an entry with the given stars, or (0) none.
        var entries = stars > 0 ? new List<int> { 3, 3, stars } : new List<int> { 3, 3 };
        using var game = Start(r => r.StarRate = r.HardStarRate = entries);
        List.loadDataMap(mode);
        var tile = Tile(3);
        tile.HideStar();
        if (shownBefore) tile.ShowStar(3);
        // Assigning the view model to itself runs the setter again, which redraws the stars over
        // the state prepared above.
        tile.MViewModel = tile.MViewModel;
        Assert.Equal(shown, new[] { tile._leftStar!.activeSelf, tile._midStar!.activeSelf, tile._rightStar!.activeSelf });
    }

    /// <summary>
    /// With 12 levels completed, 12 is done, 13 is open but not done, and 14 onwards are locked.
    /// </summary>
    [Theory]
    [InlineData(7, false, true, LevelType.Hard, "UI/flame")]
    [InlineData(13, false, false, LevelType.Hard, "UI/flame")]
    [InlineData(12, false, true, LevelType.Normal, null)]
    [InlineData(14, true, false, LevelType.Normal, "UI/type_normal")]
    [InlineData(20, true, false, LevelType.VeryHard, "UI/type_veryhard")]
    public void A_tile_shows_whether_its_level_is_locked_or_done_and_of_which_type(int number, bool locked, bool done, LevelType type, string? picture)
    {
        using var game = Start(r => r.StarRate = Enumerable.Repeat(2, 12).ToList());
        List.loadDataMap(GameMode.Easy);
        var tile = Tile(number);
        Assert.Equal((locked, done, type), (tile.MViewModel.Locked, tile.MViewModel.Completed, tile._levelType));
        Assert.Equal(locked ? 0f : 1f, tile._fillImg!.color.a);
        Assert.Equal((locked, !locked, done), (tile._lockMark!.activeSelf, tile._levelText!.activeSelf, tile._completeMark!.activeSelf));
        Assert.Equal(LevelTileUI.OutlineColors[(int)type], tile.outline!.effectColor);
        Assert.Equal(!locked, tile.GetComponent<Button>()!.interactable);
        // A locked tile carries its type's picture on the lock mark and an open one on TypeMark.
        // An open normal level has TypeMark switched off, which counts as no picture.
        if (locked) Assert.Equal(picture, tile._lockMark.GetComponent<Image>()!.sprite!.name);
        else Assert.Equal(picture, tile.TypeMark!.gameObject.activeSelf ? tile.TypeMark.sprite!.name : null);

        var moves = ResourceManager.FewestMovesOf(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, number));
        Assert.Equal($"par {moves}", tile.MovesText!.text);
    }

    [Fact]
    public void A_locked_tile_ignores_taps_and_an_open_one_starts_its_level_in_the_lists_mode()
    {
        // One completed hard level opens level 2 and leaves level 5 locked.
        using var game = Start(r => r.HardStarRate = [3]);
        List.loadDataMap(GameMode.Hard);
        game.Wait(0.5);
        // Calls the handler directly, past the button that is not interactable, so the handler's
        // own check for a locked level is tested as well as the press that follows.
        List.LevelTileUIOnClicked(Tile(5));
        game.Press(Root + "Viewport/Content/Tile5");
        game.Wait(0.5);
        Assert.True(List.Showing);
        Assert.Null(LevelManager.Instance);

        game.Press(Root + "Viewport/Content/Tile2");
        game.Wait(1.5);
        Assert.False(List.Showing);
        Assert.Equal((SceneNames.Main, GameMode.Hard, 2), (game.Scene, game.Board.GameMode, game.Board.Level.no));
    }

    /// <summary>
    /// Outside a play scene the list closes over the scene that was there, here the start scene.
    /// From a play scene Back leads to the main menu, and the record is written on the way.
    /// </summary>
    [Theory]
    [InlineData(true, SceneNames.MainMenu)]
    [InlineData(false, SceneNames.Start)]
    public void Back_from_the_list_in_a_play_scene_goes_to_the_main_menu_and_elsewhere_only_closes(bool inPlay, string scene)
    {
        using var game = Start();
        if (inPlay) game.OpenLevel(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 1));
        List.loadDataMap(GameMode.Easy);
        game.Wait(0.5);
        game.Record.TotalGold = 321;
        game.Press(Root + "TopBar/BackButton");
        game.Wait(1.5);
        Assert.False(List.Showing);
        Assert.Equal(scene, game.Scene);
        if (inPlay) Assert.Contains("\"TotalGold\":321", game.Prefs.GetString(DataManager.PLAYER_DATA));
    }

    /// <summary>
    /// Two digits is the least shown, not a limit: 5 is padded to 05 and 1234 stays whole.
    /// </summary>
    [Theory]
    [InlineData(false, 5, "05")]
    [InlineData(true, 1234, "1234")]
    public void The_coins_show_in_two_digits_and_their_button_takes_a_press_only_outside_play(bool inPlay, int gold, string shown)
    {
        using var game = Start(r => r.TotalGold = gold);
        if (inPlay) game.OpenLevel(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 1));
        List.loadDataMap(GameMode.Easy);
        Assert.Equal(shown, List.coinText!.text);
        Assert.Equal(!inPlay, List.coinPanel!.interactable);
    }

    [Fact]
    public void The_carousel_turns_to_the_hard_levels_with_its_button_and_back_with_a_long_enough_drag()
    {
        using var game = Start(r => r.StarRate = [3]);
        List.loadDataMap(GameMode.Easy);
        game.Wait(0.5);
        game.Press(Root + "Modes/PageButtons/HardButton");
        game.Wait(1);
        Assert.Equal(GameMode.Hard, List.GameMode);
        Assert.Equal(ResourceManager.GetLevels(GameMode.Hard).Count - 1, List._tiles.Count);
        // The page buttons offer the neighbouring mode, so once Hard is open its own button is
        // gone and the casual one has appeared.
        Assert.NotNull(GameObject.Find(Root + "Modes/PageButtons/CasualButton"));
        Assert.Null(GameObject.Find(Root + "Modes/PageButtons/HardButton"));

        var ribbon = GameObject.Find(Root + "Modes/ModePages")!.GetComponent<RectTransform>()!.ScreenCenter;
        // A drag over 0.3 of a page falls back to Hard and one over 0.6 turns to Easy. The short
        // drag comes first, because it must leave the list on Hard for the long one to start from.
        foreach (var (share, mode) in new[] { (0.3f, GameMode.Hard), (0.6f, GameMode.Easy) })
        {
            game.Host.PointerDown(ribbon);
            for (var i = 1; i <= 10; i++)
            {
                game.Host.MovePointer(ribbon + new System.Numerics.Vector2(LevelsPanelBuilder.PageSize.X * share * i / 10f, 0));
                game.Frames(1);
            }
            game.Host.PointerUp();
            game.Wait(1.5);
            Assert.Equal(mode, List.GameMode);
        }
    }

    [Fact]
    public void A_dragged_list_scrolls_by_the_drag_and_the_wheel_glides_it_on()
    {
        using var game = Start();
        List.loadDataMap(GameMode.Easy);
        game.Wait(0.5);
        var content = List._content!;
        var start = content.anchoredPosition.Y;
        var middle = GameObject.Find(Root + "Viewport")!.GetComponent<RectTransform>()!.ScreenCenter;
        game.Host.PointerDown(middle);
        for (var i = 1; i <= 10; i++)
        {
            // Moves 30 at a time with a frame after each step, so the list follows a real drag;
            // ten steps add up to the 300 checked below.
            game.Host.MovePointer(middle - new System.Numerics.Vector2(0, 30 * i));
            game.Frames(1);
        }
        Assert.Equal(start + 300f, content.anchoredPosition.Y, 2);
        // The pointer is held still before it is let go, so that no speed from the drag carries
        // the list on and spoils the measurement of the wheel.
        game.Frames(10);
        game.Host.PointerUp();

        var before = content.anchoredPosition.Y;
        game.Host.Wheel(-2);
        // Right after the turn the list has moved part of the way, neither standing still nor
        // already there; the full two notches are reached after the glide.
        Assert.InRange(content.anchoredPosition.Y, before + 1f, before + 2 * LevelsPanelBuilder.WheelNotch - 1f);
        game.Wait(0.6);
        Assert.Equal(before + 2 * LevelsPanelBuilder.WheelNotch, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void The_first_arrow_shows_the_focus_the_page_keys_scroll_and_without_the_focus_the_arrows_turn_the_modes()
    {
        using var game = Start();
        List.loadDataMap(GameMode.Easy);
        game.Wait(0.5);
        var content = List._content!;
        var start = content.anchoredPosition.Y;

        game.Host.PressKey(KeyCode.Down);
        game.Wait(0.6);
        // The first arrow just brings the focus out on the first tile, so the list must not have
        // scrolled.
        Assert.Equal(start, content.anchoredPosition.Y, 1);
        Assert.EndsWith("Viewport/Content/Tile1", game.Engine.UI.Focus.Path);
        game.Host.PressKey(KeyCode.PageDown);
        game.Wait(0.6);
        Assert.True(content.anchoredPosition.Y > start + 3 * LevelsPanel.RowPitch);
        game.Host.PressKey(KeyCode.Home);
        game.Wait(0.3);
        // A normalized position of 1 is the top of the list.
        Assert.Equal(1f, List.ScrollView!.verticalNormalizedPosition, 3);

        // While the focus shows, an arrow at the end of a row does not turn the mode under it.
        game.Host.PressKey(KeyCode.Right);
        game.Wait(1);
        Assert.Equal(GameMode.Easy, List.GameMode);
        // Moving the pointer puts the focus away, after which the same arrow key turns the mode
        // instead of walking the tiles.
        game.Host.MovePointer(new Vector2(10, 10));
        game.Host.PressKey(KeyCode.Right);
        game.Wait(1);
        Assert.Equal(GameMode.Hard, List.GameMode);
        game.Host.PressKey(KeyCode.Escape);
        game.Wait(0.6);
        Assert.False(List.Showing);
    }
}
