/*
 * Tests the painter, its shapes and the PNG encoder on small pictures whose right pixels can be
 * worked out by hand. Most tests go through one helper that draws on a canvas and copies the
 * result into an image, which is then probed pixel by pixel. Others measure shape distances
 * directly, with negative values inside the outline, or unpack the encoded file again. Expected
 * ranges are narrow around a computed value, so they state the coverage and blending rules the
 * painter has to keep.
 */
using System.IO.Compression;
using Quibbly.Desktop.Art;
using Quibbly.Platform;

namespace Quibbly.Tests.Art;

public sealed class PainterTests
{
    /// <summary>
    /// Shapes are given in drawing units and w and h in pixels; scale is the number of pixels per
    /// unit. WriteTo has to run before the method returns, because the painter is disposed there
    /// while the image lives on.
    /// </summary>
    private static PixelImage Paint(int w, int h, float scale, Action<Painter> draw)
    {
        var img = new PixelImage(w, h);
        using var c = new Painter(w, h, scale);
        draw(c);
        c.WriteTo(img);
        return img;
    }

    [Fact]
    public void A_circle_has_a_solid_inside_a_clear_outside_and_a_soft_edge_of_the_right_area()
    {
        var img = Paint(100, 100, 1f, c => c.Fill(new CircleShape(50, 50, 30), Color.white));
        Assert.Equal(255, img.GetPixel(50, 50).a);
        Assert.Equal(0, img.GetPixel(5, 5).a);
        double area = 0;
        int partial = 0;
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 100; x++)
            {
                byte a = img.GetPixel(x, y).a;
                // Adding alpha as a fraction gives the painted area in pixels. For radius 30 that
                // is π * 900, about 2827, and the allowed 0.5% is about 14 pixels.
                area += a / 255.0;
                if (a is > 0 and < 255) partial++;
            }
        Assert.InRange(area, Math.PI * 900 * 0.995, Math.PI * 900 * 1.005);
        // The outline is about 188 pixels long (2π * 30), so a soft edge gives well over 100
        // partly covered pixels and a hard one gives none.
        Assert.True(partial > 100, "edge pixels are not anti-aliased");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void Drawing_scales_with_the_canvas(float scale)
    {
        // At scale 2.5 the canvas is 100x100 and the square runs from pixel 25 to 75, so the
        // probes fall at (50,50) inside and (12,50) outside.
        var img = Paint((int)(40 * scale), (int)(40 * scale), scale, c => c.Fill(new RoundRectShape(10, 10, 20, 20, 4), Color.white));
        Assert.Equal(255, img.GetPixel((int)(20 * scale), (int)(20 * scale)).a);
        Assert.Equal(0, img.GetPixel((int)(5 * scale), (int)(20 * scale)).a);
    }

    [Fact]
    public void Half_covered_edge_pixels_blend_halfway()
    {
        // a rectangle edge through the middle of column 10
        var img = Paint(20, 4, 1f, c => c.Fill(new RoundRectShape(-5, -5, 15.5f, 20, 0), new Color(1, 0, 0, 1)));
        // The right edge lies at -5 + 15.5 = 10.5, so column 10 is half covered and its alpha is
        // near 127.5. The colour must remain full red: the image holds straight colour, not colour
        // multiplied by alpha.
        Assert.InRange(img.GetPixel(10, 2).a, 120, 135);
        Assert.Equal((255, 0, 0), (img.GetPixel(10, 2).r, img.GetPixel(10, 2).g, img.GetPixel(10, 2).b));
    }

    [Fact]
    public void Atop_paints_only_on_paint_and_erase_cuts_it_away()
    {
        var img = Paint(60, 20, 1f, c =>
        {
            c.Fill(new RoundRectShape(0, 0, 30, 20, 0), new Color(0, 0, 1, 1));
            // The order matters. Blue covers x 0 to 30, red then lands on that part alone although
            // its shape reaches 60, and the eraser clears 0 to 10. The probes at 5, 20 and 45 take
            // one zone each.
            c.Fill(new RoundRectShape(0, 0, 60, 20, 0), new Color(1, 0, 0, 1), 1f, BlendMode.Atop);
            c.Fill(new RoundRectShape(0, 0, 10, 20, 0), Color.white, 1f, BlendMode.Erase);
        });
        Assert.Equal(0, img.GetPixel(5, 10).a);
        Assert.Equal((255, 0, 0, 255), img.GetPixel(20, 10));
        Assert.Equal(0, img.GetPixel(45, 10).a);
    }

    [Fact]
    public void Translucent_paint_over_paint_composites_like_source_over()
    {
        var img = Paint(4, 4, 1f, c =>
        {
            c.FillAll(new Color(0, 0, 1, 1));
            c.FillAll(new Color(1, 0, 0, 0.5f));
        });
        var p = img.GetPixel(1, 1);
        Assert.Equal(255, p.a);
        // Half of 255 is 127.5 for both red and blue, and the range leaves room for rounding.
        // Alpha is 0.5 + 1 * (1 - 0.5) = 1.
        Assert.InRange(p.r, 126, 129);
        Assert.InRange(p.b, 126, 129);
    }

    [Fact]
    public void A_band_of_rows_paints_exactly_its_rows_of_the_whole_picture()
    {
        Action<Painter> draw = c =>
        {
            c.Fill(new CircleShape(30, 30, 22), new RadialBrush(new Vector2(25, 25), 30, Color.white, new Color(0.2f, 0.4f, 0.9f, 1)));
            c.Soft(new EllipseShape(30, 40, 20, 8), Color.black.WithAlpha(0.5f), 6f);
        };
        var whole = Paint(60, 60, 1f, draw);
        var banded = new PixelImage(60, 60);
        // The end row is exclusive, so each band starts where the last one stopped. The cuts at 17
        // and 41 run through the circle, and 41 also through the soft ellipse. The same draw
        // action serves every band, so coordinates stay those of the whole picture, and the bytes
        // must match with no tolerance.
        foreach (var (a, b) in new[] { (0, 17), (17, 41), (41, 60) })
        {
            using var band = new Painter(60, 60, 1f, a, b);
            draw(band);
            band.WriteTo(banded);
        }
        Assert.Equal(whole.Pixels, banded.Pixels);
    }

