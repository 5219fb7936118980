using Quibbly.Bests;
using Quibbly.Daily;

namespace Quibbly.Shell;

/// <summary>
/// What a scene's components need of the game around them: the player record and its owner, the
/// level catalogue, the hub with its shared panels and sounds, the scene flow, the outside
/// services, the clock and the player's personal bests. The start scene makes it once; every
/// scene builder hands it to the components it makes, as an editor field, so a component reaches
/// nothing of the game but what its builder gave it.
/// </summary>
public sealed class GameContext
{
    public GameContext(DataManager data, ILevelCatalogue catalogue, SharedUIManager hub, ISceneFlow scenes, EngineServices services)
    {
        Data = data;
        Catalogue = catalogue;
        Hub = hub;
        Scenes = scenes;
        Services = services;
    }

    private static readonly EngineLocal<GameContext> current = new();

    /// <summary>The game's context, made and registered once by the start scene's builder; the scene builders, the scene flow and the script driver's probe read it here.</summary>
    public static GameContext? Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    /// <summary>The owner of the player record: it loads and saves it and sends the analytics events.</summary>
    public DataManager Data { get; }

    /// <summary>The player record as it is now; fetched again at every use, since a load replaces it.</summary>
    public PlayerData Record => Data.PlayerData;

    /// <summary>The record has been loaded (the start scene's objects have started).</summary>
    public bool HasRecord => Data.HasRecord;

    public ILevelCatalogue Catalogue { get; }

    /// <summary>The shared panels, the music and sounds, the level types, the result hand-over and the play controller of the open play scene.</summary>
    public SharedUIManager Hub { get; }

    public ISceneFlow Scenes { get; }

    public EngineServices Services { get; }

    public AdService Ads => Services.Ads;

    /// <summary>The calendar: the current UTC time, which tests and scripts can move.</summary>
    public IClock Clock => Services.Clock;

    /// <summary>The time zone the player's days are counted in: the machine's own.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    /// <summary>The player's date now, by the game's clock in the player's time zone: the day whose puzzle is today's.</summary>
    public DateOnly Today => DailyCalendar.Today(Clock.UtcNow, Zone);

    private DailyResults? daily;
    private PreferenceStore? dailyStore;

    /// <summary>The player's daily results, kept under a preference key of their own beside the record.</summary>
    public DailyResults Daily
    {
        get
        {
            // The store is the engine's and stays for the game's life; a test may hand in another.
            if (daily == null || !ReferenceEquals(dailyStore, Services.Prefs)) (daily, dailyStore) = (new DailyResults(Services.Prefs), Services.Prefs);
            return daily;
        }
    }

    /// <summary>The days' puzzles made in this run: a day is made once, however often it is played.</summary>
    public DailyPuzzles Puzzles { get; } = new();

    private PersonalBests? bests;
    private PreferenceStore? bestsStore;

    /// <summary>
    /// The player's personal bests and statistics, kept in the game's preference store beside the
    /// record (made again should the services be handed another store).
    /// </summary>
    public PersonalBests Bests
    {
        get
        {
            if (bests == null || !ReferenceEquals(bestsStore, Services.Prefs)) (bests, bestsStore) = (new PersonalBests(Services.Prefs), Services.Prefs);
            return bests;
        }
    }

    /// <summary>The equipped theme, or the default one before the record is loaded.</summary>
    public int EquippedTheme => HasRecord ? Record.ActiveThemeItem : 0;

    /// <summary>The equipped pet, or none before the record is loaded.</summary>
    public int EquippedPet => HasRecord ? Record.ActivePetItem : 0;
}
