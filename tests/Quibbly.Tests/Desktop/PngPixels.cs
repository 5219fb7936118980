/*
 * Decodes a PNG screenshot into packed colours so that tests can inspect it without an image
 * library. Read walks the chunks, takes size and format from the header, joins and inflates the
 * image data, and undoes the row filters from top to bottom. An unsupported format throws
 * InvalidDataException rather than giving wrong pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quibbly.Tests.Desktop;

/// <summary>Reads an 8-bit RGB or RGBA PNG file into pixels, enough to look at a screenshot.</summary>
internal sealed record PngPixels(int Width, int Height, uint[] Rgb)
{
    public static PngPixels Read(string path)
    {
        var file = File.ReadAllBytes(path);
        if (!file.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }))
            throw new InvalidDataException($"{path} is not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence the
        // step of 12 + length. The checksum is passed over.
        for (var at = 8; at + 8 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8) throw new InvalidDataException("only 8-bit channels are read");
                // Colour type 2 is RGB and 6 is RGBA; palette and grey images are refused.
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]} is not read") };
            }
            else if (type == "IDAT") idat.Write(data);
            at += 12 + length;
        }
        // The data chunks together form one compressed stream, so they are inflated only after all
        // are joined.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row has one filter byte in front: a 2 x 1 RGB image has a stride of 6 and needs 7
        // bytes.
        var raw = new byte[(stride + 1) * height];
        z.ReadExactly(raw);
        var rgb = new uint[width * height];
        // The row above the first counts as all zeros, which a new array already is.
        var prev = new byte[stride];
        var line = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, line, 0, stride);
            for (var x = 0; x < stride; x++)
            {
                // The bytes to the left, above, and above left. The left one is already decoded,
                // because the row is rebuilt in place.
                int a = x >= channels ? line[x - channels] : 0, b = prev[x], c = x >= channels ? prev[x - channels] : 0;
                // The cast wraps at 256, as the filters require: 250 + 10 gives 4.
                line[x] = (byte)(line[x] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
            // Packs each pixel as 0xRRGGBB; alpha is dropped.
            for (var x = 0; x < width; x++)
                rgb[y * width + x] = (uint)(line[x * channels] << 16 | line[x * channels + 1] << 8 | line[x * channels + 2]);
            (prev, line) = (line, prev);
        }
        return new PngPixels(width, height, rgb);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 12 the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    public int DistinctColours => Rgb.Distinct().Count();
}
