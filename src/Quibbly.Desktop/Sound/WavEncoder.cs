/*
 * Builds a complete WAV file as one byte array: a 44-byte header, then the float samples as 16-bit
 * little-endian integers. The clip overload passes no channel count, so clips are written as mono.
 */
using System.Buffers.Binary;

namespace Quibbly.Desktop.Sound;

/// <summary>Writes clips as 16-bit PCM WAV files in memory (what the window host hands to its audio library).</summary>
public static class WavEncoder
{
    private const int BitsPerSample = 16;
    private const int HeaderSize = 44;

    public static byte[] Encode(PcmClip clip) => Encode(clip.Samples, clip.SampleRate);

    public static byte[] Encode(float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        // Samples of all channels share one array, so its length must be a multiple of the channel
        // count. An empty array passes and gives a bare header.
        if (channels <= 0 || samples.Length % channels != 0) throw new ArgumentException("samples do not fill whole frames", nameof(channels));
        int blockAlign = channels * BitsPerSample / 8;
        int dataSize = samples.Length * 2;
        var wav = new byte[HeaderSize + dataSize];
        var s = wav.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own tag and size field, 8 bytes, so it is 36 plus the data
        // size.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], BitsPerSample);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping keeps the cast within short range: 1 becomes 32767 and -1 becomes -32767.
            float v = Math.Clamp(samples[i], -1f, 1f);
            short q = (short)MathF.Round(v * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + 2 * i)..], q);
        }
        return wav;
    }
}
