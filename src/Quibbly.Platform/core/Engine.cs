namespace Quibbly.Platform;

/// <summary>
/// One running game: its objects and scenes, frame clock, pointer, routines, tweens, UI and the
/// outside services. A host (headless or window) creates it and calls <see cref="RunFrame"/> once a
/// frame. One frame, always in this order:
/// 1. the host hands over the pointer, keyboard and gamepad state and the frame duration; when a service
///    covers the game (an advert, <see cref="IFrameOverlay"/>), the frame is its own: its UI takes
///    the pointer, it advances, and the scene's steps 2 to 6 wait (game time stands still);
/// 2. UI input: a press or release over an interactable UI element goes to it;
/// 3. start hooks of components that have not started;
/// 4. per-frame hooks, in the order their objects were created;
/// 5. the answers of work done off the game's thread come back (<see cref="WorkRunner"/>), routines
///    resume (frame and condition waits, then time waits), then tweens, panel animators and audio
///    advance, then the services that can cover the game;
/// 6. objects marked for destruction go, and a requested scene load happens;
/// 7. the host draws.
/// </summary>
public sealed class Engine : IDisposable
{
    // The running engine of this flow of execution: each test runs its own game on its own
    // thread, and a host's worker tasks started from the game's flow see its engine.
    private static readonly AsyncLocal<Engine?> current = new();
    private readonly List<ILateStep> lateSteppers = new();
    private readonly List<string> linksOpened = new(), linksRefused = new();
    private readonly Dictionary<object, object?> locals = new(ReferenceEqualityComparer.Instance);
    internal int deferHooks;
    private bool disposed, shutDown;

