using Quibbly.Board.Play;

namespace Quibbly.Scenes.Kit;

/// <summary>
/// The gamepad's buttons, each standing for a key of the game, so that a button does exactly what
/// its key does wherever it is pressed: X undoes, Y shows a move, the left shoulder adds a tube,
/// the right shoulder and Start pause (and resume). The d-pad and the left stick are the arrows, A
/// is Enter and B is Escape, as the engine has them.
/// </summary>
public static class PadKeys
{
    public static readonly IReadOnlyDictionary<PadButton, KeyCode> Map = new Dictionary<PadButton, KeyCode>
    {
        [PadButton.X] = BoardKeys.Undo,
        [PadButton.Y] = BoardKeys.Hint,
        [PadButton.LB] = BoardKeys.AddHolder,
        [PadButton.RB] = UiKeys.Pause,
        [PadButton.Start] = UiKeys.Pause,
    };

    /// <summary>Gives the engine's pad the game's buttons, beside its own.</summary>
    public static void Apply(GamepadInput pad)
    {
        foreach (var (button, key) in Map) pad.Keys[button] = key;
    }
}
