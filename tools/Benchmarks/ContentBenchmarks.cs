using BenchmarkDotNet.Attributes;
using Quibbly.Board.Levels;
using Quibbly.Shell;

namespace Quibbly.Tools.Benchmarks;

/// <summary>
/// Reading and checking every shipped level file, as the catalogue does at start-up; and saving
/// the player record as the game does (the record to JSON, the store written to a temporary file,
/// flushed to disk and renamed over the old one): what the game's thread spends on it, the disk
/// being waited for on the store's own thread, and the whole save until it is on the disk.
/// </summary>
[MemoryDiagnoser]
public class ContentBenchmarks
{
    private string[] files = [];
    private HeadlessGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        files = Enum.GetValues<GameMode>()
            .Select(m => LevelContent.LevelFile(m))
            .Where(name => File.Exists(Path.Combine(ShippedBoards.Folder(), name)))
            .ToArray();
        game = new HeadlessGame();
        // A record with some history: stars on a couple of hundred levels.
        var record = DataManager.Instance!.PlayerData;
        for (var i = 0; i < 200; i++) record.StarRate.Add(1 + i % 3);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(Description = "loading every level file")]
    public int LoadLevelFiles()
    {
        var levels = 0;
        foreach (var name in files)
        {
            var read = LevelFileReader.Read(name, File.ReadAllText(Path.Combine(ShippedBoards.Folder(), name)));
            if (!read.IsValid) throw new InvalidDataException(read.Message);
            levels += read.Levels.Count;
        }
        return levels;
    }

    [Benchmark(Description = "saving the player record: the game's thread")]
    public void SaveRecord()
    {
        DataManager.Instance!.SaveData();
        // What the next frame does: hear how the saves that have ended went.
        game.Host.Engine.Services.Prefs.DeliverSaves();
    }

    [Benchmark(Description = "saving the player record: until it is on the disk")]
    public void SaveRecordToDisk()
    {
        DataManager.Instance!.SaveData();
        game.Host.Engine.Services.Prefs.FinishSaves();
    }
}
