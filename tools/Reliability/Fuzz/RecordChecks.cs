/*
 * Tests a player record rule by rule and returns a message for the first one broken, or null if
 * all hold; the record fuzz target and the whole-game session turn a message into a failure.
 */
using Quibbly.Shell;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>What every player record the game works with must be, however it was stored.</summary>
public static class RecordChecks
{
    public static string? Unsound(PlayerData r)
    {
        if (r.UserID is not { Length: >= 1 and <= 8 } id || !id.All(char.IsAsciiDigit)) return $"the player id is '{FuzzTarget.Shorten(r.UserID ?? "null", 40)}'";
        if (r.TotalGold < 0 || r.UndoCount < 0 || r.HolderCount < 0) return $"a count is negative (gold {r.TotalGold}, undos {r.UndoCount}, holders {r.HolderCount})";
        // Must come before the star check, since Concat throws on a null list.
        if (r.DateString == null || r.ShopPetUnlockedItems == null || r.ShopPetUnlockedThemes == null || r.LevelHolderAds == null || r.LevelUndoAds == null
            || r.LevelHardHolderAds == null || r.LevelHardUndoAds == null || r.StarRate == null || r.HardStarRate == null)
            return "a list or text of the record is null";
        if (r.levelTutorial < 1) return $"the tutorial progress is {r.levelTutorial}, no tutorial level";
        if (!float.IsFinite(r.CasualMousePos) || !float.IsFinite(r.HardMousePos)) return $"a level list position is no number ({r.CasualMousePos}, {r.HardMousePos})";
        // Zero can stand for "none found" because it is itself a valid rating: stars 3, 5 yield 5,
        // while 3, 0 yield 0 and pass.
        if (r.StarRate.Concat(r.HardStarRate).FirstOrDefault(s => s is < 0 or > 3, 0) is not 0 and var stars) return $"a level has {stars} stars";
        // Ticks beyond this range would make the DateTime constructor throw.
        if (r.LastGiftTime < 0 || r.LastGiftTime > DateTime.MaxValue.Ticks) return $"the last gift time {r.LastGiftTime} is no date";
        return null;
    }
}
