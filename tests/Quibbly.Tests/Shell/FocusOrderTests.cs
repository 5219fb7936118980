using Quibbly.Board.Levels;
using Quibbly.Platform;
using static Quibbly.Tests.Outcome.Outcomes;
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
    [InlineData("main menu", "Canvas/MainMenuPanel/", "PlayButton | ModesButton | FreeGift/GiftBox | Shop/ShopButton | Coins | SettingButton")]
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
}
