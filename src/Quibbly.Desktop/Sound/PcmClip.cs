namespace Quibbly.Desktop.Sound;

/// <summary>A synthesised sound: mono float samples in -1..1.</summary>
public sealed class PcmClip(string name, int sampleRate, float[] samples)
{
    public string Name { get; } = name;
    public int SampleRate { get; } = sampleRate;
    public float[] Samples { get; } = samples;
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>The largest absolute sample.</summary>
    public float Peak()
    {
        float p = 0;
        foreach (var s in Samples) p = MathF.Max(p, MathF.Abs(s));
        return p;
    }

    /// <summary>Root mean square level.</summary>
    public float Rms()
    {
        double sum = 0;
        foreach (var s in Samples) sum += s * s;
        return Samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / Samples.Length);
    }
}
