using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quibbly.Platform;

/// <summary>
/// Runs a script of commands against a host, one line at a time, for automated play and tests:
/// wait S, frames N, tap X Y, drag X1 Y1 X2 Y2 S, wheel N, press PATH, holder I, key NAME,
/// pad BUTTON, clock +S / -S, state, shot FILE, quit. Blank lines and lines starting with '#' are skipped.
/// A bad line stops the script with its number and the reason.
/// </summary>
public sealed class ScriptRunner(IScriptHost host, TextWriter output, TextWriter errors, IGameProbe? probe = null)
{
    public const int ExitOk = 0;
    public const int ExitBadScript = 2;
    public const string Commands = "wait, frames, tap, drag, wheel, press, holder, key, pad, clock, state, shot, quit";
    /// <summary>The longest a line may run the game: a day of game time. Anything longer is a slip (a wait in frames, a number too many) that would keep the run busy for hours.</summary>
    public const double MaxSeconds = 24 * 60 * 60;
    /// <summary>A day of scripted frames, which are 1/60 s each.</summary>
    public const int MaxFrames = (int)(MaxSeconds * 60);
    private const char ByteOrderMark = '\uFEFF';

    /// <summary>
    /// Another program writes the lines as it goes (standard input): a press of something not shown
    /// now answers an error line on the output, {"error": "..."}, and the run goes on, since the
    /// program could not have known. From a file it is a bad line like any other.
    /// </summary>
    public bool Interactive { get; init; }

    /// <summary>Runs lines from a reader until the script ends, quits, or fails; answers the exit code.</summary>
    public int Run(TextReader reader) => Run(reader.ReadLine);

    /// <summary>
    /// Runs lines as a source hands them over, one at a time, until it answers null (the end of the
    /// script), the game quits, or a line fails. A source may block until its next line arrives:
    /// that is how another program drives the game through standard input.
    /// </summary>
    public int Run(Func<string?> nextLine)
    {
        var number = 0;
        while (!host.Engine.QuitRequested && nextLine() is { } line)
        {
            number++;
            // A file's reader drops the byte-order mark of a UTF-8 script; standard input keeps it.
            if (number == 1 && line.Length > 0 && line[0] == ByteOrderMark) line = line[1..];
            var result = Execute(line, number);
            if (result is { } code) return code;
        }
        return ExitOk;
    }

    /// <summary>Runs one line; null to go on, or the exit code when the script is over.</summary>
    public int? Execute(string raw, int number)
    {
        var line = raw.Trim();
        if (line.Length == 0 || line.StartsWith('#')) return null;
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var cmd = parts[0];
        try
        {
            switch (cmd)
            {
                case "wait":
                    Args(parts, 1);
                    WaitSeconds(Seconds(parts[1], "the time to wait"));
                    break;
                case "frames":
                    Args(parts, 1);
                    var n = Whole(parts[1], "frame count");
                    if (n < 0) throw new ScriptError("the frame count cannot be negative");
                    if (n > MaxFrames) throw new ScriptError($"{n} frames are more than a day of game time ({MaxFrames} frames)");
                    for (var i = 0; i < n; i++) Frame(null);
                    break;
                case "tap":
                    Args(parts, 2);
                    Tap(Point(parts[1], parts[2]));
                    break;
                case "drag":
                    Args(parts, 5);
                    Drag(Point(parts[1], parts[2]), Point(parts[3], parts[4]), Seconds(parts[5], "the time of the drag"));
                    break;
                case "wheel":
                    Args(parts, 1);
                    var notches = Number(parts[1], "notches");
                    Frame(new PointerSample(host.Engine.Pointer.Position, host.Engine.Pointer.Held, (float)notches));
                    break;
                case "press":
                    if (parts.Length < 2) throw new ScriptError("press needs the path of a UI element");
                    var path = line.Substring(line.IndexOf(' ') + 1).Trim();
                    if (PressTarget(path, out var why) is { } at) Tap(at);
                    else if (Interactive && why.NotShown) Answer(new JsonObject { ["error"] = $"script line {number}: {why.Message}" });
                    else throw new ScriptError(why.Message);
                    break;
                case "holder":
                    Args(parts, 1);
                    var index = Whole(parts[1], "holder number");
                    if (probe == null) throw new ScriptError("this game has no board");
                    var point = probe.HolderScreenPoint(index, out var noHolder) ?? throw new ScriptError(noHolder ?? "there is no such holder");
                    Tap(point);
                    break;
                case "key":
                    Args(parts, 1);
                    if (!KeyNames.TryParse(parts[1], out var key))
                        throw new ScriptError($"'{parts[1]}' is not a key (keys: A to Z, 0 to 9, {string.Join(", ", KeyNames.All.Where(k => k > KeyCode.Digit9))})");
                    Frame(null, new KeyboardSample([key], [key]));
                    Frame(null, KeyboardSample.None);
                    break;
                case "pad":
                    Args(parts, 1);
                    if (!PadNames.TryParse(parts[1], out var button))
                        throw new ScriptError($"'{parts[1]}' is not a gamepad button (buttons: {string.Join(", ", PadNames.All)})");
                    // A script's pad is plugged in from its first line on, and stays.
                    Frame(null, null, new GamepadSample(true, [button], [button]));
                    Frame(null, null, new GamepadSample(true, [], []));
                    break;
                case "clock":
                    Args(parts, 1);
                    ShiftClock(parts[1]);
                    break;
                case "state":
                    Args(parts, 0);
                    string state;
                    try { state = StateLine(); }
                    catch (Exception e) when (e is not ScriptError)
                    {
                        throw new ScriptError($"the game's state could not be read: {e.Message}");
                    }
                    output.WriteLine(state);
                    output.Flush();
                    break;
                case "shot":
                    if (parts.Length < 2) throw new ScriptError("shot needs a file name");
                    if (!host.CanTakeScreenshots) throw new ScriptError("shot needs the window; the headless host has nothing to take a picture of");
                    var file = line.Substring(line.IndexOf(' ') + 1).Trim();
                    try { host.SaveScreenshot(file); }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                    {
                        throw new ScriptError($"the picture could not be saved as '{file}': {e.Message}");
                    }
                    break;
                case "quit":
                    Args(parts, 0);
                    return ExitOk;
                default:
                    throw new ScriptError($"unknown command '{cmd}' (commands: {Commands})");
            }
        }
        catch (ScriptError e)
        {
            errors.WriteLine($"script line {number}: {Printable(e.Message)}");
            errors.Flush();
            return ExitBadScript;
        }
        return host.Engine.QuitRequested ? ExitOk : null;
    }

