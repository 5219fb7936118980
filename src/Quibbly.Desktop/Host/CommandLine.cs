/*
 * Turns the program's arguments into a filled HostOptions or a single error message, and builds
 * the help text from the same two option tables. Parse walks the arguments from left to right,
 * finds each one's OptionSpec and lets its Apply check the value and store it. Rules that concern
 * several options together are checked only after the walk. Options for the game itself are stored
 * as GameRequests, which hold work to run later, so parsing starts nothing. Nothing is printed
 * here: the caller gets the result or the text and acts on it.
 */
using System.Globalization;
using System.Text;
using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Reads the command line: <c>dotnet run --project src/Quibbly.Desktop -- [options]</c>. Values
/// follow their option as the next argument or after '=' ("--seed 7", "--seed=7").
/// </summary>
public static class CommandLine
{
    /// <summary>The exit code of a bad option or value.</summary>
    public const int ExitUsage = 2;
    /// <summary>The option that opens a level after start-up instead of the menu.</summary>
    public const string LevelOption = "--level";

    /// <summary>
    /// Each Apply returns null when it accepts the value, or a message that Parse puts after the
    /// option's name. Where the value name is null the option is a flag, and its Apply is handed an
    /// empty string. The order here is also the order in the help.
    /// </summary>
    public static readonly IReadOnlyList<OptionSpec> HostOptionSpecs =
    [
        new("--data-dir", "DIR", "where the preferences, the log (quibbly.log) and the analytics events live",
            (o, v) => { o.DataDir = v; return v.Length == 0 ? "the data folder cannot be empty" : null; }),
        new("--headless", null, "run without a window: fixed 1/60 s frames, as fast as possible (needs --script)",
            (o, _) => { o.Headless = true; return null; }),
        new("--size", "WxH", $"window size (default {HostOptions.DefaultWindowSize}) or headless screen (default {HostOptions.DefaultHeadlessSize})",
            (o, v) => { o.Size = ScreenSize.TryParse(v, out var why); return why; }),
        new("--seed", "N", "seed of the game's random numbers, for a repeatable run",
            (o, v) =>
            {
                // Only digits with an optional leading sign pass, whatever the system's language:
                // "-7" is accepted, while "1,000", " 7" and a number too large for an int get the
                // message.
                if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    return $"'{v}' is not a whole number from {int.MinValue} to {int.MaxValue}";
                o.Seed = seed;
                return null;
            }),
        new("--script", "FILE", "run the commands of FILE ('-' reads them from standard input as they arrive), then quit",
            (o, v) => { o.Script = v; return v.Length == 0 ? "the script name cannot be empty" : null; }),
        new("--art-sheet", "FILE", "draw every sprite, labelled with its name, on one PNG and exit",
            (o, v) => { o.ArtSheet = v; return v.Length == 0 ? "the picture name cannot be empty" : null; }),
        new("--stats", null, "at exit, print the window's frame times, processor time a frame, start-up times and peak memory",
            (o, _) => { o.Stats = true; return null; }),
        new("--help", null, "show this help and exit",
            (o, _) => { o.Help = true; return null; }),
        new("--version", null, "print the game's version and exit",
            (o, _) => { o.Version = true; return null; }),
    ];

    /// <summary>
    /// Options that ask the game itself for something (open a level after start-up, say). Add one
    /// here: its Apply checks the value and adds a <see cref="GameRequest"/> to
    /// <see cref="HostOptions.GameRequests"/>; the host runs the requests, in order, once the
    /// engine and the scenes exist and before the first scene opens.
    /// </summary>
    public static readonly IReadOnlyList<OptionSpec> GameOptionSpecs =
    [
        new("--ads", "MODE", $"adverts: house (the game's own, the default of the settings file), off (none ever ready) or instant (ready at once, gone on their first frame)",
            (o, v) =>
            {
                if (!AdModes.TryParse(v, out var mode)) return $"'{v}' is not one of {string.Join(", ", AdModes.Names)}";
                // The mode is checked now, but the engine does not exist yet, so the lambda keeps
                // the parsed mode until the host runs the request.
                o.GameRequests.Add(new GameRequest("--ads", engine => GameSetup.UseAds(engine, mode)));
                return null;
            }),
        new(LevelOption, "MODE:N", "open level N of a mode after start-up instead of the menu: Casual:12 (or Easy:12), Hard:5, Tutorial:2, Normal:3",
            (o, v) =>
            {
                if (!GameSetup.TryParseLevel(v, out var choice, out var error)) return error;
                o.GameRequests.Add(new GameRequest(LevelOption, _ => GameSetup.OpenLevelAfterStart(choice)));
                return null;
            }),
        new("--daily", "YYYY-MM-DD", "open the daily puzzle of that day (2027-05-12: today or before) after start-up instead of the menu",
            (o, v) =>
            {
                if (!GameSetup.TryParseDaily(v, GameSetup.Today(), out var date, out var error)) return error;
                o.GameRequests.Add(new GameRequest("--daily", _ => GameSetup.OpenDailyAfterStart(date)));
                return null;
            }),
    ];

