using System.Text.Json;
using Quibbly.Board.Levels;

namespace Quibbly.Bests;

/// <summary>
/// The personal bests and the statistics as they are stored: one JSON object,
/// <c>{"version":1,"levels":[{"mode":"Easy","level":12,"board":"5c0e…","moves":16,"fewest":14,"perfect":false,"seconds":41.5,"stars":3}, ...],
/// "survival":{"best":{"stages":7,"seconds":312.4},"run":{"stages":2,"seconds":80.1}},
/// "statistics":{"movesMade":1234,"secondsPlayed":5678.9,"survivalStages":40,"cleanRun":3,"longestCleanRun":9}}</c>,
/// the levels in mode and number order. Each level's best, each run and each count is read on its
/// own, so a damaged one is left out (with the reason) and the others are kept; only a text that is
/// not such an object at all, or one a later version of the game wrote, is unreadable as a whole.
/// A field that is not there keeps its start value, as a new player has it. <c>perfect</c> is
/// written for whoever reads the text and worked out again from the moves on reading.
/// </summary>
public static class PersonalBestsText
{
    public const int Version = 1;
    /// <summary>No level is played for a year of its own clock.</summary>
    public const double MaxSeconds = 366 * 86400.0;
    private const int BoardLength = 16;

    /// <summary>What a stored text holds.</summary>
    public sealed class Contents
    {
        public Dictionary<(GameMode Mode, int Level), LevelBest> Levels { get; } = new();
        public SurvivedRun? BestRun { get; set; }
        /// <summary>The survival run under way: the stages it has cleared so far and the seconds it has lasted.</summary>
        public SurvivedRun? Run { get; set; }
        public long MovesMade { get; set; }
        public double SecondsPlayed { get; set; }
        public int SurvivalStages { get; set; }
        public int CleanRun { get; set; }
        public int LongestCleanRun { get; set; }
    }

    public static DocumentReading<Contents> Read(string text) => JsonFields.ReadObject<Contents>(text, (root, contents, leftOut) =>
    {
        if (!JsonFields.Count(root, "version", 1, int.MaxValue, out var version)) return "it has no version";
        if (version > Version) return $"a later version of the game wrote it (version {version}, this one reads {Version})";
        if (root.TryGetProperty("levels", out var levels) && levels.ValueKind != JsonValueKind.Array)
            return $"its levels are a JSON {levels.ValueKind}, not a list";

        if (levels.ValueKind == JsonValueKind.Array)
            foreach (var entry in levels.EnumerateArray())
            {
                var best = ReadLevel(entry, out var problem);
                if (best == null)
                {
                    leftOut.Add($"the level best {JsonFields.Quote(entry)} {problem}");
                    continue;
                }
                var key = (best.Mode, best.Level);
                if (contents.Levels.TryGetValue(key, out var known))
                {
                    // The same level twice (a hand-edited or merged text): the best of both on one board, else the later.
                    if (known.Board == best.Board) best = Merge(known, best);
                    else leftOut.Add($"the level best {JsonFields.Quote(entry)} stands beside another of {best.Mode} level {best.Level} on another board; the first is left out");
                }
                contents.Levels[key] = best;
            }

        if (root.TryGetProperty("survival", out var survival))
        {
            if (survival.ValueKind != JsonValueKind.Object) leftOut.Add($"the survival runs {JsonFields.Quote(survival)} are not an object");
            else
            {
                contents.BestRun = ReadRun(survival, "best", "best survival run", leftOut);
                contents.Run = ReadRun(survival, "run", "survival run under way", leftOut);
            }
        }

        if (root.TryGetProperty("statistics", out var statistics))
        {
            if (statistics.ValueKind != JsonValueKind.Object) leftOut.Add($"the statistics {JsonFields.Quote(statistics)} are not an object");
            else ReadStatistics(statistics, contents, leftOut);
        }
        return null;
    });

    private static void ReadStatistics(JsonElement s, Contents contents, List<string> leftOut)
    {
        bool Present(string name) => s.TryGetProperty(name, out _);
        void Bad(string name) => leftOut.Add($"the statistic {name} {JsonFields.Quote(s.GetProperty(name))} is not a count; it starts again from 0");

        if (JsonFields.LongCount(s, "movesMade", 0, out var moves)) contents.MovesMade = moves;
        else if (Present("movesMade")) Bad("movesMade");
        if (JsonFields.Number(s, "secondsPlayed", 0, double.MaxValue, out var seconds)) contents.SecondsPlayed = seconds;
        else if (Present("secondsPlayed")) Bad("secondsPlayed");
        if (JsonFields.Count(s, "survivalStages", 0, int.MaxValue, out var stages)) contents.SurvivalStages = stages;
        else if (Present("survivalStages")) Bad("survivalStages");
        if (JsonFields.Count(s, "cleanRun", 0, int.MaxValue, out var run)) contents.CleanRun = run;
        else if (Present("cleanRun")) Bad("cleanRun");
        if (JsonFields.Count(s, "longestCleanRun", 0, int.MaxValue, out var longest)) contents.LongestCleanRun = longest;
        else if (Present("longestCleanRun")) Bad("longestCleanRun");
        if (contents.CleanRun > contents.LongestCleanRun)
        {
            leftOut.Add($"the longest clean run {contents.LongestCleanRun} is shorter than the run under way; it is taken as {contents.CleanRun}");
            contents.LongestCleanRun = contents.CleanRun;
        }
    }

