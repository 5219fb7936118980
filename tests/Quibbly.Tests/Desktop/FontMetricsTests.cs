/*
 * Checks the reading of vertical measures from font bytes and the search for a regular face beside
 * a bold one. Font builds just enough of a font file in memory for FontMetrics.Read, either bare
 * or inside a collection, and the tests then vary or truncate those bytes. The face search gets a
 * fake file lookup, so no font needs to be installed.
 */
using System.Buffers.Binary;
using Quibbly.Desktop.Host;

namespace Quibbly.Tests.Desktop;

public sealed class FontMetricsTests
{
    /// <summary>The start of a font file: a table directory with 'head' and 'hhea', and those two tables.</summary>
    private static byte[] Font(ushort unitsPerEm, short ascender, short descender, short gap, bool collection = false)
    {
        // A collection puts 16 bytes in front: tag, version, font count and one 4-byte offset to
        // the font.
        var start = collection ? 16 : 0;
        // A bare font takes 12 + 32 + 54 + 36 = 134 bytes, a collection 150.
        var bytes = new byte[start + 12 + 2 * 16 + 54 + 36];
        if (collection)
        {
            "ttcf"u8.CopyTo(bytes);
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12), (uint)start);
        }
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(start + 4), 2);
        var head = start + 12 + 32;
        var hhea = head + 54;
        "head"u8.CopyTo(bytes.AsSpan(start + 12));
        // Table offsets count from the start of the file, not of the font, so head already
        // includes start.
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(start + 12 + 8), (uint)head);
        "hhea"u8.CopyTo(bytes.AsSpan(start + 28));
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(start + 28 + 8), (uint)hhea);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(head + 18), unitsPerEm);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(hhea + 4), ascender);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(hhea + 6), descender);
        BinaryPrimitives.WriteInt16BigEndian(bytes.AsSpan(hhea + 8), gap);
        return bytes;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_vertical_measures_come_from_the_font_tables(bool collection)
    {
        var m = FontMetrics.Read(Font(2048, 1901, -483, 0, collection));
        Assert.Equal(new FontMetrics(2048, 1901, -483, 0), m);
        // The box spans ascender to descender: 2384 / 2048 = 1.1640625.
        Assert.Equal((1901 + 483) / 2048f, m!.GlyphBoxPerEm, 5);
    }

    [Fact]
    public void A_file_that_is_not_a_font_gives_nothing()
    {
        Assert.Null(FontMetrics.Read("not a font at all, just some text"u8));
        // Zero units per em must be refused, as the measures are divided by it.
        Assert.Null(FontMetrics.Read(Font(0, 800, -200, 0)));
        // The cut at 40 bytes falls inside the 44 bytes of header and directory, before either
        // table.
        Assert.Null(FontMetrics.Read(Font(1000, 800, -200, 0).AsSpan(0, 40)));
    }

    [Theory]
    [InlineData("/f/DejaVuSans-Bold.ttf", "/f/DejaVuSans.ttf")]
    [InlineData("/f/Nunito-Bold.ttf", "/f/Nunito-Regular.ttf")]
    [InlineData("/f/arialbd.ttf", "/f/arial.ttf")]
    [InlineData("/f/Lonely-Bold.ttf", null)]
    public void The_regular_cut_is_found_beside_the_bold_one(string bold, string? regular)
    {
        // Nunito has both a -Regular and a plain file, so its row proves that -Regular wins.
        string[] files = ["/f/DejaVuSans.ttf", "/f/Nunito-Regular.ttf", "/f/Nunito.ttf", "/f/arial.ttf"];
        Assert.Equal(regular, FontFaces.RegularBeside(bold, p => files.Contains(p.Replace('\\', '/'))));
    }
}
