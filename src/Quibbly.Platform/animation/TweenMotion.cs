namespace Quibbly.Platform;

/// <summary>What a tween does on the screen: nothing the player's motion settings touch (a plain value, a wait), a fade, or a motion (a move, a turn, a change of size).</summary>
internal enum TweenMotion
{
    None,
    Fade,
    Move,
}
