namespace Quibbly.Desktop.Sound;

/// <summary>
/// The building blocks of every sound: soft tones with their own decay, added into a buffer.
/// All tones are made of sines with few overtones, so nothing is harsh.
/// </summary>
internal static class Synth
{
    public const int SampleRate = 44100;
    /// <summary>Every tone starts over this many seconds, so no note clicks in.</summary>
    public const float AttackFloor = 0.004f;
    /// <summary>How much faster each overtone dies than the fundamental: keeps the tail round.</summary>
    private const float OvertoneFade = 0.6f;

    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>
    /// A tone with overtones (multiple, level) added at start time t0: rises over attack, then
    /// decays exponentially with time constant decay, and ends with a release of its own before
    /// length runs out. Pitch may glide from hz to hzEnd.
    /// </summary>
    public static void Tone(float[] buf, float t0, float length, float hz, float gain,
        float attack, float decay, float hzEnd = 0f, float vibratoHz = 0f, float vibratoDepth = 0f,
        params (float multiple, float level)[] overtones)
        => Tone(buf, 0, buf.Length, t0, length, hz, gain, attack, decay, hzEnd, vibratoHz, vibratoDepth, overtones);

    /// <summary>
    /// The same tone, written only into samples lo..hi-1 of the buffer, so that several threads can
    /// each render one stretch of a long piece. Without vibrato the tone's state at the start of the
    /// stretch is computed directly, so the stretches meet exactly.
    /// </summary>
    public static void Tone(float[] buf, int lo, int hi, float t0, float length, float hz, float gain,
        float attack, float decay, float hzEnd, float vibratoHz, float vibratoDepth,
        (float multiple, float level)[] overtones)
    {
        if (hzEnd <= 0f) hzEnd = hz;
        hi = Math.Min(hi, buf.Length);
        attack = MathF.Max(attack, AttackFloor);
        float release = MathF.Min(0.05f, length * 0.3f);
        int start = (int)(t0 * SampleRate);
        int n = (int)(length * SampleRate);
        if (start >= hi || start + n <= lo) return;
        var parts = overtones.Length == 0 ? [(1f, 1f)] : overtones;
        // per-sample steps instead of per-sample exponentials: this runs for every note of the music
        double w = 2.0 * Math.PI * hz / SampleRate, dw = 2.0 * Math.PI * (hzEnd - hz) / SampleRate / Math.Max(1, n);
        double vibW = 2.0 * Math.PI * vibratoHz / SampleRate;
        float decayStep = MathF.Exp(-1f / (decay * SampleRate));
        var level = new float[parts.Length];
        var fade = new float[parts.Length];
        var fadeStep = new float[parts.Length];
        var multiple = new double[parts.Length];
        for (int j = 0; j < parts.Length; j++)
        {
            multiple[j] = parts[j].multiple;
            level[j] = parts[j].level;
            fade[j] = 1f;
            fadeStep[j] = MathF.Exp(-(parts[j].multiple - 1f) * OvertoneFade / (decay * SampleRate));
        }
        int attackSamples = (int)(attack * SampleRate), releaseSamples = Math.Max(1, (int)(release * SampleRate));
        int first = vibratoDepth > 0f ? 0 : Math.Max(0, lo - start);
        double phase = w * first + dw * first * (first - 1.0) / 2.0;
        float env = MathF.Exp(-first / (decay * SampleRate));
        for (int j = 0; j < parts.Length; j++) fade[j] = MathF.Pow(fadeStep[j], first);
        for (int i = first; i < n; i++)
        {
            int k = start + i;
            if (k >= hi) break;
            double step = w + dw * i;
            if (vibratoDepth > 0f) step *= 1.0 + vibratoDepth * FastSin(vibW * i);
            phase += step;
            float e = env;
            env *= decayStep;
            if (i < attackSamples) e *= i / (float)attackSamples;
            int left = n - i;
            if (left < releaseSamples) e *= left / (float)releaseSamples;
            float v = 0f;
            for (int j = 0; j < parts.Length; j++)
            {
                v += level[j] * fade[j] * FastSin(phase * multiple[j]);
                fade[j] *= fadeStep[j];
            }
            if (k >= lo) buf[k] += gain * e * v;
        }
    }

