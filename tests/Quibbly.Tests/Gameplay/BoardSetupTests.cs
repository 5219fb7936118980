/*
 * Checks what a level looks like as it opens: where the holders stand, what the camera shows,
 * which star times, background, label and badge apply, and when play begins. Each test starts a
 * game, opens a level through Play, EmptyBoard, OpenLevel or LoadGame, and then reads the board,
 * the record or the named scene objects. The record's levelTutorial must be set before the level
 * opens, since 4 brings up the tutorial overlay, which holds play, and 5 does not. Tests that
 * compare screen rectangles run the UI layout first.
 */
using lumora;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using Quibbly.Shell;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Gameplay;

public sealed class BoardSetupTests
{
    /// <summary>
    /// Gives each column its own LevelColumn, so no two holders share one.
    /// </summary>
    private static List<Quibbly.Board.Levels.LevelColumn> Empty(int n) => Enumerable.Range(0, n).Select(_ => new Quibbly.Board.Levels.LevelColumn()).ToList();

    /// <summary>A casual level of <paramref name="count"/> empty holders in a window of the given size.</summary>
    private static TestGame EmptyBoard(int w, int h, int count)
    {
        // The game is handed over running: the caller owns it and disposes it with using.
        var game = TestGame.Start(width: w, height: h);
        // 5 is the value that dismissing the overlay writes, so the board opens with no overlay to
        // hold it.
        game.Record.levelTutorial = 5;
        game.OpenLevel(GameMode.Easy, new Level(1, Empty(count)));
        return game;
    }

    /// <summary>
    /// With an odd count the top row takes the extra holder: 7 splits into 4 and 3, 9 into 5 and 4.
    /// The last number is the shown width in holder spacings, which is not simply the row length: 3
    /// holders get 4 spacings, two rows of 4 get 6, and two rows of 8 get 9.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3 }, 4)]
    [InlineData(5, new[] { 5 }, 5)]
    [InlineData(6, new[] { 6 }, 6)]
    [InlineData(7, new[] { 4, 3 }, 6)]
    [InlineData(8, new[] { 4, 4 }, 6)]
    [InlineData(9, new[] { 5, 4 }, 6)]
    [InlineData(10, new[] { 5, 5 }, 6)]
    [InlineData(16, new[] { 8, 8 }, 9)]
    public void Holders_lie_in_one_row_up_to_six_and_two_rows_from_seven_and_the_camera_shows_the_board_width(int count, int[] rows, int widths)
    {
        using var game = Play(GameMode.Easy, Empty(count));
        var holders = game.Board.Holders;
        // Heights are rounded to three decimals so that float noise cannot split a row. World y
        // grows upwards, so descending order puts the top row first.
        var byRow = holders.GroupBy(h => MathF.Round(h.transform.position.Y, 3)).OrderByDescending(g => g.Key).ToList();
        Assert.Equal(rows, byRow.Select(g => g.Count()).ToArray());
        // The first half of the columns forms the top row, left to right.
        Assert.Equal(holders.Take(rows[0]), byRow[0].OrderBy(h => h.transform.position.X));
        var m = game.Board._minXDistanceBetweenHolders;
        // orthographicSize is half the visible height; doubled and multiplied by the window's
        // aspect it gives the visible width. A size of 10 would show 20 high and 11.25 wide.
        var shownWidth = game.Board._camera!.orthographicSize * 2f * 1080f / 1920f;
        Assert.Equal(widths * m, shownWidth, 3);
        // Every holder, with room for a lifted ball, is on the screen.
        foreach (var h in holders)
        {
            var top = game.Board._camera.WorldToScreenPoint(new Vector3(h.PendingPoint, 0));
            var bottom = game.Board._camera.WorldToScreenPoint(h.transform.position);
            Assert.InRange(top.Y, 0, 1920);
            Assert.InRange(bottom.Y, 0, 1920);
            Assert.InRange(bottom.X, 0, 1080);
        }
    }

    /// <summary>
    /// A wide, low window and a tall, narrow one; 7 is the smallest count that makes two rows.
    /// </summary>
    [Theory]
    [InlineData(1000, 640, 16)]
    [InlineData(1000, 640, 7)]
    [InlineData(1080, 2340, 16)]
    public void On_any_window_shape_every_holder_and_its_lifted_ball_stay_on_the_screen_without_rows_overlapping(int w, int h, int count)
    {
        using var game = EmptyBoard(w, h, count);
        var cam = game.Board._camera!;
        foreach (var holder in game.Board.Holders)
        {
            var top = cam.WorldToScreenPoint(new Vector3(holder.PendingPoint, 0));
            var bottom = cam.WorldToScreenPoint(holder.transform.position);
            Assert.InRange(top.Y, 0, h);
            Assert.InRange(bottom.Y, 0, h);
            Assert.InRange(bottom.X, 0, w);
        }
        // Ascending order, so with two rows rows[1] is the height at which the top row's tubes
        // stand.
        var rows = game.Board.Holders.Select(x => x.transform.position.Y).Distinct().OrderBy(y => y).ToArray();
        if (rows.Length == 2)
        {
            // The last holder belongs to the bottom row, because the first half of the columns
            // fills the top one. The tube's height is added in the holder's own space, so
            // TransformPoint brings in any scale the holder has.
            var tubeTop = game.Board.Holders[^1].transform.TransformPoint(new Vector3(0, BoardGeometry.TubeHeight, 0)).Y;
            Assert.True(tubeTop < rows[1], "the bottom row's tubes reach into the top row");
        }
    }

