/*
 * Drives iterator-based routines from frame to frame. Start runs a body at once, up to its first
 * unmet wait; ResumeAll later finds the routines whose wait is over and passes them to Step. Step
 * advances the innermost iterator on the routine's stack and records what it waits for next. It
 * also stamps lastStepFrame, by which ResumeAll avoids resuming a routine twice in one frame.
 */
using System.Collections;

namespace Quibbly.Platform;

/// <summary>Runs the routines of one engine, in the order they were started.</summary>
internal sealed class RoutineRunner(Engine engine)
{
    private readonly List<Routine> routines = new();

    public int Count => routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        routines.Add(r);
        Step(r);
        return r;
    }

    public void Stop(Routine r)
    {
        // The flag matters beyond the list: snapshots being looped over, a Step in progress and
        // routines waiting on this one all read it.
        r.IsDone = true;
        routines.Remove(r);
    }

    public void StopOwnedBy(Component c)
    {
        foreach (var r in routines.Where(r => r.Owner == c).ToArray()) Stop(r);
    }

    public void StopOwnedBy(GameObject go)
    {
        foreach (var r in routines.Where(r => r.Owner.gameObject == go).ToArray()) Stop(r);
    }

    /// <summary>Resumes, first, routines waiting for a frame or a condition; then those whose time has come.</summary>
    public void ResumeAll()
    {
        var frame = engine.Clock.FrameCount;
        // Looping over a copy lets a routine's body start or stop routines meanwhile.
        foreach (var r in routines.ToArray())
        {
            if (r.IsDone || r.lastStepFrame >= frame) continue;
            var ready = r.wait switch
            {
                null => true,
                WaitUntil u => Holds(r, u.Condition),
                Routine other => other.IsDone,
                _ => false,
            };
            if (ready) Step(r);
        }
        var now = engine.Clock.TimeSinceStart;
        foreach (var r in routines.ToArray())
        {
            if (r.IsDone || r.lastStepFrame >= frame) continue;
            if (r.wait is WaitForSeconds && FrameClock.Reached(now, r.waitUntilTime)) Step(r);
        }
        // A routine waiting for another goes on in the frame the other ends, whichever pass ended it.
        foreach (var r in routines.ToArray())
        {
            if (r.IsDone || r.lastStepFrame >= frame) continue;
            if (r.wait is Routine { IsDone: true }) Step(r);
        }
    }

    /// <summary>
    /// A condition that throws ends its routine and counts as false, so neither caller steps it
    /// further.
    /// </summary>
    private bool Holds(Routine r, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e)
        {
            Log.Exception(e, $"A routine's wait condition on '{r.Owner.gameObject.name}'");
            Stop(r);
            return false;
        }
    }

    private void Step(Routine r)
    {
        r.lastStepFrame = engine.Clock.FrameCount;
        while (!r.IsDone)
        {
            if (r.stack.Count == 0) { Stop(r); return; }
            var top = r.stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"A routine of {r.Owner.GetType().Name} on '{r.Owner.gameObject.name}'");
                Stop(r);
                return;
            }
            // The body may have stopped its own routine while running; what it yielded is then
            // ignored.
            if (r.IsDone) return;
            if (!moved)
            {
                // The iterator beneath goes on in this same step; once none is left, the routine
                // ends.
                r.stack.Pop();
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                case WaitForSeconds s:
                    r.wait = s;
                    // Yielding 0.5 seconds at game time 2.0 sets 2.5 as the time to resume.
                    r.waitUntilTime = engine.Clock.TimeSinceStart + s.Seconds;
                    return;
                case WaitUntil u:
                    r.wait = y;
                    // A condition that already holds lets the routine go on in this very step.
                    if (Holds(r, u.Condition)) continue;
                    return;
                case Routine other:
                    r.wait = other;
                    if (other.IsDone) continue;
                    return;
                // Null, or a value of no kind handled above, waits for the next frame.
                default:
                    r.wait = null;
                    return;
            }
        }
    }
}
