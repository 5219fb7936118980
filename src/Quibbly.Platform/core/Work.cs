namespace Quibbly.Platform;

/// <summary>
/// Work a component handed off the game's thread (<see cref="Component.StartWork{T}"/>): a job
/// run on the engine's worker thread, and the callback that takes its answer back on the game's
/// thread. The job sees nothing of the game: it is handed what it needs, and no engine is current
/// on its thread.
/// </summary>
public sealed class Work
{
    private readonly TaskCompletionSource<object?> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Func<CancellationToken, object?> run;
    private readonly Action<object?> takeAnswer;
    private readonly CancellationTokenSource cancel = new();

    internal Work(Component owner, int askedFrame, Func<CancellationToken, object?> run, Action<object?> takeAnswer)
    {
        Owner = owner;
        AskedFrame = askedFrame;
        this.run = run;
        this.takeAnswer = takeAnswer;
    }

    public Component Owner { get; }
    /// <summary>The frame that asked for the work.</summary>
    public int AskedFrame { get; }
    /// <summary>Neither answered nor dropped yet.</summary>
    public bool IsPending { get; private set; } = true;

    internal bool IsReady => answer.Task.IsCompleted;

    /// <summary>Runs the job, on the worker.</summary>
    internal void RunJob()
    {
        // Called off before its turn came: nothing to do.
        if (cancel.IsCancellationRequested)
        {
            answer.SetCanceled();
            return;
        }
        try { answer.SetResult(run(cancel.Token)); }
        catch (Exception e) { answer.SetException(e); }
    }

    /// <summary>The answer will not be taken: the job is told to stop, and whatever it finds is let go.</summary>
    public void Cancel()
    {
        if (!IsPending) return;
        IsPending = false;
        cancel.Cancel();
        Owner.gameObject.Engine.Work.Forget(this);
    }

    /// <summary>Waits for the job if it is still running, then hands its answer to the owner (a job that failed is logged instead).</summary>
    internal void TakeBack()
    {
        if (!IsPending) return;
        IsPending = false;
        var job = answer.Task;
        try { job.Wait(); }
        catch (AggregateException) { }
        if (job.IsFaulted)
        {
            Log.Exception(job.Exception!.GetBaseException(), $"Work of {Owner.GetType().Name} on '{Owner.gameObject.name}'");
            return;
        }
        Engine.Guard(() => takeAnswer(job.Result), $"{Owner.GetType().Name} on '{Owner.gameObject.name}' taking its work's answer");
    }

    /// <summary>The owner has gone: the job is told to stop, and nothing is handed back.</summary>
    internal void Drop()
    {
        IsPending = false;
        cancel.Cancel();
    }
}
