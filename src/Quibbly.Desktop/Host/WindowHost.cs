using System.Diagnostics;
using System.Numerics;
using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// The window the player sees: a resizable portrait window whose size is the engine's screen,
/// the mouse as the pointer, the keyboard and the first gamepad there is, the draw list drawn whenever it changed, the sound
/// device when there is one. Playing, frames last as long as they really took, and work done off the
/// game's thread comes back as soon as it is ready; under a script they are fixed 1/60 s steps with
/// the script's pointer and keys, and work's answers come back at a fixed frame, exactly as on the
/// headless host, and still shown at 60 a second.
/// </summary>
internal sealed unsafe class WindowHost : IScriptHost, IDisposable
{
    public const string Title = "Quibbly";
    public const int DefaultFrameRate = 60;
    /// <summary>Below this the layout of the portrait screens stops being usable.</summary>
    public const int MinWindowWidth = 270;
    public const int MinWindowHeight = 480;
    /// <summary>A stall (the window dragged, the machine busy) moves the game on by at most this much.</summary>
    public const double MaxFrameStep = 0.1;
    public const double ScriptStep = 1.0 / 60.0;
    /// <summary>A picture at rest is drawn again after this long, should the window system have lost it.</summary>
    public const double RefreshSeconds = 1.0;
    /// <summary>The key that puts the game in full screen and takes it out again.</summary>
    public const KeyCode FullScreenKey = DisplayMode.ToggleKey;
    /// <summary>
    /// How often the window's place is read for the store. Reading it asks the window system each
    /// time, which costs a board at rest more than the rest of its frame; a resize, full screen and
    /// the close button read it at once.
    /// </summary>
    public const double PlaceEverySeconds = 0.5;

    private readonly IAudioBackend audio;
    private readonly ArtResources art;
    private readonly FontCache fonts;
    private readonly DrawListRenderer renderer;
    private readonly FrameStats stats = new();
    private PointerSample scriptPointer;
    private KeyboardSample scriptKeys = KeyboardSample.None;
    private GamepadSample scriptPad = GamepadSample.None;
    private readonly FramePacer pacer = new();
    private readonly WindowInput input = new();
    private readonly WindowMemory memory;
    private readonly StopSignals signals = new();
    private readonly MemoryReclaim reclaim = new();
    private bool focused = true, minimised;
    private double lastFrameSeconds;
    private long lastDrawn;
    private long placeRead;
    /// <summary>How often the memory in use is looked at, to note where it went at its peak.</summary>
    private const int MemoryEveryFrames = 30;
    /// <summary>Full-screen pictures kept however long ago they were drawn: the last few, which the next screens most likely show again.</summary>
    public const int KeptLargePictures = 3;
    /// <summary>
    /// Pictures painted ahead go up to the graphics card at the end of frames that took less than
    /// this, until the frame has: the screens that show them then open without uploading them.
    /// </summary>
    public const double UploadAheadWithinMilliseconds = 6;
    private long largestSeen;
    private volatile string? atPeak;

    private WindowHost(ScreenSize size, WindowMemory memory, ArtSources artSources, Func<IResourceProvider, IAudioBackend, EngineServices> services)
    {
        this.memory = memory;
        // The pacer keeps the frame rate; Raylib's limiter would spin the processor at the end of every frame.
        Raylib.SetTargetFPS(0);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
        audio = RaylibAudioBackend.Open();
        art = new ArtResources(artSources, new RaylibTextureUploader(), withSamples: audio is RaylibAudioBackend);
        var (regular, bold) = FontFaces.Find();
        fonts = new FontCache(regular, bold);
        renderer = new DrawListRenderer(new TextRenderer(fonts), GreyShader.Load(), art.Restore);
        Engine = new Engine(services(art, audio), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Engine.Display.Report(memory.FullScreen);
        scriptPointer = PointerSample.Idle(new Vector2(size.Width / 2f, size.Height / 2f));
        MouseButtonEvents.Listen(input.Polls.NoteButton);
    }

    /// <summary>
    /// Opens the window; null with the reason when there is nothing to open it on. Unless a size is
    /// asked for (<paramref name="sizeGiven"/>), it opens where and as large as <paramref name="prefs"/> remembers it.
    /// </summary>
    public static WindowHost? Open(ScreenSize size, bool sizeGiven, PreferenceStore prefs, ArtSources artSources, Func<IResourceProvider, IAudioBackend, EngineServices> services, out string? error)
    {
        error = null;
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            error = "there is no display to open the window on (DISPLAY is not set); run under a desktop or Xvfb, or use --headless with a script";
            return null;
        }
        RaylibTraceLog.Route();
        // No multisampling: on a software renderer it triples the cost of a frame, and smooth
        // sprite edges with filtered textures already look soft. Raylib would stop in its poll for
        // as long as the window is minimised, deaf to the close button and to a stop signal; the
        // game pauses itself there instead, still reading the window's events.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        var remembered = WindowPlace.Read(prefs);
        var opening = WindowMemory.OpeningSize(size, sizeGiven, remembered);
        var icon = WindowIcon.PaintAhead();
        Raylib.InitWindow(opening.Width, opening.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            error = "the window could not be opened (see the log for the graphics driver's reason); --headless runs without one";
            return null;
        }
        WindowIcon.Set(icon);
        var memory = new WindowMemory(prefs);
        if (!sizeGiven && remembered is { } place) memory.Restore(place);
        else memory.Track();
        return new WindowHost(opening, memory, artSources, services);
    }