    public Engine(EngineServices services, int screenWidth = 1080, int screenHeight = 1920)
    {
        if (current.Value is { disposed: false })
            throw new InvalidOperationException("Another engine is still running; dispose it first");
        current.Value = this;
        Services = services;
        Screen = new ScreenInfo(screenWidth, screenHeight);
        Objects = new ObjectRegistry(this);
        Scenes = new SceneDirector(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        UI = new UISystem(this);
        Work = new WorkRunner(this);
        Picture = new FramePicture(this);
    }

    /// <summary>The running engine.</summary>
    public static Engine Current => current.Value is { disposed: false } e ? e : throw new InvalidOperationException("No engine is running");
    public static Engine? CurrentOrNull => current.Value is { disposed: false } e ? e : null;

    public EngineServices Services { get; }
    public FrameClock Clock { get; } = new();
    public PointerInput Pointer { get; } = new();
    public KeyboardInput Keyboard { get; } = new();
    public GamepadInput Gamepad { get; } = new();
    public ScreenInfo Screen { get; }
    public SceneDirector Scenes { get; }
    public TweenRunner Tweens { get; }
    /// <summary>The speed of the animations and whether motion is reduced, as the player set them.</summary>
    public MotionSettings Motion { get; } = new();
    /// <summary>Whether the game fills the screen, and the game's wish to change it.</summary>
    public DisplayMode Display { get; } = new();
    /// <summary>The components' work off the game's thread, and when its answers come back.</summary>
    public WorkRunner Work { get; }
    public UISystem UI { get; }
    /// <summary>Whether the frame just run needs drawing, and what to draw.</summary>
    public FramePicture Picture { get; }
    internal ObjectRegistry Objects { get; }
    internal RoutineRunner Routines { get; }
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>Set when the game asks to quit; the host then shuts the engine down.</summary>
    public bool QuitRequested { get; internal set; }
    public bool IsShutDown => shutDown;

    /// <summary>Every live object, in creation order (templates included).</summary>
    public IReadOnlyList<GameObject> AllObjects => Objects.Objects;
    public int RoutineCount => Routines.Count;

    /// <summary>Every link the game has opened, in order, as it was handed to the host's opener (whether or not that passed it on to the system).</summary>
    public IReadOnlyList<string> LinksOpened => linksOpened;
    /// <summary>Every link the game asked to open and was refused, in order, as it was asked.</summary>
    public IReadOnlyList<string> LinksRefused => linksRefused;

    /// <summary>Runs one frame of the given duration with the pointer, keyboard and gamepad state of this frame.</summary>
    public void RunFrame(double deltaTime, PointerSample pointer, KeyboardSample keys, GamepadSample pad)
    {
        if (disposed) throw new ObjectDisposedException(nameof(Engine));
        current.Value = this;
        // Saves written on another thread since the last frame say how they went, on this one.
        Guard(Services.Prefs.DeliverSaves, "The saves that ended");
        Pointer.BeginFrame(pointer);
        Gamepad.BeginFrame(pad);
        // The keys the pad's buttons stand for are held as the keyboard's own are.
        Keyboard.BeginFrame(Gamepad.WithKeys(keys), deltaTime);
        if (Covering() is { } cover)
        {
            Clock.AdvanceHeld(deltaTime);
            UI.ProcessInput(cover.InputRoot);
            Guard(() => cover.Step(deltaTime, covering: true), $"{cover.GetType().Name} over the game");
            Objects.FlushDestroys();
            return;
        }
        Clock.Advance(deltaTime);
        UI.ProcessInput();
        RunStarts();
        RunUpdates();
        Work.TakeBackAnswers();
        Routines.ResumeAll();
        Tweens.Advance(deltaTime);
        foreach (var s in lateSteppers.ToArray())
        {
            // Panel clips are the game's code: one that throws must not cost the rest of the frame.
            try { s.LateStep(deltaTime); }
            catch (Exception e) { Log.Exception(e, $"Advancing {s}"); }
        }
        StepOverlay(Services.Ads as IFrameOverlay, deltaTime);
        StepOverlay(Services.Video as IFrameOverlay, deltaTime);
        Objects.FlushDestroys();
        Scenes.ApplyPendingLoad();
    }

    /// <summary>The service that covers the game at the start of this frame, if one does.</summary>
    private IFrameOverlay? Covering()
    {
        if (Services.Ads is IFrameOverlay { Covers: true } ads) return ads;
        if (Services.Video is IFrameOverlay { Covers: true } video) return video;
        return null;
    }

    private static void StepOverlay(IFrameOverlay? overlay, double deltaTime)
    {
        if (overlay != null) Guard(() => overlay.Step(deltaTime, covering: false), $"{overlay.GetType().Name}");
    }

    internal bool TryGetLocal(object key, out object? value) => locals.TryGetValue(key, out value);
    internal void SetLocal(object key, object? value) => locals[key] = value;

    /// <summary>
    /// Hands a link to the host's opener in its normalised form and notes it; a link that is no
    /// web, mail or store link, or would not reach the opener as one link, is refused and noted apart.
    /// </summary>
    internal void OpenLink(string url)
    {
        if (OpenableLink.Normalise(url, out var why) is not { } link)
        {
            linksRefused.Add(url);
            Log.Warning($"Not opened: '{ScriptRunner.Printable(url)}' {why}");
            return;
        }
        linksOpened.Add(link);
        Services.Urls.Open(link);
    }

    private void RunStarts()
    {
        foreach (var c in Objects.SnapshotComponents())
        {
            if (c.started || !c.awoken || c.destroyed || !c.enabled || !c.gameObject.activeInHierarchy) continue;
            c.started = true;
            InvokeHook(c, HookKind.Start);
        }
    }

    private void RunUpdates()
    {
        foreach (var c in Objects.SnapshotComponents())
        {
            if (!c.started || c.destroyed || !c.enabled || !c.gameObject.activeInHierarchy) continue;
            InvokeHook(c, HookKind.Update);
        }
    }

    private static HookTable HooksOf(Component c) => HookTable.For(c.GetType());

    internal void InvokeHook(Component c, HookKind kind)
    {
        var table = HooksOf(c);
        try
        {
            switch (kind)
            {
                case HookKind.Awake: if (table.Awake) c.Awake(); break;
                case HookKind.OnEnable: if (table.OnEnable) c.OnEnable(); break;
                case HookKind.Start: if (table.Start) c.Start(); break;
                case HookKind.Update: if (table.Update) c.Update(); break;
                case HookKind.OnDisable: if (table.OnDisable) c.OnDisable(); break;
                case HookKind.OnDestroy: if (table.OnDestroy) c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.GetType().Name}.{kind} on '{c.gameObject.name}'");
        }
    }

    /// <summary>Runs an action of the game, logging what it throws; the frame goes on.</summary>
    public static void Guard(Action action, string where)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e, where); }
    }

    internal void OnComponentAdded(Component c)
    {
        if (deferHooks > 0 || !c.gameObject.activeInHierarchy) return;
        Awaken(c);
    }

    private void Awaken(Component c)
    {
        if (c.destroyed) return;
        if (!c.awoken)
        {
            c.awoken = true;
            InvokeHook(c, HookKind.Awake);
        }
        if (c.enabled && !c.destroyed && c.gameObject.activeInHierarchy) HearEnable(c);
    }

    // An object can be switched on twice before its scene has finished waking (a manager opening a
    // panel built later), or switch itself off inside its own Awake; the flag keeps the hooks paired.
    private void HearEnable(Component c)
    {
        if (c.enableHeard) return;
        c.enableHeard = true;
        InvokeHook(c, HookKind.OnEnable);
    }

    internal void HearDisable(Component c)
    {
        if (!c.enableHeard || c.destroyed) return;
        c.enableHeard = false;
        InvokeHook(c, HookKind.OnDisable);
    }

    internal void OnComponentEnabledChanged(Component c, bool value)
    {
        if (deferHooks > 0 || !c.awoken || c.destroyed || !c.gameObject.activeInHierarchy) return;
        if (value) HearEnable(c);
        else HearDisable(c);
    }

    internal void OnActiveChanged(List<GameObject> changed, bool nowActive)
    {
        if (deferHooks > 0) return;
        if (nowActive)
        {
            foreach (var o in changed)
                foreach (var c in o.components.ToArray())
                    if (o.activeInHierarchy) Awaken(c);
        }
        else RunDeactivation(changed);
    }

    internal void RunDeactivation(IEnumerable<GameObject> objects)
    {
        foreach (var o in objects)
        {
            Routines.StopOwnedBy(o);
            Work.DropOwnedBy(o);
            foreach (var c in o.components.ToArray())
                HearDisable(c);
        }
    }

    /// <summary>Runs the creation hooks of a freshly built scene (every object from <paramref name="firstId"/> on), in creation order.</summary>
    internal void AwakenScene(long firstId)
    {
        // What the builder made, read before any hook runs: an object kept across loads (by the
        // builder, or by its own Awake with its whole subtree) has left the scene but must still wake.
        foreach (var o in Objects.Objects.Where(o => o.Id >= firstId).ToArray())
        {
            if (o.destroyed || !o.activeInHierarchy) continue;
            foreach (var c in o.components.ToArray())
                if (o.activeInHierarchy) Awaken(c);
        }
    }

    /// <summary>Runs creation hooks of a subtree made while hooks were held back (a copy).</summary>
    internal void AwakenSubtree(GameObject root)
    {
        if (deferHooks > 0) return;
        foreach (var t in root.transform.SelfAndDescendants())
        {
            var o = t.gameObject;
            if (!o.activeInHierarchy) continue;
            foreach (var c in o.components.ToArray())
                if (o.activeInHierarchy) Awaken(c);
        }
    }

    internal void AddLateStepper(ILateStep s) { if (!lateSteppers.Contains(s)) lateSteppers.Add(s); }
    internal void RemoveLateStepper(ILateStep s) => lateSteppers.Remove(s);

    /// <summary>The application was sent to the background (true) or came back (false).</summary>
    public void SendApplicationPause(bool paused) => Broadcast(c => c.OnApplicationPause(paused), HookName: "OnApplicationPause", t => t.Pause);

    /// <summary>The application lost (false) or gained (true) the focus.</summary>
    public void SendApplicationFocus(bool focused) => Broadcast(c => c.OnApplicationFocus(focused), HookName: "OnApplicationFocus", t => t.Focus);

    private void Broadcast(Action<Component> call, string HookName, Func<HookTable, bool> has)
    {
        foreach (var c in Objects.SnapshotComponents())
        {
            if (!c.awoken || !c.isActiveAndEnabled || !has(HooksOf(c))) continue;
            try { call(c); }
            catch (Exception e) { Log.Exception(e, $"{c.GetType().Name}.{HookName} on '{c.gameObject.name}'"); }
        }
    }

    /// <summary>Quits: the quit hooks run, every object is destroyed and the preferences are flushed.</summary>
    public void Shutdown()
    {
        if (shutDown || disposed) return;
        shutDown = true;
        Broadcast(c => c.OnApplicationQuit(), "OnApplicationQuit", t => t.Quit);
        DestroyEverything();
        // A save still on its way is finished first; then the store as it is now.
        try { Services.Prefs.Save(); }
        catch (Exception e) { Log.Exception(e, "Saving the preferences on quit"); }
        Guard(Services.Prefs.DeliverSaves, "The saves that ended");
    }

    private void DestroyEverything()
    {
        foreach (var root in Objects.Roots().ToList()) Objects.DestroyNow(root);
        Objects.FlushDestroys();
        Tweens.KillAll();
        Work.DropAll();
    }

    public void Dispose()
    {
        if (disposed) return;
        if (!shutDown) DestroyEverything();
        Work.Close();
        disposed = true;
        locals.Clear();
        if (current.Value == this) current.Value = null;
    }
}
