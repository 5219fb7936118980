using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quibbly.Desktop.Art;

/// <summary>
/// The painter: a premultiplied float picture that shapes are painted into. Drawing code works
/// in design units (y down); <see cref="Scale"/> pixels make one design unit, so one drawing
/// serves any pixel size. A canvas may cover only a band of rows of the picture, so that a
/// large picture can be painted by several threads running the same drawing.
/// </summary>
public sealed class Painter : IDisposable
{
    /// <summary>Glows fade as e^(-d/r); past this many radii they are too faint to paint.</summary>
    private const float GlowReach = 5f;

    private Vector4[] pixels;
    private readonly int length;

    public Painter(int width, int height, float scale) : this(width, height, scale, 0, height) { }

    public Painter(int width, int height, float scale, int rowStart, int rowEnd)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a canvas needs a size");
        if (scale <= 0) throw new ArgumentOutOfRangeException(nameof(scale), "scale must be positive");
        if (rowStart < 0 || rowEnd > height || rowStart >= rowEnd) throw new ArgumentOutOfRangeException(nameof(rowStart), "band of rows outside the picture");
        Width = width;
        Height = height;
        Scale = scale;
        RowStart = rowStart;
        RowEnd = rowEnd;
        length = width * (rowEnd - rowStart);
        pixels = CanvasMemory.Rent(length);
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>Pixels per design unit.</summary>
    public float Scale { get; }
    public int RowStart { get; }
    public int RowEnd { get; }
    public float DesignWidth => Width / Scale;
    public float DesignHeight => Height / Scale;

    /// <summary>Hands the pixel memory back for the next canvas; the canvas must not be painted afterwards.</summary>
    public void Dispose()
    {
        if (pixels.Length == 0) return;
        CanvasMemory.Return(pixels);
        pixels = [];
    }

    /// <summary>Paints the inside of the shape with a crisp anti-aliased edge.</summary>
    public void Fill(Shape shape, Brush brush, float opacity = 1f, BlendMode blend = BlendMode.Normal)
        => Paint(shape, brush, opacity, blend, EdgeKind.Sharp, 1f);

    /// <summary>Paints the shape with an edge blurred over <paramref name="feather"/> design units: soft shadows and highlights.</summary>
    public void Soft(Shape shape, Brush brush, float feather, float opacity = 1f, BlendMode blend = BlendMode.Normal)
        => Paint(shape, brush, opacity, blend, EdgeKind.Soft, MathF.Max(1f, feather * Scale));

    /// <summary>Light that fills the shape and fades outward over about <paramref name="radius"/> design units.</summary>
    public void Glow(Shape shape, Brush brush, float radius, float opacity = 1f, BlendMode blend = BlendMode.Normal)
        => Paint(shape, brush, opacity, blend, EdgeKind.Glow, MathF.Max(0.5f, radius * Scale));

    /// <summary>A line of the given width along the outline of the shape.</summary>
    public void Stroke(Shape shape, float width, Brush brush, float opacity = 1f, BlendMode blend = BlendMode.Normal)
        => Fill(shape.Outline(width), brush, opacity, blend);

    /// <summary>Paints the whole canvas.</summary>
    public void FillAll(Brush brush, float opacity = 1f, BlendMode blend = BlendMode.Normal)
        => Fill(new RoundRectShape(-1, -1, DesignWidth + 2, DesignHeight + 2, 0), brush, opacity, blend);

    /// <summary>Replaces this canvas's pixels with a copy of another's of the same size and band.</summary>
    public void CopyFrom(Painter other)
    {
        if (other.Width != Width || other.RowStart != RowStart || other.RowEnd != RowEnd)
            throw new ArgumentException("only a canvas of the same size can be copied", nameof(other));
        Array.Copy(other.pixels, pixels, length);
    }

