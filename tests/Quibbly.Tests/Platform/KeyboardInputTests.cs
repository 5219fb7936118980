using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class KeyboardInputTests : EngineTest
{
    /// <summary>
    /// Each frame's keyboard as "pressed/held" (an empty side is "-"), and what the game saw of
    /// the key each frame: D went down, H held, U went up, . nothing.
    /// </summary>
    [Theory]
    [InlineData("-/K -/K -/K -/-", "DH H H U")]
    [InlineData("K/- -/- -/-", "DH U .")]
    [InlineData("K/- K/- -/-", "DH DH U")]
    [InlineData("-/K K/K -/-", "DH H U")]
    [InlineData("-/- -/J -/-", ". . .")]
    public void A_key_goes_down_is_held_and_goes_up_and_a_press_between_frames_is_not_lost(string frames, string seen)
    {
        var got = new List<string>();
        Open(() => Recorder.On(new GameObject("Keys"), r => r.update = _ =>
        {
            var s = (Input.GetKeyDown(KeyCode.K) ? "D" : "") + (Input.GetKey(KeyCode.K) ? "H" : "") + (Input.GetKeyUp(KeyCode.K) ? "U" : "");
            got.Add(s.Length == 0 ? "." : s);
        }));
        foreach (var f in frames.Split(' '))
        {
            var sides = f.Split('/');
            Host.RunFrame(null, new KeyboardSample(Keys(sides[0]), Keys(sides[1])));
        }
        Assert.Equal(seen, string.Join(' ', got));
    }

    /// <summary>
    /// Each letter names one key, so "K" gives one key and "-" none; a letter that is no key name
    /// throws.
    /// </summary>
    private static KeyCode[] Keys(string side) => side == "-" ? [] : side.Select(c => Enum.Parse<KeyCode>(c.ToString())).ToArray();

    [Fact]
    public void The_headless_host_holds_keys_until_let_go()
    {
        var held = new List<bool>();
        Open(() => Recorder.On(new GameObject("Keys"), r => r.update = _ => held.Add(Input.GetKey(KeyCode.Space))));
        Host.KeyDown(KeyCode.Space);
        Host.Frames(2);
        Host.KeyUp(KeyCode.Space);
        Host.PressKey(KeyCode.Space);
        // KeyDown and KeyUp run one frame each and PressKey two, one down and one up, which with
        // the two plain frames makes six entries.
        Assert.Equal([true, true, true, false, true, false], held);
    }

    [Fact]
    public void A_held_arrow_goes_down_again_after_a_moment_and_then_often_and_other_keys_do_not()
    {
        var down = new List<(KeyCode Key, int Frame)>();
        Open(() => Recorder.On(new GameObject("Keys"), r => r.update = _ =>
        {
            foreach (var k in new[] { KeyCode.Down, KeyCode.H })
                if (Input.GetKeyDown(k)) down.Add((k, Time.frameCount));
        }));
        Host.KeyDown(KeyCode.Down);
        Host.KeyDown(KeyCode.H);
        Host.Wait(0.5);
        Host.KeyUp(KeyCode.Down);
        Host.Wait(0.5);
        // At 60 frames a second: down in frame 1, again 0.4 s later (frame 25), then every 0.08 s, until let go.
        Assert.Equal([(KeyCode.Down, 1), (KeyCode.H, 2), (KeyCode.Down, 25), (KeyCode.Down, 30)], down);
    }
}
