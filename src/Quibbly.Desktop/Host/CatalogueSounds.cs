using Quibbly.Desktop.Sound;
using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Synthesises the sound catalogue's clips for the sound device: all of them in the background
/// from start-up (the music loop takes a while), and any one at once for the first to ask.
/// </summary>
internal sealed class CatalogueSounds
{
    private readonly Dictionary<string, Lazy<SoundArt>> clips = new(StringComparer.Ordinal);

    public CatalogueSounds()
    {
        foreach (var e in SoundCatalogue.Entries)
            clips[e.Name] = new Lazy<SoundArt>(() => new SoundArt(WavEncoder.Encode(SoundCatalogue.Synthesize(e)), e.Length), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public void StartInBackground()
    {
        var jobs = SoundCatalogue.Entries.OrderByDescending(e => e.Length).Select(e => (e.Name, Clip: clips[e.Name])).ToList();
        Task.Run(() => Parallel.ForEach(jobs, job =>
        {
            try { _ = job.Clip.Value; }
            catch (Exception e) { Log.Exception(e, $"Making the sound '{job.Name}'"); }
        }));
    }

    /// <summary>The clips made so far and the bytes of their WAV files.</summary>
    public (int Count, long Bytes) Held()
    {
        var made = clips.Values.Where(c => c.IsValueCreated).Select(c => c.Value).ToList();
        return (made.Count, made.Sum(c => (long)c.Wav.Length));
    }

    public SoundArt? Make(string name) => clips.TryGetValue(name, out var clip) ? clip.Value : null;

    /// <summary>A clip's length without synthesising it.</summary>
    public static float? Length(string name) => SoundCatalogue.Find(name)?.Length;
}
