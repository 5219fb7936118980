using System.Globalization;
using Quibbly.Board.Levels;
using Quibbly.Daily;
using Quibbly.Scenes.Kit;
using Quibbly.Scenes.Outcome;
using Quibbly.Scenes.Shell;
using Quibbly.Scenes.Shell.Screens.Menu;
using Quibbly.Scenes.Tutorial;
using Quibbly.Shell;

namespace Quibbly;

/// <summary>What a host needs to know to run the game: its scenes, the first one, the probe of the script driver, and the game's own options.</summary>
public static class GameSetup
{
    /// <summary>The scene the game opens first.</summary>
    public const string StartScene = SceneNames.Start;

    /// <summary>The game's content folder (level files, lists, settings) among the program's own files.</summary>
    public static string ContentFolder => Path.Combine(ProgramFiles.Folder, "content");

    /// <summary>Registers every scene builder of the game, and gives the gamepad's buttons their keys.</summary>
    public static void RegisterScenes(Engine engine)
    {
        PadKeys.Apply(engine.Gamepad);
        engine.Scenes.Register(SceneNames.Start, StartSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.TutorialScene, TutorialSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.MainMenu, MainMenuSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.Main, MainSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.MainSurvival, MainSurvivalSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.ResultScene, ResultSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.Daily, DailySceneBuilder.Build);
    }

    /// <summary>The game's name over the greeting and the menu.</summary>
    public const string LogoPicture = "UI/logo";

    /// <summary>
    /// The large pictures the first screens show, in the order they are first needed: the
    /// greeting's and the menu's theme picture with the game's name, then the board's picture of
    /// the same theme; and whether a board comes right after the greeting (a new player's tutorial,
    /// or a level asked for on the command line) rather than the menu. A host paints them ahead,
    /// and the board's pictures before the menu's when a board comes first, while its window
    /// opens. The theme is the one the stored record wears (the default for a new player or a
    /// record that cannot be read).
    /// </summary>
    public static (IReadOnlyList<string> Pictures, bool BoardFirst) PicturesFirstShown(PreferenceStore prefs, bool levelAsked)
    {
        var stored = JsonRecords.TryFromJson(prefs.GetString(DataManager.PLAYER_DATA), GameRecordsJson.Records.PlayerData, out var record, out _) && record != null;
        var theme = stored ? record!.ActiveThemeItem : 0;
        var tutorial = !stored || record!.levelTutorial <= lumora.GameManager.TutorialLevels;
        return ([ThemeBackground.MenuPath(theme), LogoPicture, ThemeBackground.PlayPath(theme)], levelAsked || tutorial);
    }

    /// <summary>The script driver's view of the game.</summary>
    public static IGameProbe CreateProbe() => new Automation.GameProbe();

    /// <summary>
    /// Reads a "MODE:N" choice of level (Casual:12, or Easy:12 by its file's name) and checks it
    /// against the shipped level files: the mode must exist and the catalogue must hand the number out. The level files are those
    /// of <paramref name="contentFolder"/>, the game's own when it is not given.
    /// </summary>
    public static bool TryParseLevel(string text, out (GameMode Mode, int Number) choice, out string error, string? contentFolder = null)
    {
        choice = default;
        var parts = text.Split(':');
        if (parts.Length != 2 || !GameModeNames.TryParse(parts[0], out var mode))
        {
            error = $"'{text}' is not MODE:N with MODE one of {GameModeNames.Names}";
            return false;
        }
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            error = $"'{parts[1]}' is not a level number";
            return false;
        }
        var file = Path.Combine(contentFolder ?? ContentFolder, LevelContent.Folder, LevelContent.LevelFile(mode));
        if (!FileText.TryRead(file, out var json, out var problem))
        {
            error = FileKinds.Of(file) == FileKind.Missing
                ? $"there is no level file for {mode} ({file})"
                : $"the level file for {mode} ({file}) cannot be read: {problem}";
            return false;
        }
        // The catalogue reads and checks every level at start-up; here the count is enough, and quick.
        if (LevelIndex.CountLevels(json, out var unreadable) is not { } count)
        {
            error = $"the level file for {mode} ({file}) cannot be read: {unreadable}";
            return false;
        }
        // The last level of a file is never handed out.
        var playable = count - 1;
        if (number < 1 || number > playable)
        {
            var name = GameModeNames.Of(mode);
            error = playable < 1 ? $"{name} has no playable levels" : $"{name} has levels 1 to {playable}; {number} is not one of them";
            return false;
        }
        choice = (mode, number);
        error = "";
        return true;
    }

    /// <summary>
    /// The first day whose puzzle <c>--daily</c> opens. Every date's puzzle is the same on every
    /// machine, so any past one can be played again (the one a friend talked about, the one of a
    /// report); the bound keeps a mistyped year (0205 for 2025) from opening a day nobody meant.
    /// </summary>
    public static readonly DateOnly FirstDaily = new(2000, 1, 1);

    /// <summary>
    /// Reads a "YYYY-MM-DD" day for <c>--daily</c>: a real date, from <see cref="FirstDaily"/> up to
    /// <paramref name="today"/>. A day ahead is never opened: its puzzle is tomorrow's surprise, for
    /// every player on the same day.
    /// </summary>
    public static bool TryParseDaily(string text, DateOnly today, out DateOnly date, out string error)
    {
        if (!DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out date))
        {
            error = $"'{text}' is not a date written YYYY-MM-DD (2027-05-12)";
            return false;
        }
        if (date > today)
        {
            error = $"{DailyNames.Iso(date)} is ahead of today ({DailyNames.Iso(today)}): a day's puzzle opens on its day, not before";
            return false;
        }
        if (date < FirstDaily)
        {
            error = $"{DailyNames.Iso(date)} is before {DailyNames.Iso(FirstDaily)}, the first day whose puzzle can be opened";
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>The player's date now, by the machine's clock and time zone: what <c>--daily</c> is checked against.</summary>
    public static DateOnly Today() => DailyCalendar.Today(DateTime.UtcNow, TimeZoneInfo.Local);

    /// <summary>Opens the day's puzzle after start-up instead of the menu or the tutorial.</summary>
    public static void OpenDailyAfterStart(DateOnly? date) => LaunchOptions.StartDaily = date;

    /// <summary>Switches the game's own adverts to a mode (house, off or instant); another advert service is left alone.</summary>
    public static void UseAds(Engine engine, AdMode mode)
    {
        if (engine.Services.Ads is HouseAdService house) house.Mode = mode;
        else Log.Warning($"The adverts come from {engine.Services.Ads.GetType().Name}, which has no mode; '{AdModes.Name(mode)}' is not applied");
    }

    /// <summary>Opens the chosen level after start-up instead of the menu or the tutorial.</summary>
    public static void OpenLevelAfterStart((GameMode Mode, int Number)? choice) => LaunchOptions.StartLevel = choice;
}
