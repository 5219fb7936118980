namespace Quibbly.Shell;

/// <summary>Mends a decoded record whose lists or texts are null (a stored "null"), so that no code trips over them.</summary>
internal static class PlayerDataRepair
{
    public static PlayerData Normalise(PlayerData d)
    {
        d.UserID ??= "0";
        d.DateString ??= "1";
        d.ShopPetUnlockedItems ??= new();
        d.ShopPetUnlockedThemes ??= new();
        d.LevelHolderAds ??= new();
        d.LevelUndoAds ??= new();
        d.LevelHardHolderAds ??= new();
        d.LevelHardUndoAds ??= new();
        d.StarRate ??= new();
        d.HardStarRate ??= new();
        return d;
    }
}
