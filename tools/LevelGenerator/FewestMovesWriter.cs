using System.Globalization;
using System.Text;
using Quibbly.Board.Levels;
using Quibbly.Board.Solver;

namespace Quibbly.Tools.LevelGenerator;

/// <summary>
/// Works out the fewest moves of every level with the solver at its exact setting (weight 1,
/// whose answers are shortest) and writes them, one mode a line with the fingerprint of its
/// boards, as the same text on every machine.
/// </summary>
public static class FewestMovesWriter
{
    /// <summary>The figures of a mode's levels, in level order; 0 for a level the solver could not settle.</summary>
    public static int[] Work(IReadOnlyList<Level> levels)
    {
        var solver = new LevelSolver(weight: 1.0);
        var figures = new int[levels.Count];
        Parallel.For(0, levels.Count, i =>
        {
            var result = solver.Solve(levels[i]);
            figures[i] = result.IsSolved ? result.Moves.Count : 0;
        });
        return figures;
    }

    public static string Write(IEnumerable<(GameMode Mode, IReadOnlyList<Level> Levels)> modes)
    {
        var text = new StringBuilder();
        text.Append("{\"modes\":[\n");
        var first = true;
        foreach (var (mode, levels) in modes)
        {
            if (!first) text.Append(",\n");
            first = false;
            text.Append("{\"mode\":\"").Append(mode.ToString()).Append("\",\"boards\":\"").Append(FewestMoves.Fingerprint(levels)).Append("\",\"moves\":[");
            text.AppendJoin(',', Work(levels).Select(n => n.ToString(CultureInfo.InvariantCulture)));
            text.Append("]}");
        }
        text.Append("\n]}\n");
        return text.ToString();
    }
}
