namespace Quibbly.Platform;

/// <summary>Advances the tweens of one engine once a frame, after the routines.</summary>
public sealed class TweenRunner
{
    private readonly Engine engine;
    private readonly List<Tween> tweens = new();
    private readonly List<(Func<bool> When, Action Then, int Frame)> waits = new();

    internal TweenRunner(Engine engine) => this.engine = engine;

    public int Count => tweens.Count(t => t.IsPlaying);

    internal T Add<T>(T t) where T : Tween
    {
        t.createdFrame = engine.Clock.FrameCount;
        tweens.Add(t);
        return t;
    }

    internal void Adopt(Tween child, Sequence parent)
    {
        tweens.Remove(child);
        child.parent = parent;
    }

    /// <summary>
    /// How far a tween moves on in a frame of <paramref name="dt"/> seconds: what it shows on the
    /// screen at the animations' speed, and a motion, once its delay is over, to its end at once
    /// while motion is reduced (an endless one stands still). A plain value keeps game time.
    /// </summary>
    private double Step(Tween t, double dt)
    {
        if (t.motion == TweenMotion.None) return dt;
        var motion = engine.Motion;
        dt *= motion.Speed;
        if (t.motion != TweenMotion.Move || !motion.Reduced || !FrameClock.Reached(t.elapsed + dt, t.Delay)) return dt;
        return t.Loops < 0 ? 0 : t.TotalDuration - t.elapsed;
    }

    /// <summary>Runs an action on the first frame (from the next one on) when the condition holds.</summary>
    public void Schedule(Func<bool> when, Action then) => waits.Add((when, then, engine.Clock.FrameCount));

    internal void Advance(double dt)
    {
        var frame = engine.Clock.FrameCount;
        foreach (var t in tweens.ToArray())
        {
            if (!t.IsPlaying || (t.Owner != null && t.Owner.IsDestroyed))
            {
                tweens.Remove(t);
                continue;
            }
            if (t.createdFrame >= frame) continue;
            bool finished;
            try { finished = t.Advance(Step(t, dt)); }
            catch (Exception e)
            {
                // The game's setter threw; it would throw again every frame, so the tween goes.
                Log.Exception(e, $"A tween of {t.Target ?? t.Owner?.name ?? "nothing"}");
                t.Kill();
                finished = true;
            }
            if (finished) tweens.Remove(t);
        }
        foreach (var w in waits.ToArray())
        {
            if (w.Frame >= frame) continue;
            bool ready;
            try { ready = w.When(); }
            catch (Exception e) { Log.Exception(e, "A scheduled condition"); waits.Remove(w); continue; }
            if (!ready) continue;
            waits.Remove(w);
            Engine.Guard(w.Then, "A scheduled action");
        }
    }

    /// <summary>Stops every tween whose target is the given object (or whose object it is).</summary>
    public int Kill(object target, bool complete = false)
    {
        var hit = tweens.Where(t => ReferenceEquals(t.Target, target) || ReferenceEquals(t.Owner, target)).ToArray();
        foreach (var t in hit)
        {
            t.Kill(complete);
            tweens.Remove(t);
        }
        return hit.Length;
    }

    public int KillAll()
    {
        var n = tweens.Count;
        foreach (var t in tweens.ToArray()) t.Kill();
        tweens.Clear();
        return n;
    }

    public bool IsTweening(object target) => tweens.Any(t => t.IsPlaying && (ReferenceEquals(t.Target, target) || ReferenceEquals(t.Owner, target)));
}
