using BenchmarkDotNet.Running;

// What the game costs where a player cannot see it: one engine frame of the largest board (at
// rest and with every ball in flight), building that board, the solver on the hardest shipped
// levels, loading every level file, saving the player record and painting the art catalogue.
//   dotnet run -c Release --project tools/Benchmarks -- --filter '*' [--job short]
BenchmarkSwitcher.FromAssembly(typeof(Quibbly.Tools.Benchmarks.SolverBenchmarks).Assembly).Run(args);
