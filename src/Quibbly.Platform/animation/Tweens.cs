namespace Quibbly.Platform;

/// <summary>Makes tweens of the usual properties, and stops them.</summary>
public static class Tweens
{
    /// <summary>
    /// Looked up on each call, so a tween joins whichever engine is current when it is made.
    /// </summary>
    private static TweenRunner Runner => Engine.Current.Tweens;

    private static Tween Moves(Tween t)
    {
        t.motion = TweenMotion.Move;
        return t;
    }

    private static Tween Fades(Tween t)
    {
        t.motion = TweenMotion.Fade;
        return t;
    }

    public static Tween Scale(Transform t, Vector3 to, float duration) =>
        Moves(Runner.Add(new PropertyTween(t, t.gameObject, duration, () => { var start = t.localScale; return p => t.localScale = Vector3.Lerp(start, to, p); })));

    /// <summary>
    /// Scales Z as well as X and Y.
    /// </summary>
    public static Tween Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to, to, to), duration);

    /// <summary>Moves the object's world position along one axis.</summary>
    public static Tween MoveX(Transform t, float to, float duration) =>
        Moves(Runner.Add(new PropertyTween(t, t.gameObject, duration, () => { var start = t.position.X; return p => t.position = t.position with { X = start + (to - start) * p }; })));

    public static Tween MoveY(Transform t, float to, float duration) =>
        Moves(Runner.Add(new PropertyTween(t, t.gameObject, duration, () => { var start = t.position.Y; return p => t.position = t.position with { Y = start + (to - start) * p }; })));

    /// <summary>Moves a UI element's anchored position vertically (canvas units).</summary>
    public static Tween AnchorPosY(RectTransform r, float to, float duration) =>
        Moves(Runner.Add(new PropertyTween(r, r.gameObject, duration, () => { var start = r.anchoredPosition.Y; return p => r.anchoredPosition = r.anchoredPosition with { Y = start + (to - start) * p }; })));

    public static Tween AnchorPos(RectTransform r, Vector2 to, float duration) =>
        Moves(Runner.Add(new PropertyTween(r, r.gameObject, duration, () => { var start = r.anchoredPosition; return p => r.anchoredPosition = Vector2.Lerp(start, to, p); })));

    /// <summary>Turns the object to the given angles (degrees); beyond 360 turns on past a full turn.</summary>
    public static Tween Rotate(Transform t, Vector3 to, float duration, RotateMode mode = RotateMode.Fast) =>
        Moves(Runner.Add(new PropertyTween(t, t.gameObject, duration, () =>
        {
            var start = t.localEulerAngles;
            var target = to;
            if (mode == RotateMode.Fast)
            {
                var dz = ((to.Z - start.Z) % 360f + 540f) % 360f - 180f;
                target = start with { Z = start.Z + dz };
            }
            return p => t.localEulerAngles = Vector3.Lerp(start, target, p);
        })));

    /// <summary>Fades a graphic's alpha.</summary>
    public static Tween Fade(Graphic g, float to, float duration) =>
        Fades(Runner.Add(new PropertyTween(g, g.gameObject, duration, () => { var start = g.color.a; return p => g.color = g.color with { a = start + (to - start) * p }; })));

    public static Tween Fade(CanvasGroup g, float to, float duration) =>
        Fades(Runner.Add(new PropertyTween(g, g.gameObject, duration, () => { var start = g.alpha; return p => g.alpha = start + (to - start) * p; })));

    /// <summary>A tween of any float.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float duration, object? target = null, GameObject? owner = null) =>
        Runner.Add(new PropertyTween(target, owner, duration, () => { var start = get(); return p => set(start + (to - start) * p); }));

    /// <summary>Calls an action after a delay of game time.</summary>
    public static Tween DelayedCall(float seconds, Action call, GameObject? owner = null) =>
        Runner.Add(new PropertyTween(null, owner, 0f, () => _ => { })).SetDelay(seconds).OnComplete(call);

    /// <summary>
    /// The sequence is registered like any tween, and placing a child in it takes that child off
    /// the runner, so only the sequence drives it.
    /// </summary>
    public static Sequence Sequence(GameObject? owner = null) => Runner.Add(new Sequence(owner));

    /// <summary>Stops every tween of a target (a transform, a graphic, or an object).</summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    /// <summary>Stops every tween of the game.</summary>
    public static int KillAll() => Runner.KillAll();

    /// <summary>
    /// True also while a tween is still waiting out its delay, since it counts as playing until it
    /// completes or is killed.
    /// </summary>
    public static bool IsTweening(object target) => Runner.IsTweening(target);
}
