/*
 * Starts the level catalogue on a mode's level file that may be broken and judges what comes of
 * it. Run writes the input into a work folder, works out the right answer with the game's own file
 * reader and level checks, then starts a scene on that same folder and compares its level count
 * and log with the answer. The log is captured before the scene starts, because the verdict rests
 * on what was logged during the start. RunWholeGame hands the same file path and resource name to
 * a whole session instead.
 */
using System.Text;
using System.Text.Json.Nodes;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>
/// A mode's level file, read from the content folder by the level catalogue at start. Whatever
/// the file: the catalogue starts; a file the checks pass gives the mode exactly its levels; any
/// other leaves the mode without levels and says so in the log.
/// </summary>
public sealed class LevelFileTarget : FuzzTarget
{
    private const GameMode Mode = GameMode.Easy;
    private static readonly string Resource = LevelContent.Folder + "/" + Mode;

    public override string Name => "level file";

    public override IReadOnlyList<byte[]> Seeds { get; } = MakeSeeds();

    /// <summary>The shipped files, cut to a few levels each so that one input reads quickly.</summary>
    private static byte[][] MakeSeeds()
    {
        var folder = Path.Combine(GameSetup.ContentFolder, LevelContent.Folder);
        // The number is how many levels stay, counted from the front: the Easy seed holds its
        // first six at most. Whichever mode a seed was cut from, FileIn later names it as the file
        // of Mode.
        return new[] { (GameMode.Easy, 6), (GameMode.Hard, 3), (GameMode.Normal, 2), (GameMode.Tutorial, 4) }
            .Select(m =>
            {
                var root = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, LevelContent.LevelFile(m.Item1))))!;
                var levels = root["levels"]!.AsArray();
                while (levels.Count > m.Item2) levels.RemoveAt(levels.Count - 1);
                return Encoding.UTF8.GetBytes(root.ToJsonString());
            })
            .ToArray();
    }

    private static string FileIn(string work) => Path.Combine(work, LevelContent.Folder, LevelContent.LevelFile(Mode));

    public override Outcome Run(FuzzInput input, string work)
    {
        var file = FileIn(work);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        input.WriteTo(file);
        // The number of levels a sound file must give, or -1 when the text cannot be read or fails
        // the checks. Zero is kept apart from -1, so a file that passes with no levels is still
        // judged as sound.
        var expected = FileText.TryRead(file, out var text, out _) && LevelFileReader.Read(LevelContent.LevelFile(Mode), text) is { IsValid: true } result
            ? result.Levels.Count
            : -1;

        var services = new EngineServices { Resources = new ContentFolderResources(work), DataFolder = work };
        using var log = Log.Capture();
        HeadlessHost host;
        try
        {
            host = Timed(() => Scene(services, () =>
            {
                new GameObject("DataManager").AddComponent<DataManager>();
                var catalogue = new GameObject("ResourceManager").AddComponent<ResourceManager>();
                catalogue._modeLvlAssets.Add(Resources.Load<TextAsset>(Resource));
            }));
        }
        catch (Exception e) { return Outcome.Failed($"the catalogue threw {e.GetType().Name}: {e.Message}"); }
        using (host)
        {
            // Comes before the level count, so a logged exception fails the input even when the
            // count is right.
            if (ExceptionIn(log) is { } thrown) return Outcome.Failed(thrown);
            var levels = ResourceManager.GetLevels(Mode);
            if (expected >= 0)
            {
                if (levels.Count != expected) return Outcome.Failed($"a sound file of {expected} levels gave {levels.Count}");
                if (log.Errors.Any()) return Outcome.Failed("a sound file was logged as an error: " + Shorten(log.Errors.First().Message));
                return Outcome.Taken;
            }
            if (levels.Count != 0) return Outcome.Failed($"a file the checks refuse gave {levels.Count} levels");
            // An empty mode is not enough: the refusal must also have logged an error that names
            // the mode.
            if (!log.Errors.Any(l => l.Message.Contains($"{Mode} has no levels", StringComparison.Ordinal)))
                return Outcome.Failed("a file the checks refuse left no message in the log");
            return Outcome.Declined;
        }
    }

    public override Outcome RunWholeGame(FuzzInput input, string work, int seed) =>
        WholeGameWithContent(input, work, seed, Path.Combine(LevelContent.Folder, LevelContent.LevelFile(Mode)), Resource);
}
