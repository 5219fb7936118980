namespace Quibbly.Desktop.Sound;

/// <summary>
/// A small room: parallel damped combs into two all-passes. For a loop the buffer is treated as
/// one period of an endless signal, so the tail of the end rings on at the start without a seam.
/// </summary>
internal static class Reverb
{
    private static readonly int[] CombDelays = [1557, 1617, 1491, 1422];
    private static readonly int[] AllPassDelays = [225, 556];
    private const float Feedback = 0.8f;
    private const float Damping = 0.3f;
    private const float AllPassGain = 0.5f;
    /// <summary>A loop's room is warmed up with this much of its own end: the combs have died away by then.</summary>
    private const float WarmUpSeconds = 1.5f;

    public static void Apply(float[] buf, float wet, bool periodic)
    {
        int n = buf.Length;
        int warm = periodic ? Math.Min(n, (int)(WarmUpSeconds * Synth.SampleRate)) : 0;
        var combs = CombDelays.Select(d => new float[d]).ToArray();
        var combPos = new int[combs.Length];
        var combLow = new float[combs.Length];
        var aps = AllPassDelays.Select(d => new float[d]).ToArray();
        var apPos = new int[aps.Length];
        var output = new float[n];
        for (int step = 0; step < warm + n; step++)
        {
            {
                int i = step < warm ? n - warm + step : step - warm;
                float x = buf[i] * 0.25f, sum = 0f;
                for (int c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    float y = line[combPos[c]];
                    combLow[c] = y * (1f - Damping) + combLow[c] * Damping;
                    line[combPos[c]] = x + combLow[c] * Feedback;
                    if (++combPos[c] == line.Length) combPos[c] = 0;
                    sum += y;
                }
                for (int a = 0; a < aps.Length; a++)
                {
                    var line = aps[a];
                    float d = line[apPos[a]];
                    line[apPos[a]] = sum + d * AllPassGain;
                    sum = d - sum * AllPassGain;
                    if (++apPos[a] == line.Length) apPos[a] = 0;
                }
                // the warm-up only fills the room with the end of the period
                if (step >= warm) output[i] = sum;
            }
        }
        for (int i = 0; i < n; i++) buf[i] = buf[i] * (1f - wet * 0.5f) + output[i] * wet;
    }
}
