using lumora;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Desktop.Host;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tools.Benchmarks;

/// <summary>
/// The game on the headless host as a scripted run has it (the same services, size-only art,
/// no sound), in a data folder of its own that goes with it.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quibbly-bench-").FullName;

    public HeadlessGame()
    {
        Log.ToStandardError = false;
        var services = GameServices.Create(folder, new SpriteStandIns(GameArt.ForHeadless()), new SilentAudioBackend(), seed: 598, openLinks: false);
        Host = new HeadlessHost(services);
        GameSetup.RegisterScenes(Host.Engine);
        Host.Start(GameSetup.StartScene);
        // Past the greeting: straight to the board, as a player who opened a level would be.
        GameObject.DestroyImmediate(GameObject.Find("Splash"));
        Host.Frame();
        if (SharedUIManager.LoadingPanel is { Showing: true } cover) cover.Hide(false);
        DataManager.Instance!.PlayerData.levelTutorial = 5;
    }

    public HeadlessHost Host { get; }

    /// <summary>Opens the play scene on a level and lets it start.</summary>
    public LevelManager Open(GameMode mode, Level level)
    {
        GameManager.LoadGame(new LoadGameData(mode, level), false, 1f);
        Host.Wait(1.0);
        return LevelManager.Instance ?? throw new InvalidOperationException("the play scene did not open");
    }

    public void Dispose()
    {
        Host.Engine.Shutdown();
        Host.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
