using Quibbly.Board.Levels;

namespace Quibbly.Shell;

/// <summary>The level catalogue as the game's components use it: the levels of each mode, which are open, how many are done, the fewest moves of each, and the record of a completion.</summary>
public interface ILevelCatalogue
{
    /// <summary>The levels of a mode, in file order; none for a mode without a file.</summary>
    List<Level> GetLevels(GameMode mode);

    /// <summary>Level <paramref name="no"/> of the mode, or the empty level when the catalogue does not hand it out.</summary>
    Level GetLevel(GameMode mode, int no);

    bool HasLevel(GameMode mode, int lvl);

    bool IsLevelLocked(GameMode mode, int no);

    int GetCompletedLevel(GameMode mode);

    void CompleteLevel(GameMode mode, int lvl);

    /// <summary>The preference key the mode's last completed level is kept under.</summary>
    string CompletionKey(GameMode mode);

    /// <summary>The player's stars of a mode's levels, in level order.</summary>
    List<int> StarList(GameMode mode);

    /// <summary>
    /// The fewest moves that solve <paramref name="level"/>, when it is the very board the
    /// catalogue has under its mode and number and the solver found them; else 0, not known.
    /// </summary>
    int FewestMoves(GameMode mode, Level level);
}
