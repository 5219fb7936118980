namespace Quibbly.Platform;

/// <summary>Gamepad buttons by name, as scripts write them: "A", "lb", "Start", "Up".</summary>
public static class PadNames
{
    /// <summary>Reads a button's name, ignoring case.</summary>
    public static bool TryParse(string text, out PadButton button)
    {
        button = PadButton.None;
        // Enum.TryParse also takes numbers ("3"), which name no button here.
        if (text.Length == 0 || !char.IsLetter(text[0])) return false;
        if (!Enum.TryParse(text, ignoreCase: true, out PadButton parsed) || parsed == PadButton.None || !Enum.IsDefined(parsed)) return false;
        button = parsed;
        return true;
    }

    /// <summary>Every button there is, for messages that list them.</summary>
    public static IEnumerable<PadButton> All => Enum.GetValues<PadButton>().Where(b => b != PadButton.None);
}
