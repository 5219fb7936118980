namespace Quibbly.Platform;

/// <summary>
/// Whether a frame needs drawing. A frame is drawn when what it would show differs from what
/// was drawn last (anything moved, animated, appeared, changed colour, text or picture), when
/// it took input (a press, a release, a drag, the wheel, a key), or when the host says the screen was
/// lost (a resize, a window shown again). A board at rest asks for nothing; the host then leaves
/// the last picture on the screen. What is compared is the draw list itself, so nothing that
/// shows can change without a redraw, whoever changed it.
/// </summary>
public sealed class FramePicture
{
    private readonly Engine engine;
    private DrawList? shown;
    private bool lost = true;
    private int width, height;

    internal FramePicture(Engine engine) => this.engine = engine;

    /// <summary>Frames drawn so far: how often the host was asked for a new picture.</summary>
    public int Draws { get; private set; }

    /// <summary>The host lost what was on the screen, or drew it differently: the next frame is drawn whatever it shows.</summary>
    public void Invalidate() => lost = true;

    /// <summary>
    /// Builds the picture of the frame just run and answers the list to draw, or null when the
    /// screen already shows it. Call once a frame, after the engine's frame.
    /// </summary>
    public DrawList? Next()
    {
        var list = DrawListBuilder.Build(engine);
        var changed = lost || TookInput() || width != engine.Screen.Width || height != engine.Screen.Height || !Same(list, shown);
        if (!changed) return null;
        lost = false;
        (width, height) = (engine.Screen.Width, engine.Screen.Height);
        shown = list;
        Draws++;
        return list;
    }

    /// <summary>A press, a release, the wheel, a drag or a key this frame: whatever it leads to, the player sees it answered at once.</summary>
    private bool TookInput()
    {
        var p = engine.Pointer;
        return p.WentDown || p.WentUp || p.Wheel != 0f || p.Held || engine.Keyboard.Active;
    }

    private static bool Same(DrawList a, DrawList? b)
    {
        if (b == null || a.Background != b.Background || a.Items.Count != b.Items.Count) return false;
        for (var i = 0; i < a.Items.Count; i++)
            if (!a.Items[i].Equals(b.Items[i])) return false;
        return true;
    }
}
