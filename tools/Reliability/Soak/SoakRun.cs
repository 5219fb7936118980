using System.Diagnostics;
using System.Numerics;
using lumora;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Board.Solver;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Tutorial;

namespace Quibbly.Tools.Reliability.Soak;

/// <summary>
/// Plays the whole game headless for a given number of frames, as a restless player would: every
/// shipped level of every mode in turn, each for its share of the frames, with random taps on
/// holders, the undo, extra holder, help and skip buttons, whatever other button takes a tap,
/// taps anywhere, keys, waits, and the application paused and resumed. After every frame the board must
/// keep its pets and its pictures must agree with its lists (<see cref="BoardInvariants"/>), and
/// the log must hold no exception.
/// </summary>
public sealed class SoakRun(int frames, int seed, TextWriter progress)
{
    /// <summary>Each level is played at least this long, however many levels share the frames.</summary>
    public const int MinFramesPerLevel = 300;
    /// <summary>After this many faults the run stops: past them it only repeats itself.</summary>
    public const int MaxFaults = 20;
    private const int MaxFramesAfterAction = 30;
    private const int WaitForSceneFrames = 600;
    private const int WarmUpShare = 20;

    /// <summary>The levels to play, in order; every level the catalogue hands out, with a survival run after every <see cref="SurvivalEvery"/>, when not given.</summary>
    public IReadOnlyList<SoakLevel>? Levels { get; init; }

    /// <summary>Among all the levels, a survival run comes after every this many.</summary>
    public const int SurvivalEvery = 20;

    /// <summary>The advert service to play with: adverts ready at once and gone on their first frame, as a script has them with --ads instant.</summary>
    public Func<AdService> Ads { get; init; } = () => new HouseAdService(AdMode.Instant);

