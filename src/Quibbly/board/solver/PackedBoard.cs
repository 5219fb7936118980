using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quibbly.Board.Rules;

namespace Quibbly.Board.Solver;

/// <summary>
/// A whole board in 32 bytes for the solver: up to 16 columns of 16 bits, each column four
/// 4-bit slots from the bottom up, a slot holding a dense group index + 1 (0 = no ball). Balls
/// sit contiguously from the bottom, so a column's ball count is its number of non-zero slots.
/// </summary>
internal struct PackedBoard : IEquatable<PackedBoard>
{
    public const int MaxColumns = 16;
    /// <summary>Dense group indexes run 0..14 so that index + 1 fits a 4-bit slot.</summary>
    public const int MaxGroups = 15;

    private const int SlotBits = 4;
    private const int SlotMask = 0xF;

    private Columns16 columns;

    [InlineArray(MaxColumns)]
    private struct Columns16
    {
        private ushort element;
    }

    public ushort this[int index]
    {
        readonly get => columns[index];
        set => columns[index] = value;
    }

    /// <summary>Balls in a column: slots are filled from the bottom, so its highest set bit tells.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Count(ushort column) => (35 - BitOperations.LeadingZeroCount((uint)column)) >> 2;

    /// <summary>Dense group index + 1 of the top ball; 0 for an empty column.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Top(ushort column)
    {
        int count = Count(column);
        return count == 0 ? 0 : (column >> ((count - 1) * SlotBits)) & SlotMask;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Slot(ushort column, int position) => (column >> (position * SlotBits)) & SlotMask;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int TopRun(ushort column)
    {
        int count = Count(column);
        if (count == 0) return 0;
        int top = Slot(column, count - 1);
        int run = 1;
        while (run < count && Slot(column, count - 1 - run) == top)
            run++;
        return run;
    }

    public static bool IsCompleted(ushort column) => Count(column) == BoardRules.Capacity && TopRun(column) == BoardRules.Capacity;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ushort Push(ushort column, int slotValue) => (ushort)(column | (slotValue << (Count(column) * SlotBits)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ushort Pop(ushort column)
    {
        int count = Count(column);
        return (ushort)(column & ~(SlotMask << ((count - 1) * SlotBits)));
    }

    /// <summary>
    /// The same board with its columns sorted, so that boards that differ only in the order of
    /// their holders meet as one state in the search.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly PackedBoard Canonical(int columnCount)
    {
        PackedBoard sorted = this;
        for (int i = 1; i < columnCount; i++)
        {
            ushort value = sorted[i];
            int j = i - 1;
            while (j >= 0 && sorted[j] < value)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = value;
        }
        return sorted;
    }

    private readonly ReadOnlySpan<ulong> Words =>
        MemoryMarshal.Cast<ushort, ulong>(MemoryMarshal.CreateReadOnlySpan(in columns[0], MaxColumns));

    public readonly bool Equals(PackedBoard other) => Words.SequenceEqual(other.Words);

    public override readonly bool Equals(object? obj) => obj is PackedBoard other && Equals(other);

    public override readonly int GetHashCode()
    {
        ulong hash = Hash64();
        return (int)hash ^ (int)(hash >> 32);
    }

    /// <summary>A well-mixed 64-bit hash of the whole board, holder order included.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly ulong Hash64()
    {
        var words = Words;
        ulong hash = 0x9E3779B97F4A7C15UL;
        for (int i = 0; i < words.Length; i++)
        {
            hash ^= words[i];
            hash *= 0xBF58476D1CE4E5B9UL;
            hash ^= hash >> 31;
        }
        return hash;
    }
}
