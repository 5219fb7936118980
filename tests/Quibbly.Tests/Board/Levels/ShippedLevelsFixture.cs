using Quibbly.Board.Levels;
using Quibbly.Board.Solver;

namespace Quibbly.Tests.Board;

/// <summary>Every shipped level file read once and every level solved once, shared by the tests that look at them.</summary>
public sealed class ShippedLevelsFixture
{
    public static readonly string[] LevelFiles = ["Easy.json", "Normal.json", "Hard.json", "Tutorial.json"];

    public Dictionary<string, LevelFileResult> Files { get; } = [];
    public Dictionary<string, List<SolverResult>> Solutions { get; } = [];

    public ShippedLevelsFixture()
    {
        var solver = new LevelSolver();
        foreach (string name in LevelFiles)
        {
            var read = ShippedContent.Read(name);
            Files[name] = read;
            // Tutorial level 3 is meant to be played with the extra holder it teaches.
            Solutions[name] = read.Levels
                .Select(level => solver.Solve(level, addEmptyHolder: name == "Tutorial.json" && level.no == 3))
                .ToList();
        }
    }

    public List<Level> Levels(string name) => Files[name].Levels.ToList();

    public List<int> Moves(string name) => Solutions[name].Select(s => s.Moves.Count).ToList();
}
