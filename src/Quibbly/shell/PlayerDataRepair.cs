using System.Globalization;

namespace Quibbly.Shell;

/// <summary>
/// Mends a decoded record before the game uses it: lists and texts that are null (a stored
/// "null") become empty, gold and the stocks of helps are never below 0 (a negative stock would
/// keep giving helps), and a player id that is not the game's own (1 to 8 digits) is replaced,
/// so that nothing odd is copied into every analytics event. A last gift time that is no date makes
/// the gift due; a tutorial progress below its first level points to a level that exists again;
/// a level list position that is no number is forgotten; star counts are 0 to 3. Each mend is
/// logged, and answered, so that the stored text can be kept as it was.
/// </summary>
internal static class PlayerDataRepair
{
    private const int MaxUserIdDigits = 8;
    /// <summary>The first tutorial level, and what a player who has completed levels has reached: the tutorial and its hint behind them.</summary>
    private const int FirstTutorialLevel = 1, TutorialBehind = 5;
    private const int MostStars = 3;

    /// <summary>
    /// Mends the record in place; answers every mend made, each already in the log.
    /// <paramref name="repeatedKeys"/> are the keys the stored text named more than once, of which
    /// the decoder took the last.
    /// </summary>
    public static List<string> Normalise(PlayerData d, IReadOnlyCollection<(string Key, int Times)>? repeatedKeys = null)
    {
        var mends = new List<string>();
        foreach (var (key, times) in repeatedKeys ?? [])
            mends.Add($"the key '{(key.Length <= 40 ? key : key[..40] + "…")}' {(times == 2 ? "twice" : $"{times} times")}; the last was taken");
        if (!IsUserId(d.UserID))
        {
            var stored = d.UserID == null ? "none" : d.UserID.Length > 40 ? $"{d.UserID.Length} characters" : $"'{d.UserID}'";
            d.UserID = DataManager.NewUserId();
            mends.Add($"a player id that the game does not write ({stored}); it was given the new id {d.UserID}");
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
        d.TotalGold = NotBelowZero(d.TotalGold, "gold", mends);
        d.UndoCount = NotBelowZero(d.UndoCount, "undo count", mends);
        d.HolderCount = NotBelowZero(d.HolderCount, "extra holder count", mends);
        if (d.LastGiftTime < 0 || d.LastGiftTime > DateTime.MaxValue.Ticks)
        {
            // Not a moment of the calendar: the gift's countdown could not be worked out from it.
            mends.Add($"a last gift time of {d.LastGiftTime}, which is no date; the gift is due");
            d.LastGiftTime = 0;
        }
        if (d.levelTutorial < FirstTutorialLevel)
        {
            // No tutorial level has that number: the tutorial would open on no board, over and over.
            var done = d.StarRate.Count > 0 || d.HardStarRate.Count > 0;
            var was = d.levelTutorial;
            d.levelTutorial = done ? TutorialBehind : FirstTutorialLevel;
            mends.Add($"a tutorial progress of {was}; it is taken as {d.levelTutorial}, {(done ? "the tutorial done, since levels have been completed" : "the first tutorial level")}");
        }
        d.CasualMousePos = Finite(d.CasualMousePos, "level list position", mends);
        d.HardMousePos = Finite(d.HardMousePos, "hard level list position", mends);
        StarsInRange(d.StarRate, "casual", mends);
        StarsInRange(d.HardStarRate, "hard", mends);
        foreach (var m in mends) Log.Warning("The stored player record had " + m);
        return mends;
    }

    private static bool IsUserId(string? id) =>
        id is { Length: >= 1 and <= MaxUserIdDigits } && id.All(char.IsAsciiDigit);

    private static int NotBelowZero(int value, string what, List<string> mends)
    {
        if (value >= 0) return value;
        mends.Add($"a {what} of {value}; it is taken as 0");
        return 0;
    }

    /// <summary>A position that is no number would put the list out of sight for good: it is forgotten (0), and found again when the list opens.</summary>
    private static float Finite(float value, string what, List<string> mends)
    {
        if (float.IsFinite(value)) return value;
        mends.Add($"a {what} of {value.ToString(CultureInfo.InvariantCulture)}; it is forgotten");
        return 0f;
    }

    /// <summary>A level has 0 to 3 stars; a count outside that is brought to the nearest, so no sum of them can overflow.</summary>
    private static void StarsInRange(List<int> stars, string mode, List<string> mends)
    {
        var mended = 0;
        for (var i = 0; i < stars.Count; i++)
        {
            if (stars[i] is >= 0 and <= MostStars) continue;
            stars[i] = Math.Clamp(stars[i], 0, MostStars);
            mended++;
        }
        if (mended > 0) mends.Add($"{mended} star count{(mended == 1 ? "" : "s")} of {mode} levels outside 0 to {MostStars}; {(mended == 1 ? "it was" : "each was")} brought to the nearest");
    }
}
