using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Quibbly.Tests.Desktop;

/// <summary>The window on a desktop with a window manager, closed, killed and clicked as a player's hand and desktop do.</summary>
public sealed class WindowManagerTests : IClassFixture<ManagedDisplay>, IDisposable
{
    private static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan ShowLimit = TimeSpan.FromSeconds(30);
    private readonly ManagedDisplay display;
    private readonly ITestOutputHelper output;
    private readonly string dir = Directory.CreateTempSubdirectory("quibbly-wm-").FullName;
    private string Data => Path.Combine(dir, "data");

    public WindowManagerTests(ManagedDisplay display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private bool HaveDisplay()
    {
        if (display.Name != null) return true;
        output.WriteLine($"SKIPPED: no display with a window manager: {display.WhyNot}");
        return false;
    }

    private DesktopProcess StartScripted()
    {
        var game = DesktopProcess.Start(["--data-dir", Data, "--level", "Easy:1", "--size", "540x960", "--script", "-"], display.Name);
        game.Input.Write(FirstLevelScript.Solve(cardAfter: 5.6) + "state\n");
        game.Input.Flush();
        var state = JsonDocument.Parse(game.ReadLine()!).RootElement;
        // The last move is made: the win is being celebrated, not booked yet.
        Assert.Equal(("Main", 500), (state.GetProperty("scene").GetString(), state.GetProperty("record").GetProperty("TotalGold").GetInt32()));
        return game;
    }

    [WindowManagerTheory]
    [InlineData("request")]
    [InlineData("Alt+F4")]
    [InlineData("request while minimised")]
    public void Closing_the_window_ends_the_game_within_a_second_and_keeps_a_level_solved_a_moment_before(string how)
    {
        if (!HaveDisplay()) return;
        using var game = StartScripted();
        var window = display.WindowOf(game);
        if (how.EndsWith("minimised")) display.Tool("xdotool", "windowminimize", "--sync", window);
        if (how == "Alt+F4") display.Tool("xdotool", "windowactivate", "--sync", window);
        var asked = Stopwatch.StartNew();
        if (how == "Alt+F4") display.Tool("xdotool", "key", "--clearmodifiers", "alt+F4");
        else display.Tool("wmctrl", "-i", "-c", window);
        Assert.True(game.EndsWithin(CloseLimit), $"the game was still running {CloseLimit.TotalSeconds} s after the close ({how})");
        output.WriteLine($"{how}: the game ended {asked.Elapsed.TotalMilliseconds:0} ms after the close");
        var (code, _, errors) = game.Finish();
        Assert.True(code == 0, errors);
        // Three stars on the first level pay 100 gold on top of a new player's 500.
        Assert.Equal((600, "3"), SavedRecord.GoldAndStars(Data));
    }

    [WindowManagerFact]
    public void A_window_destroyed_from_outside_saves_a_level_solved_a_moment_before_and_ends_with_code_1()
    {
        if (!HaveDisplay()) return;
        using var game = StartScripted();
        display.Tool("xdotool", "windowkill", display.WindowOf(game));
        var (code, _, errors) = game.Finish();
        Assert.Equal(1, code);
        Assert.Contains("the window's display went away; the game saved and stopped", errors);
        Assert.Equal((600, "3"), SavedRecord.GoldAndStars(Data));
    }

    [WindowManagerFact]
    public void A_click_whose_press_and_release_arrive_together_is_a_click_on_what_lies_under_it()
    {
        if (!HaveDisplay()) return;
        // No script: the player's own mouse plays. A new player sees how to play first.
        using var game = DesktopProcess.Start(["--data-dir", Data, "--level", "Easy:3", "--size", "540x960"], display.Name);
        var window = display.WindowOf(game);
        var shot = Path.Combine(dir, "window.png");
        // Spots of the how-to-play card beside its text, at 540 x 960.
        (int X, int Y)[] card = [(70, 700), (470, 700), (70, 850), (470, 850)];
        bool CardShown(PngPixels p) => card.All(c => Channels(p.Rgb[c.Y * p.Width + c.X]) is ( > 235, > 225, > 205));
        uint[] CardArea(PngPixels p) => [.. card.Select(c => p.Rgb[c.Y * p.Width + c.X])];
        // The card has come in and stands still.
        var last = Array.Empty<uint>();
        Until(() =>
        {
            var p = display.Capture(window, shot);
            var now = CardArea(p);
            var resting = CardShown(p) && now.SequenceEqual(last);
            last = now;
            return resting;
        }, "the how-to-play card never came to rest");

        display.Tool("xdotool", "mousemove", "--window", window, "270", "822");
        // xdotool sends the press and the release at once: the game reads them in one poll.
        display.Tool("xdotool", "click", "1");
        Until(() => !CardShown(display.Capture(window, shot)), "the quick click on Got it left the how-to-play card shown");

        display.Tool("wmctrl", "-i", "-c", window);
        var (code, _, errors) = game.Finish();
        Assert.True(code == 0, errors);
    }

    private static (int R, int G, int B) Channels(uint rgb) => ((int)(rgb >> 16) & 255, (int)(rgb >> 8) & 255, (int)rgb & 255);

    /// <summary>Looks again and again until <paramref name="done"/>, for as long as a slow machine may need to draw it.</summary>
    private static void Until(Func<bool> done, string failure)
    {
        var since = Stopwatch.StartNew();
        while (!done())
        {
            if (since.Elapsed > ShowLimit) Assert.Fail(failure);
            Thread.Sleep(100);
        }
    }
}