    /// <summary>
    /// Sine of any phase, folded to a quarter turn and taken from a short odd polynomial: a few
    /// millionths off, far below hearing, and several times quicker than the library's for the
    /// millions of samples of the music.
    /// </summary>
    public static float FastSin(double phase)
    {
        const double TwoPi = 2 * Math.PI;
        double x = phase - TwoPi * Math.Floor(phase / TwoPi + 0.5); // -pi..pi
        if (x > Math.PI / 2) x = Math.PI - x;
        else if (x < -Math.PI / 2) x = -Math.PI - x;
        double x2 = x * x;
        return (float)(x * (1 + x2 * (-1.0 / 6 + x2 * (1.0 / 120 + x2 * (-1.0 / 5040 + x2 / 362880)))));
    }

    /// <summary>A soft bell: a few inharmonic partials that die away faster the higher they are.</summary>
    public static void Bell(float[] buf, float t0, float hz, float gain, float decay, float length = 0f)
        => Tone(buf, t0, length > 0 ? length : decay * 5f, hz, gain, 0.003f, decay, 0, 0, 0, (1f, 1f), (2.01f, 0.32f), (3.98f, 0.1f), (5.43f, 0.04f));

    /// <summary>A mellow mallet note (like a marimba).</summary>
    public static void Mallet(float[] buf, float t0, float hz, float gain, float decay = 0.35f)
        => Mallet(buf, 0, buf.Length, t0, hz, gain, decay);

    public static void Mallet(float[] buf, int lo, int hi, float t0, float hz, float gain, float decay)
        => Tone(buf, lo, hi, t0, decay * 6f, hz, gain, 0.004f, decay, 0, 0, 0, [(1f, 1f), (4f, 0.12f), (10f, 0.02f)]);

    /// <summary>A slow, warm pad note of a chord.</summary>
    public static void Pad(float[] buf, int lo, int hi, float t0, float length, float hz, float gain)
    {
        // the slightly detuned second voice gives the pad its slow shimmer
        Tone(buf, lo, hi, t0, length, hz, gain, length * 0.3f, length * 0.9f, 0, 0, 0, [(1f, 1f), (2f, 0.18f), (3f, 0.05f)]);
        Tone(buf, lo, hi, t0, length, hz * 1.004f, gain * 0.6f, length * 0.35f, length * 0.9f, 0, 0, 0, [(1f, 1f), (2f, 0.1f)]);
    }

    /// <summary>Filtered noise: a soft puff for the start of clicks and drops.</summary>
    public static void Puff(float[] buf, float t0, float length, float gain, float smoothing, uint seed)
    {
        uint state = seed == 0 ? 1u : seed;
        float low = 0f;
        int start = (int)(t0 * SampleRate), n = (int)(length * SampleRate);
        for (int i = 0; i < n && start + i < buf.Length; i++)
        {
            state ^= state << 13; state ^= state >> 17; state ^= state << 5;
            float white = (state >> 8) / 8388608f - 1f;
            low += (white - low) * smoothing;
            float t = i / (float)n;
            buf[start + i] += gain * low * (1f - t) * (1f - t) * MathF.Min(1f, i / (AttackFloor * SampleRate));
        }
    }

    /// <summary>Scales the clip so its loudest sample sits at the given peak (linear, e.g. 0.708 for -3 dBFS).</summary>
    public static void Normalize(float[] buf, float peak)
    {
        float max = 0;
        foreach (var s in buf) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 1e-9f) return;
        float k = peak / max;
        for (int i = 0; i < buf.Length; i++) buf[i] *= k;
    }

    /// <summary>Short fades at both ends against clicks.</summary>
    public static void Fade(float[] buf, float fadeIn, float fadeOut)
    {
        int a = Math.Min(buf.Length, (int)(fadeIn * SampleRate)), b = Math.Min(buf.Length, (int)(fadeOut * SampleRate));
        for (int i = 0; i < a; i++) buf[i] *= i / (float)a;
        for (int i = 0; i < b; i++) buf[buf.Length - 1 - i] *= i / (float)b;
    }
}
