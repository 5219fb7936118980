namespace Quibbly.Desktop.Host;

/// <summary>
/// Where the hosts get the art by resource name: painted pictures and synthesised sounds for the
/// window, and their sizes and lengths alone for the headless host. Each answers null for a name
/// it does not know.
/// </summary>
public sealed class ArtSources
{
    public Func<string, SpriteArt?> Paint { get; init; } = _ => null;
    /// <summary>Told when a painted picture is on the graphics card: its pixels need not be kept.</summary>
    public Action<string> Uploaded { get; init; } = _ => { };
    public Func<string, SoundArt?> Sound { get; init; } = _ => null;
    /// <summary>
    /// For a picture painted only when it is first drawn (a full screen's), its size and the key
    /// of the pixels it shows (names that show the same pixels share one texture); null for the others,
    /// which are painted when they are asked for.
    /// </summary>
    public Func<string, (SpriteShape Shape, string Key)?> PaintedWhenDrawn { get; init; } = _ => null;

    /// <summary>
    /// The next picture painted ahead and waiting for the graphics card, in the order it was
    /// painted; null when none waits. The window uploads them in frames with time to spare.
    /// </summary>
    public Func<string?> NextPainted { get; init; } = () => null;

    /// <summary>The key of the pixels a name shows (names that show the same pixels share one), without painting them; null when unknown.</summary>
    public Func<string, string?> KeyOf { get; init; } = _ => null;

    /// <summary>A sprite's size without painting it.</summary>
    public Func<string, SpriteShape?> Shape { get; init; } = _ => null;
    /// <summary>A clip's length in seconds without synthesising it.</summary>
    public Func<string, float?> SoundLength { get; init; } = _ => null;

    /// <summary>What the sources hold now for the memory report: what, how many, how many bytes.</summary>
    public Func<IEnumerable<(string What, int Count, long Bytes)>> Held { get; init; } = () => [];

    /// <summary>No art at all: every sprite and clip is missing (and the log says which).</summary>
    public static ArtSources None { get; } = new();
}
