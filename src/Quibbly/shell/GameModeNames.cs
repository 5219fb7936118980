using Quibbly.Board.Levels;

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

    /// <summary>The mode beside the level, as the play screen and the pause panel name it: "Hard · Level 20", "Casual · Level 07".</summary>
    public static string LevelLine(GameMode mode, int no) => $"{Of(mode)} · {CountText.Level(no)}";
}
