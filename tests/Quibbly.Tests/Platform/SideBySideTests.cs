/*
 * Checks that two games running at once on two threads of one process stay apart: each thread
 * opens its own game and must find its own level and its own log line there.
 */
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

/// <summary>Two games in one process at once, as the suite runs them: each sees its own engine, its own registrations and its own log.</summary>
public sealed class SideBySideTests
{
    [Fact]
    public async Task Two_games_on_two_threads_each_see_their_own_board_and_their_own_log_lines()
    {
        using var bothOpen = new Barrier(2);
        // Returns an empty string for a pass; otherwise the text names the mix-up.
        string Play(int levelNo)
        {
            using var game = TestGame.Play(GameMode.Easy, TestGame.Columns([0, 0, 0], [0], [1, 1, 1, 1]), levelNo);
            // Neither thread goes on until both games are open; without the barrier one game could
            // end before the other began, and nothing shared would show.
            bothOpen.SignalAndWait();
            Log.Warning($"game of level {levelNo}");
            game.Wait(0.5);
            var mine = game.LogLines.Warnings.Select(l => l.Message).Where(m => m.StartsWith("game of level", StringComparison.Ordinal)).ToList();
            if (LevelManager.Instance?.Level.no != levelNo) return $"level {levelNo} sees the board of level {LevelManager.Instance?.Level.no}";
            if (!mine.SequenceEqual([$"game of level {levelNo}"])) return $"level {levelNo} heard {string.Join(", ", mine)}";
            return "";
        }
        var first = Task.Run(() => Play(3));
        var second = Task.Run(() => Play(8));
        Assert.Equal(["", ""], await Task.WhenAll(first, second));
    }
}
