using lumora;
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;
using static Quibbly.Tests.Outcome.Outcomes;
using Quibbly.Shell.Screens.Levels;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Shell;

/// <summary>The focus of the keys and the pad on the game's screens: where it appears, the order Tab takes it in, what it never reaches.</summary>
public sealed class FocusOrderTests
{
    private static readonly int[][] Board = [[0, 0, 0], [0], [1, 1, 1, 1], []];

    private static TestGame Open(string screen)
    {
        switch (screen)
        {
            case "main menu":
                return Menu();
            case "win window":
            {
                var game = Outcome.Outcomes.Start(setup: r => r.StarRate.AddRange([3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3]));
                OpenResult(game, hub => Won(hub, GameMode.Easy, 12, 2));
                game.Wait(2.0);
                return game;
            }
            case "pause panel":
            {
                var game = Play(GameMode.Easy, Columns(Board), 4);
                game.Press("Canvas/GamePlayPanel/TopBar/MenuButton");
                game.Wait(0.5);
                return game;
            }
            default:
            {
                var game = Play(GameMode.Easy, Columns(Board), 4);
                game.Press("Canvas/GamePlayPanel/BottomBar/SkipButton");
                game.Wait(0.5);
                return game;
            }
        }
    }

    /// <summary>Tab from the start until the focus comes round again: the paths it went through.</summary>
    private static List<string> Round(TestGame game)
    {
        var seen = new List<string>();
        for (var i = 0; i < 30; i++)
        {
            game.Host.PressKey(KeyCode.Tab);
            var at = game.Engine.UI.Focus.Path!;
            if (seen.Count > 0 && at == seen[0]) break;
            seen.Add(at);
        }
        return seen;
    }

    /// <summary>
    /// The order is of paths under <paramref name="root"/>: nothing under the card on top is ever
    /// reached, nor a name plate that only repeats the button above it (the gift's, the shop's).
    /// </summary>
    [Theory]
    [InlineData("main menu", "Canvas/MainMenuPanel/", "PlayButton | ModesButton | FreeGift/GiftBox | DailyButton | Shop/ShopButton | Coins | StatisticsButton | SettingButton")]
    [InlineData("win window", "Canvas/LevelCompletePanel/Panel/Card/", "ContinueButton | ReplayButton | MenuButton | LevelsButton | DoubleButton")]
    [InlineData("pause panel", "SharedUIManager/SharedCanvas/PausePanel/Card/", "ResumeButton | CloseButton | CasualButtons/StageButton | CasualButtons/ResetButton | CasualButtons/MenuButton")]
    [InlineData("card over the board", "Canvas/GamePlayPanel/SkipPanel/Card/", "SkipButton | CloseButton")]
    public void Tab_starts_at_the_main_button_and_reads_the_card_or_screen_on_top_row_by_row(string screen, string root, string order)
    {
        using var game = Open(screen);
        var round = Round(game);
        Assert.All(round, p => Assert.StartsWith(root, p));
        Assert.Equal(order, string.Join(" | ", round.Select(p => p[root.Length..])));
    }

    private static TestGame OpenScreen(string screen)
    {
        switch (screen)
        {
            case "board":
                return Play(GameMode.Easy, Columns(Board), 4);
            case "tutorial level 1":
            {
                var game = TestGame.Start();
                game.HideLoading();
                GameManager.CheckLoadScene();
                game.Wait(1);
                return game;
            }
            case "shop":
            {
                var game = Menu();
                game.Press("Canvas/MainMenuPanel/Shop/ShopButton");
                game.Wait(1);
                return game;
            }
            default:
            {
                var game = Menu();
                game.Press("Canvas/MainMenuPanel/SettingButton");
                game.Wait(1);
                return game;
            }
        }
    }

