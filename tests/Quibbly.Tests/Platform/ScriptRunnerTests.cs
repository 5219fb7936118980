/*
 * Drives ScriptRunner with short scripts and checks what they do to the game, what they print and
 * how they end. Run opens a scene with a Play and a disabled Shop button, lets the test add more,
 * and feeds the script to a runner on that host. State lines land in output, where States parses
 * them, messages about bad lines land in errors, and button handlers add to clicks. Many
 * expectations are frame counts, which rest on 60 frames to a second of game time and on the fixed
 * number of frames a command takes.
 */
using System.Text.Json;
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class ScriptRunnerTests : EngineTest
{
    private readonly StringWriter output = new(), errors = new();
    private readonly List<string> clicks = new();

    /// <summary>
    /// Opens the scene before the runner is made, as the runner works on the opened Host. The
    /// result is the runner's exit code; more runs after the canvas and both buttons exist, so it
    /// can add elements to them.
    /// </summary>
    private int Run(string script, Action? more = null, EngineServices? services = null, bool interactive = false)
    {
        Open(() =>
        {
            var canvas = UiKit.Canvas();
            UiKit.Button("Play", canvas.transform, new(0, -200), new(300, 120), () => clicks.Add("Play"));
            UiKit.Button("Shop", canvas.transform, new(0, 200), new(300, 120)).interactable = false;
            more?.Invoke();
        }, services: services);
        return new ScriptRunner(Host, output, errors) { Interactive = interactive }.Run(new StringReader(script));
    }

    /// <summary>
    /// Expects each non-empty output line to be a JSON document of its own. Clone detaches the
    /// element from the JsonDocument it was parsed from.
    /// </summary>
    private JsonElement[] States() =>
        output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToArray();

    /// <summary>
    /// Looks the canvas up by name at each use, so it works only once Run has created it, as it has
    /// inside the more callback.
    /// </summary>
    private static Transform CanvasRoot => GameObject.Find("Canvas")!.transform;

    /// <summary>
    /// A wait becomes seconds times 60 frames, so 1.25 gives 75. A key takes 2 frames, a drag its
    /// time plus 2 (30 + 2 = 32), a wheel 1 and a clock line none; notes and blank lines cost
    /// nothing, and one leading byte order mark is skipped.
    /// </summary>
    [Theory]
    [InlineData("wait 0.5", 30)]
    [InlineData("wait 0.1", 6)]
    [InlineData("wait 1.25", 75)]
    [InlineData("wait 0", 0)]
    [InlineData("frames 7", 7)]
    [InlineData("frames 2\nwait 0.2\n# a note\n\nframes 1", 15)]
    [InlineData("key H", 2)]
    [InlineData("drag 100 100 200 100 0.5", 32)]
    [InlineData("wheel 3\nclock +60", 1)]
    [InlineData("\uFEFFframes 2\nframes 1", 3)]
    public void Waits_and_frames_run_the_frames_they_say(string script, int frames)
    {
        Assert.Equal(ScriptRunner.ExitOk, Run(script));
        Assert.Equal(frames, Frame);
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void A_state_line_is_one_line_of_JSON_that_tells_where_the_game_is()
    {
        Assert.Equal(ScriptRunner.ExitOk, Run("wait 0.5\nstate"));
        var line = output.ToString().TrimEnd('\n', '\r');
        Assert.DoesNotContain('\n', line);
        using var doc = JsonDocument.Parse(line);
        var root = doc.RootElement;
        // Compares names and their order, so adding, renaming or moving a property of the state
        // line has to be matched here.
        Assert.Equal(
            ["scene", "frame", "time", "state", "playing", "mode", "level", "holders", "pending", "panels", "buttons", "links", "linksRefused", "survival", "handover", "ad", "banner", "audio", "record", "focus", "pad", "settings", "daily", "hud", "kept"],
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(SceneName, root.GetProperty("scene").GetString());
        Assert.Equal(30, root.GetProperty("frame").GetInt32());
        Assert.Equal(0.5, root.GetProperty("time").GetDouble(), 4);
        // This scene has only a canvas and buttons, so the parts that describe a running game are
        // null or empty.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("state").ValueKind);
        Assert.Equal(0, root.GetProperty("panels").GetArrayLength());
        Assert.Equal(0, root.GetProperty("links").GetArrayLength());
        Assert.Equal(JsonValueKind.Null, root.GetProperty("handover").ValueKind);
        var buttons = root.GetProperty("buttons").EnumerateArray().Select(b => (b.GetProperty("path").GetString(), b.GetProperty("interactable").GetBoolean()));
        Assert.Equal([("Canvas/Play", true), ("Canvas/Shop", false)], buttons);
    }

    [Fact]
    public void A_button_is_interactable_exactly_when_a_tap_at_its_centre_would_reach_it()
    {
        Assert.Equal(ScriptRunner.ExitOk, Run("frames 1\nstate", () =>
        {
            var root = CanvasRoot;
            // Covered and UnderGlass differ only in raycastTarget of the panel laid over them
            // later; both panels, 1080 x 400, cover their button completely.
            var under = UiKit.Button("Covered", root, new(0, 500), new(300, 120), () => clicks.Add("Covered"));
            // A backdrop catches the taps over the button; a picture that lets taps through does not.
            UiKit.Panel("Backdrop", root, new(0, 500), new(1080, 400));
            UiKit.Button("UnderGlass", root, new(0, -500), new(300, 120), () => clicks.Add("UnderGlass"));
            UiKit.Panel("Glass", root, new(0, -500), new(1080, 400)).raycastTarget = false;
            // A row of a list scrolled out of its viewport is cut away: a tap there reaches the list, not the row.
            var viewport = UiKit.Panel("Viewport", root, new(0, -800), new(600, 200));
            viewport.gameObject.AddComponent<RectMask2D>();
            // The viewport reaches 100 units below its centre and the row spans 100 to 200 below
            // it. The row's centre is still on the screen, at y 1910 of 1920, so it is the mask
            // alone that makes it unreachable.
            UiKit.Button("HiddenRow", viewport.transform, new(0, -150), new(500, 100), () => clicks.Add("HiddenRow"));
        }));
        // Keys the buttons by the last part of their path, which must therefore be unique in this
        // scene; ToDictionary throws on a duplicate.
        var reported = States()[0].GetProperty("buttons").EnumerateArray()
            .ToDictionary(b => b.GetProperty("path").GetString()!.Split('/')[^1], b => b.GetProperty("interactable").GetBoolean());
        Assert.Equal(new Dictionary<string, bool> { ["Play"] = true, ["Shop"] = false, ["Covered"] = false, ["UnderGlass"] = true, ["HiddenRow"] = false }, reported);

        // What the line says is what a tap does.
        foreach (var button in GameObject.FindObjectsOfType<Button>()) Host.Tap(UiKit.ScreenCentre(button));
        // Both sides are sorted because the order in which the buttons are found does not matter.
        // The script itself pressed nothing, so clicks holds only what these taps caused.
        Assert.Equal(reported.Where(p => p.Value).Select(p => p.Key).Order(), clicks.Order());
    }

    /// <summary>
    /// Names are read without regard to case, and a digit stands for its number key.
    /// </summary>
    [Theory]
    [InlineData("H", KeyCode.H)]
    [InlineData("escape", KeyCode.Escape)]
    [InlineData("PageDown", KeyCode.PageDown)]
    [InlineData("f11", KeyCode.F11)]
    [InlineData("1", KeyCode.Digit1)]
    [InlineData("ENTER", KeyCode.Enter)]
    public void A_key_line_holds_the_key_for_exactly_one_frame(string name, KeyCode key)
    {
        var down = new List<int>();
        var held = new List<int>();
        var up = new List<int>();
        // The recorder notes the frame number in each update. Two frames pass first, so the key
        // goes down in frame 3 and up in frame 4, and two more frames make 6.
        Assert.Equal(ScriptRunner.ExitOk, Run($"frames 2\nkey {name}\nframes 2", () => Recorder.On(new GameObject("Keys"), r => r.update = _ =>
        {
            if (Input.GetKeyDown(key)) down.Add(Time.frameCount);
            if (Input.GetKey(key)) held.Add(Time.frameCount);
            if (Input.GetKeyUp(key)) up.Add(Time.frameCount);
        })));
        Assert.Equal([3], down);
        Assert.Equal([3], held);
        Assert.Equal([4], up);
        Assert.Equal(6, Frame);
    }

    [Fact]
    public void A_drag_scrolls_a_scroll_view_by_the_dragged_distance_and_the_wheel_by_notches()
    {
        ScrollRect? scroll = null;
        var ys = new List<float>();
        Open(() =>
        {
            var viewport = UiKit.Panel("Viewport", UiKit.Canvas().transform, Vector2.Zero, new(600, 600));
            scroll = viewport.gameObject.AddComponent<ScrollRect>();
            // Without inertia the content rests exactly where the drag or the wheel leaves it,
            // which makes the offsets below exact.
            scroll.inertia = false;
            scroll.content = UiKit.Element("Content", viewport.transform, Vector2.Zero, new(600, 3000), anchor: new(0.5f, 1f), pivot: new(0.5f, 1f));
            UiKit.Button("Row", scroll.content.transform, new(0, -100), new(500, 150), () => clicks.Add("Row"));
        });
        var runner = new ScriptRunner(Host, output, errors);
        foreach (var line in new[] { "frames 1", "drag 540 1100 540 800 0.5", "wheel -2", "wheel 1", "drag 540 800 540 900 0.1" })
        {
            // Executes line by line, unlike Run, so that the offset can be read after each
            // command; null means the line was carried out.
            Assert.Null(runner.Execute(line, 1));
            ys.Add(scroll!.content!.anchoredPosition.Y);
        }
        // The canvas is at its reference size: a pixel is a canvas unit, and a notch is 120 of them.
        Assert.Equal([0f, 300f, 540f, 420f, 320f], ys);
        // A press that became a drag is no click on the row it started on.
        Assert.Empty(clicks);
    }

    /// <summary>
    /// Shifts add up over the lines: 0.5 + 0.5 - 2 = -1. A clock line runs no frames, so the result
    /// can be compared exactly.
    /// </summary>
    [Theory]
    [InlineData("clock +86400", 24 * 3600)]
    [InlineData("clock -3600", -3600)]
    [InlineData("clock +0.5\nclock +0.5\nclock -2", -1)]
    public void A_clock_line_moves_the_time_the_game_reads(string script, double seconds)
    {
        var start = new DateTime(2026, 12, 17, 17, 5, 23, DateTimeKind.Utc);
        // The same script has to work on a clock that is set directly and on one that adds an
        // offset to another clock.
        foreach (IClock clock in new IClock[] { new ManualClock(start), new OffsetClock(new ManualClock(start)) })
        {
            output.GetStringBuilder().Clear();
            Assert.Equal(ScriptRunner.ExitOk, Run(script, services: new EngineServices { Clock = clock }));
            Assert.Equal(start.AddSeconds(seconds), Clock.UtcNow);
            // Closes this host before the next pass opens a new one.
            Host.Dispose();
        }
    }

    [Fact]
    public void Links_the_game_opens_are_noted_in_order_and_go_to_the_hosts_opener_only()
    {
        var opener = new RecordingUrlOpener();
        Assert.Equal(ScriptRunner.ExitOk, Run("press Canvas/Rate\npress Canvas/Mail\npress Canvas/Rate\nstate", () =>
        {
            UiKit.Button("Rate", CanvasRoot, new(-300, 600), new(200, 100), () => Application.OpenURL("https://example.org/quibbly"));
            UiKit.Button("Mail", CanvasRoot, new(300, 600), new(200, 100), () => Application.OpenURL("mailto:help@example.org"));
        }, new EngineServices { Urls = opener }));
        // The repeated link is expected twice: openings are listed as they happen, not gathered
        // into a set.
        string[] expected = ["https://example.org/quibbly", "mailto:help@example.org", "https://example.org/quibbly"];
        Assert.Equal(expected, States()[0].GetProperty("links").EnumerateArray().Select(l => l.GetString()));
        Assert.Equal(expected, opener.Opened);
    }

    /// <summary>
    /// Web links are rewritten: blanks and line breaks are escaped, scheme and host become lower
    /// case, the default port and "/../" go, and an international host turns into its ASCII form.
    /// An existing %20 is not escaped again. A mailto link with raw white space is refused instead,
    /// as are other schemes and plain paths.
    /// </summary>
    [Theory]
    [InlineData("https://x.example/ --new-window file:///etc/passwd", "https://x.example/%20--new-window%20file:///etc/passwd")]
    [InlineData("https://x.example/a\nb --incognito", "https://x.example/a%0Ab%20--incognito")]
    [InlineData("HTTPS://Shop.Example:443/a/../b?q=1 2#f", "https://shop.example/b?q=1%202#f")]
    [InlineData("https://bücher.example/ä", "https://xn--bcher-kva.example/%C3%A4")]
    [InlineData("mailto:help@example.org?subject=Hi%20there", "mailto:help@example.org?subject=Hi%20there")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("mailto:help@example.org?subject=Hi there", null)]
    [InlineData("mailto:help@example.org\n--new-window", null)]
    public void A_link_reaches_the_opener_only_as_one_normalised_link_and_a_refused_one_is_noted_apart(string asked, string? handed)
    {
        var opener = new RecordingUrlOpener();
        Assert.Equal(ScriptRunner.ExitOk, Run("press Canvas/Open\nstate", () =>
            UiKit.Button("Open", CanvasRoot, new(0, 600), new(200, 100), () => Application.OpenURL(asked)), new EngineServices { Urls = opener }));
        var state = States()[0];
        string?[] links = [.. state.GetProperty("links").EnumerateArray().Select(l => l.GetString())];
        string?[] refused = [.. state.GetProperty("linksRefused").EnumerateArray().Select(l => l.GetString())];
        // A link is either in links and at the opener, in its rewritten form, or in linksRefused
        // exactly as it was asked for, never in both.
        Assert.Equal(handed is null ? [] : [handed], links);
        Assert.Equal(handed is null ? [] : [handed], opener.Opened);
        Assert.Equal(handed is null ? [asked] : [], refused);
    }

    [Theory]
    [InlineData("frames 2\n# tap the play button\n\nwiat 0.5\nframes 3", 4, "unknown command 'wiat'", 2)]
    [InlineData("wait soon", 1, "'soon' is not a number", 0)]
    [InlineData("wait -1", 1, "cannot be negative", 0)]
    [InlineData("frames 1 2", 1, "frames takes one argument, not 2", 0)]
    [InlineData("frames 1\ntap 540 5000", 2, "off the 1080 x 1920 screen", 1)]
    [InlineData("press Canvas/Nothing", 1, "no active UI element at 'Canvas/Nothing'", 0)]
    [InlineData("press Canvas/Hidden", 1, "no active UI element at 'Canvas/Hidden'", 0)]
    [InlineData("holder 2", 1, "this game has no board", 0)]
    [InlineData("shot board.png", 1, "shot needs the window", 0)]
    [InlineData("key Hyper", 1, "'Hyper' is not a key (keys: A to Z, 0 to 9, Escape, Enter", 0)]
    [InlineData("key 27", 1, "'27' is not a key", 0)]
    [InlineData("key None", 1, "'None' is not a key", 0)]
    [InlineData("frames 1\nkey", 2, "key takes one argument, not 0", 1)]
    [InlineData("pad Turbo", 1, "'Turbo' is not a gamepad button (buttons: A, B, X, Y, LB, RB, Back, Start, Up, Down, Left, Right)", 0)]
    [InlineData("pad 3", 1, "'3' is not a gamepad button", 0)]
    [InlineData("pad A B", 1, "pad takes one argument, not 2", 0)]
    [InlineData("drag 0 0 100 100", 1, "drag takes 5 arguments, not 4", 0)]
    [InlineData("drag 0 0 100 down 1", 1, "'down' is not a number (y)", 0)]
    [InlineData("drag 0 0 100 100 -1", 1, "the time of the drag cannot be negative", 0)]
    [InlineData("drag 0 0 5000 100 1", 1, "(5000, 100) is off the 1080 x 1920 screen", 0)]
    [InlineData("wheel lots", 1, "'lots' is not a number (notches)", 0)]
    [InlineData("clock 86400", 1, "clock takes +S or -S", 0)]
    [InlineData("clock +tomorrow", 1, "'+tomorrow' is not a number", 0)]
    [InlineData("clock +1e300", 1, "off the calendar", 0)]
    [InlineData("clock -1e11", 1, "off the calendar", 0)]
    [InlineData("wait 86401", 1, "the time to wait is more than a day of game time (86400 s)", 0)]
    [InlineData("frames 5184001", 1, "5184001 frames are more than a day of game time (5184000 frames)", 0)]
    [InlineData("drag 0 0 100 100 1e9", 1, "the time of the drag is more than a day of game time", 0)]
    [InlineData("frames 1\nwi\u001b[2Jat\u0007 1", 2, "unknown command 'wi\\u001b[2Jat\\u0007'", 1)]
    [InlineData("\uFEFF\uFEFFstate", 1, "unknown command '\uFEFFstate'", 0)]
    public void A_bad_line_stops_the_script_with_exit_code_2_naming_the_line(string script, int line, string reason, int framesRun)
    {
        var before = DateTime.UtcNow;
        // Adds an inactive element, to show that pressing it gives the same message as pressing a
        // path that does not exist.
        Assert.Equal(ScriptRunner.ExitBadScript, Run(script, () => new GameObject("Hidden", CanvasRoot).AddComponent<RectTransform>().gameObject.SetActive(false)));
        var message = errors.ToString();
        Assert.StartsWith($"script line {line}: ", message);
        Assert.Contains(reason, message);
        Assert.DoesNotContain(message.TrimEnd('\n', '\r'), char.IsControl);
        Assert.Equal(framesRun, Frame);
        // A clock that would leave the calendar is left where it was.
        Assert.InRange(Clock.UtcNow, before, DateTime.UtcNow.AddMinutes(1));
    }

    /// <summary>
    /// The error arrives as a JSON line on output among the state lines, and errors stays empty.
    /// The failed press takes no frame, so the count is 1 for the frames line plus 2 for the good
    /// press.
    /// </summary>
    [Fact]
    public void Interactive_a_press_of_what_is_not_shown_answers_an_error_line_and_the_run_goes_on()
    {
        Assert.Equal(ScriptRunner.ExitOk, Run("press Canvas/Hidden\nframes 1\npress Canvas/Play\nstate", () =>
            new GameObject("Hidden", CanvasRoot).AddComponent<RectTransform>().gameObject.SetActive(false), interactive: true));
        var lines = States();
        Assert.Equal("script line 1: no active UI element at 'Canvas/Hidden'", lines[0].GetProperty("error").GetString());
        Assert.Equal(3, lines[1].GetProperty("frame").GetInt32());
        Assert.Equal(["Play"], clicks);
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void Press_taps_a_UI_element_by_its_path_and_quit_ends_the_script()
    {
        Assert.Equal(ScriptRunner.ExitOk, Run("frames 1\npress Canvas/Play\nquit\nframes 100"));
        Assert.Equal(["Play"], clicks);
        // One frame and the 2 of the press; the 100 after quit are not run.
        Assert.Equal(3, Frame);
    }
}
