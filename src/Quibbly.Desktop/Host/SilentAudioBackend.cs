using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>The sound device of a machine without one: every sound is accepted and none is heard.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int next = 1;
    public int Play(AudioClip clip, float volume, bool loop) => next++;
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
}
