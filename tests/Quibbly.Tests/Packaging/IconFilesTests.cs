/*
 * Checks the icon files byte by byte, without an icon reader, and the painted icon by a few of its
 * pixels. The Windows and macOS tests feed the writers a small marked picture from Marked, then
 * walk the file by its own offsets and lengths, so a wrong length breaks the next step too. The
 * last test looks at AppIconArt's real drawing.
 */
using System.Buffers.Binary;
using System.Text;
using Quibbly.Desktop.Art;
using Quibbly.Tools.Packaging;

namespace Quibbly.Tests.Packaging;

public sealed class IconFilesTests
{
    /// <summary>
    /// The eight bytes that open a PNG stream, used to tell a PNG picture from a bitmap one.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>A clear picture with one red pixel at its top left and a blue one at its bottom right.</summary>
    private static PixelImage Marked(int size)
    {
        var image = new PixelImage(size, size);
        image.Pixels[0] = 255;
        image.Pixels[3] = 255;
        // Pixels take four bytes, red, green, blue, alpha, row by row from the top. For size 16
        // the last pixel starts at 255 × 4 = 1020.
        var last = (size * size - 1) * 4;
        image.Pixels[last + 2] = 255;
        // Partly clear on purpose: an alpha forced to 255 on the way would show.
        image.Pixels[last + 3] = 200;
        return image;
    }

    [Fact]
    public void The_windows_icon_lists_every_size_and_each_entry_points_at_its_picture()
    {
        var ico = IcoWriter.Write([Marked(16), Marked(48), Marked(256)]);
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(0)));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        // The pictures start after the 6-byte header and three 16-byte entries, at 54. The loop
        // moves this on by the length of a picture, so gaps and overlaps both fail.
        var end = 6 + 3 * 16;
        foreach (var (entry, size) in new[] { (0, 16), (1, 48), (2, 256) })
        {
            var e = ico.AsSpan(6 + entry * 16);
            // The width is a single byte, which cannot hold 256; the format writes 0 for it.
            Assert.Equal(size == 256 ? 0 : size, e[0]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(e[6..]));
            var length = BinaryPrimitives.ReadInt32LittleEndian(e[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(e[12..]);
            Assert.Equal(end, offset);
            end += length;
            var body = ico.AsSpan(offset, length);
            if (size == 256)
            {
                Assert.True(body.StartsWith(PngSignature));
                continue;
            }
            Assert.Equal(40, BinaryPrimitives.ReadInt32LittleEndian(body));
            // The height in a bitmap header inside an icon counts the colour rows and the mask
            // rows together.
            Assert.Equal(size * 2, BinaryPrimitives.ReadInt32LittleEndian(body[8..]));
            // bottom row first, blue green red alpha: the top-left red pixel is the first of the last row
            var topLeft = 40 + (size - 1) * size * 4;
            Assert.Equal(new byte[] { 0, 0, 255, 255 }, body.Slice(topLeft, 4).ToArray());
            Assert.Equal(new byte[] { 255, 0, 0, 200 }, body.Slice(40 + (size - 1) * 4, 4).ToArray());
            // the mask marks the clear pixel beside the red one, and not the red one itself
            var maskStride = (size + 31) / 32 * 4;
            // Mask rows hold one bit a pixel, padded to four bytes: 4 bytes for size 16, 8 for
            // size 48. They follow the colours and also run from the bottom up.
            var maskTopRow = body[(40 + size * size * 4 + (size - 1) * maskStride)..];
            // The highest bit is the leftmost pixel: 0 for the red one, 1 for the seven clear ones
            // after it.
            Assert.Equal(0b0111_1111, maskTopRow[0]);
        }
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void The_macos_icon_holds_a_png_under_every_type_code_and_its_lengths_add_up()
    {
        var painted = new List<int>();
        // Notes the sizes asked for, so the end can check that no size was painted twice.
        var icns = IcnsWriter.Write(p => { painted.Add(p); return Marked(p); });
        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var at = 8;
        var types = new List<string>();
        while (at < icns.Length)
        {
            types.Add(Encoding.ASCII.GetString(icns, at, 4));
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.True(icns.AsSpan(at + 8).StartsWith(PngSignature));
            // An entry's length includes its own 8-byte header, so adding it lands on the next
            // type code.
            at += length;
        }
        Assert.Equal(icns.Length, at);
        Assert.Equal(IcnsWriter.Slots.Select(s => s.Type), types);
        Assert.Equal(painted.Distinct().Count(), painted.Count);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(256)]
    public void The_icon_is_a_tile_clear_at_its_corners_and_solid_in_its_middle(int size)
    {
        var icon = AppIconArt.Paint(size);
        Assert.Equal(0, icon.GetPixel(0, 0).a);
        Assert.Equal(0, icon.GetPixel(size - 1, 0).a);
        Assert.Equal(255, icon.GetPixel(size / 2, size / 2).a);
        // A second solid point, higher up on the middle line, so the tile must reach well beyond
        // its centre.
        Assert.Equal(255, icon.GetPixel(size / 2, size / 5).a);
    }
}
