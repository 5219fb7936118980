namespace Quibbly.Platform;

/// <summary>
/// A change of a value over a duration, with a delay, an ease, loops and a completion callback.
/// Start values are taken when the tween starts, after its delay. A tween made in a frame first
/// advances in the next frame; a tween whose object is destroyed stops quietly.
/// </summary>
public abstract class Tween
{
    internal double elapsed;
    internal bool started, completed, killed;
    /// <summary>Placed by a sequence running backwards: the value moves, no callback runs.</summary>
    internal bool silent;
    internal long loop;
    internal int createdFrame;
    internal Sequence? parent;
    /// <summary>What the tween does on the screen, for the player's motion settings; none for a plain value or a wait.</summary>
    internal TweenMotion motion;
    private Action? onComplete, onUpdate;

    protected Tween(object? target, GameObject? owner, float duration)
    {
        Target = target;
        Owner = owner;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>What the tween changes; <see cref="Tweens.Kill"/> finds tweens by it.</summary>
    public object? Target { get; }
    /// <summary>The object whose destruction ends the tween.</summary>
    public GameObject? Owner { get; }
    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease EaseKind { get; private set; } = Ease.OutQuad;
    /// <summary>How many times it runs; -1 for ever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopKind { get; private set; }
    public bool IsPlaying => !killed && !completed;

    /// <summary>Delay plus all loops; infinite for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    public Tween SetDelay(float seconds) { Delay = Math.Max(0f, seconds); return this; }
    public Tween SetEase(Ease ease) { EaseKind = ease; return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopKind = type; return this; }
    public Tween OnComplete(Action action) { onComplete += action; return this; }
    public Tween OnUpdate(Action action) { onUpdate += action; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end and calls back.</summary>
    public void Kill(bool complete = false)
    {
        if (killed || completed) return;
        if (complete)
        {
            EnsureStarted();
            ApplyAt(Loops < 0 ? 1f : EndProgress());
            Finish();
        }
        killed = true;
    }

    /// <summary>Capture start values.</summary>
    protected abstract void OnStart();
    /// <summary>Apply the eased progress of the current loop (0..1, may leave it for overshooting eases).</summary>
    protected abstract void Apply(float eased);

    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        OnStart();
    }

    private float EndProgress() => LoopKind == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f;

    private void ApplyAt(float raw) => Apply(Easing.Evaluate(EaseKind, raw));

    /// <summary>Moves the tween to a time since its creation; true once it has finished.</summary>
    internal bool SetTime(double time)
    {
        if (killed) return true;
        if (completed) return true;
        elapsed = time;
        if (!FrameClock.Reached(elapsed, Delay)) return false;
        EnsureStarted();
        var local = elapsed - Delay;
        if (Duration <= 0f)
        {
            ApplyAt(EndProgress());
            Updated();
            Finish();
            return true;
        }
        var loopIndex = (long)Math.Floor((local + FrameClock.TimeTolerance) / Duration);
        if (Loops >= 0 && loopIndex >= Loops)
        {
            ApplyAt(EndProgress());
            Updated();
            Finish();
            return true;
        }
        if (loopIndex > loop)
        {
            // The loop just left ends first, so that nothing at its very end (a sequence's last callback) is skipped.
            ApplyAt(LoopKind == LoopType.Yoyo && loop % 2 == 1 ? 0f : 1f);
            loop = loopIndex;
        }
        var t = (float)Math.Clamp((local - loopIndex * (double)Duration) / Duration, 0, 1);
        if (LoopKind == LoopType.Yoyo && loopIndex % 2 == 1) t = 1f - t;
        ApplyAt(t);
        Updated();
        return false;
    }

    private void Updated()
    {
        if (onUpdate != null && !silent) Engine.Guard(onUpdate, "A tween's update callback");
    }

    internal bool Advance(double dt) => SetTime(elapsed + dt);

    /// <summary>Back to before its start (sequence loops replay their children from the captured start values).</summary>
    internal void Rewind()
    {
        completed = false;
        elapsed = 0;
        loop = 0;
    }

    private void Finish()
    {
        if (completed) return;
        completed = true;
        if (onComplete != null && !silent) Engine.Guard(onComplete, "A tween's completion callback");
    }
}
