namespace Quibbly.Platform;

/// <summary>
/// Plays named states ("Show", "Hide") of a panel. Normalized time is the time played over the
/// clip's length; it goes on growing past 1 once a clip has finished. On deactivation the
/// animator puts the scale and fade it changed back to what they were and forgets its state.
/// </summary>
public sealed class PanelAnimator : Component, ILateStep
{
    private readonly Dictionary<int, (string Name, PanelClip Clip)> states = new();
    [SceneField] private List<(string, PanelClip)> stateList = new();
    private int current;
    private double played;
    private Vector3? restScale;
    private float? restAlpha;

    public float speed = 1f;

    /// <summary>The hash of a state name, the same for the same name in every run.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var ch in name) h = (h ^ ch) * 16777619;
            return h;
        }
    }

    public PanelAnimator AddState(string name, PanelClip clip)
    {
        states[StringToHash(name)] = (name, clip);
        stateList.Add((name, clip));
        return this;
    }

    private Dictionary<int, (string Name, PanelClip Clip)> EnsureStates()
    {
        if (states.Count == 0)
            foreach (var (n, c) in stateList) states[StringToHash(n)] = (n, c);
        return states;
    }

    public void Play(string stateName, int layer = 0, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime);

    public void Play(int stateHash, int layer = 0, float normalizedTime = 0f)
    {
        if (!EnsureStates().TryGetValue(stateHash, out var s))
        {
            Log.Warning($"'{gameObject.name}' has no animator state with hash {stateHash}");
            return;
        }
        restScale ??= transform.localScale;
        restAlpha ??= GetComponent<CanvasGroup>()?.alpha ?? 1f;
        current = stateHash;
        played = normalizedTime * s.Clip.Length;
        s.Clip.Sample(gameObject, Math.Clamp(normalizedTime, 0f, 1f));
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (current == 0 || !EnsureStates().TryGetValue(current, out var s)) return new AnimatorStateInfo(0, 0f, 0f);
        return new AnimatorStateInfo(current, (float)(played / s.Clip.Length), s.Clip.Length);
    }

    protected internal override void OnEnable() => gameObject.Engine.AddLateStepper(this);

    protected internal override void OnDisable()
    {
        gameObject.Engine.RemoveLateStepper(this);
        current = 0;
        played = 0;
        if (restScale is { } s) transform.localScale = s;
        if (restAlpha is { } a && GetComponent<CanvasGroup>() is { } g) g.alpha = a;
        restScale = null;
        restAlpha = null;
    }

    void ILateStep.LateStep(double dt)
    {
        if (!enabled || current == 0 || !EnsureStates().TryGetValue(current, out var s)) return;
        // A panel moves at the speed of the player's animations.
        played += dt * speed * gameObject.Engine.Motion.Speed;
        var t = (float)(played / s.Clip.Length);
        s.Clip.Sample(gameObject, s.Clip.Loop ? t - MathF.Floor(t) : Math.Min(1f, t));
    }
}
