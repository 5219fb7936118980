namespace Quibbly.Platform;

/// <summary>
/// The keyboard of this frame: which keys went down, are held, went up. A key pressed and let go
/// between two frames still counts as going down and being held in the frame it arrives, and as
/// going up in the next one, so that no press is lost and down and up never share a frame.
/// </summary>
public sealed class KeyboardInput
{
    private readonly HashSet<KeyCode> held = new(), wentDown = new(), wentUp = new();
    private readonly HashSet<KeyCode> heldBefore = new();
    /// <summary>The keys the host last said were down, without the presses counted as held for their one frame.</summary>
    private readonly HashSet<KeyCode> downBefore = new();

    public bool GetKeyDown(KeyCode key) => wentDown.Contains(key);
    public bool GetKey(KeyCode key) => held.Contains(key);
    public bool GetKeyUp(KeyCode key) => wentUp.Contains(key);
    public bool AnyKeyDown => wentDown.Count > 0;
    /// <summary>The keys that went down this frame.</summary>
    public IReadOnlyCollection<KeyCode> KeysDown => wentDown;
    /// <summary>A key went down, is held or went up this frame.</summary>
    public bool Active => held.Count > 0 || wentDown.Count > 0 || wentUp.Count > 0;

    internal void BeginFrame(KeyboardSample s)
    {
        heldBefore.Clear();
        heldBefore.UnionWith(held);
        held.Clear();
        wentDown.Clear();
        wentUp.Clear();
        foreach (var k in s.Held)
        {
            if (k == KeyCode.None) continue;
            held.Add(k);
            if (!heldBefore.Contains(k)) wentDown.Add(k);
        }
        foreach (var k in s.Pressed)
        {
            // A key the host last saw down and sees pressed again was let go in between: too quick to tell apart from holding it.
            if (k == KeyCode.None || downBefore.Contains(k)) continue;
            wentDown.Add(k);
            held.Add(k);
        }
        foreach (var k in heldBefore)
            if (!held.Contains(k)) wentUp.Add(k);
        downBefore.Clear();
        downBefore.UnionWith(s.Held);
    }
}
