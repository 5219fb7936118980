namespace Quibbly.Platform;

/// <summary>Tweens and callbacks placed on one timeline: appended one after another, or joined to run together.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double At, Tween Tween)> items = new();
    private readonly List<(double At, Action Call)> calls = new();
    private double cursor, lastStart;
    private double played = -1;

    internal Sequence(GameObject? owner) : base(null, owner, 0f)
    {
        // The timeline runs evenly; its children carry their own eases.
        SetEase(Ease.Linear);
    }

    public Sequence Append(Tween t) => Place(cursor, t, advance: true);

    /// <summary>Runs together with the tween appended last.</summary>
    public Sequence Join(Tween t) => Place(lastStart, t, advance: false);

    public Sequence AppendInterval(float seconds)
    {
        cursor += Math.Max(0f, seconds);
        Duration = (float)cursor;
        return this;
    }

    public Sequence AppendCallback(Action call)
    {
        calls.Add((cursor, call));
        return this;
    }

    private Sequence Place(double at, Tween t, bool advance)
    {
        if (double.IsInfinity(t.TotalDuration)) throw new ArgumentException("An endless tween cannot be placed in a sequence");
        Engine.Current.Tweens.Adopt(t, this);
        items.Add((at, t));
        lastStart = at;
        var end = at + t.TotalDuration;
        cursor = advance ? end : Math.Max(cursor, end);
        Duration = (float)cursor;
        return this;
    }

    protected override void OnStart() { }

    protected override void Apply(float eased)
    {
        const double tolerance = FrameClock.TimeTolerance;
        var time = eased * (double)Duration;
        var backwards = false;
        if (time + tolerance < played)
        {
            foreach (var (_, t) in items) t.Rewind();
            // A restart loop plays from the top again; the way back of a yoyo loop passes each callback once more.
            if (LoopKind == LoopType.Yoyo) backwards = true;
            else played = -1;
        }
        foreach (var (at, t) in items)
        {
            if (time + tolerance < at) continue;
            // On the way back the children are only placed; their callbacks belong to the way out.
            t.silent = silent || backwards;
            t.SetTime(time - at);
            t.silent = false;
        }
        if (!silent)
            foreach (var (at, call) in calls)
                if (backwards ? at + tolerance >= time && at < played - tolerance : at > played && at <= time + tolerance)
                    Engine.Guard(call, "A sequence callback");
        played = time;
    }
}
