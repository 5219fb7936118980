using Quibbly.Bests;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Board.Solver;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Levels;
using static Quibbly.Tests.Outcome.Outcomes;

namespace Quibbly.Tests.Outcome;

/// <summary>
/// What the player did, shown where they look: the moves and the clock over the board, the moves
/// beside the fewest and the time on the win window, and the par, the best and the crown on the
/// level's tile, kept across a restart.
/// </summary>
public sealed class WhatYouDidTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quibbly-did-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static LevelsPanel List => (LevelsPanel)SharedUIManager.LevelsPanel!;

    // moves, fewest (0: not known), how it ended, the moves line (null: none shown), perfect
    [Theory]
    [InlineData(16, 14, LevelEnding.Solved, "Solved in 16 moves · fewest 14", false)]
    [InlineData(14, 14, LevelEnding.Solved, "Solved in 14 moves · fewest 14", true)]
    [InlineData(1, 1, LevelEnding.Solved, "Solved in 1 move · fewest 1", true)]
    [InlineData(16, 0, LevelEnding.Solved, "Solved in 16 moves", false)]
    [InlineData(12, 14, LevelEnding.Solved, "Solved in 12 moves", false)]
    [InlineData(9, 14, LevelEnding.Skipped, null, false)]
    public void The_win_window_tells_the_moves_beside_the_fewest_and_the_time_and_stamps_a_perfect_solve(int moves, int fewest, LevelEnding ending, string? line, bool perfect)
    {
        using var game = Start(setup: r => r.StarRate.AddRange([3, 3, 3, 3]));
        var level = ResourceManager.GetLevel(GameMode.Easy, 5);
        OpenResult(game, hub => hub.Result = new LevelResult(GameMode.Easy, LevelType.Normal, level, ending == LevelEnding.Skipped ? 1 : 3, 41.7f, moves, 0, ending, false, fewest));
        var summary = Win.Summary!;
        var headline = summary.Covers!;
        game.Wait(0.5);
        Assert.Equal(line != null, summary.MovesLine!.gameObject.activeSelf);
        Assert.Equal(line != null, summary.TimeLine!.gameObject.activeSelf);
        if (line != null) Assert.Equal((line, "Time 0:41"), (summary.MovesLine.text, summary.TimeLine.text));
        Assert.False(summary.PerfectMark!.activeSelf);
        Assert.True(headline.activeSelf);

        // The stamp comes down once the window and its stars are in, and takes the headline's place.
        game.Wait(2);
        Assert.Equal(perfect, summary.PerfectMark.activeSelf);
        Assert.Equal(!perfect, headline.activeSelf);
        Assert.Equal(perfect, summary.Perfect);
    }

    [Fact]
    public void Over_the_board_the_moves_count_each_drop_and_take_each_undo_back_and_the_clock_lets_a_star_go_as_its_time_passes()
    {
        using var game = TestGame.Play(GameMode.Easy, TestGame.Columns([0, 1, 0, 1], [1, 0, 1, 0], [], []), levelNo: 4);
        var hud = game.Board.GamePlayPanel!.GetComponent<Quibbly.Outcome.GamePlayPanel>()!;
        bool[] Lit() => hud.ClockStars.Select(s => s!.activeSelf).ToArray();
        Assert.Equal(("0 moves", "0:00"), (hud.MovesText!.text, hud.ClockText!.text));
        game.TapHolder(0);
        game.TapHolder(2);
        game.Wait(0.5);
        game.TapHolder(1);
        game.TapHolder(3);
        game.Wait(0.5);
        Assert.Equal("2 moves", hud.MovesText.text);
        game.Board.OnClickUndo();
        game.Wait(0.5);
        Assert.Equal("1 move", hud.MovesText.text);
        Assert.Equal([true, true, true], Lit());

        // A casual level up to 20 keeps three stars below 30 s and two below 60 s.
        game.Board.countTime = 29.5f;
        game.Frames(1);
        Assert.Equal("0:29", hud.ClockText.text);
        Assert.Equal([true, true, true], Lit());
        game.Wait(1);
        Assert.Equal("0:30", hud.ClockText.text);
        Assert.Equal([true, true, false], Lit());
        game.Board.countTime = 75f;
        game.Wait(1);
        Assert.Equal("1:16", hud.ClockText.text);
        Assert.Equal([true, false, false], Lit());
        // The clock stands still behind the pause panel, as the stars' time does.
        game.Board.OnClickMenu();
        game.Wait(3);
        Assert.Equal("1:16", hud.ClockText.text);
    }

    /// <summary>Casual level 1 solved in its fewest moves, the way the solver finds them.</summary>
    private static void SolvePerfectly(TestGame game)
    {
        var level = ResourceManager.GetLevel(GameMode.Easy, 1);
        game.OpenLevel(GameMode.Easy, level);
        var way = LevelSolver.SolveShortest(level.map!.Select(c => (IReadOnlyList<int>)c.ToList()).ToList(), null, out var shortest);
        Assert.True(shortest);
        foreach (var move in way.Moves)
        {
            game.TapHolder(move.From);
            game.TapHolder(move.To);
            game.Wait(0.4);
        }
        game.Wait(3.5);
    }

    [Fact]
    public void A_perfect_solve_is_booked_crowns_its_tile_and_is_still_there_after_a_restart_and_a_damaged_best_is_left_out()
    {
        int fewest;
        using (var game = TestGame.Start(new FilePreferenceStore(folder), folder))
        {
            game.HideLoading();
            game.Record.levelTutorial = 5;
            fewest = ResourceManager.FewestMovesOf(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 1));
            SolvePerfectly(game);
            Assert.Equal(SceneNames.ResultScene, game.Scene);
            Assert.True(Win.Summary!.Perfect);
            Assert.Equal($"Solved in {fewest} moves · fewest {fewest}", Win.Summary.MovesLine!.text);
            var best = game.Context.Bests.For(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 1));
            Assert.Equal((fewest, true, 3), (best!.Moves, best.Perfect, best.Stars));
            game.Engine.Shutdown();
        }

        var prefs = new FilePreferenceStore(folder);
        var text = prefs.GetString(PersonalBests.Key);
        using (var game = TestGame.Start(prefs, folder))
        {
            game.HideLoading();
            // Beside it, a best of level 2 that a damaged disk has left without its moves.
            var two = BoardFingerprint.Of(ResourceManager.GetLevel(GameMode.Easy, 2));
            game.Prefs.SetString(PersonalBests.Key, text.Replace("\"levels\":[", $"\"levels\":[{{\"mode\":\"Easy\",\"level\":2,\"board\":\"{two}\",\"moves\":\"lots\",\"fewest\":9,\"seconds\":3,\"stars\":3}},"));
            List.loadDataMap(GameMode.Easy);
            game.Wait(0.5);
            var one = List._tiles[0];
            Assert.True(one.Crowned);
            Assert.True(one.Crown!.activeSelf);
            Assert.Equal($"best {fewest} · par {fewest}", one.MovesText!.text);
            var second = List._tiles[1];
            Assert.False(second.Crown!.activeSelf);
            Assert.Equal($"par {ResourceManager.FewestMovesOf(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 2))}", second.MovesText!.text);
            Assert.True(game.LogLines.Contains("has no moves"));
            Assert.NotNull(game.Context.Bests.For(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 1)));
        }
    }
}
