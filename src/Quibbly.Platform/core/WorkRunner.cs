using System.Collections.Concurrent;

namespace Quibbly.Platform;

/// <summary>
/// The work of one engine's components that runs off the game's thread (<see cref="Work"/>), and
/// when its answers come back: in step 5 of a frame, never in the frame that asked, to owners that
/// are still there (work is dropped, as a routine is stopped, when its object goes inactive or is
/// destroyed). The jobs run one after another on a worker thread of the engine's own, started
/// with its first job: a thread of the shared pool could wait behind other work (pictures painted
/// on every core), and a thread made for each job costs its frame a few milliseconds.
///
/// A person playing in the window gets each answer in the first frame it is ready in
/// (<see cref="WhenReady"/>), and the frame never waits for it. Anywhere else (the headless host,
/// a script in the window, the tests) frames are fixed steps, and an answer comes back in the
/// frame <see cref="FixedFrames"/> after the one that asked, waiting there for the job should it
/// still run: a run then takes the same frames every time, however fast the machine.
/// </summary>
public sealed class WorkRunner
{
    /// <summary>
    /// Frames from the ask to the answer under fixed frames: at 60 a second, about twice what the
    /// game's longest work (a hint's search, at most 50 ms) takes, so that a script in the window
    /// hardly ever waits for it.
    /// </summary>
    public const int DefaultFixedFrames = 4;

    private readonly Engine engine;
    private readonly List<Work> works = new();
    private int fixedFrames = DefaultFixedFrames;
    private BlockingCollection<Work>? jobs;

    internal WorkRunner(Engine engine) => this.engine = engine;

    /// <summary>Answers come back as soon as they are ready, never waited for (a person playing in the window).</summary>
    public bool WhenReady { get; set; }

    /// <summary>Under fixed frames, how many frames after the ask its answer comes back (at least 1).</summary>
    public int FixedFrames
    {
        get => fixedFrames;
        set => fixedFrames = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "an answer comes back one frame after its ask at the soonest");
    }

    /// <summary>Work asked for and not yet answered or dropped.</summary>
    public int Count => works.Count;

    internal Work Start(Component owner, Func<CancellationToken, object?> job, Action<object?> takeAnswer)
    {
        var work = new Work(owner, engine.Clock.FrameCount, job, takeAnswer);
        works.Add(work);
        Worker().Add(work);
        return work;
    }

    private BlockingCollection<Work> Worker()
    {
        if (jobs != null) return jobs;
        var queue = jobs = new BlockingCollection<Work>();
        var worker = new Thread(() =>
        {
            foreach (var work in queue.GetConsumingEnumerable()) work.RunJob();
            queue.Dispose();
        })
        { IsBackground = true, Name = "Quibbly work" };
        // The game's flow (its engine, its log's captures) stays behind: a job cannot reach the
        // game's objects by accident, and nothing of a game that has gone is kept alive by it.
        using (ExecutionContext.SuppressFlow()) worker.Start();
        return queue;
    }

    /// <summary>The engine is done: work still asked for is dropped, and the worker ends once its job in hand has.</summary>
    internal void Close()
    {
        DropAll();
        jobs?.CompleteAdding();
        jobs = null;
    }

    internal void Forget(Work work) => works.Remove(work);

    /// <summary>Hands back, in the order they were asked, the answers whose frame has come.</summary>
    internal void TakeBackAnswers()
    {
        if (works.Count == 0) return;
        var frame = engine.Clock.FrameCount;
        foreach (var work in works.ToArray())
        {
            if (!work.IsPending) continue;
            if (work.Owner.IsDestroyed || !work.Owner.gameObject.activeInHierarchy)
            {
                Drop(work);
                continue;
            }
            var waited = frame - work.AskedFrame;
            if (waited < 1 || (WhenReady ? !work.IsReady : waited < fixedFrames)) continue;
            works.Remove(work);
            work.TakeBack();
        }
    }

    internal void DropOwnedBy(Component c)
    {
        if (works.Count == 0) return;
        foreach (var work in works.Where(w => w.Owner == c).ToArray()) Drop(work);
    }

    // Heard for every object switched off or destroyed: nothing to look through, nearly always.
    internal void DropOwnedBy(GameObject go)
    {
        if (works.Count == 0) return;
        foreach (var work in works.Where(w => w.Owner.gameObject == go).ToArray()) Drop(work);
    }

    internal void DropAll()
    {
        foreach (var work in works.ToArray()) Drop(work);
    }

    private void Drop(Work work)
    {
        work.Drop();
        works.Remove(work);
    }
}