    public Engine Engine { get; }
    public bool CanTakeScreenshots => true;
    /// <summary>What the frames have cost so far.</summary>
    public FrameStats Stats => stats;
    /// <summary>Tells whether the player can use the screen yet; the stats note the first frame it can.</summary>
    public Func<bool>? ScreenUsable { get; set; }

    /// <summary>Opens the first scene.</summary>
    public void Start(string sceneName) => Engine.Scenes.LoadNow(sceneName);

    /// <summary>Plays until the close button is pressed or the game quits.</summary>
    public void Play()
    {
        // A person plays: work off the game's thread (a hint's search) shows the moment it is done,
        // and no frame waits for it.
        Engine.Work.WhenReady = true;
        while (true)
        {
            PollWindow(sendAppEvents: true);
            if (Engine.QuitRequested) return;
            if (minimised)
            {
                // A minimised game is paused as a phone's in the background is: no frames, nothing to draw.
                input.Poll();
                lastFrameSeconds = pacer.WaitForNextFrame(input.Poll);
                continue;
            }
            var dt = Math.Min(lastFrameSeconds, MaxFrameStep);
            Step(dt, input.TakePointer(), input.TakeKeys(), input.TakePad());
        }
    }

    public void RunFrame(PointerSample? sample, KeyboardSample? keys) => RunFrame(sample, keys, null);

    /// <summary>A scripted frame: a fixed step with the script's pointer, keys and pad, then drawn.</summary>
    public void RunFrame(PointerSample? sample, KeyboardSample? keys, GamepadSample? pad)
    {
        PollWindow(sendAppEvents: false);
        if (Engine.QuitRequested) return;
        // Work's answers come back at the fixed frame, as on the headless host.
        Engine.Work.WhenReady = false;
        // The script's pointer, keys and pad stand in for the player's, whose reports are let go.
        input.Polls.Clear();
        // The wheel turns for the one frame it was given; the pointer stays where the script left it.
        if (sample is { } s) scriptPointer = s with { Wheel = 0f, Pressed = false, Released = false };
        if (keys != null) scriptKeys = new KeyboardSample([], keys.Held);
        if (pad != null) scriptPad = new GamepadSample(pad.Connected, [], pad.Held, pad.Stick);
        Step(ScriptStep, sample ?? scriptPointer, keys ?? scriptKeys, pad ?? scriptPad);
    }

    /// <summary>Keeps the window alive and drawn without moving the game on (a script waiting for its next line).</summary>
    public void Idle()
    {
        PollWindow(sendAppEvents: false);
        if (Engine.QuitRequested) return;
        DrawIfChanged();
        lastFrameSeconds = pacer.WaitForNextFrame(input.Poll);
    }

    private void Step(double dt, PointerSample pointer, KeyboardSample keys, GamepadSample pad)
    {
        var started = Stopwatch.GetTimestamp();
        stats.Begin();
        Engine.RunFrame(dt, pointer, keys, pad);
        var wish = Engine.Display.TakeWish();
        if (Engine.Keyboard.GetKeyDown(FullScreenKey)) wish = !memory.FullScreen;
        if (wish is { } full && full != memory.FullScreen) ToggleFullScreen();
        audio.Update();
        stats.Mark(FrameStats.Part.Game);
        if (Engine.QuitRequested) return;
        var drawn = DrawIfChanged();
        art.UploadAhead(() => Stopwatch.GetElapsedTime(started).TotalMilliseconds < UploadAheadWithinMilliseconds);
        stats.FrameEnded(drawn);
        if (reclaim.Frame(Engine.Scenes.ActiveSceneName, renderer.Frames) is { } drawnSince)
        {
            // The full-screen pictures no frame has shown since the scene changed belong to screens not on show.
            art.ReleaseLarge(CataloguePainter.AheadMaxPixels, t => (t as SpriteTexture)?.LastDrawn ?? long.MaxValue, drawnSince, KeptLargePictures);
            MemoryReclaim.Reclaim();
        }
        if (stats.Frames % MemoryEveryFrames == 0) NoteMemory();
        if (stats.UsableSeconds == null && ScreenUsable is { } usable && usable()) stats.ScreenUsable();
        lastFrameSeconds = pacer.WaitForNextFrame(input.Poll);
    }

