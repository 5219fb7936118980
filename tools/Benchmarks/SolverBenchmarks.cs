using BenchmarkDotNet.Attributes;
using Quibbly.Board.Levels;
using Quibbly.Board.Solver;

namespace Quibbly.Tools.Benchmarks;

/// <summary>
/// Time to solve a shipped level from its start, as hints and the level tools do: the default
/// weighted search, and the exact shortest search (weight 1) the tutorial checks use.
/// </summary>
[MemoryDiagnoser]
public class SolverBenchmarks
{
    private Level level;
    private readonly LevelSolver weighted = new();
    private readonly LevelSolver shortest = new(weight: 1.0);

    [ParamsSource(nameof(Cases))]
    public string Case { get; set; } = "";

    public static IEnumerable<string> Cases => ShippedBoards.Cases;

    [GlobalSetup]
    public void Setup()
    {
        level = ShippedBoards.Get(Case);
        var result = weighted.Solve(level);
        Console.WriteLine($"// {Case}: level {level.no}, {level.map!.Count} holders, {result.Outcome} in {result.Moves.Count} moves, {result.ExpandedNodes} boards expanded");
    }

    [Benchmark(Baseline = true)]
    public int Weighted() => weighted.Solve(level).Moves.Count;

    [Benchmark]
    public int Shortest() => shortest.Solve(level).Moves.Count;
}
