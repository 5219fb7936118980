namespace Quibbly.Platform;

/// <summary>Keys by name, as scripts and settings write them: "H", "escape", "PageDown", "F11", "1".</summary>
public static class KeyNames
{
    /// <summary>Reads a key name, ignoring case; a single digit is that digit's key.</summary>
    public static bool TryParse(string text, out KeyCode key)
    {
        key = KeyCode.None;
        if (text.Length == 1 && text[0] is >= '0' and <= '9')
        {
            key = KeyCode.Digit0 + (text[0] - '0');
            return true;
        }
        // Enum.TryParse also takes numbers ("27"), which name no key here.
        if (text.Length == 0 || !char.IsLetter(text[0])) return false;
        if (!Enum.TryParse(text, ignoreCase: true, out KeyCode parsed) || parsed == KeyCode.None || !Enum.IsDefined(parsed)) return false;
        key = parsed;
        return true;
    }

    /// <summary>Every key there is, for messages that list them.</summary>
    public static IEnumerable<KeyCode> All => Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None);
}
