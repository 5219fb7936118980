namespace Quibbly.Scenes.Kit;

/// <summary>
/// The keys every screen shares: Escape closes the card on top (over a board with none, it opens
/// the pause panel); Pause opens the pause panel over a board and closes it again; Enter presses
/// the main button of a card or a result window; the arrows turn the level list's pages and
/// scroll it with the page keys, Home and End; Space plays and pauses a walkthrough. While the
/// focus shows, the arrows and Tab move it and Enter and Space press what has it. The board's own
/// keys are <see cref="Quibbly.Board.Play.BoardKeys"/>, the gamepad's <see cref="PadKeys"/>.
/// </summary>
public static class UiKeys
{
    public const KeyCode Close = KeyCode.Escape;
    public const KeyCode Confirm = KeyCode.Enter;
    public const KeyCode Previous = KeyCode.Left;
    public const KeyCode Next = KeyCode.Right;
    public const KeyCode PlayPause = KeyCode.Space;
    public const KeyCode Pause = KeyCode.Pause;

    /// <summary>A button pressed by these keys as well as by a tap.</summary>
    public static Button Keys(this Button button, params KeyCode[] keys) => KeyShortcut.On(button, keys);
}
