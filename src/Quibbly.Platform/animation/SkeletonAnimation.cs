namespace Quibbly.Platform;

/// <summary>
/// Stands in for a skeletal animation player: named motions, played once or looping on a track,
/// each a procedural change of the object's transform over its length, at the speed of the
/// player's animations. With motion reduced a looping motion holds still at its start, and one
/// played once goes straight to its end.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    public sealed record Motion(string Name, float Length, Action<Transform, float> Sample);

    [SceneField] private List<Motion> motions = new();
    private Motion? playing;
    private bool looping;
    private double time;
    private Vector3 restScale = Vector3.One;
    private Vector3 restEuler;
    private Vector3 restPosition;
    private bool rested;

    public SkeletonAnimation AddMotion(string name, float length, Action<Transform, float> sample)
    {
        motions.Add(new Motion(name, Math.Max(1e-3f, length), sample));
        return this;
    }

    /// <summary>The animation now playing, or null.</summary>
    public string? CurrentAnimation => playing?.Name;
    public bool Loop => looping;

    /// <summary>Plays a named animation on a track (only track 0 is used), once or looping.</summary>
    public void SetAnimation(int track, string name, bool loop)
    {
        var m = motions.FirstOrDefault(x => x.Name == name);
        if (m == null)
        {
            Log.Warning($"'{gameObject.name}' has no animation named '{name}'");
            return;
        }
        if (!rested)
        {
            restScale = transform.localScale;
            restEuler = transform.localEulerAngles;
            restPosition = transform.localPosition;
            rested = true;
        }
        else
        {
            transform.localScale = restScale;
            transform.localEulerAngles = restEuler;
            transform.localPosition = restPosition;
        }
        playing = m;
        looping = loop;
        time = 0;
        m.Sample(transform, 0f);
    }

    protected internal override void Update()
    {
        if (playing == null) return;
        var motion = gameObject.Engine.Motion;
        if (motion.Reduced)
        {
            if (looping) return;
            time = playing.Length;
        }
        time += gameObject.Engine.Clock.DeltaTime * motion.Speed;
        var t = (float)(time / playing.Length);
        if (looping) t -= MathF.Floor(t);
        else if (t >= 1f) { playing.Sample(transform, 1f); playing = null; return; }
        playing.Sample(transform, t);
    }
}
