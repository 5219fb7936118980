namespace Quibbly.Platform;

/// <summary>
/// A button of a gamepad, by where it sits on the common layout: the four face buttons by the
/// letters of the bottom, right, left and top one (A, B, X, Y), the shoulder buttons, the two in
/// the middle, and the directions of the d-pad (which the left stick pushes too).
/// </summary>
public enum PadButton
{
    None = 0,
    A, B, X, Y,
    LB, RB,
    Back, Start,
    Up, Down, Left, Right,
}
