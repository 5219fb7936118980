using Quibbly.Board;

namespace Quibbly.Shell;

/// <summary>What the player calls each way to play.</summary>
public static class GameModeNames
{
    public const string Survival = "Survival";

    public static string Of(GameMode mode) => mode switch
    {
        GameMode.Easy => "Casual",
        GameMode.Normal => "Normal",
        GameMode.Hard => "Hard",
        _ => "Tutorial",
    };
}
