namespace Quibbly.Desktop.Sound;

/// <summary>The recipes of the short sounds: soft, round and short, tuned to one key (C major).</summary>
internal static class SoundEffects
{
    private const int B4 = 71, C5 = 72, D5 = 74, E5 = 76, F5 = 77, G5 = 79, A5 = 81, C6 = 84, E6 = 88, G6 = 91;
    private static float Hz(int midi) => Synth.MidiToHz(midi);

    /// <summary>Button click: a short wooden tock.</summary>
    public static void Click(float[] b)
    {
        Synth.Tone(b, 0, 0.07f, 1250, 0.6f, 0.001f, 0.018f, 700, overtones: [(1f, 1f), (2.3f, 0.15f)]);
        Synth.Puff(b, 0, 0.015f, 0.12f, 0.35f, 3);
    }

    /// <summary>A tube capped: two bright bell notes and a sparkle on top.</summary>
    public static void Cap(float[] b)
    {
        Synth.Bell(b, 0.00f, Hz(C6), 0.5f, 0.25f, 0.9f);
        Synth.Bell(b, 0.07f, Hz(E6), 0.45f, 0.25f, 0.8f);
        Synth.Bell(b, 0.14f, Hz(G6), 0.35f, 0.22f, 0.7f);
        Reverb.Apply(b, 0.25f, false);
    }

    /// <summary>A ball lifted or put back: a bubbly upward pop.</summary>
    public static void Pop(float[] b)
        => Synth.Tone(b, 0, 0.11f, 420, 0.8f, 0.002f, 0.04f, 900, overtones: [(1f, 1f), (2f, 0.1f)]);

    /// <summary>A ball dropped into a tube: a soft, low thud.</summary>
    public static void Put(float[] b)
    {
        Synth.Tone(b, 0, 0.14f, 330, 0.8f, 0.002f, 0.05f, 150, overtones: [(1f, 1f), (1.5f, 0.2f)]);
        Synth.Puff(b, 0, 0.03f, 0.1f, 0.15f, 9);
    }

    /// <summary>Level lost: a gentle descending phrase, not a buzzer.</summary>
    public static void Lose(float[] b)
    {
        float[] notes = [Hz(G5), Hz(E5), Hz(D5), Hz(C5)];
        for (int i = 0; i < notes.Length; i++)
            Synth.Tone(b, i * 0.26f, i == notes.Length - 1 ? 0.9f : 0.4f, notes[i], 0.5f, 0.02f, i == notes.Length - 1 ? 0.35f : 0.16f,
                vibratoHz: 5.5f, vibratoDepth: 0.006f, overtones: [(1f, 1f), (2f, 0.2f), (3f, 0.06f)]);
        Reverb.Apply(b, 0.22f, false);
    }

    /// <summary>Level complete: a rising arpeggio ending on a held chord.</summary>
    public static void Complete(float[] b)
    {
        int[] run = [C5, E5, G5, C6];
        for (int i = 0; i < run.Length; i++) Synth.Mallet(b, i * 0.11f, Hz(run[i]), 0.5f, 0.22f);
        foreach (var m in new[] { C5, E5, G5, C6 }) Synth.Bell(b, 0.5f, Hz(m), 0.22f, 0.45f, 1.3f);
        Synth.Bell(b, 0.62f, Hz(G6), 0.12f, 0.3f, 1f);
        Reverb.Apply(b, 0.28f, false);
    }

    /// <summary>Win: a little fanfare over three chords, with sparkles.</summary>
    public static void Win(float[] b)
    {
        (float t, int[] chord)[] steps = [(0f, [C5, E5, G5]), (0.3f, [C5, F5, A5]), (0.6f, [B4, D5, G5]), (0.9f, [C5, E5, G5, C6])];
        foreach (var (t, chord) in steps)
            foreach (var m in chord)
                Synth.Tone(b, t, t < 0.9f ? 0.45f : 1.4f, Hz(m), 0.22f, 0.01f, t < 0.9f ? 0.2f : 0.5f, overtones: [(1f, 1f), (2f, 0.25f), (3f, 0.08f)]);
        int[] top = [G5, A5, C6, E6, G6];
        for (int i = 0; i < top.Length; i++) Synth.Bell(b, 0.9f + i * 0.07f, Hz(top[i]), 0.16f, 0.25f, 0.9f);
        Reverb.Apply(b, 0.28f, false);
    }

    /// <summary>No move left: a soft "uh-oh" of two falling notes.</summary>
    public static void NoMove(float[] b)
    {
        Synth.Tone(b, 0, 0.3f, Hz(E5), 0.5f, 0.015f, 0.14f, Hz(E5) * 0.99f, 6f, 0.01f, (1f, 1f), (2f, 0.15f));
        Synth.Tone(b, 0.24f, 0.6f, Hz(C5), 0.5f, 0.015f, 0.22f, Hz(C5) * 0.97f, 6f, 0.012f, (1f, 1f), (2f, 0.15f));
        Reverb.Apply(b, 0.2f, false);
    }

    /// <summary>The clock's last seconds: a soft, round wooden tick, pitched so it is not taken for a button.</summary>
    public static void Tick(float[] b)
    {
        Synth.Tone(b, 0, 0.12f, Hz(E6), 0.5f, 0.002f, 0.03f, Hz(E6) * 0.98f, overtones: [(1f, 1f), (2.76f, 0.08f)]);
        Synth.Tone(b, 0, 0.1f, Hz(E5), 0.35f, 0.002f, 0.035f, overtones: [(1f, 1f)]);
    }
}
