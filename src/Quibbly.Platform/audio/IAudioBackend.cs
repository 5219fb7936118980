namespace Quibbly.Platform;

/// <summary>
/// What the host's sound device does for the engine's audio sources. Without a sound device the
/// host hands a silent backend: everything is accepted and nothing is heard.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice; the answer identifies it.</summary>
    int Play(AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
    /// <summary>Called once a frame by the host.</summary>
    void Update();
}

/// <summary>One sound the engine asked the device to play.</summary>
public readonly record struct PlayedSound(int Frame, string Clip, float Volume, bool Loop);

/// <summary>A silent backend that remembers what was played (headless host and tests).</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private int next = 1;
    private readonly List<PlayedSound> played = new();
    public IReadOnlyList<PlayedSound> Played => played;
    public HashSet<int> Paused { get; } = new();
    public HashSet<int> Live { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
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
    public void Clear() => played.Clear();
    public int CountOf(string clip) => played.Count(p => p.Clip == clip);
}
