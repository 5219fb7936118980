/*
 * Tests how an audio source drives its output device and keeps its own playing state. OpenSource
 * builds a scene with one source at half volume and a one-second clip, and hands the engine a
 * recording device. The tests then advance frames and compare the source's state with the device's
 * live voices and its list of played sounds. Time moves by 1/60 second a frame, so 60 frames play
 * the clip through.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class AudioSourceTests : EngineTest
{
    private readonly RecordingAudioBackend device = new();
    private readonly AudioClip music = new("music", 1f);
    private readonly AudioClip pop = new("pop", 0.25f);
    private AudioSource source = null!;

    /// <summary>
    /// The source is created inside the scene builder, so it can be used only after this call.
    /// </summary>
    private void OpenSource(bool loop = false) => Open(() =>
    {
        source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.clip = music;
        source.loop = loop;
        source.volume = 0.5f;
    }, services: new EngineServices { Audio = device });

    [Fact]
    public void Play_pause_unpause_and_stop_drive_the_device_and_the_playing_state()
    {
        OpenSource();
        source.Play();
        Assert.True(source.isPlaying);
        var voice = Assert.Single(device.Live);
        Assert.Equal(new PlayedSound(0, "music", 0.5f, false), Assert.Single(device.Played));

        Host.Frames(15);
        source.Pause();
        Assert.False(source.isPlaying);
        Assert.True(source.isPaused);
        Assert.Contains(voice, device.Paused);
        Host.Frames(30);
        // The 15 frames before the pause give 0.25 seconds; the 30 paused frames add nothing.
        Assert.Equal(0.25f, source.time, 4);

        source.UnPause();
        Assert.True(source.isPlaying);
        Assert.DoesNotContain(voice, device.Paused);
        Host.Frames(15);
        Assert.Equal(0.5f, source.time, 4);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.False(source.isPaused);
        Assert.Empty(device.Live);
    }

    [Theory]
    [InlineData(false, 59, true)]
    [InlineData(false, 60, false)]
    [InlineData(true, 90, true)]
    public void A_clip_ends_after_its_length_unless_it_loops(bool loop, int frames, bool playing)
    {
        OpenSource(loop);
        source.Play();
        Host.Frames(frames);
        Assert.Equal(playing, source.isPlaying);
        Assert.Equal(playing, device.Live.Count == 1);
        // 90 frames are 1.5 seconds, which wraps round the one-second clip to 0.5.
        if (loop) Assert.Equal(0.5f, source.time, 3);
    }

    [Fact]
    public void One_shots_play_on_top_with_the_source_volume_and_stop_with_it()
    {
        OpenSource();
        source.Play();
        source.PlayOneShot(pop, 0.5f);
        source.PlayOneShot(pop);
        source.PlayOneShot(null);
        // A one-shot's scale multiplies the source volume: 0.5 * 0.5 = 0.25, and without a scale
        // it stays 0.5. The null clip adds no entry.
        Assert.Equal([0.5f, 0.25f, 0.5f], device.Played.Select(p => p.Volume));
        Assert.Equal(2, device.CountOf("pop"));
        Assert.Equal(3, device.Live.Count);
        Assert.True(source.isPlaying);
        source.Stop();
        Assert.Empty(device.Live);
    }

    [Fact]
    public void A_source_switched_off_stops_and_one_on_an_inactive_object_does_not_play()
    {
        OpenSource();
        source.Play();
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        Assert.Empty(device.Live);

        source.Play();
        source.PlayOneShot(pop);
        Assert.False(source.isPlaying);
        // The played list keeps past sounds, so its single entry is the first Play; both calls on
        // the inactive object reached no device.
        Assert.Single(device.Played);
        Assert.Empty(device.Live);
    }
}
