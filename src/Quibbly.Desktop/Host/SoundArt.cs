/*
 * Builds a complete WAV file in one array, the header followed by the samples, and pairs it with
 * the playing time worked out from the sample count.
 */
namespace Quibbly.Desktop.Host;

/// <summary>A synthesised sound: a WAV file in memory and its length in seconds.</summary>
public sealed record SoundArt(byte[] Wav, float Length)
{
    /// <summary>Wraps 16-bit PCM samples (channels interleaved) in a WAV file.</summary>
    public static SoundArt FromPcm16(short[] samples, int sampleRate, int channels)
    {
        if (sampleRate <= 0 || channels <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "a sound needs a sample rate and channels");
        const int bytesPerSample = 2;
        var dataBytes = samples.Length * bytesPerSample;
        var wav = new byte[WavHeaderBytes + dataBytes];
        using (var w = new BinaryWriter(new MemoryStream(wav)))
        {
            w.Write("RIFF"u8);
            // The RIFF size leaves out its own tag and this field, 8 bytes: 100 samples make 200
            // data bytes and a size of 236.
            w.Write(WavHeaderBytes - 8 + dataBytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1); // integer PCM
            w.Write((short)channels);
            w.Write(sampleRate);
            w.Write(sampleRate * channels * bytesPerSample);
            w.Write((short)(channels * bytesPerSample));
            w.Write((short)(bytesPerSample * 8));
            w.Write("data"u8);
            w.Write(dataBytes);
            foreach (var s in samples) w.Write(s);
        }
        // The sample count covers all channels, so it is divided by them first: 88200 stereo
        // samples at 44100 Hz last 1 second.
        return new SoundArt(wav, samples.Length / (float)channels / sampleRate);
    }

    private const int WavHeaderBytes = 44;
}
