using BenchmarkDotNet.Running;

// Measures the level solver on shipped levels:
//   dotnet run -c Release --project tools/Benchmarks -- --filter '*' [--job short]
BenchmarkSwitcher.FromAssembly(typeof(Quibbly.Tools.Benchmarks.SolverBenchmarks).Assembly).Run(args);
