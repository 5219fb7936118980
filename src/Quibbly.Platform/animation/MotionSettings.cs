namespace Quibbly.Platform;

/// <summary>
/// How things move on the screen, as the player likes it: the speed of every animation of motion
/// (the panels' animators, the tweens that move, turn, grow or fade something, and the flights the
/// game times by <see cref="Motion.DeltaTime"/>), and whether motion is reduced: then what moves,
/// turns or grows jumps to where it goes (a fade still fades), a panel that would pop fades in place,
/// and the focus ring neither glides nor breathes. The game's own timers (waits, clocks, a tween of
/// a plain value) keep game time.
/// </summary>
public sealed class MotionSettings
{
    private float speed = 1f;

    /// <summary>How much faster than written the animations run: 1 as written, 1.6 a good deal quicker.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    public bool Reduced { get; set; }
}
