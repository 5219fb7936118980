/*
 * Turns moments of play, shopping, adverts and button presses into named events with ordered text
 * parameters. The Log methods build the values and pass them to Track, which sends them through
 * the tracker of the current Context. The user id is read from the loaded player record at each
 * call, so events follow a record replaced by a load.
 */
using System.Globalization;

namespace Quibbly.Shell;

/// <summary>The game's analytics events: names, parameter keys, their order and value texts form the contract with the back end.</summary>
public sealed partial class DataManager
{
    /// <summary>
    /// Member names, not numbers, go into the events through ToString or interpolation, so renaming
    /// one changes the text sent.
    /// </summary>
    public enum KeyGamePlay { Casual = 0, Hardcore = 1, Survival = 2 }
    public enum KeyStateGamePlay { Win = 0, Lose = 1, Start = 2 }
    public enum KeyHelpGamePlay { Undo = 0, Holder = 1, Skip = 2 }
    public enum KeyButton { DailyGift = 0, VideoTutorial = 1, ResetGameInMenu = 2, ResetGameInResult = 3, MoreGame = 4, Setting = 5, Shop = 6, StartCasualMenu = 7, StartSuvivalMenu = 8 }

    /// <summary>The current UTC date and time in the invariant culture's general form (12/17/2026 17:05:23).</summary>
    public static string DateTimeText() => Clock.UtcNow.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives "0" while no record is loaded or when its UserID is null.
    /// </summary>
    private string UserIdText => playerData?.UserID ?? "0";

    /// <summary>
    /// Parameters keep the order the caller lists them in. Without a Context the event is dropped,
    /// not queued.
    /// </summary>
    private void Track(string name, params (string Key, string Value)[] parameters)
    {
        if (Context is not { } game) return;
        Engine.Guard(() => game.Services.Tracker.TrackEvent(name, parameters.Select(p => new KeyValuePair<string, string>(p.Key, p.Value)).ToArray()),
            $"Sending the event {name}");
    }

    public void LogVersionName() => Track("VersionName", ("versionName", versionName));

    public void LogKeyGameplay(KeyGamePlay gameplay, KeyStateGamePlay state, string level)
    {
        Log.Debug("level " + level);
        // Casual, level "7" and Win give "Casual_7_Win"; TimeLevel then appends the time, as in
        // "Casual_7_Win_12/17/2026 17:05:23".
        var text = $"{gameplay}_{level}_{state}";
        Track("GamePlay", ("DateTime", DateTimeText()), ("UserID", UserIdText), ("Level", text));
        Track("TimeLevel", ("Level", text + "_" + DateTimeText()));
    }

    public void LogSurvival(string status) => Track("Survival", ("Level", status));

    public void LogKeyHelpGameplay(KeyHelpGamePlay help, KeyGamePlay gameplay, int level) =>
        Track("UseHelp", ("Help", help.ToString()), ("Level", level.ToString(CultureInfo.InvariantCulture)), ("DateTime", DateTimeText()), ("UserID", UserIdText));

    public void LogKeyAds(string ads) => Track("ADS", ("ADS", ads), ("DateTime", DateTimeText()), ("UserID", UserIdText));

    public void LogKeyShop(string item) => Track("Shop", ("BuyItem", item), ("DateTime", DateTimeText()), ("UserID", UserIdText));

    public void LogTutorial(string level)
    {
        Log.Debug(level);
        Track("Tutorial", ("Level", level));
    }

    public void LogKeyButton(KeyButton button) => Track("ButtonClick", ("Button", button.ToString()), ("DateTime", DateTimeText()), ("UserID", UserIdText));
}
