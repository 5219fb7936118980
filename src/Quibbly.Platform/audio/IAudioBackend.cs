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
