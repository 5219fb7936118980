using System.Text;
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Scenes.Shell;
using Quibbly.Shell;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>
/// The list of hard levels, read by the shared hub at start. Whatever the file: the hub starts
/// and tells any level's type; a file it cannot read leaves no level hard and says so in the log.
/// </summary>
public sealed class LevelTypeListTarget : FuzzTarget
{
    private const string Resource = HubBuilder.HardList;
    private static readonly string RelativeFile = Path.Combine(LevelContent.Folder, LevelContent.HardListFile);
    /// <summary>Level numbers asked for their type after the hub has started: the shipped range and beyond.</summary>
    private static readonly int[] Asked = [int.MinValue, -1, 0, 1, 5, 12, 100, 219, 220, 10_000, int.MaxValue];

    public override string Name => "level-type list";

    public override IReadOnlyList<byte[]> Seeds { get; } =
    [
        File.ReadAllBytes(Path.Combine(GameSetup.ContentFolder, RelativeFile)),
        File.ReadAllBytes(Path.Combine(GameSetup.ContentFolder, LevelContent.Folder, LevelContent.VeryHardListFile)),
        Encoding.UTF8.GetBytes("{\"list\":3,\"listLevel\":[4,8,15,16,23,42]}"),
    ];

    public override Outcome Run(FuzzInput input, string work)
    {
        var file = Path.Combine(work, RelativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        input.WriteTo(file);
        var readable = FileText.TryRead(file, out var text, out _) && JsonRecords.TryFromJson(text, GameRecordsJson.Records.DataTypeSet, out _, out _);

        var services = new EngineServices { Resources = new ContentFolderResources(work), DataFolder = work };
        using var log = Log.Capture();
        HeadlessHost host;
        try { host = Timed(() => Scene(services, () => HubBuilder.Build(new GameObject("SharedUIManager").AddComponent<SharedUIManager>()))); }
        catch (Exception e) { return Outcome.Failed($"the hub threw {e.GetType().Name}: {e.Message}"); }
        using (host)
        {
            if (ExceptionIn(log) is { } thrown) return Outcome.Failed(thrown);
            var hub = SharedUIManager.Instance!;
            try
            {
                foreach (var n in Asked) hub.levelType(n);
            }
            catch (Exception e) { return Outcome.Failed($"asking a level's type threw {e.GetType().Name}: {e.Message}"); }
            if (readable) return Outcome.Taken;
            if (hub.hardLevel.Count != 0) return Outcome.Failed("a list that cannot be read made levels hard");
            if (!log.Errors.Any(l => l.Message.Contains("types/hard", StringComparison.Ordinal)))
                return Outcome.Failed("a list that cannot be read left no message in the log");
            return Outcome.Declined;
        }
    }

    public override Outcome RunWholeGame(FuzzInput input, string work, int seed) =>
        WholeGameWithContent(input, work, seed, RelativeFile, Resource);
}
