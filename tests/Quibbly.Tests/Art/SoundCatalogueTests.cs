/*
 * Tests the synthesised sound clips and the WAV encoder. xUnit builds one SynthesisedSounds for
 * the class, so the synthesis runs once and the tests look the clips up by name. The theories draw
 * one case per catalogue entry from ClipNames, so a new entry is tested without a change here. The
 * encoder tests use small hand-made sample arrays and need no clip.
 */
using System.Buffers.Binary;
using Quibbly.Desktop.Sound;

namespace Quibbly.Tests.Art;

/// <summary>All clips synthesised once for the tests that listen to them.</summary>
public sealed class SynthesisedSounds
{
    public IReadOnlyDictionary<string, PcmClip> Clips { get; } = SoundCatalogue.SynthesizeAll();
}

public sealed class SoundCatalogueTests(SynthesisedSounds sounds) : IClassFixture<SynthesisedSounds>
{
    public static IEnumerable<object[]> ClipNames() => SoundCatalogue.Entries.Select(e => new object[] { e.Name });

    [Fact]
    public void Every_sound_the_game_plays_is_in_the_catalogue()
    {
        foreach (var n in new[] { "Audio/click", "Audio/cap", "Audio/pop", "Audio/put", "Audio/lose", "Audio/complete", "Audio/win", "Audio/nomove", "Audio/music" })
            Assert.NotNull(SoundCatalogue.Find(n));
        // The names are compared in order, so CreateClips has to give one clip per entry in the
        // catalogue's own order.
        Assert.Equal(SoundCatalogue.Entries.Select(e => e.Name), SoundCatalogue.CreateClips().Select(c => c.name));
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void A_clip_has_its_length_is_heard_and_stays_below_full_scale(string name)
    {
        var entry = SoundCatalogue.Find(name)!;
        var clip = sounds.Clips[name];
        Assert.Equal(entry.SampleCount(SoundCatalogue.SampleRate), clip.Samples.Length);
        Assert.Equal(entry.Length, clip.Length, 3);
        // Checks the second way to a clip: the one the entry creates must agree with the
        // synthesised one to three decimals.
        Assert.Equal(entry.Length, entry.CreateClip().length, 3);
        Assert.True(clip.Rms() > 0.02f, $"{name} is nearly silent (rms {clip.Rms()})");
        Assert.All(clip.Samples, s => Assert.False(float.IsNaN(s)));
        // The loudest sample must land near 0.7. The upper bound keeps headroom below 1.0, the
        // lower one catches a clip that was left too quiet.
        Assert.InRange(clip.Peak(), 0.69f, 0.72f);
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void A_one_shot_starts_and_ends_in_silence(string name)
    {
        // A looping clip passes at once, because its end runs into its own start and need not be
        // silent.
        if (SoundCatalogue.Find(name)!.Loops) return;
        var s = sounds.Clips[name].Samples;
        Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, $"{name} clicks at an end");
    }

    [Fact]
    public void The_music_loops_for_at_least_half_a_minute_without_a_seam()
    {
        var music = SoundCatalogue.Find("Audio/music")!;
        Assert.True(music.Loops);
        Assert.True(music.Length >= 30f);
        var s = sounds.Clips["Audio/music"].Samples;
        // the jump across the seam is no bigger than the ordinary sample-to-sample steps of the music
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // The 99th percentile, so the largest steps do not loosen the limit: of 1000 sorted steps
        // it takes the one at index 990.
        float typicalLarge = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typicalLarge, $"seam jump {MathF.Abs(s[0] - s[^1])} vs {typicalLarge}");
        Assert.True(MathF.Abs(s[0]) < 0.02f, "the first play of the music starts with a tick");
        // and it is music throughout, not a short phrase and silence
        int second = SoundCatalogue.SampleRate;
        // Only whole seconds are measured; a remainder shorter than a second at the end is left
        // out.
        for (int t = 0; t + second <= s.Length; t += second)
        {
            double e = 0;
            for (int i = t; i < t + second; i++) e += s[i] * s[i];
            Assert.True(Math.Sqrt(e / second) > 0.02, $"the music falls silent at {t / second} s");
        }
    }

    [Fact]
    public void The_wav_file_is_16_bit_mono_pcm_with_every_sample()
    {
        var wav = WavEncoder.Encode([0f, 0.5f, -0.5f, 1.5f, -2f], 44100);
        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        Assert.Equal("WAVE"u8.ToArray(), wav[8..12]);
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        // Half of 32767 is 16383.5, expected as 16384. Samples beyond full scale are held at its
        // ends, and the negative end is -32767, so -32768 does not occur.
        short[] expected = [0, 16384, -16384, short.MaxValue, -short.MaxValue];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i)));
    }

    [Fact]
    public void The_wav_encoder_refuses_broken_input()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => WavEncoder.Encode([0f], 0));
        // Three samples cannot be shared out evenly between two channels.
        Assert.Throws<ArgumentException>(() => WavEncoder.Encode([0f, 0f, 0f], 44100, channels: 2));
    }
}
