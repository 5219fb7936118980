using Quibbly.Board.Play;

namespace Quibbly.Desktop.Art;

/// <summary>
/// Sizes of the pictures drawn in the world (balls, tubes, lids, effects), in world units. A ball
/// is one unit across; its four places in a tube sit at (i + 0.5) units above the tube's bottom.
/// The board's own measures come from the game's <see cref="BoardGeometry"/>, which the scene
/// builders use too, so pictures and places always meet.
/// </summary>
public static class WorldArt
{
    /// <summary>Texture pixels per world unit: a ball stays crisp on a 1080-pixel-wide window.</summary>
    public const float PixelsPerUnit = 192f;
    /// <summary>Drawings of world pictures are made in this many design units per world unit.</summary>
    public const float DesignPerUnit = 100f;

    public const float BallSize = BoardGeometry.BallSize;

    public const float TubeWidth = BoardGeometry.TubeWidth;
    public const float TubeHeight = BoardGeometry.TubeHeight;
    /// <summary>Height of the tube's rim above its bottom, where the lid comes to rest.</summary>
    public const float TubeRimY = BoardGeometry.TubeRimY;

    public const float LidWidth = BoardGeometry.LidWidth;
    public const float LidHeight = BoardGeometry.LidHeight;
    /// <summary>The lid's centre, above the tube's bottom, when it rests on the tube.</summary>
    public const float LidRestCentreY = BoardGeometry.LidRestCentreY;

    /// <summary>The holder accessories' canvas: the lid's width and room above it for a hat.</summary>
    public const float HolderAccessoryWidth = LidWidth;
    public const float HolderAccessoryHeight = 1.0f;
    /// <summary>Where the lid's centre falls inside the holder accessory picture, from its bottom.</summary>
    public const float HolderAccessoryLidCentre = LidHeight / 2f;

    /// <summary>The completion glow reaches this far around the tube on every side.</summary>
    public const float EffectMargin = 0.8f; // wide enough for the glow's tail to fade out before the picture's edge

    public static int Pixels(float units) => (int)MathF.Round(units * PixelsPerUnit);
}
