/*
 * Dispatches on the first argument and turns the report of the chosen run into printed lines and
 * an exit code. The same assembly is also its own child: the kill test starts it again as a game
 * that saves until killed, and a fuzz run starts it once per reader with --only. A fuzzing child
 * sends its figures up as one tagged line on standard output, which the parent adds up, so writer
 * and reader of that line must agree on its order. Options are parsed and checked before any
 * command reads them.
 */
using System.Diagnostics;
using System.Globalization;
using Quibbly.Tools.Reliability.Fuzz;
using Quibbly.Tools.Reliability.Kill;
using Quibbly.Tools.Reliability.Soak;

namespace Quibbly.Tools.Reliability;

/// <summary>
/// The long reliability runs: the kill test, the fuzzing of every file the game reads, and the
/// soak. Each prints its figures and exits 0 when nothing was lost and nothing failed, 1 when
/// something did, 2 on a bad command line.
/// </summary>
public static class Program
{
    /// <summary>
    /// Leaves out the kill-child command and the --only option, which the program passes to its own
    /// child processes.
    /// </summary>
    private const string Usage = """
        Usage: dotnet run -c Release --project tools/Reliability -- COMMAND [options]

        Commands:
          kill  [--kills N] [--seed N] [--data DIR]   kill a saving game N times (1000) and check every start after
          fuzz  [--per-kind N] [--seed N] [--keep DIR] feed every file reader N broken inputs of each kind (10000),
                                                     the readers side by side, one process each
          soak  [--frames N] [--seed N]                play N frames (1000000) of random play over every shipped level
        """;

    public static int Main(string[] args)
    {
        // Comes before option parsing because a child's folder and seed are positional, and
        // TryOptions would refuse them. Its standard output carries the lines KillTest reads, so
        // nothing else is printed on this path.
        if (args.Length >= 3 && args[0] == KillChild.Command)
            return KillChild.Run(args[1], int.Parse(args[2], CultureInfo.InvariantCulture), Console.Out);
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (!TryOptions(args[1..], out var options, out var error))
        {
            Console.Error.WriteLine($"reliability: {error}\n\n{Usage}");
            return 2;
        }
        // The parse cannot fail here: TryOptions has already refused a --seed that is not a whole
        // number.
        var seed = options.TryGetValue("--seed", out var s) ? int.Parse(s, CultureInfo.InvariantCulture) : 598;
        var clock = Stopwatch.StartNew();
        // The commands return 0 or 1, which leaves -1 free to mark an unknown name.
        var code = args[0] switch
        {
            "kill" => Kill(Count(options, "--kills", 1000), seed, options.GetValueOrDefault("--data")),
            "fuzz" => options.TryGetValue("--only", out var only)
                ? FuzzOne(int.Parse(only, CultureInfo.InvariantCulture), Count(options, "--per-kind", 10_000), seed, options.GetValueOrDefault("--keep"))
                : Fuzz(Count(options, "--per-kind", 10_000), seed, options.GetValueOrDefault("--keep")),
            "soak" => RunSoak(Count(options, "--frames", 1_000_000), seed),
            _ => -1,
        };
        if (code < 0)
        {
            Console.Error.WriteLine($"reliability: unknown command '{args[0]}'\n\n{Usage}");
            return 2;
        }
        // A reader's run reports to the run that started it, which tells the time itself.
        if (!options.ContainsKey("--only")) Console.WriteLine($"took {clock.Elapsed.TotalMinutes:0.0} min");
        return code;
    }

    private static int Kill(int kills, int seed, string? folder)
    {
        // With a null folder KillTest makes a temporary one and deletes it afterwards; a folder
        // given with --data stays. The test stops at the first child with a fault, so the kills
        // reported can be fewer than those asked for.
        var report = new KillTest(kills, seed, Console.Out) { DataFolder = folder }.Run();
        Console.WriteLine($"kills: {report.Kills}, {report.InsideWrite} inside a write, {report.WhileStarting} while the game was starting");
        Console.WriteLine($"saves that ended: {report.Saves}; the last start read {report.LastGold} coins");
        foreach (var f in report.Faults) Console.WriteLine($"FAULT {f}");
        Console.WriteLine(report.Faults.Count == 0 ? "every start read a whole record: nothing lost" : $"{report.Faults.Count} faults");
        return report.Faults.Count == 0 ? 0 : 1;
    }

    /// <summary>The last line of a reader's run, for the run that started it: inputs tried, refused, whole sessions, the slowest read in ms, faults, mended.</summary>
    private const string TotalsTag = "TOTALS";

