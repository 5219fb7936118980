using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Quibbly.Desktop.Art;

namespace Quibbly.Tools.Benchmarks;

/// <summary>Painting the whole art catalogue on every core, as the window does behind its first screen.</summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class ArtBenchmarks
{
    [Benchmark(Description = "painting every picture")]
    public int PaintCatalogue() => ArtCatalogue.DrawAll().Count;
}
