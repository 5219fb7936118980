using Quibbly.Board.Levels;
using Quibbly.Board.Solver;

namespace Quibbly.Tools.Benchmarks;

/// <summary>
/// The boards measured: levels of the shipped files, found beside the game's output (the content
/// is copied there) or in the source tree.
/// </summary>
public static class ShippedBoards
{
    /// <summary>Named cases: the hardest shipped level for the solver, and typical levels across the curve.</summary>
    public static readonly string[] Cases = ["largest", "Easy-10", "Easy-60", "Easy-120", "Easy-200", "Hard-100"];

    public static Level Get(string name)
    {
        if (name == "largest")
            return Largest();
        var parts = name.Split('-');
        return Levels(Enum.Parse<GameMode>(parts[0]))[int.Parse(parts[1]) - 1];
    }

    /// <summary>
    /// The level with the most holders, and among those the one that makes the solver expand the
    /// most boards: the worst case the game and the hints meet.
    /// </summary>
    public static Level Largest()
    {
        var solver = new LevelSolver();
        return new[] { GameMode.Easy, GameMode.Normal, GameMode.Hard }
            .SelectMany(Levels)
            .OrderByDescending(l => l.map!.Count)
            .ThenByDescending(l => solver.Solve(l).ExpandedNodes)
            .First();
    }

    public static List<Level> Levels(GameMode mode)
    {
        string name = LevelContent.LevelFile(mode);
        var read = LevelFileReader.Read(name, File.ReadAllText(Path.Combine(Folder(), name)));
        if (!read.IsValid)
            throw new InvalidDataException(read.Message);
        return read.Levels.ToList();
    }

    /// <summary>The folder of the shipped level files.</summary>
    public static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            foreach (string candidate in new[] { Path.Combine(dir.FullName, "content", LevelContent.Folder), Path.Combine(dir.FullName, "src", "Quibbly", "content", LevelContent.Folder) })
            {
                if (File.Exists(Path.Combine(candidate, LevelContent.LevelFile(GameMode.Easy))))
                    return candidate;
            }
        }
        throw new DirectoryNotFoundException("the shipped level files were not found");
    }
}
