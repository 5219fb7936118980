namespace Quibbly.Platform;

/// <summary>
/// Shows where the focus is: the element it sits on is laid out around what has focus at every
/// layout, so it follows a button that moves (a card that slides in, a list that scrolls) and a
/// place of the world (a tube) alike. The game gives its look: the pictures under it, stretched
/// with it (a nine-slice ring), and the timings here. It glides from one place to the next, pops in
/// when the focus appears, and breathes gently for a while after each move, then rests, so that a
/// screen at rest costs nothing to draw. Round what is marked <see cref="RoundFocus"/> its nine-sliced
/// pictures are scaled so that their corners meet: a circle. Its canvas goes above every other, and
/// nothing of it catches taps.
/// </summary>
public sealed class FocusRing : Component
{
    /// <summary>Canvas units between the edge of what has focus and the edge of the ring's element.</summary>
    public float padding = 20f;
    /// <summary>The time it takes to glide to the next place.</summary>
    public float glideSeconds = 0.12f;
    /// <summary>The time it takes to appear, growing in from <see cref="popGrowth"/> larger and fading in.</summary>
    public float appearSeconds = 0.16f;
    public float popGrowth = 28f;
    /// <summary>How far it swells out and back (canvas units), how long a breath takes, and for how long after a move it breathes.</summary>
    public float breatheAmount = 5f;
    public float breathePeriod = 1.2f;
    public float breatheSeconds = 3.6f;

    private int seenMoves = -1;
    /// <summary>The nine-sliced pictures under the ring, with the corner scale each was given.</summary>
    private List<(Image Image, float Own)>? sliced;
    private double movedAt;
    private UIRect from, shown;
    private bool wasShown;

    /// <summary>How opaque it is in this layout: 0 when the focus is hidden or has nowhere to show.</summary>
    internal float Alpha { get; private set; }

    protected internal override void Awake()
    {
        // The ring lies over what has focus: a tap must go through it.
        foreach (var g in GetComponentsInChildren<Graphic>(includeInactive: true)) g.raycastTarget = false;
    }

    /// <summary>Lays the element out around what has focus, in its parent's space; false when nothing is to show.</summary>
    internal bool Follow(UIFocus focus, Matrix3x2 parentToScreen, UIRect parentRect)
    {
        var now = Engine.Current.Clock.UnscaledTime;
        if (!focus.TryRect(out var target, out var round))
        {
            Alpha = 0f;
            wasShown = false;
            return false;
        }
        var appearing = !wasShown;
        if (appearing || focus.Moves != seenMoves)
        {
            // A move while still gliding starts from where the ring is, not from where it was headed.
            from = appearing ? target : shown;
            movedAt = appearing ? focus.ShownAt : focus.MovedAt;
            seenMoves = focus.Moves;
        }
        wasShown = true;
        // With motion reduced the ring is at once where the focus is, fades in without growing, and rests.
        var still = Engine.Current.Motion.Reduced;
        var sinceMove = (float)(now - movedAt);
        var sinceShown = (float)(now - focus.ShownAt);
        var glide = glideSeconds > 0f && !still ? Math.Clamp(sinceMove / glideSeconds, 0f, 1f) : 1f;
        var at = Lerp(from, target, Easing.Evaluate(EaseKind, glide));
        shown = at;

        var appear = appearSeconds > 0f ? Math.Clamp(sinceShown / appearSeconds, 0f, 1f) : 1f;
        Alpha = appear;
        var grow = padding + (still ? 0f : popGrowth * (1f - Easing.Evaluate(EaseKind, appear)));
        if (!still && breatheAmount > 0f && breathePeriod > 0f && sinceMove < breatheSeconds)
            grow += breatheAmount * 0.5f * (1f - MathF.Cos(sinceMove / breathePeriod * MathF.Tau));

        Matrix3x2.Invert(parentToScreen, out var toParent);
        var local = UIRect.FromPoints([Vector2.Transform(at.min, toParent), Vector2.Transform(at.max, toParent)]);
        if (GetComponent<RectTransform>() is { } rt)
        {
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = local.center - parentRect.center;
            rt.sizeDelta = local.size + new Vector2(grow * 2f, grow * 2f);
            Round(round ? MathF.Min(rt.sizeDelta.X, rt.sizeDelta.Y) * 0.5f : 0f);
        }
        return Alpha > 0.001f;
    }

    /// <summary>Scales the corners of the nine-sliced pictures to the given radius (canvas units), or back to their own for 0.</summary>
    private void Round(float radius)
    {
        sliced ??= GetComponentsInChildren<Image>(includeInactive: true)
            .Where(i => i.type == ImageType.Sliced && i.sprite is { Border.left: > 0 })
            .Select(i => (i, i.pixelsPerUnitMultiplier)).ToList();
        foreach (var (img, own) in sliced)
            img.pixelsPerUnitMultiplier = radius > 0f ? radius / img.sprite!.Border.left : own;
    }

    private const Ease EaseKind = Ease.OutCubic;

    private static UIRect Lerp(UIRect a, UIRect b, float t) =>
        new(a.xMin + (b.xMin - a.xMin) * t, a.yMin + (b.yMin - a.yMin) * t, a.xMax + (b.xMax - a.xMax) * t, a.yMax + (b.yMax - a.yMax) * t);
}