    /// <summary>
    /// The board's tubes take their place among the buttons, in their row, and a tube or button a
    /// tap would not reach is passed over: the grey undo button before any move, the tutorial's
    /// locked tubes, a pet's price nobody could pay yet stays (a tap there says so), and the
    /// settings card's rows come in the order they read.
    /// </summary>
    [Theory]
    [InlineData("board", "TopBar/MenuButton | TopBar/SettingButton | TopBar/VideoButton | holder 0 | holder 1 | holder 2 | holder 3 | BottomBar/AddHolderButton | BottomBar/HelpButton | BottomBar/SkipButton")]
    [InlineData("tutorial level 1", "holder 1 | TopBar/RestartButton")]
    [InlineData("shop", "Content/CloseButton | Content/ThemesTab | Pet1/BuyButton | Pet2/BuyButton | Pet3/BuyButton")]
    [InlineData("settings", "Card/DoneButton | Card/CloseButton | Card/SoundButton | Card/MusicButton | Animations/Toggle | ReduceMotion/Toggle | FullScreen/Toggle | Card/KeysButton | Card/RateButton | Card/ResetButton")]
    public void Tab_goes_round_the_screen_in_reading_order_passing_over_what_a_tap_would_not_reach(string screen, string order)
    {
        using var game = OpenScreen(screen);
        var round = Round(game).Select(p => string.Join('/', p.Split('/').TakeLast(2)));
        Assert.Equal(order, string.Join(" | ", round));
    }

    [Fact]
    public void On_a_board_of_two_rows_the_arrows_walk_a_row_and_step_between_rows_and_Enter_taps_the_tube_as_its_key_does()
    {
        using var game = Play(GameMode.Easy, Columns([0, 0, 0], [1], [1, 1, 1], [2], [2, 2, 2], [0], []), 4);
        var focus = game.Engine.UI.Focus;
        game.Host.PressKey(KeyCode.Tab);
        while (focus.Path != "holder 0") game.Host.PressKey(KeyCode.Tab);
        var walk = new List<string?>();
        foreach (var k in new[] { KeyCode.Right, KeyCode.Right, KeyCode.Down, KeyCode.Left, KeyCode.Up })
        {
            game.Host.PressKey(k);
            walk.Add(focus.Path);
        }
        Assert.Equal(["holder 1", "holder 2", "holder 5", "holder 4", "holder 0"], walk);

        // Enter lifts holder 0's pet, as its key would; then holder 5 takes it.
        game.Host.PressKey(KeyCode.Enter);
        Assert.Equal(0, game.Probe.Read().Pending);
        game.Host.PressKey(KeyCode.Down);
        game.Host.PressKey(KeyCode.Right);
        game.Host.PressKey(KeyCode.Enter);
        game.Wait(0.6);
        Assert.Equal([[0, 0], [1], [1, 1, 1], [2], [2, 2, 2], [0, 0], []], game.Board.Columns());

        // Under the pause panel no tube takes the focus.
        game.Host.PressKey(KeyCode.Escape);
        game.Wait(0.6);
        Assert.StartsWith("SharedUIManager/SharedCanvas/PausePanel/", focus.Path);
        Assert.DoesNotContain(Round(game), p => p.StartsWith("holder", StringComparison.Ordinal));
    }

    [Fact]
    public void The_level_list_opens_with_the_focus_on_the_level_to_play_and_scrolls_to_keep_it_in_view_passing_over_locked_levels()
    {
        using var game = Menu(r => r.StarRate.AddRange(Enumerable.Repeat(3, 30)));
        SharedUIManager.LevelsPanel!.loadDataMap(GameMode.Easy);
        game.Wait(0.6);
        var focus = game.Engine.UI.Focus;
        var content = ((LevelsPanel)SharedUIManager.LevelsPanel!)._content!;
        bool InView() => game.Engine.UI.WouldTakeTap(GameObject.Find(focus.Path!)!.GetComponent<Button>()!);

        // The list opens at its top the first time; the focus waits on level 31, out of sight until it shows.
        var top = content.anchoredPosition.Y;
        game.Host.PressKey(KeyCode.Down);
        game.Wait(0.5);
        Assert.EndsWith("Content/Tile31", focus.Path);
        Assert.True(content.anchoredPosition.Y > top + 2 * LevelsPanel.RowPitch);
        Assert.True(InView());

        foreach (var _ in Enumerable.Range(0, 6)) game.Host.PressKey(KeyCode.Up);
        game.Wait(0.5);
        Assert.EndsWith("Content/Tile7", focus.Path);
        Assert.True(InView());

        // Below the last open level lie only locked ones: Down stops on it.
        foreach (var _ in Enumerable.Range(0, 8)) game.Host.PressKey(KeyCode.Down);
        game.Wait(0.5);
        Assert.EndsWith("Content/Tile31", focus.Path);
        Assert.True(InView());
    }
}
