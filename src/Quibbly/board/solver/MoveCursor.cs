using System.Runtime.CompilerServices;
using Quibbly.Board.Rules;

namespace Quibbly.Board.Solver;

/// <summary>
/// The moves worth trying from a board, in a fixed order (by source holder, then target): every
/// drop the tap rule allows, except that all empty holders count as one target, and a holder of a
/// single group is never split onto an empty one (the two halves would still take only that group,
/// and an empty holder would be used up). The searches ask it for every board they expand, so it
/// reads each holder once and gives each next board's holder-order-free form by merging the two
/// changed holders into the sorted form of this one, instead of sorting anew.
/// </summary>
internal ref struct MoveCursor
{
    private readonly ref readonly PackedBoard board;
    private readonly int columnCount;
    private readonly PackedBoard sorted;
    // By group (dense index + 1): the holders with that top ball and a free place, as bits.
    private Masks16 openByTop;
    private readonly int lowestEmpty;
    private int from = -1, to;
    private int top;
    private int targets;

    [InlineArray(PackedBoard.MaxColumns)]
    private struct Masks16
    {
        private int element;
    }

    public MoveCursor(ref readonly PackedBoard board, int columnCount)
        : this(in board, columnCount, board.Canonical(columnCount))
    {
    }

    /// <param name="sorted">The board's holder-order-free form, when the caller has it already.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MoveCursor(ref readonly PackedBoard board, int columnCount, PackedBoard sorted)
    {
        this.board = ref board;
        this.columnCount = columnCount;
        this.sorted = sorted;
        int empty = 0;
        for (int i = 0; i < columnCount; i++)
        {
            ushort column = board[i];
            int count = PackedBoard.Count(column);
            if (count == 0)
                empty |= 1 << i;
            else if (count < BoardRules.Capacity)
                openByTop[PackedBoard.Top(column)] |= 1 << i;
        }
        lowestEmpty = empty & -empty;
    }

    /// <summary>The next move, and the board it leads to.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Next(out int moveFrom, out int moveTo, out PackedBoard next)
    {
        while (targets == 0)
        {
            if (!NextSource())
            {
                moveFrom = moveTo = -1;
                next = default;
                return false;
            }
        }
        to = BitOperations.TrailingZeroCount(targets);
        targets &= targets - 1;
        moveFrom = from;
        moveTo = to;
        next = board;
        next[from] = PackedBoard.Pop(board[from]);
        next[to] = PackedBoard.Push(board[to], top);
        return true;
    }

    /// <summary>
    /// The holder-order-free form (<see cref="PackedBoard.Canonical"/>) of the board the last
    /// <see cref="Next"/> gave: this board's sorted holders, less the two the move changed, plus
    /// those two as they are after it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly PackedBoard Canonical(in PackedBoard next)
    {
        ushort oldA = board[from], oldB = board[to];
        ushort newA = next[from], newB = next[to];
        if (newA < newB)
            (newA, newB) = (newB, newA);
        bool skipA = true, skipB = true;
        PackedBoard merged = default;
        int k = 0;
        for (int i = 0; i < columnCount; i++)
        {
            ushort value = sorted[i];
            if (skipA && value == oldA)
            {
                skipA = false;
                continue;
            }
            if (skipB && value == oldB)
            {
                skipB = false;
                continue;
            }
            // Largest first; an empty holder is 0 and needs no place of its own.
            while (newA > value)
            {
                merged[k++] = newA;
                newA = newB;
                newB = 0;
            }
            merged[k++] = value;
        }
        for (; newA != 0; newA = newB, newB = 0)
            merged[k++] = newA;
        return merged;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool NextSource()
    {
        while (++from < columnCount)
        {
            ushort source = board[from];
            if (source == 0 || PackedBoard.IsCompleted(source))
                continue;
            top = PackedBoard.Top(source);
            targets = openByTop[top] & ~(1 << from);
            if (PackedBoard.TopRun(source) != PackedBoard.Count(source))
                targets |= lowestEmpty;
            return true;
        }
        return false;
    }
}
