/*
 * Makes no sound: Play logs the clip and hands out a voice number, which Stop, Pause and Resume
 * use to keep the Live and Paused sets.
 */
namespace Quibbly.Platform;

/// <summary>A silent backend that remembers what was played (headless host and tests).</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private int next = 1;
    private readonly List<PlayedSound> played = new();
    public IReadOnlyList<PlayedSound> Played => played;
    public HashSet<int> Paused { get; } = new();
    /// <summary>
    /// A voice stays here until Stop is called, as no clip ends by itself.
    /// </summary>
    public HashSet<int> Live { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // Without a current engine the sound is logged at frame 0.
        var frame = Engine.CurrentOrNull?.Clock.FrameCount ?? 0;
        played.Add(new PlayedSound(frame, clip.name, volume, loop));
        Live.Add(next);
        return next++;
    }

    public void Stop(int voice) { Live.Remove(voice); Paused.Remove(voice); }
    public void Pause(int voice) => Paused.Add(voice);
    public void Resume(int voice) => Paused.Remove(voice);
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
    /// <summary>
    /// Empties the log only; Live, Paused and the next voice number stay.
    /// </summary>
    public void Clear() => played.Clear();
    public int CountOf(string clip) => played.Count(p => p.Clip == clip);
}
