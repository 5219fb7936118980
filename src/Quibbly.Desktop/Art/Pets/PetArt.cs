/*
 * Lists the ball and accessory pictures as named entries, each carrying a delegate that draws it.
 * Listing only builds delegates; the five entries of a group share one painter and one body
 * delegate, with the face as a separate step over it.
 */
using Quibbly.Board.Levels;

namespace Quibbly.Desktop.Art;

/// <summary>The ball pictures: a plain ball and four faces per colour group, and the accessories worn on a ball.</summary>
internal static class PetArt
{
    /// <summary>
    /// Must match the PetFace values numbered from 0: the loop casts its index unchecked, so a
    /// fifth face would be an unnamed value and not an error.
    /// </summary>
    public const int FaceCount = 4;
    private static readonly int Px = WorldArt.Pixels(WorldArt.BallSize);
    private const float D = WorldArt.DesignPerUnit;

    public static PetPainter Painter(int group)
    {
        var g = PetGroups.All[group];
        return PetPainter.For(g.Animal, g.Color);
    }

    public static IEnumerable<ArtEntry> Entries()
    {
        foreach (var g in PetGroups.All)
        {
            var painter = PetPainter.For(g.Animal, g.Color);
            // the five pictures of a group share one body, painted once
            Action<Painter> body = c => painter.DrawBody(c, Frame.Identity);
            yield return Ball($"Pets/{g.Id}", c => painter.DrawFace(c, Frame.Identity, PetFace.Plain)) with { Underlay = body };
            for (int v = 0; v < FaceCount; v++)
            {
                // Copied on each pass because the lambda can run later; capturing v itself would
                // show it the advanced loop counter.
                var face = (PetFace)v;
                yield return Ball($"Pets/{g.Id}_face{v}", c => painter.DrawFace(c, Frame.Identity, face)) with { Underlay = body };
            }
        }
        yield return Ball("Pets/Accessory/hat", c => PetAccessoryArt.Hat(c, Frame.Identity));
        yield return Ball("Pets/Accessory/bow", c => PetAccessoryArt.Bow(c, Frame.Identity));
        yield return Ball("Pets/Accessory/glasses", c => PetAccessoryArt.Glasses(c, Frame.Identity));
        yield return Ball("Pets/Accessory/glasses_on", c => PetAccessoryArt.Sunglasses(c, Frame.Identity));
    }

    private static ArtEntry Ball(string name, Action<Painter> draw) => new(name, Px, Px, WorldArt.PixelsPerUnit, D, D, draw);
}
