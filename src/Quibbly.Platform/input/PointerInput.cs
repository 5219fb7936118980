namespace Quibbly.Platform;

/// <summary>
/// The primary pointer of this frame: went down, went up, is held, and where. The button changes
/// at most once a frame, so that a press and its release never share one: a press and release that
/// came between two frames go down in the first frame and up in the next (a click), and any change
/// still owed is made in the frames after.
/// </summary>
public sealed class PointerInput
{
    /// <summary>More changes than this owed at once are a host gone wrong; the rest are dropped.</summary>
    private const int MaxOwed = 8;
    private readonly Queue<bool> owed = new();
    /// <summary>Whether the host last said the button was held (what the owed changes lead up to).</summary>
    private bool hostHeld;

    public Vector2 Position { get; private set; }
    public bool Held { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    public float Wheel { get; private set; }

    internal void BeginFrame(PointerSample s)
    {
        Position = s.Position;
        Wheel = s.Wheel;
        foreach (var state in Changes(hostHeld, s))
            if (owed.Count < MaxOwed) owed.Enqueue(state);
        hostHeld = s.Held;
        var before = Held;
        if (owed.TryDequeue(out var now)) Held = now;
        WentDown = Held && !before;
        WentUp = !Held && before;
    }

    /// <summary>
    /// The states the button went through since the last sample, in order: the fewest that start
    /// from <paramref name="wasHeld"/>, end where the sample says, and hold every press and release it reports.
    /// </summary>
    public static IEnumerable<bool> Changes(bool wasHeld, PointerSample s)
    {
        var state = wasHeld;
        // A release reported from a held button, or a press from a free one, happened first.
        if (state ? s.Released : s.Pressed)
        {
            state = !state;
            yield return state;
            // ...and its opposite followed it, when reported too or needed to end where the host says.
            if (state ? s.Released : s.Pressed)
            {
                state = !state;
                yield return state;
            }
        }
        if (state != s.Held) yield return s.Held;
    }
}