    private void Frame(PointerSample? s, KeyboardSample? keys = null, GamepadSample? pad = null)
    {
        if (host.Engine.QuitRequested) return;
        if (pad != null) host.RunFrame(s, keys, pad);
        else host.RunFrame(s, keys);
    }

    private void Answer(JsonObject o)
    {
        output.WriteLine(o.ToJsonString());
        output.Flush();
    }

    /// <summary>Runs frames for the given time: game time, and the time of an advert over the game, which stops game time.</summary>
    private void WaitSeconds(double seconds)
    {
        var end = host.Engine.Clock.UnscaledTime + seconds;
        while (host.Engine.Clock.UnscaledTime + 1e-9 < end && !host.Engine.QuitRequested) Frame(null);
    }

    private void Tap(Vector2 at)
    {
        if (OffScreen(at) is { } why) throw new ScriptError(why);
        Frame(new PointerSample(at, true));
        Frame(new PointerSample(at, false));
    }

    /// <summary>Presses at the start, moves a step each frame to reach the end after the given time, lets go there.</summary>
    private void Drag(Vector2 from, Vector2 to, double seconds)
    {
        Frame(new PointerSample(from, true));
        // Scripted frames are of one fixed length: the first tells how many the drag takes.
        var step = host.Engine.Clock.UnscaledDeltaTime;
        var steps = step > 0 ? Math.Max(1, (int)Math.Ceiling(seconds / step - 1e-9)) : 1;
        for (var i = 1; i <= steps; i++) Frame(new PointerSample(Vector2.Lerp(from, to, i / (float)steps), true));
        Frame(new PointerSample(to, false));
    }

    /// <summary>The screen point to tap for a press of the path, or null with the reason; some reasons only mean it is not shown now.</summary>
    private Vector2? PressTarget(string path, out (string Message, bool NotShown) why)
    {
        why = ("", false);
        var go = GameObject.Find(path);
        if (go == null)
        {
            why = ($"no active UI element at '{path}'", true);
            return null;
        }
        if (go.GetComponent<RectTransform>() is not { } rt)
        {
            why = ($"'{path}' is not a UI element", false);
            return null;
        }
        host.Engine.UI.Layout();
        var at = rt.ScreenCenter;
        if (OffScreen(at) is not { } off) return at;
        why = ($"'{path}' is not on the screen: its centre {off}", true);
        return null;
    }

    private string? OffScreen(Vector2 at)
    {
        var s = host.Engine.Screen;
        return at.X < 0 || at.Y < 0 || at.X >= s.Width || at.Y >= s.Height ? $"({at.X:0.#}, {at.Y:0.#}) is off the {s.Width} x {s.Height} screen" : null;
    }

    private Vector2 Point(string x, string y)
    {
        var at = new Vector2((float)Number(x, "x"), (float)Number(y, "y"));
        return OffScreen(at) is { } why ? throw new ScriptError(why) : at;
    }

    private void ShiftClock(string text)
    {
        if (text.Length < 2 || text[0] is not ('+' or '-'))
            throw new ScriptError($"clock takes +S or -S, the seconds to move the clock on or back, not '{text}'");
        var seconds = Number(text, "seconds");
        if (host.Engine.Services.Clock is not IShiftableClock clock) throw new ScriptError("this game's clock cannot be moved");
        var leaves = new ScriptError($"moving the clock by {text} seconds would take it off the calendar");
        TimeSpan by;
        try { by = TimeSpan.FromSeconds(seconds); }
        catch (OverflowException) { throw leaves; }
        try { clock.Shift(by); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException) { throw leaves; }
        try { _ = clock.UtcNow; }
        catch (ArgumentOutOfRangeException)
        {
            // The game would fail every time it asked the time: take the move back.
            clock.Shift(-by);
            throw leaves;
        }
    }

