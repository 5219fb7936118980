/*
 * Checks on which frame a coroutine goes on after each kind of wait, and what ends it early.
 * OpenRunner builds one object with a Recorder, whose hooks start the routines, and the routines
 * write their frame numbers into steps. Frames last a sixtieth of a second, so a wait of 0.1 s
 * takes 6 frames. A routine's first stretch runs inside StartCoroutine itself, and later ones
 * follow the update hooks of their frame.
 */
using System.Collections;
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class RoutineTests : EngineTest
{
    private readonly List<string> steps = new();

    /// <summary>
    /// Looks the object up at each call; Single throws unless exactly one object has the name.
    /// </summary>
    private Recorder Runner() => Engine.AllObjects.Single(o => o.name == "Runner").GetComponent<Recorder>()!;

    private void OpenRunner(Action<Recorder>? start = null, Action<Recorder>? awake = null) =>
        Open(() => Recorder.On(new GameObject("Runner"), r => { r.start = start; r.awake = awake; }));

    private IEnumerator WaitThenNote(float seconds)
    {
        steps.Add($"begin@{Time.frameCount}");
        yield return new WaitForSeconds(seconds);
        steps.Add($"end@{Time.frameCount}");
    }

    [Theory]
    // Started in a start hook on frame 1, a wait of s seconds ends on the first frame whose game time has gone s further.
    [InlineData(0.5f, 31)]
    [InlineData(0.1f, 7)]
    [InlineData(0.2f, 13)]
    [InlineData(0.3f, 19)]
    [InlineData(1.25f, 76)]
    public void A_time_wait_started_on_frame_one_resumes_on_the_exact_frame(float seconds, int frame)
    {
        OpenRunner(start: r => r.StartCoroutine(WaitThenNote(seconds)));
        Host.Frames(frame - 1);
        Assert.Equal(["begin@1"], steps);
        Host.Frame();
        Assert.Equal(["begin@1", $"end@{frame}"], steps);
    }

    [Fact]
    public void A_half_second_wait_started_while_the_scene_is_built_resumes_on_frame_30()
    {
        // The awake hook runs while the scene opens, at frame 0, so the same half second ends one
        // frame earlier than when it starts on frame 1.
        OpenRunner(awake: r => r.StartCoroutine(WaitThenNote(0.5f)));
        Assert.Equal(["begin@0"], steps);
        Host.Frames(29);
        Assert.Single(steps);
        Host.Frame();
        Assert.Equal("end@30", steps[1]);
    }

    /// <summary>
    /// Has no end of its own, so it stops only when it is stopped or when its owner is deactivated
    /// or destroyed.
    /// </summary>
    private IEnumerator EveryFrame()
    {
        while (true)
        {
            steps.Add($"{Time.frameCount}");
            yield return null;
        }
    }

    [Fact]
    public void Yield_null_resumes_on_the_next_frame_after_the_per_frame_hooks()
    {
        OpenRunner();
        Host.Frames(2);
        var r = Runner();
        r.update = self =>
        {
            steps.Add($"update {Time.frameCount}");
            // The frame test makes the start happen once. The first "3" follows "update 3" at
            // once, because StartCoroutine runs the routine up to its first yield.
            if (Time.frameCount == 3) self.StartCoroutine(EveryFrame());
        };
        Host.Frames(3);
        Assert.Equal(["update 3", "3", "update 4", "4", "update 5", "5"], steps);
    }

    [Fact]
    public void WaitUntil_checks_at_once_then_once_a_frame_after_the_per_frame_hooks()
    {
        var open = false;
        var checks = 0;
        IEnumerator Gate()
        {
            yield return new WaitUntil(() => { checks++; return true; });
            steps.Add($"through at once@{Time.frameCount}");
            yield return new WaitUntil(() => { checks++; return open; });
            steps.Add($"through@{Time.frameCount}");
        }
        OpenRunner(start: r => r.StartCoroutine(Gate()));
        Host.Frame();
        Assert.Equal(["through at once@1"], steps);
        // The gate is open on frame 6 only, so the routine gets through just because its check
        // comes after this hook in the same frame.
        Runner().update = _ => open = Time.frameCount == 6;
        Host.Frames(4);
        // Frame 1 has two checks, one for each gate, and frames 2 to 5 have one each, which makes
        // 6. The check on frame 6 is the seventh and last.
        Assert.Equal(6, checks);
        Host.Frames(3);
        Assert.Equal(["through at once@1", "through@6"], steps);
        Assert.Equal(7, checks);
    }

    [Fact]
    public void Nested_iterators_run_to_their_end_before_the_outer_routine_goes_on()
    {
        IEnumerator Inner(string name)
        {
            steps.Add($"{name} a@{Time.frameCount}");
            yield return null;
            steps.Add($"{name} b@{Time.frameCount}");
            yield return new WaitForSeconds(0.1f);
            steps.Add($"{name} c@{Time.frameCount}");
        }
        IEnumerator Outer()
        {
            yield return Inner("one");
            steps.Add($"between@{Time.frameCount}");
            yield return Inner("two");
            steps.Add($"done@{Time.frameCount}");
        }
        OpenRunner(start: r => r.StartCoroutine(Outer()));
        Host.Frames(30);
        // Inner adds no frame of its own at either end: "one" ends on frame 8, and "two" begins on
        // that frame. From b to c is 0.1 s, or 6 frames.
        Assert.Equal(["one a@1", "one b@2", "one c@8", "between@8", "two a@8", "two b@9", "two c@15", "done@15"], steps);
        Assert.Equal(0, Engine.RoutineCount);
    }

    [Fact]
    public void A_routine_waiting_for_another_goes_on_in_the_frame_the_other_ends()
    {
        // The wait of 0.2 s takes 12 frames from frame 1, and the waiter goes on in that same
        // frame 13, not the next.
        IEnumerator Waiter(Recorder r)
        {
            yield return r.StartCoroutine(WaitThenNote(0.2f));
            steps.Add($"after@{Time.frameCount}");
        }
        OpenRunner(start: r => r.StartCoroutine(Waiter(r)));
        Host.Frames(20);
        Assert.Equal(["begin@1", "end@13", "after@13"], steps);
    }

    [Fact]
    public void Deactivating_the_object_drops_its_routines_for_good()
    {
        OpenRunner(start: r => r.StartCoroutine(EveryFrame()));
        Host.Frames(4);
        Assert.Equal(["1", "2", "3", "4"], steps);
        Assert.Equal(1, Engine.RoutineCount);

        var runner = Runner().gameObject;
        runner.SetActive(false);
        Assert.Equal(0, Engine.RoutineCount);
        Host.Frames(2);
        // Activating the object again neither revives the dropped routine nor runs the start hook
        // a second time, so steps stays as it was.
        runner.SetActive(true);
        Host.Frames(3);
        Assert.Equal(["1", "2", "3", "4"], steps);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        OpenRunner();
        var r = Runner();
        r.gameObject.SetActive(false);
        // The refusal comes before the first step: the result is null and EveryFrame notes
        // nothing.
        Assert.Null(r.StartCoroutine(EveryFrame()));
        Assert.Empty(steps);
        Assert.Contains(Logged.Warnings, l => l.Message.Contains("Runner"));
    }

    [Fact]
    public void Destroying_the_owner_or_stopping_the_routine_ends_it()
    {
        Routine? routine = null;
        OpenRunner(start: r => routine = r.StartCoroutine(EveryFrame()));
        Host.Frames(2);
        Runner().StopCoroutine(routine);
        Assert.True(routine!.IsDone);
        Host.Frames(2);
        Assert.Equal(["1", "2"], steps);

        var again = Runner().StartCoroutine(EveryFrame())!;
        // Destroy does not take effect at once. The new routine notes "4" as it starts and still
        // gets its turn on frame 5 before it ends with its owner.
        GameObject.Destroy(Runner().gameObject);
        Host.Frames(3);
        Assert.True(again.IsDone);
        Assert.Equal(["1", "2", "4", "5"], steps);
    }
}
