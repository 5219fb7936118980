using Quibbly.Board.Solver;
using Quibbly.Daily;
using Quibbly.Outcome;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tests.Daily;

/// <summary>Helpers for sessions with the daily puzzle: a game on a given day, a day's puzzle opened and solved.</summary>
public static class DailyPlay
{
    /// <summary>A Monday: its puzzle is the week's smallest, quick to play through.</summary>
    public static readonly DateOnly Monday = new(2027, 1, 4);

    /// <summary>The game with the tutorial done, its calendar at noon of <paramref name="today"/> in UTC.</summary>
    public static TestGame Start(DateOnly today, AdService? ads = null, Action<PlayerData>? setup = null)
    {
        var game = TestGame.Start(configure: s => { if (ads != null) s.Ads = ads; });
        game.Context.Zone = TimeZoneInfo.Utc;
        MoveTo(game, today);
        game.Record.levelTutorial = 5;
        setup?.Invoke(game.Record);
        game.HideLoading();
        return game;
    }

    /// <summary>Sets the game's clock to noon of the day, UTC.</summary>
    public static void MoveTo(TestGame game, DateOnly day) => game.Clock.UtcNow = day.ToDateTime(new TimeOnly(12, 0), DateTimeKind.Utc);

    /// <summary>Opens the day's puzzle as the calendar does (no cover here, so it is made at once), and waits for play to begin.</summary>
    public static DailyPuzzle Open(TestGame game, DateOnly day)
    {
        game.Context.Scenes.LoadDaily(day, false, 1f);
        game.Frames(2);
        game.Wait(0.6);
        return game.Board.Daily ?? throw new InvalidOperationException($"no daily board is open: the scene is {game.Scene}");
    }

    /// <summary>Plays the moves, one drop after another.</summary>
    public static void Play(TestGame game, IEnumerable<SolverMove> moves)
    {
        foreach (var m in moves)
        {
            game.TapHolder(m.From);
            game.TapHolder(m.To);
        }
    }

    /// <summary>
    /// A way to the end two moves longer than the fewest: a pet stepped aside into an empty tube
    /// and back onto its own kind (or its own empty tube), then the shortest way.
    /// </summary>
    public static IEnumerable<SolverMove> Roundabout(DailyPuzzle puzzle)
    {
        var columns = puzzle.Level.map!.Select(c => c.ToList()).ToList();
        var empty = columns.FindIndex(c => c.Count == 0);
        var from = columns.FindIndex(c => c.Count == 1 || c.Count >= 2 && c[^1] == c[^2]);
        if (empty < 0 || from < 0) throw new InvalidOperationException("the puzzle has no pet that can step aside and back");
        return new[] { new SolverMove(from, empty), new SolverMove(empty, from) }.Concat(puzzle.Solution);
    }

    public static DailyCompletePanel Window => ResultController.con?.dailyPanel ?? throw new InvalidOperationException("no result scene is open");
}
