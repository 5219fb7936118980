using lumora;
using Quibbly.Board.Catalogue;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>
/// The game's settings file, read by the record manager and the outside services at start.
/// Whatever the file: both start, with the settings' values or with none; a file that cannot be
/// read says so in the log.
/// </summary>
public sealed class SettingsTarget : FuzzTarget
{
    private const string FileName = GameSettings.ResourceName + ".json";

    public override string Name => "settings file";

    public override IReadOnlyList<byte[]> Seeds { get; } = [File.ReadAllBytes(Path.Combine(GameSetup.ContentFolder, FileName))];

    public override Outcome Run(FuzzInput input, string work)
    {
        var file = Path.Combine(work, FileName);
        input.WriteTo(file);
        var readable = FileText.TryRead(file, out var text, out _) && JsonRecords.TryFromJson(text, GameRecordsJson.Records.GameSettings, out _, out _);

        // Read once before the game runs (for the advert mode), and again by the game as it starts.
        try { Timed(() => GameSettings.ReadFile(work)?.AdsMode()); }
        catch (Exception e) { return Outcome.Failed($"reading the settings before the start threw {e.GetType().Name}: {e.Message}"); }
        var tracker = new RecordingEventTracker();
        var services = new EngineServices { Resources = new ContentFolderResources(work), DataFolder = work, Tracker = tracker };
        using var log = Log.Capture();
        HeadlessHost host;
        try
        {
            host = Timed(() => Scene(services, () =>
            {
                // The managers the settings reach, in a game of their own.
                var data = new GameObject("DataManager").AddComponent<DataManager>();
                var context = GameContext.Current = new GameContext(data, new GameObject("ResourceManager").AddComponent<ResourceManager>(),
                    new GameObject("SharedUIManager").AddComponent<SharedUIManager>(), new GameObject("GameManager").AddComponent<GameManager>(), Engine.Current.Services);
                data.Context = context;
                new GameObject("AppServicesInit").AddComponent<AppServicesInit>().Context = context;
            }));
        }
        catch (Exception e) { return Outcome.Failed($"the start threw {e.GetType().Name}: {e.Message}"); }
        using (host)
        {
            if (ExceptionIn(log) is { } thrown) return Outcome.Failed(thrown);
            if (DataManager.Instance!.appkey == null) return Outcome.Failed("the advert key is null");
            if (tracker.Key == null) return Outcome.Failed("the tracker was not started");
            if (readable) return Outcome.Taken;
            if (!log.Errors.Any(l => l.Message.Contains(GameSettings.ResourceName, StringComparison.Ordinal)))
                return Outcome.Failed("a settings file that cannot be read left no message in the log");
            return Outcome.Declined;
        }
    }

    public override Outcome RunWholeGame(FuzzInput input, string work, int seed) =>
        WholeGameWithContent(input, work, seed, FileName, GameSettings.ResourceName);
}
