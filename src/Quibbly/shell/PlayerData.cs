namespace Quibbly.Shell;

/// <summary>
/// Everything the player has earned and chosen, stored as one JSON object whose keys are these
/// field names in this order. A new record holds the defaults below.
/// </summary>
public sealed class PlayerData
{
    public string UserID = "0";
    public int TotalGold = 500;
    public int MaxLevel = 1;
    public int CurrentLevel = 1;
    public int UndoCount = 5;
    public int HolderCount = 5;
    public string DateString = "1";
    public List<int> ShopPetUnlockedItems = new();
    public List<int> ShopPetUnlockedThemes = new();
    public List<bool> LevelHolderAds = new();
    public List<bool> LevelUndoAds = new();
    public List<bool> LevelHardHolderAds = new();
    public List<bool> LevelHardUndoAds = new();
    public int ActivePetItem;
    public int ActiveThemeItem;
    public List<int> StarRate = new();
    public List<int> HardStarRate = new();
    public int mapSurCur;
    public float timeSurMode;
    public int lvlSurMode = 1;
    public bool startSurMode;
    public long LastGiftTime;
    public int levelTutorial = 1;
    public float CasualMousePos;
    public float HardMousePos;
    public bool RatedGame;
}