    /// <summary>One line of JSON that tells where the game is.</summary>
    public string StateLine()
    {
        var engine = host.Engine;
        var g = probe?.Read();
        var o = new JsonObject
        {
            ["scene"] = engine.Scenes.ActiveSceneName,
            ["frame"] = engine.Clock.FrameCount,
            ["time"] = Math.Round(engine.Clock.TimeSinceStart, 4),
            ["state"] = g?.State,
            ["playing"] = g?.Playing,
            ["mode"] = g?.Mode,
            ["level"] = g?.Level,
            ["holders"] = g?.Holders is { } hs ? new JsonArray(hs.Select(h => (JsonNode)new JsonArray(h.Select(v => (JsonNode)v).ToArray())).ToArray()) : null,
            ["pending"] = g?.Pending,
            ["panels"] = new JsonArray((g?.Panels ?? []).Select(p => (JsonNode)p).ToArray()),
            ["buttons"] = Buttons(engine),
            ["links"] = new JsonArray(engine.LinksOpened.Select(l => (JsonNode)l).ToArray()),
            ["linksRefused"] = new JsonArray(engine.LinksRefused.Select(l => (JsonNode)l).ToArray()),
            ["survival"] = g?.SurvivalJson is { } survival ? JsonNode.Parse(survival) : null,
            ["handover"] = g?.HandoverJson is { } hand ? JsonNode.Parse(hand) : null,
            ["ad"] = engine.Services.Ads.Showing is { } ad
                ? new JsonObject { ["kind"] = ad.Unit, ["secondsLeft"] = Math.Round(ad.SecondsLeft, 2), ["closable"] = ad.Closable }
                : null,
            ["banner"] = engine.Services.Ads.BannerShown,
            ["audio"] = g?.Audio is { } a ? new JsonObject { ["sound"] = a.Sound, ["music"] = a.Music, ["musicPlaying"] = a.MusicPlaying } : null,
            ["record"] = g?.RecordJson is { } rec ? JsonNode.Parse(rec) : null,
            ["focus"] = engine.UI.Focus.Path,
            ["pad"] = new JsonObject
            {
                ["connected"] = engine.Gamepad.Connected,
                ["held"] = new JsonArray(engine.Gamepad.Held.Order().Select(b => (JsonNode)b.ToString()).ToArray()),
            },
            ["settings"] = new JsonObject
            {
                ["animationSpeed"] = Math.Round(engine.Motion.Speed, 3),
                ["reduceMotion"] = engine.Motion.Reduced,
                ["fullScreen"] = engine.Display.FullScreen,
            },
            ["daily"] = g?.DailyJson is { } daily ? JsonNode.Parse(daily) : null,
            ["hud"] = g?.HudJson is { } hud ? JsonNode.Parse(hud) : null,
            ["kept"] = g?.KeptJson is { } kept ? JsonNode.Parse(kept) : null,
        };
        return o.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
    }

    /// <summary>Every button, and whether a tap at its centre would reach it now.</summary>
    private static JsonArray Buttons(Engine engine)
    {
        engine.UI.Layout();
        var arr = new JsonArray();
        foreach (var b in GameObject.FindObjectsOfType<Button>())
            arr.Add((JsonNode)new JsonObject { ["path"] = b.transform.Path, ["interactable"] = engine.UI.WouldTakeTap(b) });
        return arr;
    }

    private static void Args(string[] parts, int count)
    {
        if (parts.Length - 1 != count)
            throw new ScriptError($"{parts[0]} takes {(count == 0 ? "no arguments" : count == 1 ? "one argument" : $"{count} arguments")}, not {parts.Length - 1}");
    }

    private static double Number(string s, string what) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : throw new ScriptError($"'{s}' is not a number ({what})");

    private static double Seconds(string s, string what)
    {
        var v = Number(s, "seconds");
        if (v < 0) throw new ScriptError($"{what} cannot be negative");
        return v > MaxSeconds ? throw new ScriptError($"{what} is more than a day of game time ({MaxSeconds} s)") : v;
    }

    /// <summary>
    /// A message that echoes a line is written with its control characters escaped: a stray escape
    /// sequence must not clear or recolour the terminal of whoever reads the errors.
    /// </summary>
    public static string Printable(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        var sb = new System.Text.StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            sb.Append(c switch
            {
                '\t' => "\\t",
                '\n' => "\\n",
                '\r' => "\\r",
                _ when char.IsControl(c) => $"\\u{(int)c:x4}",
                _ => c.ToString(),
            });
        }
        return sb.ToString();
    }

    private static int Whole(string s, string what) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new ScriptError($"'{s}' is not a whole number ({what})");

    private sealed class ScriptError(string message) : Exception(message);
}
