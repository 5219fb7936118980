using System.Numerics;
using Quibbly.Platform;

namespace Quibbly.Desktop.Art;

/// <summary>
/// One picture of the catalogue: its resource name, its size and world scale, and the drawing
/// that makes it. Everything but <see cref="Draw"/> is known without painting, which is what
/// the headless host needs for its size-only stand-ins.
/// </summary>
public sealed record ArtEntry(string Name, int Width, int Height, float PixelsPerUnit, float DesignWidth, float DesignHeight, Action<Painter> Draw)
{
    /// <summary>Nine-slice border in pixels (left, bottom, right, top); empty when the picture is not stretched.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>
    /// The point of the picture that sits at its object's position, as fractions of its size
    /// from the left and from the bottom: (0.5, 0.5) is the centre, (0.5, 0) the middle of the bottom edge.
    /// </summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>
    /// Painted before <see cref="Draw"/>. Entries that share the same underlay (the same delegate)
    /// are painted together from one copy of it: the body of a pet under its five faces.
    /// </summary>
    public Action<Painter>? Underlay { get; init; }

    /// <summary>When set, this entry shows the very same pixels as the named entry and is not painted twice.</summary>
    public string? SamePictureAs { get; init; }

    /// <summary>Pixels per design unit of the drawing.</summary>
    public float Scale => Width / DesignWidth;

    /// <summary>A size-only sprite for this entry; the host fills in its texture handle.</summary>
    public Sprite CreateSprite() => new(Name, Width, Height, PixelsPerUnit, Border) { Pivot = Pivot };
}
