using System.Numerics;
using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>
/// The engine's gamepad buttons as Raylib names them, and the pad the game reads: the first one
/// Raylib has, looked for again whenever it goes, so that a pad plugged in during play works at once.
/// </summary>
public sealed class RaylibPad
{
    /// <summary>Raylib tells of this many pads, by index.</summary>
    public const int MaxPads = 4;

    /// <summary>Every engine button and the Raylib button it is read from (the face buttons by their place: A is the bottom one).</summary>
    public static IReadOnlyDictionary<PadButton, GamepadButton> Map { get; } = new Dictionary<PadButton, GamepadButton>
    {
        [PadButton.A] = GamepadButton.RightFaceDown,
        [PadButton.B] = GamepadButton.RightFaceRight,
        [PadButton.X] = GamepadButton.RightFaceLeft,
        [PadButton.Y] = GamepadButton.RightFaceUp,
        [PadButton.LB] = GamepadButton.LeftTrigger1,
        [PadButton.RB] = GamepadButton.RightTrigger1,
        [PadButton.Back] = GamepadButton.MiddleLeft,
        [PadButton.Start] = GamepadButton.MiddleRight,
        [PadButton.Up] = GamepadButton.LeftFaceUp,
        [PadButton.Down] = GamepadButton.LeftFaceDown,
        [PadButton.Left] = GamepadButton.LeftFaceLeft,
        [PadButton.Right] = GamepadButton.LeftFaceRight,
    };

    private readonly List<PadButton> buttons = new();

    /// <summary>The index of the pad read, or -1 while there is none.</summary>
    public int Index { get; private set; } = -1;

    /// <summary>Keeps to the pad in use while Raylib still has it; otherwise takes the first it has, if any.</summary>
    public bool Find()
    {
        if (Index >= 0 && Raylib.IsGamepadAvailable(Index)) return true;
        var was = Index;
        Index = -1;
        for (var i = 0; i < MaxPads && Index < 0; i++)
            if (Raylib.IsGamepadAvailable(i)) Index = i;
        if (Index >= 0) Log.Debug($"Gamepad {Index} is there: {Raylib.GetGamepadName_(Index)}");
        else if (was >= 0) Log.Debug("The gamepad is gone");
        return Index >= 0;
    }

    /// <summary>The buttons that went down in the last poll, into a list of the caller's.</summary>
    public void Pressed(List<PadButton> into)
    {
        if (Index < 0) return;
        foreach (var (button, raylib) in Map)
            if (Raylib.IsGamepadButtonPressed(Index, raylib)) into.Add(button);
    }

    /// <summary>The buttons held now.</summary>
    public IReadOnlyCollection<PadButton> Held()
    {
        buttons.Clear();
        if (Index < 0) return buttons;
        foreach (var (button, raylib) in Map)
            if (Raylib.IsGamepadButtonDown(Index, raylib)) buttons.Add(button);
        return buttons;
    }

    /// <summary>Where the left stick leans now, y downwards.</summary>
    public Vector2 Stick() => Index < 0 ? Vector2.Zero
        : new Vector2(Raylib.GetGamepadAxisMovement(Index, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Index, GamepadAxis.LeftY));
}
