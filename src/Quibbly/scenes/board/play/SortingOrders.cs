namespace Quibbly.Scenes.Board.Play;

/// <summary>The drawing order of the pictures in the world, back to front.</summary>
public static class SortingOrders
{
    public const int Background = -100;
    /// <summary>What moves over a theme's picture (twinkling stars, snow), behind everything else.</summary>
    public const int BackgroundEffect = -90;
    /// <summary>A holder's completion glow, behind its tube.</summary>
    public const int Effect = -1;
    public const int Tube = 0;
    /// <summary>A hint's glow lights the glass of its tube, under the pets.</summary>
    public const int HintGlow = 10;
    public const int Lid = 20, LidAccessory = 21;
    public const int Ball = 30, BallAccessory = 31;
    /// <summary>The celebration of a solved board, over everything on it.</summary>
    public const int Celebration = 50;
}
