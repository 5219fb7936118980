/*
 * Prints a table of medians, a row for each run of levels, then a summary line for each of the two
 * challenge marks found among them. Bands follow list position, not the level's own number, so the
 * rows show growth only if the caller passes the levels in order.
 */
using Quibbly.Board.Levels;
using Quibbly.LevelMaker;

namespace Quibbly.Tools.LevelGenerator;

/// <summary>Prints how the difficulty of a generated file grows, in bands of levels.</summary>
public static class DifficultyReport
{
    public const int BandSize = 20;

    public static void Print(GameMode mode, IReadOnlyList<MadeLevel> levels, TextWriter output)
    {
        output.WriteLine($"{mode}: {levels.Count} levels (median per band; moves = solver's solution length)");
        output.WriteLine("  levels     groups  holders  moves  expanded  stuck-met");
        // Counts from 1 to match the printed range; the last band may be short, so 45 levels give
        // 1-20, 21-40 and 41-45.
        for (int first = 1; first <= levels.Count; first += BandSize)
        {
            var band = levels.Skip(first - 1).Take(BandSize).ToList();
            int last = first + band.Count - 1;
            output.WriteLine(
                $"  {first,3}-{last,-3}    {Med(band, l => l.Recipe.Groups),5}  {Med(band, l => l.Level.map!.Count),7}  {Med(band, l => l.Difficulty.Moves),5}  {Med(band, l => l.Difficulty.ExpandedNodes),8}  {Med(band, l => l.Difficulty.StuckBoards),9}");
        }

        var moves = levels.Select(l => l.Difficulty.Moves).ToList();
        foreach (var challenge in new[] { Challenge.Hard, Challenge.VeryHard })
        {
            var marked = levels.Where(l => l.Recipe.Challenge == challenge).ToList();
            // An empty list would make both Min and Median throw.
            if (marked.Count == 0)
                continue;
            // A level without a margin counts as 0, which can pull down the median and the least.
            var margins = marked.Select(l => DifficultyCurve.MarginOverNeighbours(moves, l.Level.no) ?? 0).ToList();
            output.WriteLine(
                $"  {challenge}: {marked.Count} levels, median moves {Med(marked, l => l.Difficulty.Moves)}, " +
                $"moves over normal neighbours: median {Median(margins)}, least {margins.Min()}");
        }
    }

    private static double Med(IEnumerable<MadeLevel> levels, Func<MadeLevel, int> value) =>
        DifficultyCurve.Median(levels.Select(value));

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        int mid = sorted.Count / 2;
        // An even count averages the middle two: 2, 3, 6, 9 gives 4.5.
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
    }
}
