namespace Quibbly.Platform;

/// <summary>What the game tells the script driver about itself.</summary>
public interface IGameProbe
{
    /// <summary>The game's own fields of a state line; null values where the open scene has no such thing.</summary>
    GameProbeState Read();
    /// <summary>The screen point of holder i of the open board, or null with the reason.</summary>
    Vector2? HolderScreenPoint(int index, out string? error);
}
