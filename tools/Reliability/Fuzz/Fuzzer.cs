using System.Diagnostics;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>
/// Feeds every reader of the game's files broken inputs of every kind, through the game's own
/// code, and counts what held. The game may take at most <see cref="HangLimit"/> to read one
/// input; a watchdog reports any input that does not come back at all, with the input kept for a
/// rerun.
/// </summary>
public sealed class Fuzzer(int perKind, int seed, TextWriter progress)
{
    /// <summary>The longest the game may take to read one input.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(1);
    /// <summary>The longest one input may take with its checks (which read the file again, save and reopen) before the watchdog speaks.</summary>
    public static readonly TimeSpan WatchdogLimit = TimeSpan.FromSeconds(10);

    /// <summary>Every this many inputs of a kind, one also goes through a whole session of the game.</summary>
    public int WholeGameEvery { get; init; } = 250;

    /// <summary>Where inputs that broke a check are kept, to be tried again by hand; none kept when null.</summary>
    public string? KeepFaultsIn { get; init; }

    /// <summary>Called from the watchdog when an input runs past the limit: the run cannot be stopped from outside, only reported.</summary>
    public Action<string>? OnHang { get; init; }

    public static IReadOnlyList<FuzzTarget> AllTargets() =>
        [new PreferenceStoreTarget(), new RecordTextTarget(), new LevelFileTarget(), new LevelTypeListTarget(), new SettingsTarget(), new PersonalBestsTarget(), new KeptBoardTarget(), new DailyResultsTarget()];

    public sealed record Figures(string Target, InputKind Kind, int Tried, int Refused, int WholeGames, TimeSpan Slowest, int Mended = 0);
    public sealed record Fault(string Target, InputKind Kind, int Index, string What, string? KeptAs);

    public sealed class Report
    {
        public List<Figures> Rows { get; } = new();
        public List<Fault> Faults { get; } = new();
        public TimeSpan Slowest => Rows.Count == 0 ? TimeSpan.Zero : Rows.Max(r => r.Slowest);
        public int Tried => Rows.Sum(r => r.Tried);
    }

    private long runningSince;
    private string current = "";
    private (FuzzTarget Target, InputKind Kind, int Index, FuzzInput Input)? running;

    public Report Run(IReadOnlyList<FuzzTarget>? targets = null)
    {
        Quibbly.Platform.Log.ToStandardError = false;
        var report = new Report();
        var work = WorkFolder();
        using var stop = new CancellationTokenSource();
        var watchdog = new Thread(() => Watch(stop.Token)) { IsBackground = true, Name = "fuzz watchdog" };
        watchdog.Start();
        try
        {
            var all = targets ?? AllTargets();
            for (var t = 0; t < all.Count; t++)
                foreach (var kind in Enum.GetValues<InputKind>())
                    report.Rows.Add(RunKind(all[t], kind, new Random(unchecked(seed * 7919 + t * 131 + (int)kind)), work, report));
        }
        finally
        {
            stop.Cancel();
            Volatile.Write(ref runningSince, 0);
            TryDelete(work);
        }
        return report;
    }

    /// <summary>Every choice comes from <paramref name="rng"/>, so a run is the same from the same seed.</summary>
    private Figures RunKind(FuzzTarget target, InputKind kind, Random rng, string work, Report report)
    {
        var refused = 0;
        var mended = 0;
        var wholeGames = 0;
        var slowest = TimeSpan.Zero;
        for (var i = 0; i < perKind; i++)
        {
            var input = Mutations.Make(kind, target.Seeds[rng.Next(target.Seeds.Count)], rng);
            var folder = Path.Combine(work, "input");
            TryDelete(folder);
            Directory.CreateDirectory(folder);
            var whole = WholeGameEvery > 0 && i % WholeGameEvery == WholeGameEvery - 1;
            current = $"{target.Name}, {kind}, input {i}";
            running = (target, kind, i, input);
            Volatile.Write(ref runningSince, Stopwatch.GetTimestamp());
            FuzzTarget.Outcome outcome;
            target.StartTiming();
            try { outcome = whole ? target.RunWholeGame(input, folder, rng.Next()) : target.Run(input, folder); }
            catch (Exception e) { outcome = FuzzTarget.Outcome.Failed($"{e.GetType().Name} escaped: {e.Message}"); }
            Volatile.Write(ref runningSince, 0);
            var read = target.LastRead;
            if (read > slowest) slowest = read;
            if (read > HangLimit) outcome = outcome with { Fault = outcome.Fault ?? $"the game took {read.TotalSeconds:0.0} s to read it" };
            if (whole) wholeGames++;
            if (outcome.Refused) refused++;
            if (outcome.Mended) mended++;
            if (outcome.Fault is { } fault)
            {
                var kept = Keep(target, kind, i, input);
                report.Faults.Add(new Fault(target.Name, kind, i, fault, kept));
                progress.WriteLine($"FAULT {target.Name}, {kind}, input {i}: {fault}{(kept != null ? $" (kept as {kept})" : "")}");
            }
        }
        var row = new Figures(target.Name, kind, perKind, refused, wholeGames, slowest, mended);
        progress.WriteLine($"{target.Name,-16} {kind,-16} {perKind,7} tried {refused,7} refused {mended,7} mended  slowest {slowest.TotalMilliseconds,7:0.0} ms");
        return row;
    }

    private void Watch(CancellationToken stop)
    {
        var told = 0L;
        while (!stop.IsCancellationRequested)
        {
            Thread.Sleep(100);
            var since = Volatile.Read(ref runningSince);
            if (since == 0 || since == told) continue;
            if (Stopwatch.GetElapsedTime(since) <= WatchdogLimit) continue;
            told = since;
            var kept = running is { } r ? Keep(r.Target, r.Kind, r.Index, r.Input) : null;
            var what = $"HANG {current}: still running after {WatchdogLimit.TotalSeconds:0} s{(kept != null ? $" (kept as {kept})" : "")}";
            progress.WriteLine(what);
            OnHang?.Invoke(what);
        }
    }

    /// <summary>
    /// A folder for the inputs, in memory where the system has one: every save of the store
    /// flushes to the disk, and a hundred thousand flushes of a real disk are most of a run.
    /// </summary>
    private static string WorkFolder()
    {
        const string Memory = "/dev/shm";
        var root = Directory.Exists(Memory) ? Memory : Path.GetTempPath();
        var folder = Path.Combine(root, "quibbly-fuzz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private string? Keep(FuzzTarget target, InputKind kind, int index, FuzzInput input)
    {
        if (KeepFaultsIn == null) return null;
        Directory.CreateDirectory(KeepFaultsIn);
        var path = Path.Combine(KeepFaultsIn, $"{target.Name.Replace(' ', '-')}-{kind}-{index}.bin");
        input.WriteTo(path);
        return path;
    }

    private static void TryDelete(string folder)
    {
        try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
