using BenchmarkDotNet.Attributes;
using Quibbly.Board.Levels;
using Quibbly.Shell;

namespace Quibbly.Tools.Benchmarks;

/// <summary>
/// Reading and checking every shipped level file, as the catalogue does at start-up; and saving
/// the player record as the game does (the record to JSON, the store written to a temporary file,
/// flushed to disk and renamed over the old one).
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

    [Benchmark(Description = "saving the player record")]
    public void SaveRecord() => DataManager.Instance!.SaveData();
}
