using System.Text.Json;
using lumora;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Desktop.Art;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tests;

/// <summary>
/// The whole game on the headless host, for tests that read like a player's session: it starts
/// the start scene, can open a board of given columns, taps holders and steps game time.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly LogCapture log;

    private TestGame(PreferenceStore? prefs, string? dataFolder, int width, int height, Action<EngineServices>? configure)
    {
        Log.ToStandardError = false;
        log = Log.Capture();
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("quibbly-test-").FullName;
        OwnsFolder = dataFolder == null;
        Prefs = prefs ?? new MemoryPreferenceStore();
        Services = new EngineServices
        {
            DataFolder = DataFolder,
            Prefs = Prefs,
            Resources = new CompositeResources(new StandInArt(), new ContentFolderResources(GameSetup.ContentFolder)),
            Audio = Audio,
            Tracker = Tracker,
            Urls = Urls,
            Clock = Clock,
            Random = new RandomSource(598),
        };
        configure?.Invoke(Services);
        Host = new HeadlessHost(Services, width, height);
        GameSetup.RegisterScenes(Host.Engine);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public EngineServices Services { get; }
    public PreferenceStore Prefs { get; }
    public RecordingAudioBackend Audio { get; } = new();
    public RecordingEventTracker Tracker { get; } = new();
    public RecordingUrlOpener Urls { get; } = new();
    public ManualClock Clock { get; } = new(new DateTime(2026, 12, 17, 17, 5, 23, DateTimeKind.Utc));
    public string DataFolder { get; }
    private bool OwnsFolder { get; }
    public LogCapture LogLines => log;
    public IGameProbe Probe { get; } = GameSetup.CreateProbe();

    public PlayerData Record => DataManager.Instance!.PlayerData;
    /// <summary>The game's context, as the scene builders hand it to what they make.</summary>
    public GameContext Context => GameContext.Current ?? throw new InvalidOperationException("the start scene has not been built");
    public LevelManager Board => LevelManager.Instance ?? throw new InvalidOperationException("no board is open");
    public Holder Holder(int i) => Board.Holders[i];
    public string Scene => Engine.Scenes.ActiveSceneName;

    /// <summary>Opens the start scene and runs its first frame (the managers have started, the record is loaded).</summary>
    /// <param name="handOver">Let the splash hand over to the tutorial or the menu as in the game; otherwise the start scene stays.</param>
    public static TestGame Start(PreferenceStore? prefs = null, string? dataFolder = null, int width = 1080, int height = 1920,
        Action<EngineServices>? configure = null, Action<Engine>? scenes = null, bool handOver = false)
    {
        var g = new TestGame(prefs, dataFolder, width, height, configure);
        scenes?.Invoke(g.Engine);
        g.Host.Start(GameSetup.StartScene);
        if (!handOver) GameObject.DestroyImmediate(GameObject.Find("Splash"));
        g.Host.Frame();
        return g;
    }

    /// <summary>A returning player's start: the main menu is open and the loading panel gone.</summary>
    public static TestGame Menu(Action<PlayerData>? setup = null, Action<EngineServices>? configure = null, Action<Engine>? scenes = null)
    {
        var game = Start(configure: configure, scenes: scenes);
        game.HideLoading();
        game.Record.levelTutorial = 5;
        setup?.Invoke(game.Record);
        GameManager.CheckLoadScene();
        game.Wait(0.6);
        if (game.Scene != SceneNames.MainMenu) throw new InvalidOperationException($"the menu did not open: the scene is {game.Scene}");
        return game;
    }

    /// <summary>Takes the start scene's greeting panel away at once, so the UI under it can be tapped.</summary>
    public void HideLoading()
    {
        if (SharedUIManager.LoadingPanel is { Showing: true } p) p.Hide(false);
    }

    /// <summary>Opens "Main" with a level made of the given columns (bottom ball first), as the menu would.</summary>
    public static TestGame Play(GameMode mode, List<LevelColumn> columns, int levelNo = 1, Action<PlayerData>? setup = null, bool waitForStart = true)
    {
        var g = Start();
        g.Record.levelTutorial = 5;
        setup?.Invoke(g.Record);
        g.OpenLevel(mode, new Level(levelNo, columns), waitForStart);
        return g;
    }

    public void OpenLevel(GameMode mode, Level level, bool waitForStart = true)
    {
        HideLoading();
        GameManager.LoadGame(new LoadGameData(mode, level), false, 1f);
        Frames(2);
        if (waitForStart) Wait(0.6);
    }

    public static List<LevelColumn> Columns(params int[][] columns) => columns.Select(c => new LevelColumn(c.ToList())).ToList();

    /// <summary>Runs a script through the script driver, as another program would; hands back its state lines.</summary>
    public JsonElement[] RunScript(string script)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = new ScriptRunner(Host, output, errors, Probe).Run(new StringReader(script));
        Assert.True(code == ScriptRunner.ExitOk, errors.ToString());
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();
    }

    public void Frames(int n) => Host.Frames(n);
    public void Wait(double seconds) => Host.Wait(seconds);

    /// <summary>Taps the middle of holder i on the screen.</summary>
    public void TapHolder(int i)
    {
        var p = Probe.HolderScreenPoint(i, out var why) ?? throw new InvalidOperationException(why);
        Host.Tap(p);
    }

    /// <summary>Taps the centre of the UI element at a scene path.</summary>
    public void Press(string path)
    {
        var go = GameObject.Find(path) ?? throw new InvalidOperationException($"no active object at {path}");
        Engine.UI.Layout();
        Host.Tap(go.GetComponent<RectTransform>()!.ScreenCenter);
    }

    public void Dispose()
    {
        Host.Dispose();
        log.Dispose();
        if (OwnsFolder)
        {
            try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
        }
    }
}

/// <summary>Size-only stand-ins of the game's art and sounds, as the headless host has them.</summary>
public sealed class StandInArt : IResourceProvider
{
    public object? Load(string path, Type type)
    {
        if (type == typeof(Sprite)) return ArtCatalogue.Find(path)?.CreateSprite();
        if (type == typeof(AudioClip)) return Quibbly.Desktop.Sound.SoundCatalogue.Find(path)?.CreateClip();
        return null;
    }
}
