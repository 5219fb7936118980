using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>Runs what the command line asks for: the window, a headless script, the art sheet or the help.</summary>
public static class Launcher
{
    public const int ExitOk = 0;
    /// <summary>The game could not run here (no display, no writable data folder, a crash).</summary>
    public const int ExitFailure = 1;

    public static int Run(string[] args, TextReader input, TextWriter output, TextWriter errors)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            errors.WriteLine($"quibbly: {parsed.Error}");
            errors.WriteLine();
            errors.Write(CommandLine.Usage);
            return CommandLine.ExitUsage;
        }
        if (options.Help)
        {
            output.Write(CommandLine.Usage);
            return ExitOk;
        }
        if (options.Version)
        {
            output.WriteLine($"Quibbly {ProgramVersion.Text}");
            return ExitOk;
        }
        if (options.ArtSheet is { } sheet) return GameArt.DrawSheet(sheet);

        var dataFolder = options.DataDir ?? DataFolders.Default();
        try { Directory.CreateDirectory(dataFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"quibbly: the data folder '{dataFolder}' cannot be used: {e.Message}");
            return ExitFailure;
        }
        TextReader? script = null;
        if (options.Script is { } file && !options.ScriptFromStandardInput)
        {
            try { script = File.OpenText(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                errors.WriteLine($"quibbly: --script: '{file}' cannot be read: {e.Message}");
                return CommandLine.ExitUsage;
            }
        }
        else if (options.ScriptFromStandardInput) script = input;

        GameServices.OpenLog(dataFolder);
        try
        {
            return options.Headless
                ? RunHeadless(options, dataFolder, GameArt.ForHeadless(), script!, output, errors)
                : RunWindow(options, dataFolder, script, output, errors);
        }
        catch (Exception e)
        {
            Log.Exception(e, "The game stopped");
            errors.WriteLine($"quibbly: the game stopped: {e.Message} (the log {Path.Combine(dataFolder, DataFolders.LogFileName)} has the details)");
            return ExitFailure;
        }
        finally
        {
            if (script != input) script?.Dispose();
            Log.CloseFile();
        }
    }

    private static int RunHeadless(HostOptions options, string dataFolder, ArtSources art, TextReader script, TextWriter output, TextWriter errors)
    {
        var services = GameServices.Create(dataFolder, new SpriteStandIns(art), new SilentAudioBackend(), options.Seed, openLinks: OpensLinks(options));
        var size = options.ScreenSize;
        using var host = new HeadlessHost(services, size.Width, size.Height);
        // A stop signal quits as the script's own quit does, between frames or while a line is awaited.
        using var stop = new StopSignals();
        host.QuitWhen = () => stop.Raised;
        try
        {
            StartGame(host.Engine, host.Start, options);
            // Headless frames cost nothing to wait for: a line that has not arrived yet is simply waited for.
            var reader = new BackgroundLineReader(script);
            return Runner(host, options, output, errors).Run(() => stop.Raised ? null : reader.Take(stop.Token));
        }
        finally
        {
            if (stop.Name is { } signal) Log.Warning($"{signal}: the game quits and saves");
            Quit(host.Engine);
        }
    }

    private static int RunWindow(HostOptions options, string dataFolder, TextReader? script, TextWriter output, TextWriter errors)
    {
        WarmUp.Start();
        // The store is opened before the window, which opens as the store remembers it; the first
        // screens' pictures, of the theme it holds, are painted while the window opens.
        var prefs = GameServices.OpenPrefs(dataFolder);
        var (first, boardFirst) = GameSetup.PicturesFirstShown(prefs, options.GameRequests.Any(r => r.Option == CommandLine.LevelOption));
        var art = GameArt.ForWindow(options.ScreenSize, first, boardFirst);
        using var host = WindowHost.Open(options.ScreenSize, options.Size != null, prefs, art, (resources, audio) => GameServices.Create(dataFolder, resources, audio, options.Seed, OpensLinks(options), prefs), out var why);
        if (host == null)
        {
            errors.WriteLine($"quibbly: {why}");
            return ExitFailure;
        }
        host.ScreenUsable = Automation.UsableScreen.IsUsable;
        host.Stats.Screen = Automation.UsableScreen.Describe;
        // With the display gone nothing may ask the window anything: its place stays as last read.
        DisplayLoss.Watch(() =>
        {
            Quit(host.Engine);
            errors.WriteLine("quibbly: the window's display went away; the game saved and stopped");
            Log.CloseFile();
        });
        try
        {
            StartGame(host.Engine, host.Start, options);
            if (script == null)
            {
                host.Play();
                return ExitOk;
            }
            var reader = new BackgroundLineReader(script);
            string? NextLine()
            {
                while (!host.Engine.QuitRequested)
                {
                    if (reader.TryTake(out var line)) return line;
                    host.Idle();
                }
                return null;
            }
            return Runner(host, options, output, errors).Run(NextLine);
        }
        finally
        {
            DisplayLoss.Stop();
            host.RememberPlace();
            Quit(host.Engine);
            if (options.Stats)
            {
                errors.WriteLine(host.Stats.Report(host.Engine.Screen.Width, host.Engine.Screen.Height));
                if (host.MemoryAtPeak is { } peak) errors.WriteLine("memory near its peak:" + Environment.NewLine + peak);
                errors.WriteLine("memory at exit:" + Environment.NewLine + MemoryReport.Describe(MemoryReport.Mapped(), host.Held()));
            }
        }
    }

    /// <summary>Only a person playing in the window has links opened for them; a script's run, headless or not, only notes them.</summary>
    public static bool OpensLinks(HostOptions options) => !options.Headless && options.Script == null;

    private static ScriptRunner Runner(IScriptHost host, HostOptions options, TextWriter output, TextWriter errors) =>
        new(host, output, errors, GameSetup.CreateProbe()) { Interactive = options.ScriptFromStandardInput };

    /// <summary>
    /// Scenes must be registered before the requests run, and the requests before the start scene
    /// opens, so that it opens with their changes made. Each request has its own guard, so one that
    /// throws does not stop the next.
    /// </summary>
    private static void StartGame(Engine engine, Action<string> start, HostOptions options)
    {
        GameSetup.RegisterScenes(engine);
        foreach (var request in options.GameRequests)
            Engine.Guard(() => request.Apply(engine), $"The option {request.Option}");
        start(GameSetup.StartScene);
    }

    /// <summary>Quits cleanly whatever the outcome, a failure too: the quit hooks run and the preferences are saved.</summary>
    private static void Quit(Engine engine) => Engine.Guard(engine.Shutdown, "Quitting");
}
