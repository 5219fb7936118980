namespace Quibbly.Board.Play;

/// <summary>
/// A board laid out for one screen: where each holder stands (world points, column order), how the
/// camera shows them and how wide the screen's bars stand around them.
/// </summary>
/// <param name="Positions">The holders' feet, the top row first.</param>
/// <param name="Width">The world width the camera shows across the screen (across its portrait column on a portrait screen).</param>
/// <param name="CameraSize">The camera's orthographic size: half the world height it shows.</param>
/// <param name="CameraCentre">Where the camera looks on a wide screen, to set the board between the bars; null on a portrait one, where it stays where its scene put it.</param>
/// <param name="Rows">One or two.</param>
/// <param name="BarsAspect">The widest shape (width over height) of the screen's bars, as a canvas keeps to it.</param>
public sealed record BoardPlan(IReadOnlyList<Vector2> Positions, float Width, float CameraSize, Vector2? CameraCentre, int Rows, float BarsAspect)
{
    /// <summary>The holders in the top row: all of them in one row.</summary>
    public int TopRow => Rows == 1 ? Positions.Count : (Positions.Count + 1) / 2;
}
