namespace Quibbly.Platform;

/// <summary>
/// Which buttons of one device went down, are held and went up this frame, from what the host
/// read: the buttons pressed since the last frame (even if already let go again) and those held
/// now. A button pressed and let go between two frames still goes down and is held in the frame it
/// arrives, and goes up in the next one, so that no press is lost and down and up never share a frame.
/// </summary>
internal sealed class ButtonStates<T> where T : struct, Enum
{
    private readonly HashSet<T> held = new(), wentDown = new(), wentUp = new();
    private readonly HashSet<T> heldBefore = new();
    /// <summary>The buttons the host last said were down, without the presses counted as held for their one frame.</summary>
    private readonly HashSet<T> downBefore = new();

    public bool GetDown(T button) => wentDown.Contains(button);
    public bool Get(T button) => held.Contains(button);
    public bool GetUp(T button) => wentUp.Contains(button);
    public IReadOnlyCollection<T> Down => wentDown;
    public IReadOnlyCollection<T> Held => held;
    public bool Active => held.Count > 0 || wentDown.Count > 0 || wentUp.Count > 0;

    public void BeginFrame(IEnumerable<T> pressed, IEnumerable<T> heldNow, T none)
    {
        heldBefore.Clear();
        heldBefore.UnionWith(held);
        held.Clear();
        wentDown.Clear();
        wentUp.Clear();
        foreach (var b in heldNow)
        {
            if (EqualityComparer<T>.Default.Equals(b, none)) continue;
            held.Add(b);
            if (!heldBefore.Contains(b)) wentDown.Add(b);
        }
        foreach (var b in pressed)
        {
            // A button the host last saw down and sees pressed again was let go in between: too quick to tell apart from holding it.
            if (EqualityComparer<T>.Default.Equals(b, none) || downBefore.Contains(b)) continue;
            wentDown.Add(b);
            held.Add(b);
        }
        foreach (var b in heldBefore)
            if (!held.Contains(b)) wentUp.Add(b);
        downBefore.Clear();
        downBefore.UnionWith(heldNow);
    }

    /// <summary>Counts a held button as going down again this frame (a held arrow's repeat).</summary>
    public void Repeat(T button)
    {
        if (held.Contains(button)) wentDown.Add(button);
    }
}
