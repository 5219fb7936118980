namespace Quibbly.Platform;

/// <summary>
/// Runs the game without a window: frames of a fixed step (1/60 s unless told otherwise), as fast
/// as the processor allows, with a pointer, a keyboard and a gamepad that tests and scripts work by hand.
/// </summary>
public sealed class HeadlessHost : IDisposable, IScriptHost
{
    public const double DefaultStep = 1.0 / 60.0;

    private Vector2 pointer;
    private bool held;
    private readonly HashSet<KeyCode> keysHeld = new(), keysPressed = new();
    private readonly HashSet<PadButton> padHeld = new(), padPressed = new();
    private bool padConnected;
    private Vector2 stick;

    public HeadlessHost(EngineServices services, int width = 1080, int height = 1920, double step = DefaultStep)
    {
        Step = step;
        Engine = new Engine(services, width, height);
        Engine.Display.Report(services.Prefs.GetInt(DisplayMode.FullScreenKey) != 0);
    }

    public Engine Engine { get; }
    public double Step { get; }
    public bool CanTakeScreenshots => false;

    /// <summary>
    /// Asked before every frame; once it answers true the game quits as its own quit does, instead
    /// of running the frame (a stop signal, heard on another thread, is carried out here).
    /// </summary>
    public Func<bool>? QuitWhen { get; set; }

    /// <summary>
    /// After every frame, ask the engine whether it needs drawing, as the window does (nothing is
    /// drawn here): <see cref="FramePicture.Draws"/> then counts the frames a window would draw.
    /// </summary>
    public bool TrackPicture { get; set; }

    /// <summary>Opens the first scene.</summary>
    public void Start(string sceneName) => Engine.Scenes.LoadNow(sceneName);

    public void Frame() => RunFrame(null, null);

    public void RunFrame(PointerSample? sample) => RunFrame(sample, null);

    public void RunFrame(PointerSample? sample, KeyboardSample? keys) => RunFrame(sample, keys, null);

    /// <summary>
    /// Runs one frame. A pointer sample moves the host's pointer (its wheel, presses and releases are
    /// for this frame only); a keyboard sample replaces the keys held, a gamepad sample the pad.
    /// Without them the host's own state goes on.
    /// </summary>
    public void RunFrame(PointerSample? sample, KeyboardSample? keys, GamepadSample? pad)
    {
        if (QuitWhen?.Invoke() == true)
        {
            Engine.QuitRequested = true;
            return;
        }
        var wheel = 0f;
        bool pressed = false, released = false;
        if (sample is { } s)
        {
            pointer = s.Position;
            held = s.Held;
            wheel = s.Wheel;
            (pressed, released) = (s.Pressed, s.Released);
        }
        if (keys != null)
        {
            keysHeld.Clear();
            keysHeld.UnionWith(keys.Held);
            keysPressed.UnionWith(keys.Pressed);
        }
        if (pad != null)
        {
            padConnected = pad.Connected;
            stick = pad.Stick;
            padHeld.Clear();
            padHeld.UnionWith(pad.Held);
            padPressed.UnionWith(pad.Pressed);
        }
        var keyboard = new KeyboardSample(keysPressed.ToArray(), keysHeld.ToArray());
        keysPressed.Clear();
        var gamepad = padConnected ? new GamepadSample(true, padPressed.ToArray(), padHeld.ToArray(), stick) : GamepadSample.None;
        padPressed.Clear();
        Engine.RunFrame(Step, new PointerSample(pointer, held, wheel, pressed, released), keyboard, gamepad);
        KeepDisplay();
        if (TrackPicture) Engine.Picture.Next();
    }

    /// <summary>
    /// There is no screen to fill: full screen, asked for by the game or by its key, is remembered
    /// where the window keeps it and reported, so that a window opened on the same data fills the screen.
    /// </summary>
    private void KeepDisplay()
    {
        var want = Engine.Display.TakeWish();
        if (Engine.Keyboard.GetKeyDown(DisplayMode.ToggleKey)) want = !Engine.Display.FullScreen;
        if (want is not { } full || full == Engine.Display.FullScreen) return;
        Engine.Services.Prefs.SetInt(DisplayMode.FullScreenKey, full ? 1 : 0);
        Engine.Display.Report(full);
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

    /// <summary>Turns the mouse wheel over the pointer for one frame (positive: away from the player).</summary>
    public void Wheel(float notches) => RunFrame(new PointerSample(pointer, held, notches), null);

    /// <summary>Holds a key down from this frame on.</summary>
    public void KeyDown(KeyCode key)
    {
        keysHeld.Add(key);
        keysPressed.Add(key);
        Frame();
    }

    /// <summary>Lets a held key go this frame.</summary>
    public void KeyUp(KeyCode key)
    {
        keysHeld.Remove(key);
        Frame();
    }

    /// <summary>Presses a key this frame and lets it go the next.</summary>
    public void PressKey(KeyCode key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    /// <summary>Plugs a gamepad in (true) or takes it out, from the next frame on.</summary>
    public void ConnectPad(bool connected = true)
    {
        padConnected = connected;
        if (connected) return;
        padHeld.Clear();
        padPressed.Clear();
        stick = Vector2.Zero;
    }

    /// <summary>Holds a gamepad button down from this frame on (the pad is plugged in, if it was not).</summary>
    public void PadDown(PadButton button)
    {
        padConnected = true;
        padHeld.Add(button);
        padPressed.Add(button);
        Frame();
    }

    /// <summary>Lets a held gamepad button go this frame.</summary>
    public void PadUp(PadButton button)
    {
        padHeld.Remove(button);
        Frame();
    }

    /// <summary>Presses a gamepad button this frame and lets it go the next.</summary>
    public void PressPad(PadButton button)
    {
        PadDown(button);
        PadUp(button);
    }

    /// <summary>Leans the gamepad's left stick (each axis -1 to 1, y downwards) from this frame on.</summary>
    public void LeanStick(Vector2 lean)
    {
        padConnected = true;
        stick = lean;
        Frame();
    }

    public void SaveScreenshot(string path) => throw new InvalidOperationException("screenshots need the window; this is the headless host");

    public void Dispose() => Engine.Dispose();
}
