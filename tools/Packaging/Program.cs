using System.IO.Compression;
using Quibbly.Desktop.Art;
using Quibbly.Tools.Packaging;

// The pieces of the packages that the game's own code makes (tools/package.sh runs it):
//   dotnet run -c Release --project tools/Packaging -- icons DIR
// writes the game's icon into DIR as quibbly-N.png for every size, quibbly.ico and quibbly.icns.

if (args is not ["icons", var folder])
{
    Console.Error.WriteLine("usage: Packaging icons DIR");
    return 2;
}
Directory.CreateDirectory(folder);
var painted = AppIconArt.Sizes.AsParallel().Select(p => (p, image: AppIconArt.Paint(p))).ToDictionary(x => x.p, x => x.image);
foreach (var (pixels, image) in painted)
    File.WriteAllBytes(Path.Combine(folder, $"quibbly-{pixels}.png"), PngEncoder.Encode(image, CompressionLevel.SmallestSize));
File.WriteAllBytes(Path.Combine(folder, "quibbly.ico"), IcoWriter.Write([.. AppIconArt.Sizes.Where(p => p <= 256).Select(p => painted[p])]));
File.WriteAllBytes(Path.Combine(folder, "quibbly.icns"), IcnsWriter.Write(p => painted[p]));
Console.WriteLine($"icons: {string.Join(", ", AppIconArt.Sizes)} px, quibbly.ico, quibbly.icns in {folder}");
return 0;
