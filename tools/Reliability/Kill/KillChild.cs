using lumora;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Shell;

namespace Quibbly.Tools.Reliability.Kill;

/// <summary>
/// The game as the kill test runs it in a child process: it starts on a data folder, says what
/// record it found, then plays on in a loop, opening levels and saving the record, one more coin
/// for every save, and says when each save begins and when it has ended. It runs until it is
/// killed (or, should its kill test be stopped first, for a minute).
/// </summary>
public static class KillChild
{
    public const string Command = "kill-child";
    /// <summary>Every this many saves, a level is opened (which saves and loads the record on its own way in).</summary>
    public const int SavesPerLevel = 5;
    /// <summary>A child outlives its kill test by no more than this, should the test itself be stopped.</summary>
    public static readonly TimeSpan MaxLife = TimeSpan.FromMinutes(1);

    /// <summary>Lines the child writes, one a line, flushed at once.</summary>
    public const string Started = "started", Begin = "begin", End = "end", Failed = "failed";

    public static int Run(string dataFolder, int seed, TextWriter output)
    {
        using var run = new HeadlessRun(dataFolder, seed);
        run.HideLoading();
        var record = run.Record;
        var kept = Directory.GetFiles(dataFolder, "*.unreadable-*").Length;
        output.WriteLine($"{Started} {record.TotalGold} {record.UserID} {kept}");
        output.Flush();
        var rng = new Random(seed);
        var levels = ResourceManager.GetLevels(GameMode.Easy).Count;
        var life = System.Diagnostics.Stopwatch.StartNew();
        for (var n = 0; life.Elapsed < MaxLife; n++)
        {
            if (n % SavesPerLevel == 0 && levels > 1)
            {
                GameManager.LoadGame(new LoadGameData(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 1 + rng.Next(levels - 1))), false, 1f);
                run.Host.Frames(2);
            }
            var dm = DataManager.Instance!;
            Stock.Add(ref dm.PlayerData.TotalGold, 1);
            var gold = dm.PlayerData.TotalGold;
            var errors = run.Logged.Errors.Count();
            output.WriteLine($"{Begin} {gold}");
            output.Flush();
            dm.SaveData();
            // The save has ended when it is on the disk, not when its writer has it.
            run.Services.Prefs.FinishSaves();
            run.Services.Prefs.DeliverSaves();
            output.WriteLine(run.Logged.Errors.Count() == errors ? $"{End} {gold}" : $"{Failed} {gold}");
            output.Flush();
            run.Host.Frame();
        }
        return 0;
    }
}
