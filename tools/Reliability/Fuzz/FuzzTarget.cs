using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Quibbly.Platform;

namespace Quibbly.Tools.Reliability.Fuzz;

/// <summary>
/// One reader of the game's files, fed through the game's own code: the input goes on disk (or
/// into the store) where the game looks for it, the game's objects read it as they do at start,
/// and the checks say what must hold whatever the input was.
/// </summary>
public abstract partial class FuzzTarget
{
    public abstract string Name { get; }

    /// <summary>Sound files of this reader, the starting points of every broken input.</summary>
    public abstract IReadOnlyList<byte[]> Seeds { get; }

    /// <summary>Runs one input in an empty work folder of its own; answers what went wrong, or null when every check held.</summary>
    public abstract Outcome Run(FuzzInput input, string work);

    /// <summary>
    /// Runs the input through the whole game now and then: its start scene with the input in
    /// place, a level opened and played a little, as a player's session would go.
    /// </summary>
    public abstract Outcome RunWholeGame(FuzzInput input, string work, int seed);

    /// <summary>A whole session of the game with one content file, at <paramref name="relativeFile"/> in the content folder, replaced by the input.</summary>
    protected Outcome WholeGameWithContent(FuzzInput input, string work, int seed, string relativeFile, string resource)
    {
        var content = Path.Combine(work, "content");
        var file = Path.Combine(content, relativeFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        input.WriteTo(file);
        return WholeGame.Play(this, Path.Combine(work, "data"), seed, s => s.Resources = ContentWith(s.Resources, content, resource));
    }

    /// <summary>The game's resources with one text resource taken from another folder instead, where a missing file stays missing.</summary>
    private static IResourceProvider ContentWith(IResourceProvider game, string folder, string resource) =>
        new OneResourceFrom(resource, new ContentFolderResources(folder), game);

    private sealed class OneResourceFrom(string resource, IResourceProvider from, IResourceProvider rest) : IResourceProvider
    {
        public object? Load(string path, Type type) =>
            path == resource && type == typeof(TextAsset) ? from.Load(path, type) : rest.Load(path, type);
    }

    /// <summary>
    /// A store holding the input as the text under <paramref name="key"/>, as the store's file
    /// hands it over; null for an input past the file's size limit, which is refused whole before
    /// a word of it is read and so never reaches the reader.
    /// </summary>
    protected static MemoryPreferenceStore? StoreHolding(FuzzInput input, string key, out string text)
    {
        text = "";
        if (Math.Max(input.Bytes.Length, input.StretchTo) > FileText.MaxBytes) return null;
        text = Encoding.UTF8.GetString(input.Bytes);
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(key, text);
        return prefs;
    }

    /// <summary>
    /// What one input did: taken as sound, refused as the readers refuse a broken file, or mended
    /// (read with repairs, the file as it was kept aside); and the fault, if any check failed.
    /// </summary>
    public readonly record struct Outcome(bool Refused, string? Fault, bool Mended = false)
    {
        public static Outcome Taken => new(false, null);
        public static Outcome Declined => new(true, null);
        public static Outcome Repaired => new(false, null, true);
        public static Outcome Failed(string fault) => new(false, fault);
    }

    /// <summary>How long the game's own reading of the last input took, the checks after it not counted.</summary>
    public TimeSpan LastRead { get; private set; }

    public void StartTiming() => LastRead = TimeSpan.Zero;

    /// <summary>Runs the game's reading of an input, timed.</summary>
    public T Timed<T>(Func<T> read)
    {
        var clock = Stopwatch.StartNew();
        try { return read(); }
        finally { LastRead += clock.Elapsed; }
    }

    /// <summary>The scene name of the small scenes the readers are run in.</summary>
    protected const string SceneName = "Fuzz";

    /// <summary>A headless host on the services, with one scene made by <paramref name="build"/>, run for a few frames.</summary>
    protected static HeadlessHost Scene(EngineServices services, Action build, int frames = 2)
    {
        var host = new HeadlessHost(services);
        try
        {
            host.Engine.Scenes.Register(SceneName, build);
            host.Start(SceneName);
            host.Frames(frames);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    [GeneratedRegex(@"\b\w*Exception: ")]
    private static partial Regex ExceptionLine();

    /// <summary>The first line of the log that tells of an exception the game caught in a hook or a handler, if any.</summary>
    public static string? ExceptionIn(LogCapture log) =>
        log.Errors.Select(l => l.Message).FirstOrDefault(m => ExceptionLine().IsMatch(m)) is { } line ? "the game logged an exception: " + Shorten(line) : null;

    public static string Shorten(string text, int max = 400) => text.Length <= max ? text : text[..max] + "…";
}
