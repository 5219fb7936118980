using System.Text;
using Quibbly.Bests;
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>
/// The personal bests and statistics under their key in the preference store, as the level list,
/// the statistics card and every level's end read them. Whatever the text: reading it throws
/// nothing and gives only sound figures; a text that cannot be read at all is kept aside word for
/// word with a line in the log, a damaged part is left out with a line in the log and the rest
/// kept; the next level's end is booked on top of what was read, none of it lost, and the text the
/// game writes then reads back whole.
/// </summary>
public sealed class PersonalBestsTarget : FuzzTarget
{
    public override string Name => "personal bests";

    /// <summary>A player some way in: bests of casual and hard levels, one perfect, a survival run under way, every statistic moved on.</summary>
    public static string PlayedText
    {
        get
        {
            var prefs = new MemoryPreferenceStore();
            var bests = new PersonalBests(prefs);
            var one = ShippedLevels.Of(GameMode.Easy, 1);
            bests.Book(new LevelEnd(GameMode.Easy, one, LevelEnding.Solved, 11, 18.4, 3, default, 11));
            bests.Book(new LevelEnd(GameMode.Easy, ShippedLevels.Of(GameMode.Easy, 2), LevelEnding.Solved, 14, 41, 2, new LevelHelps(1, 1, true), 9));
            bests.Book(new LevelEnd(GameMode.Hard, new Level(3, ShippedLevels.Of(GameMode.Easy, 3).map), LevelEnding.Solved, 30, 200, 2, default, 0));
            bests.Book(new LevelEnd(GameMode.Easy, one, LevelEnding.Lost, 4, 9, 0, default, 11));
            bests.Book(new LevelEnd(GameMode.Easy, one, LevelEnding.Solved, 12, 15, 3, default, 11, SurvivalStage: 1));
            bests.Book(new LevelEnd(GameMode.Easy, one, LevelEnding.Solved, 13, 14, 3, default, 11, SurvivalStage: 2));
            return prefs.GetString(PersonalBests.Key);
        }
    }

    public override IReadOnlyList<byte[]> Seeds { get; } = [Encoding.UTF8.GetBytes(PlayedText), Encoding.UTF8.GetBytes("{\"version\":1}")];

    public override Outcome Run(FuzzInput input, string work)
    {
        if (StoreHolding(input, PersonalBests.Key, out var text) is not { } prefs) return Outcome.Declined;
        using var log = Log.Capture();
        PersonalBests bests;
        IReadOnlyList<LevelBest> read;
        PlayStatistics statistics;
        try
        {
            bests = Timed(() => new PersonalBests(prefs));
            read = Timed(() => bests.All);
            statistics = bests.Statistics;
            foreach (var level in ShippedLevels.Casual.Take(5)) _ = bests.For(GameMode.Easy, level);
        }
        catch (Exception e) { return Outcome.Failed($"reading the bests threw {e.GetType().Name}: {e.Message}"); }
        if (Unsound(read, statistics, bests.BestRun) is { } unsound) return Outcome.Failed(unsound);

        var reading = PersonalBestsText.Read(text);
        var unreadable = reading.Unreadable != null;
        if (unreadable)
        {
            if (prefs.GetString(PersonalBests.UnreadableKey) != text) return Outcome.Failed("a text of bests that cannot be read was not kept aside word for word");
            if (!log.Errors.Any(l => l.Message.Contains(PersonalBests.UnreadableKey, StringComparison.Ordinal))) return Outcome.Failed("a text of bests that cannot be read was kept aside without a word in the log");
        }
        else if (prefs.HasKey(PersonalBests.UnreadableKey)) return Outcome.Failed("a text of bests that can be read was kept aside as unreadable");
        var named = log.Warnings.Count(l => l.Message.StartsWith("A personal best or statistic cannot be read", StringComparison.Ordinal));
        if (named < Math.Min(reading.LeftOut.Count, PreferenceDocument<PersonalBestsText.Contents>.NamedLeftOut + 1))
            return Outcome.Failed("a part of the bests was left out without a word in the log");

        // The next level's end: booked on top of what was read, and written so that it reads back whole.
        var one = ShippedLevels.Of(GameMode.Easy, 1);
        try { bests.Book(new LevelEnd(GameMode.Easy, one, LevelEnding.Solved, 40, 33.3, 1, default, 11)); }
        catch (Exception e) { return Outcome.Failed($"booking a level's end threw {e.GetType().Name}: {e.Message}"); }
        var written = PersonalBestsText.Read(prefs.GetString(PersonalBests.Key));
        if (written.Unreadable != null || written.LeftOut.Count > 0) return Outcome.Failed($"the bests the game wrote do not read back whole: {written.Unreadable ?? written.LeftOut[0]}");
        if (bests.For(GameMode.Easy, one) == null) return Outcome.Failed("a level's end just booked left no best");
        var lost = read.Where(b => (b.Mode, b.Level) != (GameMode.Easy, 1)).Except(bests.All).FirstOrDefault();
        if (lost != null) return Outcome.Failed($"booking a level's end lost the best of {lost.Mode} level {lost.Level}");
        if (bests.Statistics.MovesMade < statistics.MovesMade) return Outcome.Failed("booking a level's end took moves off the moves made");
        if (ExceptionIn(log) is { } thrown) return Outcome.Failed(thrown);
        if (unreadable) return Outcome.Declined;
        return reading.LeftOut.Count > 0 ? Outcome.Repaired : Outcome.Taken;
    }

    /// <summary>What must hold of every best and statistic the game reads, however it was stored.</summary>
    private static string? Unsound(IReadOnlyList<LevelBest> bests, PlayStatistics s, SurvivedRun? run)
    {
        foreach (var b in bests)
        {
            if (b.Level < 1 || !Enum.IsDefined(b.Mode)) return $"a best is of {b.Mode} level {b.Level}";
            if (b.Stars is < 0 or > LevelEnd.MaxStars) return $"a best has {b.Stars} stars";
            if (b.Fewest < 0 || b.Moves < b.Fewest) return $"a best has {b.Moves} moves against {b.Fewest} fewest";
            if (!double.IsFinite(b.Seconds) || b.Seconds < 0) return $"a best took {b.Seconds} s";
        }
        if (s.MovesMade < 0 || !double.IsFinite(s.SecondsPlayed) || s.SecondsPlayed < 0 || s.SurvivalStages < 0) return "a count of the statistics is negative or no number";
        if (s.CleanRun < 0 || s.LongestCleanRun < s.CleanRun) return $"the clean run {s.CleanRun} is longer than the longest {s.LongestCleanRun}";
        if (run is { } r && (r.Stages < 0 || !double.IsFinite(r.Seconds) || r.Seconds < 0)) return $"the best survival run is {r.Stages} stages in {r.Seconds} s";
        if (s.ByMode.Values.Any(t => t.Solved < 0 || t.Stars < 0 || t.Perfect < 0 || t.Perfect > t.Solved)) return "a mode's tally is negative or has more perfect solves than solves";
        return null;
    }

    public override Outcome RunWholeGame(FuzzInput input, string work, int seed)
    {
        var store = new FilePreferenceStore(work);
        store.SetString(PersonalBests.Key, Encoding.UTF8.GetString(input.Bytes));
        store.Save();
        // The level list reads every tile's best, and a level left books its end.
        return WholeGame.Play(this, work, seed, configure: null, after: run =>
        {
            SharedUIManager.LevelsPanel?.loadDataMap(GameMode.Easy);
            run.Host.Wait(1);
        });
    }
}
