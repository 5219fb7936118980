namespace Quibbly.Desktop.Art;

/// <summary>
/// Sizes of the pictures drawn in the world (balls, tubes, lids, effects), in world units. A ball
/// is one unit across; its four places in a tube sit at (i + 0.5) units above the tube's bottom.
/// Scene builders place lids and accessories with these numbers so that they meet the art.
/// </summary>
public static class WorldArt
{
    /// <summary>Texture pixels per world unit: a ball stays crisp on a 1080-pixel-wide window.</summary>
    public const float PixelsPerUnit = 192f;
    /// <summary>Drawings of world pictures are made in this many design units per world unit.</summary>
    public const float DesignPerUnit = 100f;

    public const float BallSize = 1f;
    /// <summary>Radius of the round body inside the ball picture (the ears reach past it).</summary>
    public const float BallBodyRadius = PetStyle.BodyRadius / DesignPerUnit;

    public const float TubeWidth = 1.16f;
    public const float TubeHeight = 4.6f;
    /// <summary>Height of the tube's rim above its bottom, where the lid comes to rest.</summary>
    public const float TubeRimY = TubeHeight - 0.08f;

    public const float LidWidth = 1.34f;
    public const float LidHeight = 0.5f;
    /// <summary>The lid's centre, above the tube's bottom, when it rests on the tube.</summary>
    public const float LidRestCentreY = TubeRimY + LidHeight / 2f - 0.06f;

    /// <summary>The holder accessories' canvas: the lid's width and room above it for a hat.</summary>
    public const float HolderAccessoryWidth = LidWidth;
    public const float HolderAccessoryHeight = 1.0f;
    /// <summary>Where the lid's centre falls inside the holder accessory picture, from its bottom.</summary>
    public const float HolderAccessoryLidCentre = LidHeight / 2f;

    /// <summary>The completion glow reaches this far around the tube on every side.</summary>
    public const float EffectMargin = 0.45f;

    public static int Pixels(float units) => (int)MathF.Round(units * PixelsPerUnit);
}
