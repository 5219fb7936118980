namespace Quibbly.Platform;

/// <summary>
/// A short code-defined animation of a panel: given the object and the progress 0..1 it sets
/// scale and fade. Fades act on the object's <see cref="CanvasGroup"/> (added when missing).
/// </summary>
public sealed class PanelClip(float length, Action<GameObject, float> sample, bool loop = false)
{
    public float Length { get; } = Math.Max(1e-3f, length);
    public bool Loop { get; } = loop;

    public void Sample(GameObject target, float t) => sample(target, t);

    private static CanvasGroup Group(GameObject g) => g.GetComponent<CanvasGroup>() ?? g.AddComponent<CanvasGroup>();

    /// <summary>
    /// Fades in while growing from <paramref name="fromScale"/> to full size with a soft overshoot;
    /// with motion reduced it only fades in, at its full size.
    /// </summary>
    public static PanelClip PopIn(float length = 0.3f, float fromScale = 0.85f) => new(length, (g, t) =>
    {
        var s = g.Engine.Motion.Reduced ? 1f : fromScale + (1f - fromScale) * Easing.Evaluate(Ease.OutBack, t);
        g.transform.localScale = new Vector3(s, s, 1f);
        Group(g).alpha = Easing.Evaluate(Ease.OutQuad, Math.Min(1f, t * 1.6f));
    });

    /// <summary>Fades out while shrinking a little; with motion reduced it only fades out.</summary>
    public static PanelClip PopOut(float length = 0.22f, float toScale = 0.9f) => new(length, (g, t) =>
    {
        var s = g.Engine.Motion.Reduced ? 1f : 1f + (toScale - 1f) * Easing.Evaluate(Ease.InQuad, t);
        g.transform.localScale = new Vector3(s, s, 1f);
        Group(g).alpha = 1f - Easing.Evaluate(Ease.InQuad, t);
    });

    public static PanelClip FadeIn(float length = 0.35f) => new(length, (g, t) => Group(g).alpha = Easing.Evaluate(Ease.OutQuad, t));
    public static PanelClip FadeOut(float length = 0.35f) => new(length, (g, t) => Group(g).alpha = 1f - Easing.Evaluate(Ease.InQuad, t));
}
