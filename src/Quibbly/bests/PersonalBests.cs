using Quibbly.Board.Levels;

namespace Quibbly.Bests;

/// <summary>
/// The player's personal bests and statistics, under a preference key of their own (the player
/// record is not touched). Every level's end is booked once, and books:
/// <list type="bullet">
/// <item>a solve, the level's best: the fewest moves, the shortest time and the most stars of any
/// solve of that very board (a best of a board the level file no longer holds gives way to the
/// first solve of the new one); a skip, a loss or a level left books no best;</item>
/// <item>a survival stage, the run under way instead: its stages and its time, and the best run;</item>
/// <item>every end, the moves made and the time played;</item>
/// <item>a casual or hard level, the run of levels solved without a help or a skip: a solve with no
/// undo, hint or extra tube adds one, a solve with one or a skip ends it. A loss or a level left
/// neither adds nor ends: no help was taken, and ending it there would only teach a player to
/// leave by the menu before the no-move panel's countdown runs out. Guided tutorial levels teach
/// the helps and survival stages are drawn for the clock, so neither counts here.</item>
/// </list>
/// Nothing is taken away but a damaged entry (left out with a log line, the rest kept); a text that
/// cannot be read at all is kept aside under "PersonalBests.unreadable". A change reaches the disk
/// with the store's next save, as the player record does.
/// </summary>
public sealed class PersonalBests
{
    public const string Key = "PersonalBests";
    /// <summary>A stored text that cannot be read at all is kept under this key (and .2, .3, ... after it) before anything is written over it.</summary>
    public const string UnreadableKey = Key + ".unreadable";

    private readonly PreferenceDocument<PersonalBestsText.Contents> document;

    public PersonalBests(PreferenceStore prefs) =>
        document = new(prefs, Key, PersonalBestsText.Read, PersonalBestsText.Write,
            "personal bests", "A personal best or statistic cannot be read and is left out, the others kept");

    /// <summary>The player's best at a level, when they have solved the very board the level is now; else null.</summary>
    public LevelBest? For(GameMode mode, Level level) =>
        document.Contents.Levels.GetValueOrDefault((mode, level.no)) is { } best && best.Board == BoardFingerprint.Of(level) ? best : null;

    /// <summary>Every level's best, by mode and number.</summary>
    public IReadOnlyList<LevelBest> All => document.Contents.Levels.Values.OrderBy(b => b.Mode).ThenBy(b => b.Level).ToList();

    /// <summary>The best survival run there has been; null before the first run.</summary>
    public SurvivedRun? BestRun => document.Contents.BestRun;

    public PlayStatistics Statistics
    {
        get
        {
            var c = document.Contents;
            var byMode = c.Levels.Values.GroupBy(b => b.Mode).ToDictionary(
                g => g.Key, g => new ModeTally(g.Count(), g.Sum(b => b.Stars), g.Count(b => b.Perfect)));
            return new PlayStatistics(byMode, c.SurvivalStages, c.MovesMade, c.SecondsPlayed, c.BestRun, c.CleanRun, c.LongestCleanRun);
        }
    }

    /// <summary>Books one level's end; answers what it did to the level's best.</summary>
    public BestsBooking Book(LevelEnd end)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(end.Level.no, 1, nameof(end));
        ArgumentOutOfRangeException.ThrowIfNegative(end.Moves, nameof(end));
        ArgumentOutOfRangeException.ThrowIfNegative(end.Fewest, nameof(end));
        ArgumentOutOfRangeException.ThrowIfNegative(end.SurvivalStage, nameof(end));
        if (end.Stars is < 0 or > LevelEnd.MaxStars) throw new ArgumentOutOfRangeException(nameof(end), end.Stars, $"a level gives 0 to {LevelEnd.MaxStars} stars");
        if (!(end.Seconds >= 0)) throw new ArgumentOutOfRangeException(nameof(end), end.Seconds, "a level takes no less than no time");
        if (!Enum.IsDefined(end.Mode)) throw new ArgumentOutOfRangeException(nameof(end), end.Mode, "no such mode");

        var c = document.Contents;
        var seconds = Math.Min(Math.Round(end.Seconds, 2), PersonalBestsText.MaxSeconds);
        c.MovesMade = SaturatingAdd(c.MovesMade, end.Moves);
        c.SecondsPlayed += seconds;
        BestsBooking booking;
        if (end.InSurvival) booking = BookStage(c, end, seconds);
        else
        {
            booking = end.Ending == LevelEnding.Solved ? BookSolve(c, end, seconds) : new BestsBooking(For(end.Mode, end.Level), null, false, false);
            if (end.Mode is GameMode.Easy or GameMode.Normal or GameMode.Hard) BookCleanRun(c, end);
        }
        document.Write(c);
        return booking;
    }

    private BestsBooking BookSolve(PersonalBestsText.Contents c, LevelEnd end, double seconds)
    {
        var key = (end.Mode, end.Level.no);
        var board = BoardFingerprint.Of(end.Level);
        var fewest = end.Fewest;
        if (fewest > end.Moves)
        {
            Log.Warning($"{end.Mode} level {end.Level.no} was solved in {end.Moves} moves, fewer than the {fewest} the game took for its fewest; its fewest is taken as not known");
            fewest = 0;
        }
        var before = c.Levels.GetValueOrDefault(key);
        if (before != null && before.Board != board)
        {
            Log.Debug($"{end.Mode} level {end.Level.no} is another board than the one of its best; the best of the board played now takes its place");
            before = null;
        }
        var solve = new LevelBest(end.Mode, end.Level.no, board, end.Moves, seconds, end.Stars, fewest);
        var after = before == null ? solve : PersonalBestsText.Merge(before, solve);
        c.Levels[key] = after;
        return new BestsBooking(before, after, fewest > 0 && end.Moves == fewest, false);
    }

    private static void BookCleanRun(PersonalBestsText.Contents c, LevelEnd end)
    {
        switch (end.Ending)
        {
            case LevelEnding.Solved when !end.Helps.Helped:
                // A count read at its very top stays there, rather than turn over into a negative one.
                if (c.CleanRun < int.MaxValue) c.CleanRun++;
                c.LongestCleanRun = Math.Max(c.LongestCleanRun, c.CleanRun);
                break;
            case LevelEnding.Solved:
            case LevelEnding.Skipped:
                c.CleanRun = 0;
                break;
        }
    }

    /// <summary>
    /// A stage adds its time to the run under way (stage 1 starts a new one) and counts as cleared
    /// when it was solved or skipped. The best run is weighed at every stage, so a run cut short by
    /// closing the game still counts for what it cleared.
    /// </summary>
    private static BestsBooking BookStage(PersonalBestsText.Contents c, LevelEnd end, double seconds)
    {
        var cleared = end.Ending is LevelEnding.Solved or LevelEnding.Skipped;
        var before = end.SurvivalStage == 1 || c.Run == null ? new SurvivedRun(0, 0) : c.Run;
        var run = new SurvivedRun(cleared ? end.SurvivalStage : end.SurvivalStage - 1, before.Seconds + seconds);
        if (end.Ending == LevelEnding.Solved && c.SurvivalStages < int.MaxValue) c.SurvivalStages++;
        var best = run.IsBetterThan(c.BestRun);
        if (best) c.BestRun = run;
        c.Run = cleared ? run : null;
        return new BestsBooking(null, null, false, best);
    }

    private static long SaturatingAdd(long a, int b) => a > long.MaxValue - b ? long.MaxValue : a + b;
}
