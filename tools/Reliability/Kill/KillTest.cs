using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Quibbly.Tools.Reliability.Kill;

/// <summary>
/// Kills a child game that saves in a loop, with SIGKILL at random moments, again and again on
/// one data folder. The start after each kill must read a whole record: the one of the last save
/// that ended, or the one of the save the kill cut into, never a broken one and never a new
/// player's.
/// </summary>
public sealed class KillTest(int kills, int seed, TextWriter progress)
{
    /// <summary>The longest a child is left to save before it is killed.</summary>
    public TimeSpan MaxLife { get; init; } = TimeSpan.FromMilliseconds(250);
    /// <summary>One kill in this many comes while the child is still starting, before it has read the record.</summary>
    public int EarlyKillEvery { get; init; } = 20;
    /// <summary>Where the saves go; a new temporary folder when not given.</summary>
    public string? DataFolder { get; init; }
    public static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(120);

    public sealed class Report
    {
        public int Kills { get; set; }
        public int InsideWrite { get; set; }
        public int WhileStarting { get; set; }
        public int Saves { get; set; }
        public int LastGold { get; set; }
        public List<string> Faults { get; } = new();
    }

    /// <summary>
    /// The coins the record on disk may hold now: those of the last save that ended, and of a save
    /// a kill cut into. None until a save has ended: a new player's record is right until then.
    /// </summary>
    private HashSet<int>? allowed;
    /// <summary>The player whose record is on disk, once a save has ended; and the one the running child started with.</summary>
    private string? player, childPlayer;

    public Report Run()
    {
        var folder = DataFolder ?? Directory.CreateTempSubdirectory("quibbly-kill-").FullName;
        var report = new Report();
        var rng = new Random(seed);
        try
        {
            // One child more than kills: the last one only reads what the last kill left.
            for (var i = 0; i <= kills && report.Faults.Count == 0; i++)
                RunChild(folder, i, i == kills, rng, report);
        }
        finally
        {
            if (DataFolder == null) Directory.Delete(folder, recursive: true);
        }
        return report;
    }

    private void RunChild(string folder, int index, bool lastOne, Random rng, Report report)
    {
        var lines = new BlockingCollection<string>();
        using var child = Start(folder, seed + index);
        child.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Add(e.Data); };
        child.ErrorDataReceived += (_, e) => { if (e.Data != null) progress.WriteLine($"child {index}: {e.Data}"); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        var early = !lastOne && index % EarlyKillEvery == EarlyKillEvery - 1;
        if (early)
        {
            Thread.Sleep(rng.Next(0, 300));
        }
        else
        {
            if (!lines.TryTake(out var first, StartLimit))
            {
                Kill(child);
                report.Faults.Add($"child {index} did not start within {StartLimit.TotalSeconds:0} s");
                return;
            }
            Check(first, index, report);
            if (!lastOne) Thread.Sleep(rng.Next(0, (int)MaxLife.TotalMilliseconds + 1));
        }
        Kill(child);
        child.WaitForExit();
        lines.CompleteAdding();
        if (!lastOne) report.Kills++;
        Follow(lines, index, early, report);
    }

    private static Process Start(string folder, int childSeed)
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "exec", typeof(KillTest).Assembly.Location, KillChild.Command, folder, childSeed.ToString(CultureInfo.InvariantCulture) })
            psi.ArgumentList.Add(a);
        return Process.Start(psi) ?? throw new InvalidOperationException("the child did not start");
    }

    // On Unix this is SIGKILL: nothing of the child runs after it, not a finally block, not a flush.
    private static void Kill(Process child)
    {
        try { child.Kill(); }
        catch (InvalidOperationException) { }
    }

    /// <summary>The child's first line: what it read at start must be what the last kill may have left.</summary>
    private void Check(string line, int index, Report report)
    {
        var parts = line.Split(' ');
        if (parts.Length != 4 || parts[0] != KillChild.Started)
        {
            report.Faults.Add($"child {index} began with '{line}'");
            return;
        }
        var gold = int.Parse(parts[1], CultureInfo.InvariantCulture);
        childPlayer = parts[2];
        if (parts[3] != "0") report.Faults.Add($"child {index} found a store or a record kept aside as unreadable");
        if (allowed != null)
        {
            if (!allowed.Contains(gold)) report.Faults.Add($"child {index} read a record of {gold} coins; the saves could have left {string.Join(" or ", allowed.Order())}");
            if (childPlayer != player) report.Faults.Add($"child {index} read the player id {childPlayer}, not {player}: a new player's record");
            allowed = [gold];
        }
        report.LastGold = gold;
    }

    /// <summary>Everything the child said before it died: which saves ended, and whether the kill cut into one.</summary>
    private void Follow(BlockingCollection<string> lines, int index, bool early, Report report)
    {
        int? begun = null;
        var started = !early;
        foreach (var line in lines.GetConsumingEnumerable())
        {
            var parts = line.Split(' ');
            switch (parts[0])
            {
                case KillChild.Started:
                    if (!started) Check(line, index, report);
                    started = true;
                    break;
                case KillChild.Begin:
                    begun = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
                case KillChild.End:
                    allowed = [int.Parse(parts[1], CultureInfo.InvariantCulture)];
                    player = childPlayer;
                    begun = null;
                    report.Saves++;
                    break;
                case KillChild.Failed:
                    report.Faults.Add($"child {index}: the save of {parts[1]} coins failed");
                    break;
            }
        }
        if (!started) report.WhileStarting++;
        if (begun is { } b)
        {
            allowed?.Add(b);
            report.InsideWrite++;
        }
    }
}
