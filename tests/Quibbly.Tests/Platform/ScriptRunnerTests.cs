using System.Text.Json;
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class ScriptRunnerTests : EngineTest
{
    private readonly StringWriter output = new(), errors = new();
    private readonly List<string> clicks = new();

    private int Run(string script)
    {
        Open(() =>
        {
            var canvas = UiKit.Canvas();
            UiKit.Button("Play", canvas.transform, new(0, -200), new(300, 120), () => clicks.Add("Play"));
            UiKit.Button("Shop", canvas.transform, new(0, 200), new(300, 120)).interactable = false;
        });
        return new ScriptRunner(Host, output, errors).Run(new StringReader(script));
    }

    [Theory]
    [InlineData("wait 0.5", 30)]
    [InlineData("wait 0.1", 6)]
    [InlineData("wait 1.25", 75)]
    [InlineData("wait 0", 0)]
    [InlineData("frames 7", 7)]
    [InlineData("frames 2\nwait 0.2\n# a note\n\nframes 1", 15)]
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
        Assert.Equal(
            ["scene", "frame", "time", "state", "playing", "mode", "level", "holders", "pending", "panels", "buttons", "record"],
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(SceneName, root.GetProperty("scene").GetString());
        Assert.Equal(30, root.GetProperty("frame").GetInt32());
        Assert.Equal(0.5, root.GetProperty("time").GetDouble(), 4);
        Assert.Equal(JsonValueKind.Null, root.GetProperty("state").ValueKind);
        Assert.Equal(0, root.GetProperty("panels").GetArrayLength());
        var buttons = root.GetProperty("buttons").EnumerateArray().Select(b => (b.GetProperty("path").GetString(), b.GetProperty("interactable").GetBoolean()));
        Assert.Equal([("Canvas/Play", true), ("Canvas/Shop", false)], buttons);
    }

    [Theory]
    [InlineData("frames 2\n# tap the play button\n\nwiat 0.5\nframes 3", 4, "unknown command 'wiat'", 2)]
    [InlineData("wait soon", 1, "'soon' is not a number", 0)]
    [InlineData("wait -1", 1, "cannot be negative", 0)]
    [InlineData("frames 1 2", 1, "frames takes one argument, not 2", 0)]
    [InlineData("frames 1\ntap 540 5000", 2, "off the 1080 x 1920 screen", 1)]
    [InlineData("press Canvas/Nothing", 1, "no active UI element at 'Canvas/Nothing'", 0)]
    [InlineData("holder 2", 1, "this game has no board", 0)]
    [InlineData("shot board.png", 1, "shot needs the window", 0)]
    public void A_bad_line_stops_the_script_with_exit_code_2_naming_the_line(string script, int line, string reason, int framesRun)
    {
        Assert.Equal(ScriptRunner.ExitBadScript, Run(script));
        var message = errors.ToString();
        Assert.StartsWith($"script line {line}: ", message);
        Assert.Contains(reason, message);
        Assert.Equal(framesRun, Frame);
    }

    [Fact]
    public void Press_taps_a_UI_element_by_its_path_and_quit_ends_the_script()
    {
        Assert.Equal(ScriptRunner.ExitOk, Run("frames 1\npress Canvas/Play\nquit\nframes 100"));
        Assert.Equal(["Play"], clicks);
        Assert.Equal(3, Frame);
    }
}