    /// <summary>
    /// The half axes are 20 and 5, so (30,0) is 30 - 20 = 10 away and (0,12) is 12 - 5 = 7. Inside,
    /// the value is negative: from the centre the nearest outline is the short axis, giving -5.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 10f)]
    [InlineData(-25f, 0f, 5f)]
    [InlineData(0f, 12f, 7f)]
    [InlineData(0f, 0f, -5f)]
    [InlineData(0f, -3f, -2f)]
    public void Ellipse_distance_is_true_also_far_from_the_outline(float x, float y, float expected)
        => Assert.Equal(expected, new EllipseShape(0, 0, 20, 5).Distance(new Vector2(x, y)), 3);

    [Fact]
    public void Radial_copies_measure_like_the_union_of_the_copies()
    {
        var centre = new Vector2(50, 50);
        // The ray runs from 10 to 40 units away from the centre, and six copies stand 60 degrees
        // apart. The union of six rotated rays is the slow, plain reference for the repeated
        // shape.
        var ray = new CapsuleShape(new Vector2(60, 50), new Vector2(90, 50), 3);
        var repeated = new RadialRepeatShape(ray, centre, 6);
        var union = Shape.UnionOf(Enumerable.Range(0, 6).Select(i => ray.Rotate(i * 60, centre)).ToArray());
        // The fixed seed gives the same 200 points on each run, so a failure can be repeated.
        var rnd = new Random(5);
        for (int i = 0; i < 200; i++)
        {
            var p = new Vector2(rnd.NextSingle() * 100, rnd.NextSingle() * 100);
            Assert.Equal(union.Distance(p), repeated.Distance(p), 2);
        }
    }

    [Fact]
    public void The_png_file_holds_the_pixels()
    {
        var img = Paint(7, 5, 1f, c => c.Fill(new CircleShape(3, 2, 2), new Color(0.2f, 0.6f, 1f, 0.8f)));
        var png = PngEncoder.Encode(img);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        // The header chunk follows the 8-byte signature with 4 bytes of length and 4 of type, so
        // the width starts at 16 and the height at 20, both with the high byte first.
        Assert.Equal(7, (png[16] << 24) | (png[17] << 16) | (png[18] << 8) | png[19]);
        Assert.Equal(5, (png[20] << 24) | (png[21] << 16) | (png[22] << 8) | png[23]);
        int idat = IndexOf(png, "IDAT"u8.ToArray());
        // A chunk's length stands in the 4 bytes before its type and its data right after the
        // type. Just the first IDAT chunk is unpacked, so the encoder must put all the pixel data
        // into one.
        int len = (png[idat - 4] << 24) | (png[idat - 3] << 16) | (png[idat - 2] << 8) | png[idat - 1];
        using var z = new ZLibStream(new MemoryStream(png, idat + 4, len), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each PNG row has a filter byte before its 7 * 4 = 28 colour bytes, which makes 5 * 29 =
        // 145. The comparison below skips that byte and counts on the rows being stored
        // unfiltered.
        Assert.Equal(5 * (1 + 7 * 4), rows.Length);
        for (int y = 0; y < 5; y++)
            Assert.Equal(img.Pixels.AsSpan(y * 28, 28).ToArray(), rows.AsSpan(y * 29 + 1, 28).ToArray());
    }

    private static int IndexOf(byte[] data, byte[] pattern)
    {
        // The <= lets a match at the very end count, and a pattern longer than the data gives -1
        // without a read.
        for (int i = 0; i + pattern.Length <= data.Length; i++)
            if (data.AsSpan(i, pattern.Length).SequenceEqual(pattern)) return i;
        return -1;
    }

    [Fact]
    public void Clear_pixels_by_an_edge_take_its_colour_so_filtering_leaves_no_dark_fringe()
    {
        var img = Paint(12, 12, 1f, c => c.Fill(new RoundRectShape(4, 4, 4, 4, 0), new Color(1f, 0.5f, 0f, 1f)));
        Assert.Equal((0, 0, 0, 0), img.GetPixel(2, 5));
        // The paint fills columns and rows 4 to 7. Column 2 is two steps away and row 10 is three,
        // the full reach given here, while (0,0) is four steps off on both axes. Only colour
        // spreads: alpha remains 0, so the picture looks the same until filtering mixes
        // neighbouring pixels.
        img.BleedColourIntoClear(3);
        Assert.Equal((255, 128, 0, 0), img.GetPixel(2, 5));   // two to the left: coloured, still clear
        Assert.Equal((255, 128, 0, 0), img.GetPixel(5, 10));  // two below
        Assert.Equal((0, 0, 0, 0), img.GetPixel(0, 0));       // out of reach
        Assert.Equal((255, 128, 0, 255), img.GetPixel(5, 5)); // paint untouched
    }

    [Fact]
    public void Bad_sizes_are_refused_with_a_clear_message()
    {
        // Assert.Throws wants the exact exception type, so a derived one would fail. The cases are
        // a width of 0, a band ending at row 20 of a picture 10 high, and a polygon of just two
        // points.
        Assert.Throws<ArgumentOutOfRangeException>(() => new Painter(0, 10, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Painter(10, 10, 1f, 5, 20));
        Assert.Throws<ArgumentException>(() => PolygonShape.Of(1, 2, 3, 4));
    }
}
