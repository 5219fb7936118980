using System.Numerics;
using BenchmarkDotNet.Attributes;
using lumora;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tools.Benchmarks;

/// <summary>
/// One engine frame of the largest shipped board, update only (headless, nothing drawn): at rest,
/// and with every ball in flight (a ball that lands is sent off again at once). Building that
/// board: the play scene loaded with it and its first frame run.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessGame game = null!;
    private Level level;
    private List<Ball> balls = [];
    private Vector2[][] paths = [];

    [GlobalSetup]
    public void Setup()
    {
        level = ShippedBoards.Largest();
        game = new HeadlessGame();
        var board = game.Open(GameMode.Easy, level);
        balls = GameObject.FindObjectsOfType<Ball>().ToList();
        // Up and back down again over the ball's own holder: the flight a lift and a drop make.
        paths = balls.Select(b =>
        {
            var at = new Vector2(b.transform.position.X, b.transform.position.Y);
            return new[] { at + new Vector2(0, 3f), at + new Vector2(0.5f, 3f), at };
        }).ToArray();
        Console.WriteLine($"// level {level.no}: {board.Holders.Count} holders, {balls.Count} balls");
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark(Description = "a frame at rest")]
    public void AtRest() => game.Host.Frame();

    [Benchmark(Description = "a frame, every ball in flight")]
    public void AllFlying()
    {
        for (var i = 0; i < balls.Count; i++)
            if (!balls[i].IsFlying) balls[i].Move(paths[i]);
        game.Host.Frame();
    }

    [Benchmark(Description = "building the largest board")]
    public int BuildBoard()
    {
        GameManager.LoadGameData = new LoadGameData(GameMode.Easy, level);
        game.Host.Engine.Scenes.LoadNow(SceneNames.Main);
        game.Host.Frame();
        return LevelManager.Instance!.Holders.Count;
    }
}