    [Theory]
    [InlineData(1080, 1920, 5)]
    [InlineData(1080, 1920, 7)]
    [InlineData(1080, 1920, 8)]
    [InlineData(1080, 1920, 10)]
    [InlineData(1080, 1920, 12)]
    [InlineData(1080, 1920, 14)]
    [InlineData(1280, 720, 8)]
    [InlineData(1080, 2340, 8)]
    public void Every_tube_and_its_lid_stand_clear_of_the_play_screens_buttons(int w, int h, int count)
    {
        using var game = EmptyBoard(w, h, count);
        game.Engine.UI.Layout();
        var cam = game.Board._camera!;
        var buttons = GameObject.Find("Canvas/GamePlayPanel")!.GetComponentsInChildren<Button>()
            .Select(b => (b.name, Rect: UIRect.FromPoints(b.GetComponent<RectTransform>()!.ScreenCorners()))).ToList();
        // Guards the loops below: with no buttons found they would pass without comparing
        // anything.
        Assert.Contains(buttons, b => b.name == "VideoButton");
        foreach (var holder in game.Board.Holders)
        {
            // The tube with the lid that closes it once it is full.
            var half = BoardGeometry.LidWidth / 2f;
            // The lid is placed by its centre, so half its height is added to reach its upper
            // edge.
            var top = BoardGeometry.LidRestCentreY + BoardGeometry.LidHeight / 2f;
            var tube = UIRect.FromPoints(new[] { new Vector3(-half, 0f, 0f), new Vector3(half, top, 0f) }
                .Select(p => cam.WorldToScreenPoint(holder.transform.TransformPoint(p))).Select(p => new Vector2(p.X, p.Y)));
            foreach (var (name, rect) in buttons)
                Assert.True(tube.Intersect(rect).IsEmpty, $"{name} covers {holder.name} of {count}");
        }
    }

    /// <summary>
    /// The Easy rows stand on both sides of each step, 20 to 21 and 70 to 71. Hard level 3 has the
    /// times of Easy level 71, so the number alone does not decide.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Hard, 3, 150f, 280f)]
    [InlineData(GameMode.Easy, 20, 30f, 60f)]
    [InlineData(GameMode.Easy, 21, 65f, 105f)]
    [InlineData(GameMode.Easy, 70, 65f, 105f)]
    [InlineData(GameMode.Easy, 71, 150f, 280f)]
    [InlineData(GameMode.Normal, 40, 20f, 30f)]
    [InlineData(GameMode.Tutorial, 2, 20f, 30f)]
    public void The_star_thresholds_follow_the_mode_and_level_number(GameMode mode, int level, float perfect, float great)
    {
        using var game = Play(mode, Columns([0, 1], [1, 0]), level);
        Assert.Equal((perfect, great), (game.Board.PERFECT_TIME, game.Board.GREAT_TIME));
    }

    /// <summary>
    /// Theme 0 keeps its plain name in play, while 3 and 5 take the variant ending in _g.
    /// </summary>
    [Theory]
    [InlineData(0, "Background/0")]
    [InlineData(3, "Background/3_g")]
    [InlineData(5, "Background/5_g")]
    public void The_play_background_is_the_equipped_theme_with_its_play_variant(int theme, string sprite)
    {
        using var game = Play(GameMode.Easy, Columns([0], []), setup: r => r.ActiveThemeItem = theme);
        Assert.Equal(sprite, game.Board.background!.sprite!.name);
    }

    [Fact]
    public void The_level_starts_half_a_second_after_the_scene_with_its_label_and_the_start_event()
    {
        using var game = Play(GameMode.Easy, Columns([0, 1], [1, 0], []), levelNo: 7, waitForStart: false);
        Assert.False(game.Board.playing);
        // 0.45 s and then 0.1 s more bracket the half second: play must be off at 0.45 and on by
        // 0.55.
        game.Wait(0.45);
        Assert.False(game.Board.playing);
        game.Wait(0.1);
        Assert.Equal((true, State.Playing), (game.Board.playing, game.Board.CurrentState));
        Assert.Equal("Casual · Level 07", Quibbly.Platform.GameObject.Find("Canvas/GamePlayPanel/TopBar/LevelText")!.GetComponent<Quibbly.Platform.Text>()!.text);
        // The event carries the bare level number, where the label above pads it to 07.
        Assert.Contains(game.Tracker.Events, e => e.Name == "GamePlay" && e.Parameters[2].Value == "Casual_level_7_Start");
        Assert.Equal(("5", "5"), (game.Board._undoCount!.text, game.Board._holderCount!.text));
    }

