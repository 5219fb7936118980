using Quibbly.Platform;

namespace Quibbly.Desktop.Sound;

/// <summary>
/// Every clip the game names, by resource path, synthesised at start-up. Lengths are known without
/// rendering, for the headless host.
/// </summary>
public static class SoundCatalogue
{
    public const int SampleRate = Synth.SampleRate;
    /// <summary>Every clip is scaled so its loudest moment sits at -3 dBFS.</summary>
    public const float PeakLevel = 0.7079458f;
    private const float FadeIn = 0.002f;
    private const float FadeOut = 0.012f;

    public static IReadOnlyList<SoundEntry> Entries { get; } =
    [
        new("Audio/click", 0.08f, false, SoundEffects.Click),
        new("Audio/cap", 1.1f, false, SoundEffects.Cap),
        new("Audio/pop", 0.12f, false, SoundEffects.Pop),
        new("Audio/put", 0.16f, false, SoundEffects.Put),
        new("Audio/lose", 2.0f, false, SoundEffects.Lose),
        new("Audio/complete", 2.2f, false, SoundEffects.Complete),
        new("Audio/win", 2.8f, false, SoundEffects.Win),
        new("Audio/nomove", 1.1f, false, SoundEffects.NoMove),
        new("Audio/tick", 0.14f, false, SoundEffects.Tick),
        new("Audio/music", MusicLoop.Length, true, MusicLoop.Render),
    ];

    public static SoundEntry? Find(string name) => Entries.FirstOrDefault(e => e.Name == name);

    /// <summary>Length-only clips for every entry (no samples).</summary>
    public static IReadOnlyList<AudioClip> CreateClips() => Entries.Select(e => e.CreateClip()).ToList();

    /// <summary>Renders one clip: recipe, then level and (for one-shots) click-free ends.</summary>
    public static PcmClip Synthesize(SoundEntry entry)
    {
        var samples = new float[entry.SampleCount(SampleRate)];
        entry.Render(samples);
        Synth.Normalize(samples, PeakLevel);
        // a loop must not dip at its seam; one-shots fade in and out
        if (!entry.Loops) Synth.Fade(samples, FadeIn, FadeOut);
        return new PcmClip(entry.Name, SampleRate, samples);
    }

    /// <summary>Renders every clip, in parallel.</summary>
    public static IReadOnlyDictionary<string, PcmClip> SynthesizeAll()
    {
        var clips = new PcmClip[Entries.Count];
        // the music is by far the longest: start it first
        var order = Enumerable.Range(0, Entries.Count).OrderByDescending(i => Entries[i].Length).ToArray();
        Parallel.ForEach(order, i => clips[i] = Synthesize(Entries[i]));
        return clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }
}
