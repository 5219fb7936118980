namespace Quibbly.Platform;

/// <summary>
/// A sound source: one main clip (play, stop, pause, unpause, loop) and one-shots on top. The
/// engine keeps the playback position itself, in game time, so the game sees the same thing with
/// or without a sound device.
/// </summary>
public sealed class AudioSource : Component, ILateStep
{
    public AudioClip? clip;
    public bool loop;
    public float volume = 1f;
    public bool playOnAwake;

    private int voice;
    private bool paused;
    private readonly List<(int voice, double endsAt)> oneShots = new();

    // Kept in double: a float summed once a frame drifts, and a one-second clip would end a frame late.
    private double position;

    /// <summary>Playback position of the main clip in seconds.</summary>
    public float time => (float)position;
    public bool isPlaying => voice != 0 && !paused;
    public bool isPaused => voice != 0 && paused;

    private static IAudioBackend Backend => Engine.Current.Services.Audio;

    protected internal override void Awake()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnEnable() => gameObject.Engine.AddLateStepper(this);

    protected internal override void OnDisable()
    {
        Stop();
        gameObject.Engine.RemoveLateStepper(this);
    }

    /// <summary>Starts the main clip from the beginning.</summary>
    public void Play()
    {
        StopMain();
        if (clip == null || !CanSound()) return;
        voice = Backend.Play(clip, volume, loop);
        paused = false;
        position = 0;
    }

    // A switched-off source is never advanced or stopped by the engine: a sound started there would play for ever.
    private bool CanSound()
    {
        if (isActiveAndEnabled) return true;
        Log.Warning($"The sound source on '{gameObject.name}' is switched off and cannot play");
        return false;
    }

    /// <summary>Plays a clip once on top of whatever the source plays.</summary>
    public void PlayOneShot(AudioClip? c, float volumeScale = 1f)
    {
        if (c == null || !CanSound()) return;
        var v = Backend.Play(c, volume * volumeScale, false);
        oneShots.Add((v, Engine.Current.Clock.TimeSinceStart + c.length));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var (v, _) in oneShots) Backend.Stop(v);
        oneShots.Clear();
    }

    private void StopMain()
    {
        if (voice != 0) Backend.Stop(voice);
        voice = 0;
        paused = false;
        position = 0;
    }

    public void Pause()
    {
        if (voice == 0 || paused) return;
        paused = true;
        Backend.Pause(voice);
    }

    public void UnPause()
    {
        if (voice == 0 || !paused) return;
        paused = false;
        Backend.Resume(voice);
    }

    void ILateStep.LateStep(double dt)
    {
        var now = Engine.Current.Clock.TimeSinceStart;
        oneShots.RemoveAll(s => s.endsAt <= now);
        if (voice == 0 || paused || clip == null) return;
        position += dt;
        var length = Math.Max((double)clip.length, 1e-3);
        if (!FrameClock.Reached(position, length)) return;
        if (loop) position = Math.Max(0, position - length * Math.Floor((position + FrameClock.TimeTolerance) / length));
        else StopMain();
    }

    /// <summary>Pauses every source whose main clip plays now (the music, say) and hands them back, to be let go on later.</summary>
    public static List<AudioSource> PauseAllPlaying()
    {
        var playing = GameObject.FindObjectsOfType<AudioSource>().Where(s => s.isPlaying).ToList();
        foreach (var s in playing) s.Pause();
        return playing;
    }

    /// <summary>Plays a clip once at a point of the world with a volume.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null) return;
        Backend.Play(clip, volume, false);
    }
}