    private static SurvivedRun? ReadRun(JsonElement survival, string name, string what, List<string> leftOut)
    {
        if (!survival.TryGetProperty(name, out var run)) return null;
        if (run.ValueKind == JsonValueKind.Object && JsonFields.Count(run, "stages", 0, int.MaxValue, out var stages)
            && JsonFields.Number(run, "seconds", 0, double.MaxValue, out var seconds))
            return new SurvivedRun(stages, seconds);
        leftOut.Add($"the {what} {JsonFields.Quote(run)} has no stages or no time");
        return null;
    }

    private static LevelBest? ReadLevel(JsonElement entry, out string problem)
    {
        problem = "";
        if (entry.ValueKind != JsonValueKind.Object) { problem = "is not an object"; return null; }
        if (!JsonFields.Text(entry, "mode", out var modeName) || !Enum.GetNames<GameMode>().Contains(modeName)) { problem = "has no mode"; return null; }
        if (!JsonFields.Count(entry, "level", 1, int.MaxValue, out var level)) { problem = "has no level number"; return null; }
        if (!JsonFields.Text(entry, "board", out var board) || !IsBoard(board)) { problem = "has no fingerprint of its board"; return null; }
        if (!JsonFields.Count(entry, "fewest", 0, int.MaxValue, out var fewest)) { problem = "has no fewest moves (0 when not known)"; return null; }
        if (!JsonFields.Count(entry, "moves", fewest, int.MaxValue, out var moves)) { problem = $"has no moves from {fewest} up"; return null; }
        if (!JsonFields.Number(entry, "seconds", 0, MaxSeconds, out var seconds)) { problem = "has no time"; return null; }
        if (!JsonFields.Count(entry, "stars", 0, LevelEnd.MaxStars, out var stars)) { problem = $"has no stars from 0 to {LevelEnd.MaxStars}"; return null; }
        return new LevelBest(Enum.Parse<GameMode>(modeName), level, board, moves, seconds, stars, fewest);
    }

    private static bool IsBoard(string board) => board.Length == BoardLength && board.All(char.IsAsciiHexDigitLower);

    /// <summary>The better of two bests of one board: the fewest moves, the shortest time, the most stars, the fewest moves last known.</summary>
    public static LevelBest Merge(LevelBest a, LevelBest b)
    {
        var merged = a with
        {
            Moves = Math.Min(a.Moves, b.Moves),
            Seconds = Math.Min(a.Seconds, b.Seconds),
            Stars = Math.Max(a.Stars, b.Stars),
            Fewest = b.Fewest > 0 ? b.Fewest : a.Fewest,
        };
        // The fewest moves of a board never rise above a solve of it: figures that say so are not trusted.
        return merged.Fewest > merged.Moves ? merged with { Fewest = 0 } : merged;
    }

    public static string Write(Contents contents) => JsonFields.WriteObject(w =>
    {
        w.WriteNumber("version", Version);
        w.WriteStartArray("levels");
        foreach (var b in contents.Levels.Values.OrderBy(b => b.Mode).ThenBy(b => b.Level))
        {
            w.WriteStartObject();
            w.WriteString("mode", b.Mode.ToString());
            w.WriteNumber("level", b.Level);
            w.WriteString("board", b.Board);
            w.WriteNumber("moves", b.Moves);
            w.WriteNumber("fewest", b.Fewest);
            w.WriteBoolean("perfect", b.Perfect);
            w.WriteNumber("seconds", b.Seconds);
            w.WriteNumber("stars", b.Stars);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartObject("survival");
        WriteRun(w, "best", contents.BestRun);
        WriteRun(w, "run", contents.Run);
        w.WriteEndObject();
        w.WriteStartObject("statistics");
        w.WriteNumber("movesMade", contents.MovesMade);
        w.WriteNumber("secondsPlayed", contents.SecondsPlayed);
        w.WriteNumber("survivalStages", contents.SurvivalStages);
        w.WriteNumber("cleanRun", contents.CleanRun);
        w.WriteNumber("longestCleanRun", contents.LongestCleanRun);
        w.WriteEndObject();
    });

    private static void WriteRun(Utf8JsonWriter w, string name, SurvivedRun? run)
    {
        if (run == null) return;
        w.WriteStartObject(name);
        w.WriteNumber("stages", run.Stages);
        w.WriteNumber("seconds", run.Seconds);
        w.WriteEndObject();
    }
}
