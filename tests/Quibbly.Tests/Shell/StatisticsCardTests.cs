using lumora;
using Quibbly.Bests;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Menu;
using static Quibbly.Tests.Outcome.Outcomes;

namespace Quibbly.Tests.Shell;

/// <summary>The statistics card of the main menu, and the best survival run where a run is started and where it ends.</summary>
public sealed class StatisticsCardTests
{
    private static StatisticsPanel Card => MainMenu.UIManager.Instance!.StatisticsPanel!;
    private static string[] Texts(Text?[] texts) => texts.Select(t => t!.text).ToArray();

    [Fact]
    public void The_card_counts_the_levels_and_stars_a_player_from_before_had_with_what_the_bests_have_kept_since()
    {
        // A player from before the bests: three casual levels and one hard level solved, on record only.
        using var game = TestGame.Menu(r => (r.StarRate, r.HardStarRate) = ([3, 2, 1], [2]));
        var bests = game.Context.Bests;
        // Since then: casual level 2 again, perfectly and faster, and casual level 4, with a help.
        var two = ResourceManager.GetLevel(GameMode.Easy, 2);
        var fewest = ResourceManager.FewestMovesOf(GameMode.Easy, two);
        bests.Book(new LevelEnd(GameMode.Easy, two, LevelEnding.Solved, fewest, 25, 3, default, fewest));
        bests.Book(new LevelEnd(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 4), LevelEnding.Solved, 40, 3725, 1, new LevelHelps(2, 0, false), 0));
        bests.Book(new LevelEnd(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 5), LevelEnding.Lost, 1200, 20, 0, default, 0));

        game.Press("Canvas/MainMenuPanel/StatisticsButton");
        game.Wait(0.6);
        Assert.True(Card.Showing);
        // Casual: levels 1 to 4, with 3 + 3 + 1 + 1 stars, one of them perfect; hard as the record has it.
        Assert.Equal(["4", "1"], Texts(Card.SolvedTexts));
        Assert.Equal(["8", "2"], Texts(Card.StarTexts));
        Assert.Equal(["1", "0"], Texts(Card.PerfectTexts));
        Assert.Equal((fewest + 1240).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Card.MovesText!.text);
        Assert.Equal("1 h 02 min", Card.TimeText!.text);
        Assert.Equal(("No run yet", "0"), (Card.BestRunText!.text, Card.StagesText!.text));
        Assert.Equal("1 level", Card.CleanRunText!.text);

        game.Press("Canvas/StatisticsPanel/Card/CloseButton");
        game.Wait(0.6);
        Assert.False(Card.Showing);
    }

    [Fact]
    public void The_best_survival_run_shows_where_a_run_ends_on_the_game_mode_panel_and_on_the_card()
    {
        using var game = Start();
        var board = TestGame.Columns([0, 1, 0, 1], [1, 0, 1, 0], [], []);
        // A run given up on its first stage cleared none: no best to tell, on the result or the panel.
        OpenSurvival(game, board, stage: 1);
        game.Wait(1.5);
        game.Board.GiveUp();
        game.Wait(2.5);
        Assert.Equal("", Win.Summary!.BestRunLine!.text);
        Assert.Equal("", GameModePanel.BestRunLine(game.Context.Bests.BestRun));

        // A run lost on its eighth stage cleared seven: the best yet.
        OpenSurvival(game, board, stage: 8);
        game.Wait(1.5);
        game.Board.LoseGame();
        game.Wait(2.5);
        Assert.Equal(SceneNames.ResultScene, game.Scene);
        Assert.Equal("New best: 7 stages", Win.Summary!.BestRunLine!.text);
        Assert.True(Win.Summary.BestRunLine.gameObject.activeSelf);
        Assert.False(Win.Summary.MovesLine!.gameObject.activeSelf);

        // A shorter run after it tells the best one.
        OpenSurvival(game, board, stage: 3);
        game.Wait(1.5);
        game.Board.GiveUp();
        game.Wait(2.5);
        Assert.Equal("Best: 7 stages", Win.Summary!.BestRunLine!.text);

        GameManager.LoadScene(SceneNames.MainMenu, false, 1f);
        game.Wait(1);
        var menu = MainMenu.UIManager.Instance!;
        menu.GameModePanel!.Show(false);
        Assert.Equal("Best: 7 stages", menu.GameModePanel.SurvivalProgress!.text);
        menu.StatisticsPanel!.Show(false);
        Assert.StartsWith("7 stages · 0:0", menu.StatisticsPanel.BestRunText!.text);
    }
}
