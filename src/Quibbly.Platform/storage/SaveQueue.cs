using System.Collections.Concurrent;

namespace Quibbly.Platform;

/// <summary>
/// Writes a store's saves on a thread of their own, one after another in the order they were
/// made, so that the game's thread never waits for the disk. A save made while an older one is
/// still waiting to be written takes its place: the newer bytes hold everything the older did, and
/// both hear the outcome of the one write. How each save went is handed back on the thread that
/// asks for it (<see cref="Deliver"/>), the game's, in the order of the saves.
/// </summary>
public sealed class SaveQueue(Action<byte[]> write)
{
    private readonly object gate = new();
    private byte[]? waiting;
    private List<Action<Exception?>> waitingDone = new();
    private Thread? writer;
    private readonly ConcurrentQueue<(Action<Exception?> Done, Exception? Error)> finished = new();

    /// <summary>Saves waiting or being written.</summary>
    public bool Busy
    {
        get { lock (gate) return writer != null; }
    }

    /// <summary>Queues the bytes of a save; <paramref name="done"/> hears how it went at a later <see cref="Deliver"/>.</summary>
    public void Enqueue(byte[] bytes, Action<Exception?>? done)
    {
        lock (gate)
        {
            waiting = bytes;
            if (done != null) waitingDone.Add(done);
            if (writer == null)
            {
                // A thread of its own: a save never waits behind painting or other work of the pool.
                writer = new Thread(WriteAll) { IsBackground = true, Name = "Saves" };
                writer.Start();
            }
        }
    }

    private void WriteAll()
    {
        while (true)
        {
            byte[] bytes;
            List<Action<Exception?>> done;
            lock (gate)
            {
                if (waiting == null)
                {
                    writer = null;
                    Monitor.PulseAll(gate);
                    return;
                }
                bytes = waiting;
                done = waitingDone;
                waiting = null;
                waitingDone = new();
            }
            Exception? error = null;
            try { write(bytes); }
            catch (Exception e) { error = e; }
            foreach (var d in done) finished.Enqueue((d, error));
        }
    }

    /// <summary>Waits until every save made so far is on the disk (or has failed).</summary>
    public void WaitForAll()
    {
        lock (gate)
            while (writer != null) Monitor.Wait(gate);
    }

    /// <summary>Tells the saves that have ended how they went, on the caller's thread, in order.</summary>
    public void Deliver()
    {
        while (finished.TryDequeue(out var f))
        {
            try { f.Done(f.Error); }
            catch (Exception e) { Log.Exception(e, "Telling how a save went"); }
        }
    }
}
