using System.Buffers.Binary;

namespace Quibbly.Desktop.Host;

/// <summary>
/// The vertical measures of a TrueType or OpenType face, read from its 'head' and 'hhea' tables,
/// in units of the em. Font sizes of the UI are em sizes, while the rasteriser is told the
/// height from ascender to descender; these turn one into the other.
/// </summary>
public sealed record FontMetrics(int UnitsPerEm, int Ascender, int Descender, int LineGap)
{
    /// <summary>Height from ascender to descender, per pixel of em.</summary>
    public float GlyphBoxPerEm => (Ascender - Descender) / (float)UnitsPerEm;
    /// <summary>Distance from one line to the next, per pixel of em.</summary>
    public float LineAdvancePerEm => (Ascender - Descender + LineGap) / (float)UnitsPerEm;

    /// <summary>Reads the measures of the first face of a font file; null when the file is not a font.</summary>
    public static FontMetrics? Read(ReadOnlySpan<byte> font)
    {
        try
        {
            var offset = 0;
            if (font.Length >= 16 && Tag(font, 0) == "ttcf") offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[12..]);
            var tables = BinaryPrimitives.ReadUInt16BigEndian(font[(offset + 4)..]);
            int head = -1, hhea = -1;
            for (var i = 0; i < tables; i++)
            {
                var record = offset + 12 + i * 16;
                var tag = Tag(font, record);
                var at = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
                if (tag == "head") head = at;
                else if (tag == "hhea") hhea = at;
            }
            if (head < 0 || hhea < 0) return null;
            var upm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
            var ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
            var descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
            var gap = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 8)..]);
            if (upm == 0 || ascender <= descender) return null;
            return new FontMetrics(upm, ascender, descender, Math.Max((short)0, gap));
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    private static string Tag(ReadOnlySpan<byte> b, int at) => System.Text.Encoding.ASCII.GetString(b.Slice(at, 4));
}