    /// <summary>
    /// Every reader in a process of its own, side by side: the game is one engine per process, and
    /// a reader's hundred thousand inputs take long enough one after the other.
    /// </summary>
    private static int Fuzz(int perKind, int seed, string? keep)
    {
        // The index handed to a child is its reader's place in this list, and FuzzOne looks it up
        // again in its own process, so the order must be the same in both.
        var readers = Fuzzer.AllTargets().Count;
        // ToList starts the processes here, once; left lazy, the query would start a new set each
        // time it was enumerated.
        var children = Enumerable.Range(0, readers).Select(i =>
        {
            var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            // Each reader gets a seed of its own: with --seed 598, reader 3 runs on 601. To repeat
            // that reader alone, pass --only 3 --seed 601.
            foreach (var a in new[] { "exec", typeof(Program).Assembly.Location, "fuzz", "--only", $"{i}", "--per-kind", $"{perKind}", "--seed", $"{seed + i}" })
                psi.ArgumentList.Add(a);
            if (keep != null)
            {
                psi.ArgumentList.Add("--keep");
                psi.ArgumentList.Add(keep);
            }
            return Process.Start(psi) ?? throw new InvalidOperationException("a fuzzing process did not start");
        }).ToList();
        var totals = new long[6];
        var gate = new object();
        var relays = children.Select(child => Task.Run(() =>
        {
            // Reads to the end of the stream before waiting for the exit; a child whose output
            // pipe filled up unread would block and never end.
            while (child.StandardOutput.ReadLine() is { } line)
            {
                // The relays run at the same time and share both the console and the totals.
                lock (gate)
                {
                    if (!line.StartsWith(TotalsTag, StringComparison.Ordinal)) Console.WriteLine(line);
                    else
                    {
                        var n = line[TotalsTag.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(long.Parse).ToArray();
                        // Slot 3 is the slowest read, so it takes the maximum and the rest are
                        // sums: reads of 40 and 55 ms give 55, while 10 and 20 refusals give 30.
                        for (var k = 0; k < totals.Length; k++) totals[k] = k == 3 ? Math.Max(totals[k], n[k]) : totals[k] + n[k];
                    }
                }
            }
            child.WaitForExit();
            return child.ExitCode;
        })).ToArray();
        Task.WaitAll(relays);
        // Exit codes count beside the fault total because a child ended by OnHang exits with 1
        // before it has written its totals line.
        var failed = relays.Count(r => r.Result != 0);
        Console.WriteLine($"inputs tried: {totals[0]} ({perKind} of each of {Enum.GetValues<InputKind>().Length} kinds for each of {readers} readers), "
                          + $"{totals[1]} refused as broken, {totals[5]} mended (read with repairs, the file as it was kept aside), {totals[2]} through a whole session; slowest read {totals[3]} ms");
        Console.WriteLine(totals[4] == 0 && failed == 0 ? "no exception escaped, nothing hung, every broken file was kept aside or refused with a message, every damaged one kept as it was and mended" : $"{totals[4]} faults");
        return totals[4] == 0 && failed == 0 ? 0 : 1;
    }

    private static int FuzzOne(int reader, int perKind, int seed, string? keep)
    {
        var report = new Fuzzer(perKind, seed, Console.Out)
        {
            KeepFaultsIn = keep,
            // A reader that does not come back cannot be stopped from here: say so and end the run.
            OnHang = what =>
            {
                Console.WriteLine(what);
                Environment.Exit(1);
            },
        }.Run([Fuzzer.AllTargets()[reader]]);
        // The order here is the index order Fuzz uses, 0 to 5. The cast drops the fraction, 12.9
        // ms becoming 12, since the parent parses each field as a long.
        Console.WriteLine($"{TotalsTag} {report.Tried} {report.Rows.Sum(r => r.Refused)} {report.Rows.Sum(r => r.WholeGames)} {(long)report.Slowest.TotalMilliseconds} {report.Faults.Count} {report.Rows.Sum(r => r.Mended)}");
        return report.Faults.Count == 0 ? 0 : 1;
    }

    private static int RunSoak(int frames, int seed)
    {
        // The frame count is a target, not a cap: SoakRun plays each level at least once, for 300
        // frames or more unless a fault cuts it short, so a small --frames still makes a long run.
        var report = new SoakRun(frames, seed, Console.Out).Run();
        Console.WriteLine(report.Summary());
        return report.Faults.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Parses without a check, so a name passed here must be among those TryOptions tests for whole
    /// numbers.
    /// </summary>
    private static int Count(Dictionary<string, string> options, string name, int fallback) =>
        options.TryGetValue(name, out var v) ? int.Parse(v, CultureInfo.InvariantCulture) : fallback;

    /// <summary>
    /// Reads strict name and value pairs: "--kills 50 --seed 7" gives two entries. On false, error
    /// holds the message, and options only the pairs read before the bad one.
    /// </summary>
    private static bool TryOptions(string[] args, out Dictionary<string, string> options, out string error)
    {
        options = new Dictionary<string, string>(StringComparer.Ordinal);
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            // The second test catches a name at the very end with no value after it.
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || i + 1 >= args.Length)
            {
                error = $"'{args[i]}' is not an option with a value";
                return false;
            }
            // Steps onto the value, so the name is args[i - 1] from here on and the loop's own
            // increment lands on the next name.
            var value = args[++i];
            // The or-pattern binds tighter than &&, so the number test applies to all five names;
            // other values are kept as text.
            if (args[i - 1] is "--kills" or "--per-kind" or "--frames" or "--seed" or "--only" && !int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            {
                error = $"{args[i - 1]}: '{value}' is not a whole number";
                return false;
            }
            // A name given twice keeps its last value.
            options[args[i - 1]] = value;
        }
        return true;
    }
}