    /// <summary>
    /// Draws the frame when its picture changed; otherwise the screen keeps the last one and only
    /// the window's events are read. Now and then the picture is drawn anyway, in case the window
    /// system lost it (a window that was covered, on a desktop that keeps no copy).
    /// </summary>
    private bool DrawIfChanged()
    {
        if (renderer.WantsRedraw() || Stopwatch.GetElapsedTime(lastDrawn).TotalSeconds >= RefreshSeconds) Engine.Picture.Invalidate();
        if (Engine.Picture.Next() is not { } list)
        {
            input.Poll();
            return false;
        }
        Draw(list);
        return true;
    }

    private void PollWindow(bool sendAppEvents)
    {
        // Raylib tells a close request only until its next poll, and the window polls many times a frame.
        var closing = input.Polls.TakeCloseRequest() || Raylib.WindowShouldClose() || signals.Raised;
        var resized = input.Polls.TakeResized() || Raylib.GetScreenWidth() != Engine.Screen.Width || Raylib.GetScreenHeight() != Engine.Screen.Height;
        if (resized)
        {
            Engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Engine.Picture.Invalidate();
        }
        if (closing || resized || Stopwatch.GetElapsedTime(placeRead).TotalSeconds >= PlaceEverySeconds)
        {
            memory.Track();
            placeRead = Stopwatch.GetTimestamp();
        }
        // The close button (or a stop signal) quits as the game's own quit does: the quit hooks run and progress is saved.
        if (closing)
        {
            if (signals.Name is { } signal && !Engine.QuitRequested) Log.Warning($"{signal}: the game quits and saves");
            Application.Quit();
        }
        pacer.FrameRate = Engine.TargetFrameRate > 0 ? Engine.TargetFrameRate : DefaultFrameRate;
        // A script keeps the game to itself: what the window manager does to the window must not change its run.
        if (!sendAppEvents) return;
        var nowFocused = Raylib.IsWindowFocused();
        var nowMinimised = Raylib.IsWindowMinimized();
        // A window that comes back to the front may have lost its picture.
        if (nowFocused != focused || nowMinimised != minimised) Engine.Picture.Invalidate();
        if (nowFocused != focused) Engine.SendApplicationFocus(focused = nowFocused);
        if (nowMinimised != minimised) Engine.SendApplicationPause(minimised = nowMinimised);
    }

    /// <summary>What the window and its art hold now: how many of each, how many bytes.</summary>
    public IEnumerable<(string What, int Count, long Bytes)> Held() => [.. art.Held(), .. renderer.Held()];

    /// <summary>Where the memory went when the process held the most, as far as the game can tell; null before it was looked at.</summary>
    public string? MemoryAtPeak => atPeak;

    /// <summary>A new largest memory in use: what is held is counted now, the system's map read on another core.</summary>
    private void NoteMemory()
    {
        var now = Environment.WorkingSet;
        if (now <= largestSeen) return;
        largestSeen = now;
        var held = Held().ToList();
        Task.Run(() => atPeak = MemoryReport.Describe(MemoryReport.Mapped(), held));
    }

    /// <summary>Writes where the window stands now to the store, for the next start (the game is about to quit).</summary>
    public void RememberPlace() => memory.Track();

    /// <summary>Full screen, or the window back as it was: the screen's new size is the game's from the next frame.</summary>
    public void ToggleFullScreen()
    {
        memory.ToggleFullScreen();
        Engine.Display.Report(memory.FullScreen);
        Engine.Picture.Invalidate();
    }

    private void Draw(DrawList list)
    {
        Raylib.BeginDrawing();
        renderer.Draw(list);
        Rlgl.DrawRenderBatchActive();
        stats.Mark(FrameStats.Part.Draw);
        Raylib.EndDrawing();
        input.Collect();
        stats.Mark(FrameStats.Part.Present);
        lastDrawn = Stopwatch.GetTimestamp();
    }

    /// <summary>Draws the game as it is now and saves the picture as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        // Refused before anything is drawn: a link, a folder or a device where the file should go.
        NewFile.CheckReplaceable(path);
        // Whatever the last frame showed, the picture is drawn anew for the file.
        Engine.Picture.Invalidate();
        var list = Engine.Picture.Next()!;
        Raylib.BeginDrawing();
        renderer.DrawSettled(list);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        input.Collect();
        lastDrawn = Stopwatch.GetTimestamp();
        lastFrameSeconds = pacer.WaitForNextFrame(input.Poll);
        byte[] png;
        try
        {
            var size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0) throw new IOException("the picture could not be encoded");
            png = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        NewFile.Write(path, png);
    }

    public void Dispose()
    {
        MouseButtonEvents.Stop();
        signals.Dispose();
        Log.Debug(stats.Summary());
        Engine.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        art.Dispose();
        (audio as IDisposable)?.Dispose();
        Raylib.CloseWindow();
    }
}
