using System.Runtime.CompilerServices;

namespace Quibbly.Board.Solver;

/// <summary>
/// Lower bounds on the moves left, one for each search.
///
/// Every group ends in one holder, its home. Either the home keeps one of the group's bottom runs
/// where it is, and every other bottom run of the group moves; or the home is a holder emptied or
/// empty, and all of the group's bottom runs move. Every ball above its holder's bottom run moves,
/// whatever the homes. Each move moves one ball, so the moves left are at least the balls that must
/// move for the cheapest choice of homes, which each group makes on its own: its longest run kept
/// (<see cref="BallsToMove"/>, the weighted search's bound).
///
/// The exact search's bound (<see cref="WithReturns"/>) adds the balls that block their own
/// group's home: a ball of the group above a foreign ball in the holder that keeps the group's run
/// must leave that holder, so that the foreign ball can go, and come back. It moves twice. So a
/// group's best holder to keep is the one whose run, less the group's own balls above it, is
/// longest, or none.
///
/// Both bounds are 0 exactly on the solved board, and a move lowers either by one at most: it
/// changes only the holder it leaves and the one it lands on, and a change to both can only help
/// the group of the ball moved, which keeps one holder.
/// </summary>
internal static class MovesLeftBound
{
    public static int BallsToMove(in PackedBoard board, int columnCount) => Of(board, columnCount, countReturns: false);

    public static int WithReturns(in PackedBoard board, int columnCount) => Of(board, columnCount, countReturns: true);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Of(in PackedBoard board, int columnCount, bool countReturns)
    {
        // By group (dense index + 1): the balls it saves against moving all its bottom runs.
        Span<int> saving = stackalloc int[PackedBoard.MaxGroups + 1];
        int bound = 0;
        for (int i = 0; i < columnCount; i++)
        {
            ushort column = board[i];
            int count = PackedBoard.Count(column);
            if (count == 0)
                continue;
            int bottom = PackedBoard.Slot(column, 0);
            int run = 1;
            while (run < count && PackedBoard.Slot(column, run) == bottom)
                run++;
            int kept = run;
            for (int s = run + 1; countReturns && s < count; s++)
            {
                if (PackedBoard.Slot(column, s) == bottom)
                    kept--;
            }
            bound += count;
            if (kept > saving[bottom])
                saving[bottom] = kept;
        }
        for (int g = 1; g <= PackedBoard.MaxGroups; g++)
            bound -= saving[g];
        return bound;
    }
}
