using System.Globalization;

namespace Quibbly.Shell;

/// <summary>
/// Owns the player record: loads it from the preference store, saves it at the moments that
/// matter (quit, pause and resume, focus lost, reload, before each play scene) and sends the
/// game's analytics events.
/// </summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    public const string PLAYER_DATA = "playerdata598";
    private const int UserIdUpperBound = 100_000_000;

    /// <summary>The advert service's app key, from the game settings.</summary>
    public string appkey = "";
    public string versionName = "1.0.6";
    /// <summary>Set by the scene builder: the game, whose info pop-up tells the player when saving fails and whose tracker hears the events.</summary>
    public GameContext? Context;
    private PlayerData? playerData;
    /// <summary>The last save failed and the player has been told.</summary>
    private bool saveFailing;

    /// <summary>The current record; other code fetches it again for every operation, since a load replaces it.</summary>
    public PlayerData PlayerData => playerData ?? throw new InvalidOperationException("The player record has not been loaded yet");
    public bool HasRecord => playerData != null;

    protected override void OnInit()
    {
        base.OnInit();
        appkey = GameSettings.Default?.AdAppKey ?? "";
    }

    protected override void Start()
    {
        LoadData();
        GameObject.Find(LoadingBg.ObjectName)?.GetComponent<LoadingBg>()?.ChangeBg();
    }

    /// <summary>Replaces the current record by the stored one, or by a new one.</summary>
    public void LoadData()
    {
        if (Prefs.HasKey(PLAYER_DATA))
        {
            var text = Prefs.GetString(PLAYER_DATA);
            if (JsonRecords.TryFromJson(text, GameRecordsJson.Records.PlayerData, out var stored, out var error))
            {
                // What was mended is kept as it was stored: the next save writes the mended record over it.
                if (PlayerDataRepair.Normalise(stored!, JsonRecords.RepeatedKeys(text)) is { Count: > 0 } mends)
                    UnreadableRecord.KeepBeforeRepair(text, mends.Count);
                playerData = stored;
                return;
            }
            UnreadableRecord.KeepAside(text, error ?? "unreadable");
        }
        playerData = new PlayerData { UserID = NewUserId() };
    }

    /// <summary>A new player's id: a random number from 1 to 99 999 999, written with 8 digits.</summary>
    public static string NewUserId() => GameRandom.Range(1, UserIdUpperBound).ToString("d8", CultureInfo.InvariantCulture);

    /// <summary>Writes the current record to the store and flushes the store to disk, in the order of the saves.</summary>
    public void SaveData()
    {
        if (playerData == null) return;
        var json = JsonRecords.ToJson(playerData, GameRecordsJson.Records.PlayerData);
        if (string.IsNullOrWhiteSpace(json)) return;
        Prefs.SetString(PLAYER_DATA, json);
        // The disk is waited for on another thread: the frame that opens a level does not stand still for it.
        Prefs.SaveInBackground(Saved);
    }

    /// <summary>How a save went, heard on the game's thread: a failure is told once, and the next save tries again all the same.</summary>
    private void Saved(Exception? failure)
    {
        if (failure == null)
        {
            if (saveFailing) Log.Warning("The player record is being saved again");
            saveFailing = false;
            return;
        }
        Log.Error($"The player record could not be written to disk: {failure.Message}");
        if (saveFailing || gameObject.IsDestroyed) return;
        saveFailing = true;
        Context?.Hub._popUpPanel?.ShowNotSaving(failure.Message);
    }

    /// <summary>Saves, then loads: the result is a fresh copy decoded from the stored text.</summary>
    public void ReloadData()
    {
        SaveData();
        LoadData();
    }

    /// <summary>Discards all progress and every preference.</summary>
    public void DelData()
    {
        playerData = new PlayerData();
        Prefs.DeleteKey(PLAYER_DATA);
        Prefs.DeleteAll();
        LoadData();
    }

    /// <summary>A message for the player that this game does not show.</summary>
    public void _ShowAndroidToastMessage(string message) => Log.Debug($"(not shown) {message}");

    protected override void OnApplicationQuit() => SaveData();
    protected override void OnApplicationPause(bool paused) => SaveData();

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveData();
    }
}