    /// <summary>
    /// Host options come first, both in the help and in Parse's search, which takes the first
    /// match; a name must therefore be unique across both tables.
    /// </summary>
    public static IEnumerable<OptionSpec> AllSpecs => HostOptionSpecs.Concat(GameOptionSpecs);

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg, value = "";
            bool inline = false;
            var eq = arg.IndexOf('=');
            // Splits at the first '=' only, so "--script=a=b" gives the value "a=b". An '=' right
            // after the dashes names no option: "--=x" stays whole and is reported as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
                inline = true;
            }
            // Names must match exactly, case included; shortened forms are not recognised.
            var option = AllSpecs.FirstOrDefault(s => s.Name == name);
            if (option == null)
                return Fail(arg.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{arg}' (options start with --)");
            if (option.TakesValue && !inline)
            {
                if (i + 1 >= args.Count) return Fail($"{name} needs a value ({option.ValueName})");
                // The next argument is taken as it stands, even with a leading dash, which lets
                // "--seed -7" and "--script -" work. Advancing i keeps the loop from reading the
                // value as an option.
                value = args[++i];
            }
            else if (!option.TakesValue && inline)
                return Fail($"{name} takes no value");
            // Given twice, one of the two would be dropped without a word.
            if (!seen.Add(name)) return Fail($"{name} is given twice");
            if (option.Apply(options, value) is { } error) return Fail($"{name}: {error}");
        }
        // Help and version return before the combination rules, so "--help --headless" succeeds
        // without a script. A bad option anywhere on the line has already failed by now.
        if (options.Help || options.Version) return new CommandLineResult(options, null);
        if (options.ArtSheet != null && (options.Headless || options.Script != null || options.GameRequests.Count > 0))
            return Fail("--art-sheet draws the art and exits; it does not run the game, so it cannot be combined with --headless, --script or game options");
        // Compares the names the requests were created with, so these texts must stay equal to
        // those passed to GameRequest above.
        if (options.GameRequests.Any(r => r.Option == "--level") && options.GameRequests.Any(r => r.Option == "--daily"))
            return Fail("--level and --daily each open a board after start-up; give one of them");
        if (options.Stats && options.Headless)
            return Fail("--stats measures the window; a headless run draws nothing to measure");
        if (options.Headless && options.Script == null)
            return Fail("--headless needs --script FILE (or --script - to read commands from standard input): nobody can play without a window");
        return new CommandLineResult(options, null);
    }

    /// <summary>
    /// Drops the partly filled options, so a result carries either options or an error, not both.
    /// </summary>
    private static CommandLineResult Fail(string error) => new(null, error);

    /// <summary>The help text: the command, then one line per option.</summary>
    public static string Usage
    {
        get
        {
            var specs = AllSpecs.ToList();
            // The longest left column is "--daily YYYY-MM-DD" with 18 characters, so the width is
            // 20 and every help text starts in the same column.
            var width = specs.Max(s => Left(s).Length) + 2;
            var sb = new StringBuilder();
            sb.AppendLine($"Usage: {Command(Environment.ProcessPath)} [options]");
            sb.AppendLine();
            sb.AppendLine("Options:");
            foreach (var s in specs) sb.Append("  ").Append(Left(s).PadRight(width)).AppendLine(s.Help);
            sb.AppendLine();
            // Written by hand, unlike the option lines above, so a change to the script commands
            // must be repeated here.
            sb.AppendLine("Script commands, one a line: wait S, frames N, tap X Y, drag X1 Y1 X2 Y2 S, wheel N, press PATH,");
            sb.AppendLine("holder I, key NAME, pad BUTTON, clock +S or -S, state, shot FILE, quit.");
            return sb.ToString();
        }
    }

    /// <summary>
    /// How the player starts the game: a package's program by its own name (quibbly, Quibbly.exe),
    /// a build from source (run by dotnet, or its Quibbly.Desktop host) with dotnet run.
    /// </summary>
    public static string Command(string? processPath)
    {
        var file = Path.GetFileName(processPath ?? "");
        var name = file.EndsWith(".exe", StringComparison.OrdinalIgnoreCase) ? file[..^4] : file;
        // The extension is removed only for the comparison: "dotnet.exe" gives the dotnet run
        // form, while "Quibbly.exe" is returned with its extension. A null path becomes an empty
        // name and also gives dotnet run.
        return name is "" or "dotnet" or "Quibbly.Desktop" ? "dotnet run --project src/Quibbly.Desktop --" : file;
    }

    private static string Left(OptionSpec s) => s.TakesValue ? $"{s.Name} {s.ValueName}" : s.Name;
}
