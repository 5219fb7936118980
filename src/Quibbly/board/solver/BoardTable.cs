using System.Runtime.CompilerServices;

namespace Quibbly.Board.Solver;

/// <summary>
/// A number for every board a search has seen, by the board's holder-order-free form: the fewest
/// moves found to it, or the node that reached it in the fewest, or a mark for a board the game
/// would declare stuck. Open addressing over flat arrays: the searches ask it for every board one
/// move away, so a lookup must not allocate or chase references.
/// </summary>
internal sealed class BoardTable
{
    private const int InitialCapacity = 1 << 10;
    // Grown past three fifths full: probes stay short, and a search at its node budget keeps the
    // table within about 75 MB.
    /// <summary>Marks a free slot: no value stored is this low.</summary>
    private const int Free = int.MinValue;

    private PackedBoard[] keys = new PackedBoard[InitialCapacity];
    private int[] values = NewValues(InitialCapacity);
    private int count;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryGet(in PackedBoard board, out int value)
    {
        int mask = keys.Length - 1;
        for (int i = (int)board.Hash64() & mask; ; i = (i + 1) & mask)
        {
            value = values[i];
            if (value == Free)
                return false;
            if (keys[i].Equals(board))
                return true;
        }
    }

    /// <summary>Records <paramref name="value"/> for <paramref name="board"/>, replacing what was there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Set(in PackedBoard board, int value)
    {
        if (count * 5 >= keys.Length * 3)
            Grow();
        int mask = keys.Length - 1;
        for (int i = (int)board.Hash64() & mask; ; i = (i + 1) & mask)
        {
            if (values[i] == Free)
            {
                keys[i] = board;
                values[i] = value;
                count++;
                return;
            }
            if (keys[i].Equals(board))
            {
                values[i] = value;
                return;
            }
        }
    }

    private void Grow()
    {
        var oldKeys = keys;
        var oldValues = values;
        keys = new PackedBoard[oldKeys.Length * 2];
        values = NewValues(keys.Length);
        int mask = keys.Length - 1;
        for (int j = 0; j < oldKeys.Length; j++)
        {
            if (oldValues[j] == Free)
                continue;
            int i = (int)oldKeys[j].Hash64() & mask;
            while (values[i] != Free)
                i = (i + 1) & mask;
            keys[i] = oldKeys[j];
            values[i] = oldValues[j];
        }
    }

    private static int[] NewValues(int capacity)
    {
        var array = new int[capacity];
        Array.Fill(array, Free);
        return array;
    }
}
