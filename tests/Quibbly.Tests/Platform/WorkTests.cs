using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

/// <summary>Work off the game's thread: where the job runs, which frame its answer comes back in, and what drops it.</summary>
public sealed class WorkTests : EngineTest
{
    /// <summary>Long enough for any job here to end once told to; a job that never ends fails the test instead of hanging it.</summary>
    private static readonly TimeSpan JobEnds = TimeSpan.FromSeconds(30);
    private readonly List<string> answers = new();

    private Recorder OpenWorker()
    {
        Open(() => Recorder.On(new GameObject("Worker")));
        return Engine.AllObjects.Single(o => o.name == "Worker").GetComponent<Recorder>()!;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(WorkRunner.DefaultFixedFrames)]
    [InlineData(30)]
    public void Under_fixed_frames_the_answer_comes_back_on_the_games_thread_in_the_set_frame_after_the_ask(int frames)
    {
        var worker = OpenWorker();
        Engine.Work.FixedFrames = frames;
        var gameThread = Environment.CurrentManagedThreadId;
        var jobThread = 0;
        var asked = Frame;
        worker.StartWork(_ =>
        {
            jobThread = Environment.CurrentManagedThreadId;
            return Engine.CurrentOrNull == null ? "no engine" : "the game's engine";
        }, seen => answers.Add($"{seen} @{Frame} {(Environment.CurrentManagedThreadId == gameThread ? "game thread" : "worker")}"));

        Host.Frames(frames - 1);
        Assert.Empty(answers);
        Assert.Equal(1, Engine.Work.Count);
        Host.Frame();
        Assert.Equal([$"no engine @{asked + frames} game thread"], answers);
        Assert.NotEqual(gameThread, jobThread);
        Assert.Equal(0, Engine.Work.Count);
    }

    [Fact]
    public void Played_in_the_window_no_frame_waits_for_a_job_and_its_answer_comes_once_it_is_done()
    {
        var worker = OpenWorker();
        Engine.Work.WhenReady = true;
        using var gate = new ManualResetEventSlim();
        worker.StartWork(_ => gate.Wait(JobEnds), done => answers.Add(done ? "done" : "timed out"));

        // Were a frame to wait for the job, the job would wait for the gate for ever.
        Host.Frames(10);
        Assert.Empty(answers);

        gate.Set();
        // Back under fixed frames the next frame waits for the job that is finishing: no race with the test.
        Engine.Work.WhenReady = false;
        Host.Frame();
        Assert.Equal(["done"], answers);
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("its object switched off")]
    [InlineData("its object destroyed")]
    [InlineData("its component destroyed")]
    public void Work_called_off_hands_nothing_back_and_its_job_is_told_to_stop(string how)
    {
        var worker = OpenWorker();
        using var started = new ManualResetEventSlim();
        using var stopped = new ManualResetEventSlim();
        var work = worker.StartWork(token =>
        {
            started.Set();
            token.WaitHandle.WaitOne(JobEnds);
            stopped.Set();
            return "answer";
        }, answers.Add)!;
        // Called off once it runs (one called off before its turn is never run at all).
        Assert.True(started.Wait(JobEnds), "the job never ran");

        switch (how)
        {
            case "cancelled": work.Cancel(); break;
            case "its object switched off": worker.gameObject.SetActive(false); break;
            case "its object destroyed": GameObject.Destroy(worker.gameObject); break;
            case "its component destroyed": GameObject.Destroy(worker); break;
        }
        Host.Frames(WorkRunner.DefaultFixedFrames + 2);

        Assert.True(stopped.Wait(JobEnds), "the job was not told to stop");
        Assert.Empty(answers);
        Assert.False(work.IsPending);
        Assert.Equal(0, Engine.Work.Count);
        if (how == "its object switched off")
        {
            // Switched on again, it hears nothing of the old work, and new work runs as ever.
            worker.gameObject.SetActive(true);
            worker.StartWork(_ => "again", answers.Add);
            Host.Frames(WorkRunner.DefaultFixedFrames);
            Assert.Equal(["again"], answers);
        }
    }

    [Fact]
    public void A_job_that_throws_is_logged_hands_nothing_back_and_the_frames_go_on()
    {
        var worker = OpenWorker();
        worker.StartWork<string>(_ => throw new InvalidOperationException("the job broke"), answers.Add);
        worker.StartWork(_ => "the next one", answers.Add);

        Host.Frames(WorkRunner.DefaultFixedFrames);

        Assert.Contains(Logged.Errors, l => l.Message.Contains("the job broke") && l.Message.Contains("'Worker'"));
        Assert.Equal(["the next one"], answers);
        Assert.Equal(0, Engine.Work.Count);
    }
}
