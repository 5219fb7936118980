namespace Quibbly.Platform;

/// <summary>A key of the keyboard, by what is printed on it (the US layout's places for letters and digits).</summary>
public enum KeyCode
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    /// <summary>The digits of the top row; scripts name them "0" to "9".</summary>
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Escape, Enter, Space, Backspace, Tab, Delete, Insert,
    Up, Down, Left, Right,
    PageUp, PageDown, Home, End,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Minus, Equals,
    /// <summary>The Pause key (Pause/Break), which the gamepad's Start stands for too.</summary>
    Pause,
}
