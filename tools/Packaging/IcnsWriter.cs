using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Quibbly.Desktop.Art;

namespace Quibbly.Tools.Packaging;

/// <summary>
/// Writes a macOS icon file (.icns): each size as a PNG under the type codes macOS looks for,
/// the high-density ones (16@2x to 512@2x) among them.
/// </summary>
public static class IcnsWriter
{
    /// <summary>The type codes by pixel size; the "@2x" codes share their pixels with the next size up.</summary>
    public static readonly IReadOnlyList<(string Type, int Pixels)> Slots =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("icp6", 64), ("ic12", 64), ("ic07", 128),
        ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024),
    ];

    private const int HeaderBytes = 8;

    /// <param name="paint">paints the icon at a size; each size is painted once</param>
    public static byte[] Write(Func<int, PixelImage> paint)
    {
        var pngs = Slots.Select(s => s.Pixels).Distinct().ToDictionary(p => p, p => PngEncoder.Encode(paint(p), CompressionLevel.SmallestSize));
        var total = HeaderBytes + Slots.Sum(s => HeaderBytes + pngs[s.Pixels].Length);
        var file = new byte[total];
        var at = 0;
        void Header(string type, int length)
        {
            Encoding.ASCII.GetBytes(type, file.AsSpan(at, 4));
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), length);
            at += HeaderBytes;
        }
        Header("icns", total);
        foreach (var (type, pixels) in Slots)
        {
            var png = pngs[pixels];
            Header(type, HeaderBytes + png.Length);
            png.CopyTo(file, at);
            at += png.Length;
        }
        return file;
    }
}
