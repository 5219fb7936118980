using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Builds the outside services both hosts give the engine, so that a test can build exactly
/// what the game gets: the preference store and the analytics events (one JSON line each) in the
/// data folder, a link opener, the game's own adverts (in the mode of the settings file; --ads
/// may change it), the local app platform, the system clock (which a script may move on or back)
/// and one random source.
/// </summary>
public static class GameServices
{
    /// <param name="dataFolder">Where the preferences and the analytics events live (made if missing).</param>
    /// <param name="art">Sprites and sound clips by resource name; text assets come from the game's content folder.</param>
    /// <param name="audio">The sound device, or a silent one.</param>
    /// <param name="seed">Seed of the random source; null for a different game each run.</param>
    /// <param name="openLinks">Hand the links the game opens to the system (a person playing); otherwise they are only noted.</param>
    /// <param name="prefs">The preference store of the data folder, when the host opened it already (the window reads its place from it before it opens).</param>
    public static EngineServices Create(string dataFolder, IResourceProvider art, IAudioBackend audio, int? seed, bool openLinks, PreferenceStore? prefs = null)
    {
        // The saves and the analytics events keep the real time; only the game's own calendar can be moved.
        var clock = new SystemClock();
        return new EngineServices
        {
            DataFolder = dataFolder,
            Prefs = prefs ?? OpenPrefs(dataFolder, clock),
            Resources = new CompositeResources(art, new ContentFolderResources(GameSetup.ContentFolder)),
            Audio = audio,
            Ads = new HouseAdService(GameSettings.ReadFile(GameSetup.ContentFolder)?.AdsMode() ?? AdMode.House),
            Tracker = new JsonLinesEventTracker(Path.Combine(dataFolder, JsonLinesEventTracker.FileName), clock),
            AppPlatform = new LocalAppPlatform(),
            Urls = openLinks ? new SystemUrlOpener() : new RecordingUrlOpener(),
            Clock = new OffsetClock(clock),
            Random = new RandomSource(seed),
            Platform = Application.Detect(),
        };
    }

    /// <summary>The preference store of a data folder; its saves are written on a thread of their own.</summary>
    public static PreferenceStore OpenPrefs(string dataFolder, IClock? clock = null) =>
        new FilePreferenceStore(dataFolder, clock ?? new SystemClock()) { WritesInBackground = true };

    /// <summary>Starts the log file of the data folder.</summary>
    public static void OpenLog(string dataFolder) => Log.OpenFile(Path.Combine(dataFolder, DataFolders.LogFileName));
}
