using System.Buffers.Binary;
using System.IO.Compression;
using Quibbly.Desktop.Art;

namespace Quibbly.Tools.Packaging;

/// <summary>
/// Writes a Windows icon file (.ico) of several sizes: 32-bit bitmaps with their transparency
/// mask below 256 pixels, which every part of Windows reads, and a PNG at 256, as Windows keeps
/// its largest icons.
/// </summary>
public static class IcoWriter
{
    public const int LargestBitmap = 128;
    private const int EntryBytes = 16;
    private const int HeaderBytes = 6;
    private const int BitmapHeaderBytes = 40;

    public static byte[] Write(IReadOnlyList<PixelImage> images)
    {
        if (images.Count == 0 || images.Any(i => i.Width != i.Height || i.Width > 256))
            throw new ArgumentException("an icon holds square pictures of at most 256 pixels", nameof(images));
        var bodies = images.Select(i => i.Width <= LargestBitmap ? Bitmap(i) : PngEncoder.Encode(i, CompressionLevel.SmallestSize)).ToList();
        using var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        w.Write((ushort)0);
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)images.Count);
        var offset = HeaderBytes + EntryBytes * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var size = images[i].Width;
            w.Write((byte)(size == 256 ? 0 : size)); // 0 stands for 256
            w.Write((byte)(size == 256 ? 0 : size));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // planes
            w.Write((ushort)32); // bits a pixel
            w.Write(bodies[i].Length);
            w.Write(offset);
            offset += bodies[i].Length;
        }
        foreach (var body in bodies) w.Write(body);
        w.Flush();
        return file.ToArray();
    }

    /// <summary>A device-independent bitmap as icons hold it: twice its height (colour, then mask), bottom row first, BGRA.</summary>
    private static byte[] Bitmap(PixelImage image)
    {
        int n = image.Width, maskStride = (n + 31) / 32 * 4;
        var bytes = new byte[BitmapHeaderBytes + n * n * 4 + maskStride * n];
        var h = bytes.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(h, BitmapHeaderBytes);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], n);
        BinaryPrimitives.WriteInt32LittleEndian(h[8..], n * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[12..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(h[20..], n * n * 4 + maskStride * n);
        var colour = BitmapHeaderBytes;
        var mask = BitmapHeaderBytes + n * n * 4;
        for (var row = 0; row < n; row++)
        {
            var y = n - 1 - row;
            for (var x = 0; x < n; x++)
            {
                var (r, g, b, a) = image.GetPixel(x, y);
                var at = colour + (row * n + x) * 4;
                bytes[at] = b;
                bytes[at + 1] = g;
                bytes[at + 2] = r;
                bytes[at + 3] = a;
                // The mask marks what is see-through for readers that ignore the alpha.
                if (a == 0) bytes[mask + row * maskStride + x / 8] |= (byte)(0x80 >> (x % 8));
            }
        }
        return bytes;
    }
}
