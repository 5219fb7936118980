namespace Quibbly.Shell;

/// <summary>
/// Mends a decoded record before the game uses it: lists and texts that are null (a stored
/// "null") become empty, gold and the stocks of helps are never below 0 (a negative stock would
/// keep giving helps), and a player id that is not the game's own (1 to 8 digits) is replaced,
/// so that nothing odd is copied into every analytics event. A last gift time that is no date makes
/// the gift due. Each mend is logged.
/// </summary>
internal static class PlayerDataRepair
{
    private const int MaxUserIdDigits = 8;

    public static PlayerData Normalise(PlayerData d)
    {
        if (!IsUserId(d.UserID))
        {
            var stored = d.UserID == null ? "none" : d.UserID.Length > 40 ? $"{d.UserID.Length} characters" : $"'{d.UserID}'";
            d.UserID = DataManager.NewUserId();
            Log.Warning($"The stored player record had a player id that the game does not write ({stored}); it was given the new id {d.UserID}");
        }
        d.DateString ??= "1";
        d.ShopPetUnlockedItems ??= new();
        d.ShopPetUnlockedThemes ??= new();
        d.LevelHolderAds ??= new();
        d.LevelUndoAds ??= new();
        d.LevelHardHolderAds ??= new();
        d.LevelHardUndoAds ??= new();
        d.StarRate ??= new();
        d.HardStarRate ??= new();
        d.TotalGold = NotBelowZero(d.TotalGold, "gold");
        d.UndoCount = NotBelowZero(d.UndoCount, "undo count");
        d.HolderCount = NotBelowZero(d.HolderCount, "extra holder count");
        if (d.LastGiftTime < 0 || d.LastGiftTime > DateTime.MaxValue.Ticks)
        {
            // Not a moment of the calendar: the gift's countdown could not be worked out from it.
            Log.Warning($"The stored player record had a last gift time of {d.LastGiftTime}, which is no date; the gift is due");
            d.LastGiftTime = 0;
        }
        return d;
    }

    private static bool IsUserId(string? id) =>
        id is { Length: >= 1 and <= MaxUserIdDigits } && id.All(char.IsAsciiDigit);

    private static int NotBelowZero(int value, string what)
    {
        if (value >= 0) return value;
        Log.Warning($"The stored player record had a {what} of {value}; it is taken as 0");
        return 0;
    }
}
