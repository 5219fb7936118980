namespace Quibbly.Desktop.Sound;

/// <summary>
/// The background music: sixteen bars of a calm mallet tune over pads and a soft bass, 120 beats
/// a minute, so the loop is exactly 32 seconds. Notes that ring past the end are folded back onto
/// the start and the room is rendered as one period of an endless loop, so it repeats without a seam.
/// </summary>
internal static class MusicLoop
{
    public const float BeatsPerMinute = 120f;
    public const int Bars = 16;
    public const int BeatsPerBar = 4;
    public const float Length = Bars * BeatsPerBar * 60f / BeatsPerMinute;
    /// <summary>Longest ring of any note past the loop's end.</summary>
    private const float Tail = 5f;
    private const float Beat = 60f / BeatsPerMinute;

    // chords, one per bar: root and the notes of the pad (MIDI)
    private static readonly int[][] Chords =
    [
        [48, 60, 64, 67], [48, 60, 64, 67], [45, 57, 60, 64], [45, 57, 60, 64],
        [41, 57, 60, 65], [41, 57, 60, 65], [43, 55, 59, 62], [43, 55, 59, 62],
        [48, 60, 64, 67], [48, 60, 64, 67], [45, 57, 60, 64], [45, 57, 60, 64],
        [41, 57, 60, 65], [43, 55, 59, 62], [48, 60, 64, 67], [48, 60, 64, 67],
    ];

    // the tune: (bar, beat, MIDI note)
    private static readonly (int bar, float beat, int note)[] Tune =
    [
        (0, 0, 76), (0, 1, 79), (0, 2, 76), (0, 2.5f, 74), (0, 3, 72),
        (1, 0, 74), (1, 1, 76), (1, 2, 79),
        (2, 0, 81), (2, 1, 79), (2, 2, 76), (2, 3, 72),
        (3, 0, 74), (3, 1.5f, 76), (3, 2, 69),
        (4, 0, 81), (4, 1, 79), (4, 1.5f, 77), (4, 2, 76), (4, 3, 72),
        (5, 0, 74), (5, 1, 72), (5, 2, 69),
        (6, 0, 71), (6, 1, 74), (6, 2, 79), (6, 3, 77),
        (7, 0, 76), (7, 1, 74), (7, 2, 71), (7, 3, 74),
        (8, 0, 84), (8, 1, 79), (8, 2, 76), (8, 2.5f, 79), (8, 3, 84),
        (9, 0, 86), (9, 1, 84), (9, 2, 79),
        (10, 0, 81), (10, 1, 84), (10, 2, 81), (10, 3, 76),
        (11, 0, 79), (11, 1.5f, 76), (11, 2, 72),
        (12, 0, 77), (12, 1, 76), (12, 2, 72), (12, 3, 69),
        (13, 0, 71), (13, 1, 74), (13, 2, 79),
        (14, 0, 76), (14, 1, 74), (14, 2, 72),
        (15, 0, 72),
    ];

    /// <summary>The piece is rendered in this many stretches at once, one per thread.</summary>
    private const int Stretches = 16;

    public static void Render(float[] b)
    {
        const int rate = Synth.SampleRate;
        int period = b.Length;
        var notes = Notes();
        var mix = new float[period + (int)(Tail * rate)];
        int stretch = (mix.Length + Stretches - 1) / Stretches;
        Parallel.For(0, Stretches, s =>
        {
            int lo = s * stretch, hi = Math.Min(mix.Length, lo + stretch);
            foreach (var note in notes) note(mix, lo, hi);
        });
        // fold the part that rang past the end back onto the start
        Array.Copy(mix, b, period);
        for (int i = period; i < mix.Length; i++) b[i - period] += mix[i];
        Reverb.Apply(b, 0.3f, periodic: true);
        StartAtZeroCrossing(b, rate);
    }

    /// <summary>
    /// Turns the loop so that it begins where the wave crosses zero, a few milliseconds from the
    /// downbeat: the very first play then starts from silence instead of with a tick.
    /// </summary>
    private static void StartAtZeroCrossing(float[] b, int rate)
    {
        int reach = rate / 100, n = b.Length, best = 0;
        float bestLevel = float.MaxValue;
        for (int d = -reach; d <= reach; d++)
        {
            int i = (d + n) % n, next = (i + 1) % n;
            if (MathF.Sign(b[i]) == MathF.Sign(b[next]) && b[i] != 0f) continue;
            float level = MathF.Abs(b[i]);
            if (level < bestLevel) { bestLevel = level; best = i; }
        }
        if (best == 0) return;
        var turned = new float[n];
        for (int i = 0; i < n; i++) turned[i] = b[(i + best) % n];
        Array.Copy(turned, b, n);
    }

    private static List<Action<float[], int, int>> Notes()
    {
        var notes = new List<Action<float[], int, int>>();
        for (int bar = 0; bar < Bars; bar++)
        {
            float t = bar * BeatsPerBar * Beat;
            var chord = Chords[bar];
            bool newChord = bar == 0 || Chords[bar - 1] != chord;
            if (newChord)
            {
                int span = 1;
                while (bar + span < Bars && Chords[bar + span] == chord) span++;
                float len = span * BeatsPerBar * Beat + 0.6f;
                for (int k = 1; k < chord.Length; k++)
                {
                    float hz = Synth.MidiToHz(chord[k]);
                    notes.Add((w, lo, hi) => Synth.Pad(w, lo, hi, t, len, hz, 0.05f));
                }
            }
            // bass on the first and third beat
            float root = Synth.MidiToHz(chord[0]), fifth = Synth.MidiToHz(chord[0] + 7);
            notes.Add((w, lo, hi) => Synth.Tone(w, lo, hi, t, 1.4f, root, 0.2f, 0.01f, 0.45f, 0, 0, 0, [(1f, 1f), (2f, 0.3f)]));
            notes.Add((w, lo, hi) => Synth.Tone(w, lo, hi, t + 2 * Beat, 1.4f, fifth, 0.14f, 0.01f, 0.4f, 0, 0, 0, [(1f, 1f), (2f, 0.3f)]));
        }
        foreach (var (bar, beat, note) in Tune)
        {
            float at = (bar * BeatsPerBar + beat) * Beat, hz = Synth.MidiToHz(note);
            notes.Add((w, lo, hi) => Synth.Mallet(w, lo, hi, at, hz, 0.16f, 0.32f));
        }
        return notes;
    }
}
