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

    /// <summary>
    /// The mode a player names: by the name the game shows ("Casual", "Hard") or by the name of its
    /// level file ("Easy", "Normal", "Hard", "Tutorial"), in any case; a number is no name.
    /// </summary>
    public static bool TryParse(string text, out GameMode mode)
    {
        mode = GameMode.Easy;
        if (text.Length == 0 || char.IsAsciiDigit(text[0]) || text[0] is '-' or '+') return false;
        foreach (var m in Enum.GetValues<GameMode>())
            if (string.Equals(text, Of(m), StringComparison.OrdinalIgnoreCase))
            {
                mode = m;
                return true;
            }
        return Enum.TryParse(text, ignoreCase: true, out mode) && Enum.IsDefined(mode);
    }

    /// <summary>Every name <see cref="TryParse"/> takes: "Casual (Easy), Normal, Hard, Tutorial".</summary>
    public static string Names => string.Join(", ", Enum.GetValues<GameMode>().Select(m => Of(m) == m.ToString() ? Of(m) : $"{Of(m)} ({m})"));

    /// <summary>The mode beside the level, as the play screen and the pause panel name it: "Hard · Level 20", "Casual · Level 07".</summary>
    public static string LevelLine(GameMode mode, int no) => $"{Of(mode)} · {CountText.Level(no)}";
}
