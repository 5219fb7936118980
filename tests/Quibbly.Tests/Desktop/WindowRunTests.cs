using System.Numerics;
using System.Text.Json;
using Quibbly.Scenes.Kit;
using Quibbly.Scenes.Outcome;
using Xunit.Abstractions;

namespace Quibbly.Tests.Desktop;

/// <summary>The program in a real window, on the session's display or a virtual one.</summary>
public sealed class WindowRunTests : IClassFixture<XvfbDisplay>, IDisposable
{
    private readonly XvfbDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dir = Directory.CreateTempSubdirectory("quibbly-window-").FullName;

    public WindowRunTests(XvfbDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>False, with the reason shown, where no window can be opened; the test then stops there.</summary>
    private bool HaveDisplay()
    {
        if (display.Name != null) return true;
        var why = $"SKIPPED: no display for the window tests: {display.WhyNot}";
        output.WriteLine(why);
        Console.Error.WriteLine(why);
        return false;
    }

    private string[] Window(string script) => ["--data-dir", Path.Combine(dir, "data"), "--script", script];

    [WindowFact]
    public void The_window_opens_draws_and_saves_a_screenshot()
    {
        if (!HaveDisplay()) return;
        var shot = Path.Combine(dir, "shots", "start.png");
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllText(script, $"wait 1\nshot {shot}\nquit\n");
        var (code, _, errors) = DesktopProcess.Run(Window(script), display.Name);
        Assert.True(code == 0, errors);
        var png = PngPixels.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        Assert.True(png.DistinctColours > 1, "the screenshot is one flat colour");
        // Without a sound device the audio library is never started, so it has nothing to complain about.
        Assert.DoesNotContain("ALSA", errors);
    }

    [WindowFact]
    public void The_window_waits_alive_for_lines_from_standard_input()
    {
        if (!HaveDisplay()) return;
        using var game = DesktopProcess.Start(["--data-dir", Path.Combine(dir, "data"), "--size", "360x640", "--script", "-"], display.Name);
        game.Input.WriteLine("state");
        game.Input.Flush();
        // Nothing but state lines reaches standard output: the graphics library's own messages go to the log.
        var first = JsonDocument.Parse(game.ReadLine()!).RootElement;
        Assert.Equal(0, first.GetProperty("frame").GetInt32());
        // A key is held for a frame and let go in the next; the wheel turns for one frame.
        game.Input.WriteLine("frames 3");
        game.Input.WriteLine("key F10");
        game.Input.WriteLine("wheel -1");
        game.Input.WriteLine("state");
        game.Input.Flush();
        Assert.Equal(6, JsonDocument.Parse(game.ReadLine()!).RootElement.GetProperty("frame").GetInt32());
        var shot = Path.Combine(dir, "small.png");
        game.Input.WriteLine($"shot {shot}");
        game.Input.WriteLine("quit");
        game.Input.Flush();
        var (code, rest, errors) = game.Finish();
        Assert.True(code == 0, errors);
        Assert.Equal("", rest);
        Assert.Equal((360, 640), (PngPixels.Read(shot).Width, PngPixels.Read(shot).Height));
    }

    [WindowFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_screenshot_replaces_only_an_ordinary_file_never_follows_a_link_and_never_goes_into_a_device()
    {
        if (!HaveDisplay()) return;
        var old = Path.Combine(dir, "old.png");
        var kept = Path.Combine(dir, "kept.txt");
        var link = Path.Combine(dir, "link.png");
        File.WriteAllText(old, "an old picture");
        File.WriteAllText(kept, "must stay");
        File.CreateSymbolicLink(link, kept);
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllText(script, $"wait 0.5\nshot {old}\nshot {link}\nquit\n");
        var (code, _, errors) = DesktopProcess.Run(Window(script), display.Name);
        Assert.Equal(2, code);
        Assert.True(PngPixels.Read(old).Width > 0);
        Assert.Equal("must stay", File.ReadAllText(kept));
        Assert.Equal(kept, new FileInfo(link).LinkTarget);
        Assert.Contains($"script line 3: the picture could not be saved as '{link}': it is a link", errors);

        // The state lines on standard output stay whole: the picture is refused, not written among them.
        File.WriteAllText(script, "state\nshot /dev/stdout\nstate\n");
        (code, var output, errors) = DesktopProcess.Run(Window(script), display.Name);
        Assert.Equal(2, code);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(0, JsonDocument.Parse(line).RootElement.GetProperty("frame").GetInt32());
        Assert.Contains("script line 2: the picture could not be saved as '/dev/stdout'", errors);
    }

    [WindowFact]
    public void A_board_looks_the_same_after_a_pet_has_flown_up_and_back_where_only_what_changed_is_drawn()
    {
        if (!HaveDisplay()) return;
        var before = Path.Combine(dir, "before.png");
        var after = Path.Combine(dir, "after.png");
        var script = Path.Combine(dir, "s.txt");
        // Level 1 shows how to play first; once that is put away the board rests, then one pet goes up and comes back.
        File.WriteAllText(script, string.Join('\n',
            "wait 5.6", "press Canvas/GamePlayPanel/TutorialPanel/Card/GotItButton", "wait 1.5", $"shot {before}",
            "holder 0", "wait 0.1", "holder 0", "wait 1.5", $"shot {after}", "quit", ""));
        var (code, _, errors) = DesktopProcess.Run(["--level", "Easy:1", .. Window(script)], display.Name);
        Assert.True(code == 0, errors);
        var (a, b) = (PngPixels.Read(before), PngPixels.Read(after));
        // The level's clock has gone on between the two: its plate is the one place that may differ.
        var scale = a.Width / UiStyle.ReferenceResolution.X;
        var clock = new Vector2(UiStyle.ReferenceResolution.X / 2f + GamePlayPanelBuilder.ProgressPlateX, UiStyle.TopBarHeight / 2f - GamePlayPanelBuilder.ProgressRowY) * scale;
        var half = GamePlayPanelBuilder.ProgressPlateSize / 2f * scale + new Vector2(2f, 2f);
        bool OnClock(int i) => MathF.Abs(i % a.Width - clock.X) <= half.X && MathF.Abs(i / a.Width - clock.Y) <= half.Y;
        var differ = a.Rgb.Zip(b.Rgb).Where((p, i) => p.First != p.Second && !OnClock(i)).Count();
        Assert.True(differ == 0, $"{differ} pixels differ once the pet is back");
    }

    [WindowFact]
    public void The_window_opens_as_large_as_it_was_left_and_F11_takes_it_to_full_screen_and_back_even_at_the_next_start()
    {
        if (!HaveDisplay()) return;
        string Shot(string name) => Path.Combine(dir, name + ".png");
        (int, int) Size(string name) => (PngPixels.Read(Shot(name)).Width, PngPixels.Read(Shot(name)).Height);
        void Run(string script, params string[] more)
        {
            var file = Path.Combine(dir, "s.txt");
            File.WriteAllText(file, script);
            var (code, _, errors) = DesktopProcess.Run([.. more, .. Window(file)], display.Name);
            Assert.True(code == 0, errors);
        }

        Run($"wait 1\nkey F11\nwait 0.5\nshot {Shot("full")}\nkey F11\nwait 0.5\nshot {Shot("back")}\nquit\n", "--size", "600x720");
        Assert.NotEqual((600, 720), Size("full"));
        Assert.Equal((600, 720), Size("back"));

        // Without a size asked for, the next start opens as the last one was left: then in full screen.
        Run($"wait 1\nshot {Shot("again")}\nkey F11\nwait 0.5\nquit\n");
        Assert.Equal((600, 720), Size("again"));
        Run($"wait 1\nshot {Shot("full again")}\nquit\n");
        Assert.Equal(Size("full"), Size("full again"));
    }

    [WindowFact]
    public void An_untappable_button_is_drawn_grey_and_a_tappable_one_in_its_colour()
    {
        if (!HaveDisplay()) return;
        var shot = Path.Combine(dir, "bar.png");
        var script = Path.Combine(dir, "s.txt");
        File.WriteAllText(script, $"wait 5.6\nkey Enter\nwait 1\nshot {shot}\nquit\n");
        var (code, _, errors) = DesktopProcess.Run(["--level", "Easy:1", "--size", "540x960", .. Window(script)], display.Name);
        Assert.True(code == 0, errors);
        var png = PngPixels.Read(shot);
        // The bottom bar's first two buttons, undo (no move to take back yet) and the extra tube,
        // sampled on their discs beside their icons.
        int Spread(int x, int y)
        {
            var c = png.Rgb[y * png.Width + x];
            int r = (int)(c >> 16) & 255, g = (int)(c >> 8) & 255, b = (int)c & 255;
            return Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b));
        }
        var undo = new[] { (73, 820), (105, 853), (80, 845) }.Max(p => Spread(p.Item1, p.Item2));
        var extra = new[] { (183, 820), (215, 853), (190, 845) }.Min(p => Spread(p.Item1, p.Item2));
        Assert.True(undo < 30, $"the untappable undo button still shows colour (spread {undo})");
        Assert.True(extra > 60, $"the extra tube's button is not in its colour (spread {extra})");
    }
}