    /// <summary>Writes this canvas's rows into the image as straight-alpha bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void WriteTo(PixelImage image)
    {
        if (image.Width != Width || image.Height != Height) throw new ArgumentException("image size differs from the canvas", nameof(image));
        var dst = image.Pixels;
        int o = RowStart * Width * 4;
        for (int i = 0; i < length; i++)
        {
            var p = pixels[i];
            float a = Math.Clamp(p.W, 0f, 1f);
            if (a <= 0f)
            {
                dst[o] = dst[o + 1] = dst[o + 2] = dst[o + 3] = 0;
            }
            else
            {
                float inv = 255f / a;
                dst[o] = ToByte(p.X * inv);
                dst[o + 1] = ToByte(p.Y * inv);
                dst[o + 2] = ToByte(p.Z * inv);
                dst[o + 3] = ToByte(a * 255f);
            }
            o += 4;
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)(v + 0.5f), 0, 255);

    private enum EdgeKind { Sharp, Soft, Glow }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Paint(Shape shape, Brush brush, float opacity, BlendMode blend, EdgeKind kind, float width)
    {
        if (opacity <= 0f) return;
        var b = shape.Bounds;
        if (b.IsEmpty) return;
        // distances in pixels: fully inside at or below `inner`, fully outside at or above `outer`
        float inner, outer;
        switch (kind)
        {
            case EdgeKind.Glow: inner = 0f; outer = width * GlowReach; break;
            default: inner = -width / 2f; outer = width / 2f; break;
        }
        int x0 = Math.Max(0, (int)MathF.Floor(b.MinX * Scale - outer - 1));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(b.MaxX * Scale + outer + 1));
        int y0 = Math.Max(RowStart, (int)MathF.Floor(b.MinY * Scale - outer - 1));
        int y1 = Math.Min(RowEnd - 1, (int)MathF.Ceiling(b.MaxY * Scale + outer + 1));
        if (x0 > x1 || y0 > y1) return;

        float skip = shape.SkipFactor;
        var uniform = brush.Uniform;
        float inv = 1f / Scale;
        for (int y = y0; y <= y1; y++)
        {
            int row = (y - RowStart) * Width;
            float py = (y + 0.5f) * inv;
            int x = x0;
            while (x <= x1)
            {
                var p = new Vector2((x + 0.5f) * inv, py);
                float d = shape.Distance(p) * Scale;
                if (d >= outer)
                {
                    x += skip > 0f ? Math.Max(1, (int)(d * skip - outer)) : 1;
                    continue;
                }
                if (d <= inner)
                {
                    int run = skip > 0f ? Math.Min(x1 - x + 1, Math.Max(1, (int)(inner - d * skip) + 1)) : 1;
                    var rowColor = uniform ?? brush.AlongRow(py);
                    if (rowColor is { } rc)
                    {
                        if (blend == BlendMode.Normal && opacity >= 1f && rc.W >= 1f)
                            Array.Fill(pixels, rc, row + x, run);
                        else
                            for (int k = 0; k < run; k++) Blend(ref pixels[row + x + k], rc, opacity, blend);
                        x += run;
                        continue;
                    }
                    for (int k = 0; k < run; k++, x++)
                        Blend(ref pixels[row + x], brush.At(new Vector2((x + 0.5f) * inv, py)), opacity, blend);
                    continue;
                }
                float cover = kind switch
                {
                    EdgeKind.Sharp => 0.5f - d / width,
                    EdgeKind.Soft => Smooth(0.5f - d / width),
                    _ => MathF.Exp(-d / width),
                };
                var col = uniform ?? brush.At(p);
                Blend(ref pixels[row + x], col, cover * opacity, blend);
                x++;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Blend(ref Vector4 dst, Vector4 src, float k, BlendMode mode)
    {
        if (k <= 0f) return;
        if (k > 1f) k = 1f;
        var s = src * k;
        switch (mode)
        {
            case BlendMode.Normal: dst = s + dst * (1f - s.W); break;
            case BlendMode.Atop: dst = s * dst.W + dst * (1f - s.W); break;
            case BlendMode.Behind: dst += s * (1f - dst.W); break;
            case BlendMode.Erase: dst *= 1f - s.W; break;
        }
    }
}
