namespace Quibbly.Platform;

/// <summary>
/// The keyboard of this frame: which keys went down, are held, went up. A key pressed and let go
/// between two frames still counts as going down and being held in the frame it arrives, and as
/// going up in the next one, so that no press is lost and down and up never share a frame. The
/// keys that move about a screen (the arrows, Tab) repeat while held, as a desktop's keys do: a
/// held one goes down again after <see cref="RepeatDelay"/>, then every <see cref="RepeatEvery"/>.
/// </summary>
public sealed class KeyboardInput
{
    public const double RepeatDelay = 0.4;
    public const double RepeatEvery = 0.08;
    /// <summary>The keys that repeat while held.</summary>
    public static readonly IReadOnlyList<KeyCode> Repeating = [KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Right, KeyCode.Tab];

    private readonly ButtonStates<KeyCode> keys = new();
    /// <summary>How long each repeating key has been held, in seconds of frames.</summary>
    private readonly double[] heldFor = new double[Repeating.Count];

    public bool GetKeyDown(KeyCode key) => keys.GetDown(key);
    public bool GetKey(KeyCode key) => keys.Get(key);
    public bool GetKeyUp(KeyCode key) => keys.GetUp(key);
    public bool AnyKeyDown => keys.Down.Count > 0;
    /// <summary>The keys that went down this frame.</summary>
    public IReadOnlyCollection<KeyCode> KeysDown => keys.Down;
    /// <summary>A key went down, is held or went up this frame.</summary>
    public bool Active => keys.Active;
    /// <summary>A shift key is held.</summary>
    public bool Shift => keys.Get(KeyCode.LeftShift) || keys.Get(KeyCode.RightShift);

    internal void BeginFrame(KeyboardSample s, double dt = 0)
    {
        keys.BeginFrame(s.Pressed, s.Held, KeyCode.None);
        for (var i = 0; i < Repeating.Count; i++)
        {
            var key = Repeating[i];
            if (!keys.Get(key) || keys.GetDown(key))
            {
                heldFor[i] = 0;
                continue;
            }
            var before = heldFor[i];
            var now = heldFor[i] = before + dt;
            if (now + FrameClock.TimeTolerance < RepeatDelay) continue;
            var due = before + FrameClock.TimeTolerance < RepeatDelay
                || Math.Floor((now - RepeatDelay + FrameClock.TimeTolerance) / RepeatEvery) > Math.Floor((before - RepeatDelay + FrameClock.TimeTolerance) / RepeatEvery);
            if (due) keys.Repeat(key);
        }
    }
}
