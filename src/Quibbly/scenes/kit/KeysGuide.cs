using Quibbly.Board.Play;

namespace Quibbly.Scenes.Kit;

/// <summary>
/// What the keys card lists, made from the tables the game plays by (<see cref="BoardKeys"/>,
/// <see cref="UiKeys"/>, the window's full-screen key) and the pad's buttons as the engine has them
/// (<see cref="PadKeys"/> added to its own), so that the card says what the keys and buttons do
/// now, whatever the tables come to hold.
/// </summary>
public static class KeysGuide
{
    /// <summary>One line of the card: the keys, the pad's buttons that stand for them (a dash for none), and what they do.</summary>
    public readonly record struct Line(string Keys, string Pad, string Does);

    /// <summary>Under the lines: what the card cannot say in a column.</summary>
    public const string Footnote = "The left stick moves as the d-pad does.";

    /// <summary>The arrows, as one line.</summary>
    private static readonly KeyCode[] Arrows = [KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Right];

    public static List<Line> Lines(IReadOnlyDictionary<PadButton, KeyCode> pad)
    {
        var tubes = BoardKeys.Holders;
        var half = Math.Min(10, tubes.Count);
        Line L(string does, params KeyCode[] keys) => new(string.Join(" ", keys.Select(Name)), PadFor(pad, keys), does);
        return
        [
            new($"{BoardKeys.Name(0)} to {BoardKeys.Name(half - 1)}, {BoardKeys.Name(half)} to {BoardKeys.Name(tubes.Count - 1)}", "", "Tap a tube"),
            L("Undo a move", BoardKeys.Undo),
            L("Add a tube", BoardKeys.AddHolder),
            L("Show me a move", BoardKeys.Hint),
            L("Play it again", BoardKeys.Restart),
            L("Back, or pause", UiKeys.Close),
            L("Pause, resume", UiKeys.Pause),
            new("Arrows", PadFor(pad, Arrows), "Move the focus"),
            new("Tab, Shift+Tab", PadFor(pad, [KeyCode.Tab]), "Next, previous"),
            L("Press the focus", UiKeys.Confirm),
            L("Press, play/pause", UiKeys.PlayPause),
            L("Scroll a page", KeyCode.PageUp, KeyCode.PageDown),
            L("Top or bottom", KeyCode.Home, KeyCode.End),
            L("Full screen", DisplayMode.ToggleKey),
        ];
    }

    /// <summary>A key as the card prints it.</summary>
    public static string Name(KeyCode key) => key switch
    {
        >= KeyCode.Digit0 and <= KeyCode.Digit9 => ((int)(key - KeyCode.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        KeyCode.Escape => "Esc",
        KeyCode.PageUp => "PgUp",
        KeyCode.PageDown => "PgDn",
        _ => key.ToString(),
    };

    /// <summary>The pad's buttons that stand for any of the keys: the d-pad (the left stick goes with it), then the others by name; empty for none.</summary>
    private static string PadFor(IReadOnlyDictionary<PadButton, KeyCode> pad, KeyCode[] keys)
    {
        var buttons = pad.Where(p => keys.Contains(p.Value)).Select(p => p.Key).Distinct().ToList();
        var names = new List<string>();
        if (buttons.Any(b => b is PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right)) names.Add("D-pad");
        names.AddRange(buttons.Where(b => b is not (PadButton.Up or PadButton.Down or PadButton.Left or PadButton.Right)).Select(b => b.ToString()));
        return string.Join(", ", names);
    }
}
