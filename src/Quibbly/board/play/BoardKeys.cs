using System.Globalization;

namespace Quibbly.Board.Play;

/// <summary>
/// The keys of keyboard play on a board: 1 to 9 and 0 tap the first ten tubes, Q to P the next
/// ten; U takes a move back, A adds a tube, H shows a move, R plays the level again. A key that
/// names a tube of the board taps that tube first, whatever else it may mean.
/// </summary>
public static class BoardKeys
{
    public static readonly IReadOnlyList<KeyCode> Holders =
    [
        KeyCode.Digit1, KeyCode.Digit2, KeyCode.Digit3, KeyCode.Digit4, KeyCode.Digit5,
        KeyCode.Digit6, KeyCode.Digit7, KeyCode.Digit8, KeyCode.Digit9, KeyCode.Digit0,
        KeyCode.Q, KeyCode.W, KeyCode.E, KeyCode.R, KeyCode.T, KeyCode.Y, KeyCode.U, KeyCode.I, KeyCode.O, KeyCode.P,
    ];

    public const KeyCode Undo = KeyCode.U;
    public const KeyCode AddHolder = KeyCode.A;
    public const KeyCode Hint = KeyCode.H;
    public const KeyCode Restart = KeyCode.R;

    /// <summary>The tube a key taps (0 first), or -1 for a key that taps none.</summary>
    public static int HolderOf(KeyCode key)
    {
        for (var i = 0; i < Holders.Count; i++)
            if (Holders[i] == key) return i;
        return -1;
    }

    /// <summary>What is printed on the key of tube <paramref name="holder"/>: "1" to "0", then "Q" to "P".</summary>
    public static string Name(int holder) =>
        holder < 10 ? ((holder + 1) % 10).ToString(CultureInfo.InvariantCulture) : Holders[holder].ToString();
}
