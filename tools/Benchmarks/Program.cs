using BenchmarkDotNet.Running;
using Quibbly.Tools.Benchmarks;

// What the game costs where a player cannot see it: one engine frame of the largest board (at
// rest and with every ball in flight), building that board, the solver on the hardest shipped
// levels, loading every level file, saving the player record and painting the art catalogue.
//   dotnet run -c Release --project tools/Benchmarks -- --filter '*' [--job short]
// The solver on every shipped level, against its 50 ms budget:
//   dotnet run -c Release --project tools/Benchmarks -- --every-level
// The hint on every shipped board, against its 50 ms budget:
//   dotnet run -c Release --project tools/Benchmarks -- --every-hint
// The daily puzzle of every day of two years, against its 100 ms budget:
//   dotnet run -c Release --project tools/Benchmarks -- --every-daily
// The window script of a long run of play (tools/scripts/long-run.script):
//   dotnet run -c Release --project tools/Benchmarks -- --long-run-script
if (args is ["--every-level"]) return EveryLevel.Run(Console.Out);
if (args is ["--every-hint"]) return EveryHint.Run(Console.Out);
if (args is ["--every-daily"]) return EveryDailyPuzzle.Run(Console.Out);
if (args is ["--long-run-script"]) return LongRunScript.Run(Console.Out);
BenchmarkSwitcher.FromAssembly(typeof(SolverBenchmarks).Assembly).Run(args);
return 0;
