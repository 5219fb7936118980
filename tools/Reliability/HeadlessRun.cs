using Quibbly.Desktop.Host;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tools.Reliability;

/// <summary>
/// The whole game on the headless host, as a scripted run of the program has it: the same
/// services, size-only art, no sound, the preference store in a data folder. The caller may
/// swap a service (the content, the adverts) before the start scene opens.
/// </summary>
public sealed class HeadlessRun : IDisposable
{
    private readonly LogCapture log;

    public HeadlessRun(string dataFolder, int seed, Action<EngineServices>? configure = null, bool handOver = false)
    {
        Log.ToStandardError = false;
        log = Log.Capture();
        DataFolder = dataFolder;
        Services = GameServices.Create(dataFolder, Art, new SilentAudioBackend(), seed, openLinks: false);
        configure?.Invoke(Services);
        Host = new HeadlessHost(Services);
        GameSetup.RegisterScenes(Host.Engine);
        Host.Start(GameSetup.StartScene);
        if (!handOver) GameObject.DestroyImmediate(GameObject.Find("Splash"));
        Host.Frame();
    }

    // The pictures' sizes are worked out once per process; every run shares them.
    private static readonly SpriteStandIns Art = new(GameArt.ForHeadless());

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public EngineServices Services { get; }
    public string DataFolder { get; }
    public LogCapture Logged => log;
    public PlayerData Record => DataManager.Instance!.PlayerData;

    /// <summary>Takes the start scene's greeting panel away at once, so the UI under it can be tapped.</summary>
    public void HideLoading()
    {
        if (SharedUIManager.LoadingPanel is { Showing: true } p) p.Hide(false);
    }

    /// <summary>Quits as the program does (the quit hooks run and the store is flushed), then lets go of everything.</summary>
    public void Dispose()
    {
        try { Host.Engine.Shutdown(); }
        finally
        {
            Host.Dispose();
            log.Dispose();
        }
    }
}
