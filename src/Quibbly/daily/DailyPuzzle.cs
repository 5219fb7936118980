using Quibbly.Board.Levels;
using Quibbly.Board.Solver;
using Quibbly.LevelMaker;

namespace Quibbly.Daily;

/// <summary>
/// One day's puzzle, proved before it is handed out: <see cref="Solution"/> is a shortest way to
/// the end, so <see cref="FewestMoves"/> is the fewest moves that solve it. The level is number
/// <see cref="LevelNumber"/>, a set of one; it belongs to no level file. <see cref="Draw"/> says
/// which of the day's draws it is (0 unless earlier draws could not be proved).
/// </summary>
public sealed record DailyPuzzle(DateOnly Date, Level Level, int FewestMoves, IReadOnlyList<SolverMove> Solution, LevelRecipe Recipe, int Draw)
{
    public const int LevelNumber = 1;
}
