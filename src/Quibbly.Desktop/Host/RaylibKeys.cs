/*
 * Translates between the engine's key codes and Raylib's, in both directions, from one table built
 * when the class is first used. The reverse table is derived from it, so a key is added in
 * BuildMap alone.
 */
using Quibbly.Platform;
using Raylib_cs;

namespace Quibbly.Desktop.Host;

/// <summary>The engine's keys as Raylib names them, and those held now.</summary>
public static class RaylibKeys
{
    /// <summary>Every engine key and the Raylib key it is read from.</summary>
    public static IReadOnlyDictionary<KeyCode, KeyboardKey> Map { get; } = BuildMap();

    /// <summary>
    /// Must stay below Map, since static initializers run in textual order. It also needs each
    /// Raylib key to appear once: ToDictionary throws on a duplicate, and the class could then not
    /// be used.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, KeyCode> Back = Map.ToDictionary(p => p.Value, p => p.Key);

    private static Dictionary<KeyCode, KeyboardKey> BuildMap()
    {
        var map = new Dictionary<KeyCode, KeyboardKey>();
        // The three loops count on letters, digits and function keys being numbered consecutively
        // in both enums: with i = 2 they pair C with C, Digit2 with Two and F3 with F3.
        for (var i = 0; i < 26; i++) map[KeyCode.A + i] = KeyboardKey.A + i;
        for (var i = 0; i < 10; i++) map[KeyCode.Digit0 + i] = KeyboardKey.Zero + i;
        for (var i = 0; i < 12; i++) map[KeyCode.F1 + i] = KeyboardKey.F1 + i;
        map[KeyCode.Escape] = KeyboardKey.Escape;
        map[KeyCode.Enter] = KeyboardKey.Enter;
        map[KeyCode.Space] = KeyboardKey.Space;
        map[KeyCode.Backspace] = KeyboardKey.Backspace;
        map[KeyCode.Tab] = KeyboardKey.Tab;
        map[KeyCode.Delete] = KeyboardKey.Delete;
        map[KeyCode.Insert] = KeyboardKey.Insert;
        map[KeyCode.Up] = KeyboardKey.Up;
        map[KeyCode.Down] = KeyboardKey.Down;
        map[KeyCode.Left] = KeyboardKey.Left;
        map[KeyCode.Right] = KeyboardKey.Right;
        map[KeyCode.PageUp] = KeyboardKey.PageUp;
        map[KeyCode.PageDown] = KeyboardKey.PageDown;
        map[KeyCode.Home] = KeyboardKey.Home;
        map[KeyCode.End] = KeyboardKey.End;
        map[KeyCode.LeftShift] = KeyboardKey.LeftShift;
        map[KeyCode.RightShift] = KeyboardKey.RightShift;
        map[KeyCode.LeftControl] = KeyboardKey.LeftControl;
        map[KeyCode.RightControl] = KeyboardKey.RightControl;
        map[KeyCode.LeftAlt] = KeyboardKey.LeftAlt;
        map[KeyCode.RightAlt] = KeyboardKey.RightAlt;
        map[KeyCode.Minus] = KeyboardKey.Minus;
        map[KeyCode.Equals] = KeyboardKey.Equal;
        map[KeyCode.Pause] = KeyboardKey.Pause;
        return map;
    }

    /// <summary>The engine key of a Raylib key; None for a key the game has no name for.</summary>
    public static KeyCode ToKeyCode(KeyboardKey key) => Back.GetValueOrDefault(key, KeyCode.None);

    /// <summary>The engine keys held down now.</summary>
    public static List<KeyCode> Held()
    {
        var held = new List<KeyCode>();
        // Asks Raylib about each mapped key, so the list follows the table's order, not the order
        // of pressing, and is empty when none is down.
        foreach (var (code, key) in Map)
            if (Raylib.IsKeyDown(key)) held.Add(code);
        return held;
    }
}
