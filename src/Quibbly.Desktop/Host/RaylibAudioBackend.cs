/*
 * Turns the engine's play, pause, volume and stop calls into Raylib calls, addressed by voice ids.
 * Opening picks between this backend and a silent one; playing takes the clip from a cache, starts
 * an alias or a stream and files it under a new id, which the later calls look up. Update has to
 * run regularly, because it feeds the streams and clears away one-shots that have ended. Loaded
 * clips stay in memory until Dispose, since voices borrow their samples.
 */
using System.Runtime.InteropServices;
using Quibbly.Platform;
using Raylib_cs;
using RaySound = Raylib_cs.Sound;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Plays the engine's sounds on Raylib's audio device. A one-shot plays through an alias of the
/// clip's loaded sound, so the same clip can overlap itself; a looping clip plays as a music
/// stream that wraps around inside the stream, so the loop has no gap. A clip is loaded the
/// first time it is played.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Owned by the cache and freed only in Dispose: aliases share the samples of Sound and streams
    /// read from Wav, so both must outlive the voices that use them.
    /// </summary>
    private sealed class LoadedClip(RaySound sound, IntPtr wav, int wavBytes)
    {
        public RaySound Sound = sound;
        /// <summary>The WAV file in unmanaged memory: a music stream decodes straight from it while it plays.</summary>
        public IntPtr Wav = wav;
        public readonly int WavBytes = wavBytes;
    }

    private abstract class Voice
    {
        /// <summary>
        /// Kept here because Raylib reports a paused sound as not playing; Update needs it to tell
        /// paused from finished.
        /// </summary>
        public bool Paused;
    }

    private sealed class OneShot(RaySound alias) : Voice
    {
        public RaySound Alias = alias;
    }

    private sealed class LoopingVoice(Music music) : Voice
    {
        public Music Music = music;
    }

    /// <summary>
    /// Keyed by the clip object itself, not by equality; a null value marks a clip that could not
    /// be loaded.
    /// </summary>
    private readonly Dictionary<AudioClip, LoadedClip?> loaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = new();
    private int next = 1;

    private RaylibAudioBackend() { }

    /// <summary>
    /// The sound device when there is one, else a silent backend. Without a device the audio
    /// library is not even started, so it has nothing to complain about.
    /// </summary>
    public static IAudioBackend Open()
    {
        if (!SoundDevice.Present())
        {
            Log.Debug("No sound device: the game runs silent");
            return new SilentAudioBackend();
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("The sound device could not be opened: the game runs silent");
            return new SilentAudioBackend();
        }
        return new RaylibAudioBackend();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // The id is given out before loading, so a clip that cannot be played still gets one. No
        // voice is filed under it, and Stop, Pause, Resume and SetVolume then do nothing.
        var id = next++;
        if (Load(clip) is not { } lc) return id;
        if (loop)
        {
            Music music;
            fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)lc.Wav, lc.WavBytes);
            if (music.Stream.Buffer == IntPtr.Zero) return id;
            // The flag lives in the struct, which is copied into the voice below, so it must be
            // set before that.
            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            voices[id] = new LoopingVoice(music);
        }
        else
        {
            var alias = Raylib.LoadSoundAlias(lc.Sound);
            Raylib.SetSoundVolume(alias, volume);
            Raylib.PlaySound(alias);
            voices[id] = new OneShot(alias);
        }
        return id;
    }

    public void Stop(int voice)
    {
        // Removing the voice before releasing it means a second Stop with the same id finds
        // nothing and cannot unload twice.
        if (!voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        if (v is OneShot s) Raylib.PauseSound(s.Alias);
        else if (v is LoopingVoice m) Raylib.PauseMusicStream(m.Music);
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v is OneShot s) Raylib.ResumeSound(s.Alias);
        else if (v is LoopingVoice m) Raylib.ResumeMusicStream(m.Music);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v is OneShot s) Raylib.SetSoundVolume(s.Alias, volume);
        else if (v is LoopingVoice m) Raylib.SetMusicVolume(m.Music, volume);
    }

    public void Update()
    {
        List<int>? finished = null;
        foreach (var (id, v) in voices)
        {
            // A stream holds only a short stretch of decoded sound and falls silent unless
            // refilled. Finished one-shots are only noted here and stopped after the walk, so the
            // dictionary is not changed during it.
            if (v is LoopingVoice m) Raylib.UpdateMusicStream(m.Music);
            else if (v is OneShot s && !s.Paused && !Raylib.IsSoundPlaying(s.Alias)) (finished ??= new()).Add(id);
        }
        if (finished != null)
            foreach (var id in finished) Stop(id);
    }

    private LoadedClip? Load(AudioClip clip)
    {
        // A remembered failure is returned too, so a bad clip is logged once and not tried again.
        if (loaded.TryGetValue(clip, out var known)) return known;
        LoadedClip? lc = null;
        if (clip.Handle is SoundArt art)
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", art.Wav);
            if (wave.Data == null || wave.SampleCount == 0)
                Log.Error($"The sound '{clip.name}' is not a readable WAV file");
            else
            {
                var sound = Raylib.LoadSoundFromWave(wave);
                // The sound has its own copy of the samples by now, so the decoded wave can go.
                Raylib.UnloadWave(wave);
                // A managed array may be moved by the garbage collector while a stream still reads
                // it; this copy stays put.
                var copy = Marshal.AllocHGlobal(art.Wav.Length);
                Marshal.Copy(art.Wav, 0, copy, art.Wav.Length);
                lc = new LoadedClip(sound, copy, art.Wav.Length);
            }
        }
        else Log.Warning($"The sound '{clip.name}' has no samples to play");
        loaded[clip] = lc;
        return lc;
    }

    private static void Release(Voice v)
    {
        if (v is OneShot s)
        {
            Raylib.StopSound(s.Alias);
            Raylib.UnloadSoundAlias(s.Alias);
        }
        else if (v is LoopingVoice m)
        {
            Raylib.StopMusicStream(m.Music);
            Raylib.UnloadMusicStream(m.Music);
        }
    }

    public void Dispose()
    {
        // Voices go first, as they still use the clips' samples and WAV memory; the device closes
        // last.
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var lc in loaded.Values)
        {
            if (lc == null) continue;
            Raylib.UnloadSound(lc.Sound);
            Marshal.FreeHGlobal(lc.Wav);
        }
        loaded.Clear();
        Raylib.CloseAudioDevice();
    }
}
