using Quibbly.Board.Levels;
using Quibbly.Shell;

namespace Quibbly.Outcome;

/// <summary>Whether a level counts as hard: its number is on the hard or the very hard list.</summary>
public static class LevelTypes
{
    public static bool IsHard(SharedUIManager hub, Level lvl) => hub.levelType(lvl.no) is LevelType.Hard or LevelType.VeryHard;
}
