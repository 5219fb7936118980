using Quibbly.Board.Rules;

namespace Quibbly.Board.Levels;

/// <summary>
/// The checks a level file must pass for the board rules to hold: a level is numbered by its
/// position, no column holds more than a holder takes, every group that occurs occurs exactly four
/// times, and every group id has its pictures. A level must also be one that can end: it has
/// holders and pets, is not solved before the first move, and fits on the screen. Levels and
/// columns are counted from 1 in the messages, as an author reads the file.
/// </summary>
public static class LevelFileValidator
{
    /// <summary>Balls of one group in a level: a holder is completed by four of a kind.</summary>
    public const int BallsPerGroup = 4;

    /// <summary>Holders a level may have: two rows of eight are as many as the board can show and a finger can tell apart.</summary>
    public const int MaxHolders = 16;

    /// <summary>Faults told at most: past these a file is plainly not a level file, and a million lines would only flood the log.</summary>
    public const int MaxProblems = 100;

    /// <summary>Every fault of the group in file order, up to <see cref="MaxProblems"/> and a last line that says there are more; empty when it is sound.</summary>
    public static List<string> Validate(LevelGroup group)
    {
        var problems = new List<string>();
        int position = 0;
        foreach (var level in group)
        {
            if (problems.Count >= MaxProblems)
            {
                problems.Add($"and more faults from level {position + 1} on");
                break;
            }
            position++;
            if (level.no != position)
                problems.Add($"the level at position {position} is numbered {level.no}");
            ValidateLevel(level, position, problems);
        }
        return problems;
    }

    private static void ValidateLevel(Level level, int position, List<string> problems)
    {
        var map = level.map ?? [];
        if (map.Count == 0)
        {
            problems.Add($"level {position} has no holders");
            return;
        }
        if (map.Count > MaxHolders)
        {
            // Checking a board that can never be played ball by ball would only bury this message.
            problems.Add($"level {position} has {map.Count} holders (a board takes at most {MaxHolders})");
            return;
        }
        var soundSoFar = problems.Count;
        var counts = new SortedDictionary<int, int>();
        int columnNo = 0;
        foreach (var column in map)
        {
            columnNo++;
            if (column.Count > BoardRules.Capacity)
                problems.Add($"level {position}, column {columnNo} holds {column.Count} balls (a holder takes {BoardRules.Capacity})");
            var reported = new HashSet<int>();
            foreach (int id in column)
            {
                if ((id < 0 || id >= PetGroups.Count) && reported.Add(id))
                    problems.Add($"level {position}, column {columnNo} has group id {id} (ids run from 0 to {PetGroups.Count - 1})");
                counts[id] = counts.GetValueOrDefault(id) + 1;
            }
        }
        foreach (var (id, count) in counts)
        {
            if (count != BallsPerGroup)
                problems.Add($"level {position}, group {id} occurs {count} times (every group needs exactly {BallsPerGroup})");
        }
        if (counts.Count == 0)
            problems.Add($"level {position} has no pets");
        else if (problems.Count == soundSoFar && BoardRules.IsSolved(map.Select(c => (IReadOnlyList<int>)(c.values ?? [])).ToList()))
            problems.Add($"level {position} is already solved before the first move");
    }
}
