namespace Quibbly.Desktop.Host;

/// <summary>What the command line asked for.</summary>
public sealed class HostOptions
{
    public static readonly ScreenSize DefaultWindowSize = new(540, 960);
    /// <summary>The reference canvas: headless runs lay out exactly as the scenes were designed.</summary>
    public static readonly ScreenSize DefaultHeadlessSize = new(1080, 1920);

    /// <summary>The script name that means standard input.</summary>
    public const string StandardInput = "-";

    /// <summary>Where the preference store, the log and the analytics events live; null for the platform's own folder.</summary>
    public string? DataDir { get; set; }
    public bool Headless { get; set; }
    /// <summary>The window size, or the headless screen; null for the default of the host.</summary>
    public ScreenSize? Size { get; set; }
    public int? Seed { get; set; }
    /// <summary>A script file, or "-" for standard input; null to play.</summary>
    public string? Script { get; set; }
    /// <summary>Draw every sprite on one picture at this path and exit.</summary>
    public string? ArtSheet { get; set; }
    public bool Help { get; set; }
    /// <summary>Print the game's version and exit.</summary>
    public bool Version { get; set; }
    /// <summary>Print what the window's frames cost at exit.</summary>
    public bool Stats { get; set; }

    /// <summary>
    /// What game options ask of the game, in the order they were given. Each runs once the engine
    /// and the scenes exist, before the first scene opens; an exception is logged and the game goes on.
    /// </summary>
    public List<GameRequest> GameRequests { get; } = new();

    public ScreenSize ScreenSize => Size ?? (Headless ? DefaultHeadlessSize : DefaultWindowSize);
    public bool ScriptFromStandardInput => Script == StandardInput;
}

/// <summary>Something a game option asks of the running game, named for the log.</summary>
public sealed record GameRequest(string Option, Action<Platform.Engine> Apply);
