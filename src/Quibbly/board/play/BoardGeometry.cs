namespace Quibbly.Board.Play;

/// <summary>
/// The geometry of the board's pictures in world units, as the art draws them: a ball one unit
/// across, the tube with its bottom at its origin, the lid resting on the rim. The art is drawn
/// from the same numbers.
/// </summary>
public static class BoardGeometry
{
    public const float BallSize = 1f;
    public const float TubeWidth = 1.16f;
    public const float TubeHeight = 4.6f;
    public const float TubeRimY = TubeHeight - 0.08f;
    public const float LidWidth = 1.34f;
    public const float LidHeight = 0.5f;
    public const float LidRestCentreY = TubeRimY + LidHeight / 2f - 0.06f;
}
