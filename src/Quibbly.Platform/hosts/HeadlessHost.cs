namespace Quibbly.Platform;

/// <summary>
/// Runs the game without a window: frames of a fixed step (1/60 s unless told otherwise), as fast
/// as the processor allows, with a pointer that tests and scripts move by hand.
/// </summary>
public sealed class HeadlessHost : IDisposable, IScriptHost
{
    public const double DefaultStep = 1.0 / 60.0;

    private Vector2 pointer;
    private bool held;

    public HeadlessHost(EngineServices services, int width = 1080, int height = 1920, double step = DefaultStep)
    {
        Step = step;
        Engine = new Engine(services, width, height);
    }

    public Engine Engine { get; }
    public double Step { get; }
    public bool CanTakeScreenshots => false;

    /// <summary>Opens the first scene.</summary>
    public void Start(string sceneName) => Engine.Scenes.LoadNow(sceneName);

    public void Frame() => RunFrame(null);

    public void RunFrame(PointerSample? sample)
    {
        if (sample is { } s)
        {
            pointer = s.Position;
            held = s.Held;
        }
        Engine.RunFrame(Step, new PointerSample(pointer, held));
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Advances the given game time: as many whole frames as it takes.</summary>
    public void Wait(double seconds) => Frames(FramesFor(seconds, Step));

    public static int FramesFor(double seconds, double step) => seconds <= 0 ? 0 : (int)Math.Ceiling(seconds / step - 1e-9);

    public void PointerDown(Vector2 screen)
    {
        pointer = screen;
        held = true;
        Frame();
    }

    public void PointerUp()
    {
        held = false;
        Frame();
    }

    public void MovePointer(Vector2 screen) => pointer = screen;

    /// <summary>Presses at a screen point this frame and lets go the next.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        PointerUp();
    }

    public void SaveScreenshot(string path) => throw new InvalidOperationException("screenshots need the window; this is the headless host");

    public void Dispose() => Engine.Dispose();
}
