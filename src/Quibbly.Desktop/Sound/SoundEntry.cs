using Quibbly.Platform;

namespace Quibbly.Desktop.Sound;

/// <summary>
/// One clip of the catalogue: its resource name, its length and the recipe that renders it.
/// The recipe fills a buffer of exactly <see cref="SampleCount"/> samples at the synthesiser's rate.
/// </summary>
public sealed record SoundEntry(string Name, float Length, bool Loops, Action<float[]> Render)
{
    public int SampleCount(int sampleRate) => (int)MathF.Round(Length * sampleRate);

    /// <summary>A clip with the length only, for the headless host.</summary>
    public AudioClip CreateClip() => new(Name, Length);
}