    public sealed class Report
    {
        public long Frames { get; set; }
        public Dictionary<string, int> LevelsPlayed { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, int> Actions { get; } = new(StringComparer.Ordinal);
        public int PanelsOpened { get; set; }
        public int Wins { get; set; }
        public int ResultScreens { get; set; }
        public int ErrorsLogged { get; set; }
        public long MemoryAtStart { get; set; }
        /// <summary>Once every kind of scene has been through (the first twentieth of the run): what the end is measured against.</summary>
        public long MemoryAfterWarmUp { get; set; }
        public long MemoryAtEnd { get; set; }
        public long PeakWorkingSet { get; set; }
        public TimeSpan Took { get; set; }
        public List<string> Faults { get; } = new();

        public string Summary() => string.Join(Environment.NewLine,
        [
            $"frames soaked: {Frames} ({Frames / 60.0 / 3600:0.0} hours of play) in {Took.TotalMinutes:0.0} min",
            $"levels played: {string.Join(", ", LevelsPlayed.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Value} {p.Key}"))}",
            $"actions: {string.Join(", ", Actions.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value}"))}",
            $"panels opened: {PanelsOpened}; levels won: {Wins}; result screens: {ResultScreens}; errors logged (no exceptions among them): {ErrorsLogged}",
            $"managed memory: {MemoryAtStart / 1e6:0.0} MB at the start, {MemoryAfterWarmUp / 1e6:0.0} MB once warm, {MemoryAtEnd / 1e6:0.0} MB at the end; peak working set {PeakWorkingSet / 1e6:0} MB",
            .. Faults.Select(f => "FAULT " + f),
            Faults.Count == 0 ? "every move kept every pet, every holder's picture agreed with its list, no exception" : $"{Faults.Count} faults",
        ]);
    }

    private readonly Random rng = new(seed);
    private readonly Report report = new();
    private HeadlessRun? run;
    private LogCapture? log;
    private string lastAction = "";
    private string where = "";
    private HashSet<string> shownPanels = new(StringComparer.Ordinal);
    private string scene = "";
    private bool abandonLevel;
    // The holders shown at the last frame: a holder gives its balls their faces when it first
    // starts, on the frame after it is first shown.
    private readonly HashSet<Holder> shownBefore = new(ReferenceEqualityComparer.Instance);

    public Report Run()
    {
        var clock = Stopwatch.StartNew();
        var folder = Directory.CreateTempSubdirectory("quibbly-soak-").FullName;
        try
        {
            run = new HeadlessRun(folder, seed, s => s.Ads = Ads(), handOver: true);
            // The wins of this run's own game: the event belongs to its engine.
            LevelManager.LevelCompleted += CountWin;
            log = Log.Capture();
            Step(HeadlessHost.FramesFor(3, run.Host.Step));
            var levels = Levels ?? AllLevels();
            var share = Math.Max(MinFramesPerLevel, frames / Math.Max(1, levels.Count));
            // Every level is played once, whatever the frames; past that the frames decide.
            for (var i = 0; (report.Frames < frames || i < levels.Count) && report.Faults.Count < MaxFaults; i++)
            {
                Open(levels[i % levels.Count]);
                if (i == 0) report.MemoryAtStart = Memory();
                if (report.MemoryAfterWarmUp == 0 && report.Frames >= frames / WarmUpShare) report.MemoryAfterWarmUp = Memory();
                var end = report.Frames + share;
                abandonLevel = false;
                while (report.Frames < end && !abandonLevel && report.Faults.Count < MaxFaults) Act();
                if (i % 25 == 24) progress.WriteLine($"{report.Frames} frames, {i + 1} levels, {report.Faults.Count} faults, {Memory() / 1e6:0.0} MB");
            }
            report.MemoryAtEnd = Memory();
            report.PeakWorkingSet = Process.GetCurrentProcess().PeakWorkingSet64;
        }
        finally
        {
            LevelManager.LevelCompleted -= CountWin;
            log?.Dispose();
            run?.Dispose();
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
        report.Took = clock.Elapsed;
        return report;
    }

    private void CountWin() => report.Wins++;

    private static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Every level the catalogue hands out, mode by mode, the tutorial first as a player meets them, and now and then a survival run.</summary>
    private static List<SoakLevel> AllLevels()
    {
        var all = new List<SoakLevel>();
        foreach (var mode in new[] { GameMode.Tutorial, GameMode.Easy, GameMode.Normal, GameMode.Hard })
            for (var no = 1; !ResourceManager.GetLevel(mode, no).IsEmpty; no++)
            {
                all.Add(new SoakLevel(mode, no));
                if (all.Count % (SurvivalEvery + 1) == SurvivalEvery) all.Add(SoakLevel.SurvivalRun);
            }
        return all;
    }

    /// <summary>Opens a level as the game does: the tutorial's in its own scene, survival as its run begins, the others in the play scene.</summary>
    private void Open(SoakLevel stop)
    {
        abandonLevel = false;
        // A scene change under way finishes first, as a player's tap would wait for it.
        for (var wait = 0; wait < WaitForSceneFrames && SharedUIManager.LoadingPanel is { Showing: true }; wait++)
        {
            run!.Host.Frame();
            report.Frames++;
        }
        where = stop.ToString();
        lastAction = "opening the level";
        report.LevelsPlayed[stop.Kind] = report.LevelsPlayed.GetValueOrDefault(stop.Kind) + 1;
        var record = DataManager.Instance!.PlayerData;
        // Past the tutorial and its first hint, as a player who has come this far is.
        if (stop.Mode != GameMode.Tutorial && record.levelTutorial <= TutorialScene.LastLevel + 1) record.levelTutorial = TutorialScene.LastLevel + 2;
        if (stop.IsSurvival)
        {
            Outcome.SurvivalRun.Begin(GameContext.Current!);
        }
        else if (stop.Mode == GameMode.Tutorial)
        {
            record.levelTutorial = stop.No;
            GameManager.LoadGameData = new LoadGameData(stop.Mode, ResourceManager.GetLevel(stop.Mode, stop.No));
            GameManager.LoadScene(SceneNames.TutorialScene, true, 5f);
        }
        else
        {
            GameManager.LoadGame(new LoadGameData(stop.Mode, ResourceManager.GetLevel(stop.Mode, stop.No)), true, 5f);
        }
        Step(HeadlessHost.FramesFor(1.5, run!.Host.Step));
    }

    private void Act()
    {
        var pick = rng.Next(100);
        if (pick < 35 && Holders() is { Count: > 0 } holders && Probe.HolderScreenPoint(rng.Next(holders.Count), out _) is { } at)
        {
            Do("holder", () => Tap(at));
        }
        else if (pick < 47 && GoodMove() is { } move && Probe.HolderScreenPoint(move.From, out _) is { } from && Probe.HolderScreenPoint(move.To, out _) is { } to)
        {
            // A player who knows the way, now and then: levels get won, and the screens after them seen.
            Do("good move", () =>
            {
                Tap(from);
                Step(2);
                Tap(to);
            });
        }
        else if (pick < 57 && Pressable().Where(b => b.transform.parent?.name == "BottomBar").ToList() is { Count: > 0 } helps)
        {
            var b = helps[rng.Next(helps.Count)];
            Do(b.gameObject.name, () => Tap(b.GetComponent<RectTransform>()!.ScreenCenter));
        }
        else if (pick < 77 && Pressable() is { Count: > 0 } buttons)
        {
            var b = buttons[rng.Next(buttons.Count)];
            Do(b.gameObject.name, () => Tap(b.GetComponent<RectTransform>()!.ScreenCenter));
        }
        else if (pick < 82)
        {
            var s = run!.Engine.Screen;
            Do("tap anywhere", () => Tap(new Vector2(rng.Next(s.Width), rng.Next(s.Height))));
        }
        else if (pick < 88)
        {
            // The keyboard reaches what the buttons do and the tubes by their keys.
            var key = Keys[rng.Next(Keys.Length)];
            Do("key", () =>
            {
                run!.Host.KeyDown(key);
                Check();
                run.Host.KeyUp(key);
                Check();
            });
        }
        else if (pick < 96)
        {
            Do("wait", () => Step(rng.Next(6, 90)));
        }
        else if (pick < 98)
        {
            Do("pause and resume", () =>
            {
                run!.Engine.SendApplicationPause(true);
                Step(1);
                run.Engine.SendApplicationPause(false);
            });
        }
        else
        {
            Do("focus lost and back", () =>
            {
                run!.Engine.SendApplicationFocus(false);
                Step(1);
                run.Engine.SendApplicationFocus(true);
            });
        }
        Step(rng.Next(1, MaxFramesAfterAction + 1));
        CountPanels();
    }

    private void Do(string name, Action action)
    {
        lastAction = name;
        report.Actions[name] = report.Actions.GetValueOrDefault(name) + 1;
        action();
    }

    private static readonly IGameProbe Probe = GameSetup.CreateProbe();
    private static readonly KeyCode[] Keys = KeyNames.All.ToArray();

    private readonly LevelSolver solver = new(SolverBudget);
    private const int SolverBudget = 20_000;

    /// <summary>The first move of a way to solve the board as it stands, if one is found quickly.</summary>
    private SolverMove? GoodMove()
    {
        if (Holders() is not { Count: > 0 } holders || holders.Any(h => h.IsPending || h.Balls.Any(b => b.IsFlying))) return null;
        var result = solver.Solve(holders.Select(h => (IReadOnlyList<int>)h.GroupIds()).ToList());
        return result.IsSolved && result.Moves.Count > 0 ? result.Moves[0] : null;
    }

    private static IReadOnlyList<Holder>? Holders() =>
        LevelManager.Instance is { } lm ? lm.Holders : TutorialScene.Instance is { } t ? t.Holders : null;

    private List<Button> Pressable()
    {
        var ui = run!.Engine.UI;
        ui.Layout();
        return GameObject.FindObjectsOfType<Button>().Where(ui.WouldTakeTap).OrderBy(b => b.transform.Path, StringComparer.Ordinal).ToList();
    }

    private void Tap(Vector2 at)
    {
        run!.Host.PointerDown(at);
        Check();
        run.Host.PointerUp();
        Check();
    }

    private void Step(int count)
    {
        for (var i = 0; i < count && !abandonLevel; i++)
        {
            run!.Host.Frame();
            Check();
        }
    }

    /// <summary>After every frame: the board keeps its pets and agrees with its pictures, and nothing threw.</summary>
    private void Check()
    {
        report.Frames++;
        if (abandonLevel) return;
        var sceneNow = run!.Engine.Scenes.ActiveSceneName;
        if (sceneNow != scene)
        {
            scene = sceneNow;
            if (scene == SceneNames.ResultScene) report.ResultScreens++;
        }
        var lm = LevelManager.Instance;
        var tutorial = TutorialScene.Instance;
        // A board is checked once it is built: its controller knows its level from the moment it is made.
        var holders = lm is { Holders.Count: > 0 } ? lm.Holders : tutorial is { Holders.Count: > 0 } ? tutorial.Holders : null;
        var fault = holders == null ? null : BoardInvariants.Check(lm?.Level ?? tutorial!.Level, holders, shownBefore);
        shownBefore.Clear();
        if (holders != null)
            foreach (var h in holders)
                if (h.gameObject.activeInHierarchy) shownBefore.Add(h);
        if (fault == null && log!.Lines.Count > 0)
        {
            fault = Fuzz.FuzzTarget.ExceptionIn(log);
            report.ErrorsLogged += log.Errors.Count();
            log.Dispose();
            log = Log.Capture();
        }
        if (fault == null) return;
        report.Faults.Add($"{where}, frame {run.Engine.Clock.FrameCount}, after '{lastAction}' in {scene}: {fault}");
        progress.WriteLine("FAULT " + report.Faults[^1]);
        // One fault of a level is enough: the next level starts afresh.
        abandonLevel = true;
    }

    private void CountPanels()
    {
        var now = Probe.Read().Panels.ToHashSet(StringComparer.Ordinal);
        report.PanelsOpened += now.Count(p => !shownPanels.Contains(p));
        shownPanels = now;
    }
}
