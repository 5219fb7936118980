using System.Numerics;
using System.Runtime.CompilerServices;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>
/// Colour stops along 0..1, looked up from a table so that a full-screen gradient costs one
/// multiply and one read per pixel. Blends in premultiplied alpha so fades to clear keep their hue.
/// </summary>
public sealed class GradientRamp
{
    private const int TableSize = 1024;
    private readonly Vector4[] table = new Vector4[TableSize];

    public GradientRamp(params (float at, Color color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("a gradient needs a colour", nameof(stops));
        var sorted = stops.OrderBy(s => s.at).ToArray();
        for (int i = 0; i < TableSize; i++)
        {
            float t = i / (float)(TableSize - 1);
            int k = 0;
            while (k < sorted.Length - 1 && sorted[k + 1].at < t) k++;
            Vector4 c;
            if (t <= sorted[0].at) c = sorted[0].color.Premultiplied();
            else if (k >= sorted.Length - 1) c = sorted[^1].color.Premultiplied();
            else
            {
                var (a0, c0) = sorted[k];
                var (a1, c1) = sorted[k + 1];
                float u = a1 - a0 <= 1e-6f ? 1f : (t - a0) / (a1 - a0);
                c = Vector4.Lerp(c0.Premultiplied(), c1.Premultiplied(), u);
            }
            table[i] = c;
        }
    }

    public GradientRamp(Color from, Color to) : this((0f, from), (1f, to)) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal Vector4 At(float t)
    {
        int i = (int)(Math.Clamp(t, 0f, 1f) * (TableSize - 1) + 0.5f);
        return table[i];
    }
}