    [Fact]
    public void The_tutorial_overlay_holds_play_until_it_is_dismissed()
    {
        using var game = Play(GameMode.Easy, Columns([0, 1], [1, 0], []), setup: r => r.levelTutorial = 4, waitForStart: false);
        // Four times the usual half second, so only the overlay can still be holding play back.
        game.Wait(2.0);
        Assert.False(game.Board.playing);
        game.Press("Canvas/GamePlayPanel/TutorialPanel/Card/GotItButton");
        Assert.Equal(5, game.Record.levelTutorial);
        // The start delay runs after the dismissal, so the wait must exceed half a second.
        game.Wait(0.6);
        Assert.True(game.Board.playing);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 2340)]
    public void The_tutorial_overlay_card_stands_clear_of_the_banner(int width, int height)
    {
        using var game = TestGame.Start(width: width, height: height);
        game.Record.levelTutorial = 4;
        game.OpenLevel(GameMode.Easy, new Level(1, Columns([0, 1], [1, 0], [])), waitForStart: false);
        game.Wait(1.0);
        game.Engine.UI.Layout();

        // Screen y grows downwards: the card's lowest corner must stay above the banner's strip.
        float Top(string path) => GameObject.Find(path)!.GetComponent<RectTransform>()!.ScreenCorners().Min(c => c.Y);
        float Bottom(string path) => GameObject.Find(path)!.GetComponent<RectTransform>()!.ScreenCorners().Max(c => c.Y);
        // Half a pixel is allowed for rounding: with the banner's top at 800, a card ending at
        // 800.4 passes and one at 800.6 fails.
        Assert.True(Bottom("Canvas/GamePlayPanel/TutorialPanel/Card") <= Top("Canvas/GamePlayPanel/BannerRoom") + 0.5f);
    }

    [Fact]
    public void The_board_shows_under_the_tutorial_overlay_once_the_loading_panel_has_gone()
    {
        using var game = TestGame.Start();
        game.Record.levelTutorial = 4;
        game.HideLoading();
        // As the menu opens a level: behind the loading panel.
        GameManager.LoadGame(new LoadGameData(GameMode.Easy, new Level(1, Columns([0, 1], [1, 0], []))), true, 5f);
        game.Wait(3.0);

        Assert.False(SharedUIManager.LoadingPanel!.gameObject.activeSelf);
        Assert.NotNull(GameObject.Find("Canvas/GamePlayPanel/TutorialPanel"));
        // This query is not stored as a list, so each Assert.All walks the holders and balls as
        // they are at that moment, before and after the overlay is dismissed.
        var board = game.Board.Holders.Select(h => h.gameObject).Concat(game.Board.Holders.SelectMany(h => h.Balls).Select(b => b.gameObject));
        Assert.All(board, o => Assert.True(o.activeInHierarchy, o.name));
        // The level's clock must still read zero, so time spent reading the overlay does not count
        // against the stars.
        Assert.Equal((false, 0f), (game.Board.playing, game.Board.countTime));

        game.Press("Canvas/GamePlayPanel/TutorialPanel/Card/GotItButton");
        game.Wait(0.6);
        Assert.Equal((true, State.Playing), (game.Board.playing, game.Board.CurrentState));
        Assert.All(board, o => Assert.True(o.activeInHierarchy, o.name));
    }

    [Theory]
    [InlineData(5, false, null)]
    [InlineData(9, true, "UI/badge_hard")]
    public void Hard_levels_show_their_badge(int level, bool shown, string? badge)
    {
        using var game = TestGame.Start();
        var hub = Quibbly.Shell.SharedUIManager.Instance!;
        // The lists are replaced before the level opens, so the result rests on these numbers: 9
        // is on the hard list and 5 is on neither.
        hub.hardLevel = [9];
        hub.veryHardLevel = [12];
        game.Record.levelTutorial = 5;
        game.OpenLevel(GameMode.Easy, new Level(level, Columns([0], [])));
        var hud = game.Board.GamePlayPanel!.GetComponent<Quibbly.Outcome.GamePlayPanel>()!;
        var img = hud._levelType!;
        Assert.Equal(shown, img.gameObject.activeSelf);
        // A hidden badge has no expected picture or text, so that case ends here.
        if (badge == null) return;
        Assert.Equal(badge, img.sprite!.name);
        Assert.Equal("Hard", hud.LevelTypeText!.text);
    }
}
