using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quibbly.Platform;

/// <summary>
/// Runs a script of commands against a host, one line at a time, for automated play and tests:
/// wait S, frames N, tap X Y, press PATH, holder I, state, shot FILE, quit. Blank lines and lines
/// starting with '#' are skipped. A bad line stops the script with its number and the reason.
/// </summary>
public sealed class ScriptRunner(IScriptHost host, TextWriter output, TextWriter errors, IGameProbe? probe = null)
{
    public const int ExitOk = 0;
    public const int ExitBadScript = 2;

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
                    var seconds = Number(parts[1], "seconds");
                    if (seconds < 0) throw new ScriptError("the time to wait cannot be negative");
                    WaitSeconds(seconds);
                    break;
                case "frames":
                    Args(parts, 1);
                    var n = Whole(parts[1], "frame count");
                    if (n < 0) throw new ScriptError("the frame count cannot be negative");
                    for (var i = 0; i < n; i++) Frame(null);
                    break;
                case "tap":
                    Args(parts, 2);
                    Tap(new Vector2((float)Number(parts[1], "x"), (float)Number(parts[2], "y")));
                    break;
                case "press":
                    if (parts.Length < 2) throw new ScriptError("press needs the path of a UI element");
                    Press(line.Substring(line.IndexOf(' ') + 1).Trim());
                    break;
                case "holder":
                    Args(parts, 1);
                    var index = Whole(parts[1], "holder number");
                    if (probe == null) throw new ScriptError("this game has no board");
                    var point = probe.HolderScreenPoint(index, out var why) ?? throw new ScriptError(why ?? "there is no such holder");
                    Tap(point);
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
                    throw new ScriptError($"unknown command '{cmd}' (commands: wait, frames, tap, press, holder, state, shot, quit)");
            }
        }
        catch (ScriptError e)
        {
            errors.WriteLine($"script line {number}: {e.Message}");
            errors.Flush();
            return ExitBadScript;
        }
        return host.Engine.QuitRequested ? ExitOk : null;
    }

    private void Frame(PointerSample? s)
    {
        if (host.Engine.QuitRequested) return;
        host.RunFrame(s, null);
    }

    private void WaitSeconds(double seconds)
    {
        var end = host.Engine.Clock.TimeSinceStart + seconds;
        while (host.Engine.Clock.TimeSinceStart + 1e-9 < end && !host.Engine.QuitRequested) Frame(null);
    }

    private void Tap(Vector2 at)
    {
        var s = host.Engine.Screen;
        if (at.X < 0 || at.Y < 0 || at.X >= s.Width || at.Y >= s.Height)
            throw new ScriptError($"({at.X:0.#}, {at.Y:0.#}) is off the {s.Width} x {s.Height} screen");
        Frame(new PointerSample(at, true));
        Frame(new PointerSample(at, false));
    }

    private void Press(string path)
    {
        var go = GameObject.Find(path) ?? throw new ScriptError($"no active UI element at '{path}'");
        var rt = go.GetComponent<RectTransform>() ?? throw new ScriptError($"'{path}' is not a UI element");
        host.Engine.UI.Layout();
        Tap(rt.ScreenCenter);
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
            ["buttons"] = Buttons(),
            ["record"] = g?.RecordJson is { } rec ? JsonNode.Parse(rec) : null,
        };
        return o.ToJsonString(new JsonSerializerOptions { WriteIndented = false });
    }

    private static JsonArray Buttons()
    {
        var arr = new JsonArray();
        foreach (var b in GameObject.FindObjectsOfType<Button>())
            arr.Add(new JsonObject { ["path"] = b.transform.Path, ["interactable"] = b.IsInteractable() });
        return arr;
    }

    private static void Args(string[] parts, int count)
    {
        if (parts.Length - 1 != count)
            throw new ScriptError($"{parts[0]} takes {(count == 0 ? "no arguments" : count == 1 ? "one argument" : $"{count} arguments")}, not {parts.Length - 1}");
    }

    private static double Number(string s, string what) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : throw new ScriptError($"'{s}' is not a number ({what})");

    private static int Whole(string s, string what) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new ScriptError($"'{s}' is not a whole number ({what})");

    private sealed class ScriptError(string message) : Exception(message);
}
