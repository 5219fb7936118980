/*
 * Drives the engine through a simulated pad and checks that its buttons and stick end up as key
 * presses, focus moves and clicks. OpenScreen builds three buttons with key shortcuts, and each
 * click adds its name to the shared list, so the order in that list shows what the pad did. The
 * stick rule is tested on its own as a pure function and again as a held lean over a column of
 * rows. The last test sends pad presses as script lines and reads the result back from JSON state
 * output.
 */
using System.Text.Json;
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class GamepadTests : EngineTest
{
    private readonly List<string> clicks = new();

    /// <summary>"Play" (Enter) over "Quit" (Escape) over "Hint" (H).</summary>
    private void OpenScreen() => Open(() =>
    {
        var canvas = UiKit.Canvas().transform;
        KeyShortcut.On(UiKit.Button("Play", canvas, new(0, 200), new(400, 140), () => clicks.Add("Play")), KeyCode.Enter);
        KeyShortcut.On(UiKit.Button("Quit", canvas, new(0, -200), new(400, 140), () => clicks.Add("Quit")), KeyCode.Escape);
        KeyShortcut.On(UiKit.Button("Hint", canvas, new(0, -600), new(400, 140), () => clicks.Add("Hint")), KeyCode.H);
    });

    [Fact]
    public void A_pad_button_does_what_the_key_it_stands_for_does_and_one_that_stands_for_none_does_nothing()
    {
        OpenScreen();
        // At first Y is mapped to no key, so pressing it adds nothing. Writing an entry into Keys
        // takes effect on the next press, which gives the single "Hint".
        Host.Frame();
        Host.PressPad(PadButton.A);
        Host.PressPad(PadButton.B);
        Host.PressPad(PadButton.Y);
        Engine.Gamepad.Keys[PadButton.Y] = KeyCode.H;
        Host.PressPad(PadButton.Y);
        Assert.Equal(["Play", "Quit", "Hint"], clicks);

        // The d-pad is the arrows: it shows the focus and moves it, and A then presses what has it.
        Host.PressPad(PadButton.Down);
        // The first Down only shows the focus, on Play, and the second moves it to Quit. A then
        // clicks Quit through the focus, although A's shortcut key Enter belongs to Play.
        Host.PressPad(PadButton.Down);
        Assert.Equal("Canvas/Quit", Engine.UI.Focus.Path);
        Host.PressPad(PadButton.A);
        Assert.Equal("Quit", clicks[^1]);
    }

    [Fact]
    public void A_held_button_is_held_until_let_go_or_the_pad_is_pulled_out()
    {
        OpenScreen();
        var enter = new List<bool>();
        Host.PadDown(PadButton.A);
        enter.Add(Engine.Keyboard.GetKey(KeyCode.Enter));
        Host.Frame();
        enter.Add(Engine.Keyboard.GetKey(KeyCode.Enter));
        // Pulling the pad out must release A without a PadUp, or Enter would stay down for good.
        // Holding A over two frames still clicks Play only once.
        Host.ConnectPad(false);
        Host.Frame();
        enter.Add(Engine.Keyboard.GetKey(KeyCode.Enter));
        Assert.Equal([true, true, false], enter);
        Assert.False(Engine.Gamepad.Connected);
        Assert.Empty(Engine.Gamepad.Held);
        Assert.Equal(["Play"], clicks);
    }

    /// <summary>
    /// The cases have hysteresis: from rest 0.45 is too little and 0.55 is enough, but a held Right
    /// survives 0.35 and ends at 0.25. Turning needs a clear lead of the other axis: Right turns to
    /// Down at (0.4, 0.7), while Down stays at the even (0.45, 0.45). Positive y is Down.
    /// </summary>
    [Theory]
    [InlineData("None", 0.45f, 0f, "None")]
    [InlineData("None", 0.55f, 0.1f, "Right")]
    [InlineData("None", -0.55f, 0.5f, "Left")]
    [InlineData("None", 0.2f, -0.9f, "Up")]
    [InlineData("Right", 0.35f, 0f, "Right")]
    [InlineData("Right", 0.25f, 0f, "None")]
    [InlineData("Right", 0.4f, 0.7f, "Down")]
    [InlineData("Down", 0.45f, 0.45f, "Down")]
    [InlineData("Up", 0f, 0.8f, "Down")]
    public void The_stick_stands_for_a_direction_past_its_dead_zone_until_it_comes_back_or_plainly_turns(string before, float x, float y, string after) =>
        Assert.Equal(Enum.Parse<PadButton>(after), GamepadInput.StickDirection(Enum.Parse<PadButton>(before), new Vector2(x, y)));

    [Fact]
    public void The_stick_held_down_moves_the_focus_once_and_then_again_and_again_as_a_held_arrow()
    {
        Open(() =>
        {
            var canvas = UiKit.Canvas().transform;
            for (var i = 0; i < 6; i++) UiKit.Button($"Row {i}", canvas, new(0, 800 - i * 300), new(400, 140));
        });
        Host.LeanStick(new Vector2(0f, 0.3f));
        Assert.Null(Engine.UI.Focus.Path);
        Host.LeanStick(new Vector2(0.1f, 0.9f));
        Assert.Equal("Canvas/Row 0", Engine.UI.Focus.Path);
        // After the first step the focus rests for 23 frames, then moves twice within the next 6,
        // so the repeat starts late and runs fast.
        Host.Frames(23);
        Assert.Equal("Canvas/Row 0", Engine.UI.Focus.Path);
        Host.Frames(6);
        Assert.Equal("Canvas/Row 2", Engine.UI.Focus.Path);
        Host.LeanStick(Vector2.Zero);
        Host.Frames(30);
        Assert.Equal("Canvas/Row 2", Engine.UI.Focus.Path);
    }

    [Fact]
    public void A_pad_line_presses_the_button_for_one_frame_and_the_state_line_tells_the_pad_and_the_focus()
    {
        OpenScreen();
        var output = new StringWriter();
        var errors = new StringWriter();
        var runner = new ScriptRunner(Host, output, errors);
        // Button names are read in any letter case. Both Downs are already released when the
        // second state line is printed, hence nothing held there.
        Assert.Equal(ScriptRunner.ExitOk, runner.Run(new StringReader("state\npad down\npad Down\nstate\npad a\nframes 1")));
        var states = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToArray();

        Assert.Equal(JsonValueKind.Null, states[0].GetProperty("focus").ValueKind);
        Assert.False(states[0].GetProperty("pad").GetProperty("connected").GetBoolean());
        Assert.Equal("Canvas/Quit", states[1].GetProperty("focus").GetString());
        Assert.True(states[1].GetProperty("pad").GetProperty("connected").GetBoolean());
        Assert.Equal(0, states[1].GetProperty("pad").GetProperty("held").GetArrayLength());
        Assert.Equal(["Quit"], clicks);
        Assert.Equal(7, Frame);
        Assert.Equal("", errors.ToString());
    }
}
