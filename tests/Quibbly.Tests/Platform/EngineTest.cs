using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

/// <summary>
/// Base of the engine tests: a headless host with one scene built by the test, the log captured
/// instead of printed, and the hook journal cleared. The host is disposed after each test.
/// </summary>
public abstract class EngineTest : IDisposable
{
    public const string SceneName = "Test";
    private HeadlessHost? host;

    protected EngineTest()
    {
        Log.ToStandardError = false;
        Logged = Log.Capture();
        HookJournal.Clear();
    }

    protected LogCapture Logged { get; }
    protected HeadlessHost Host => host ?? throw new InvalidOperationException("no host opened");
    protected Engine Engine => Host.Engine;
    protected int Frame => Engine.Clock.FrameCount;

    /// <summary>Opens a headless host whose first scene is made by <paramref name="build"/>.</summary>
    protected HeadlessHost Open(Action build, int width = 1080, int height = 1920, EngineServices? services = null)
    {
        host = new HeadlessHost(services ?? new EngineServices(), width, height);
        host.Engine.Scenes.Register(SceneName, build);
        host.Start(SceneName);
        return host;
    }

    public virtual void Dispose()
    {
        host?.Dispose();
        Logged.Dispose();
        GC.SuppressFinalize(this);
    }
}
