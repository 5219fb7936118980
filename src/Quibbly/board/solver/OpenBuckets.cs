using System.Runtime.CompilerServices;

namespace Quibbly.Board.Solver;

/// <summary>
/// The exact search's queue: boards by the estimate of the whole solution's length through them,
/// the smallest first, and among equal estimates the deepest first, so that the search dives
/// towards the end instead of widening. Estimates and depths are small integers, so a stack for
/// each pair beats a heap.
/// </summary>
internal sealed class OpenBuckets(int maxEstimate)
{
    // byDepth[estimate][depth]: a stack of nodes; counts alike. Made on first use.
    private readonly int[]?[]?[] byDepth = new int[]?[]?[maxEstimate + 1];
    private readonly int[]?[] counts = new int[]?[maxEstimate + 1];
    // The deepest depth that may hold a node, for each estimate.
    private readonly int[] deepest = new int[maxEstimate + 1];
    private int lowest = int.MaxValue;

    /// <summary>Queues a node reached in <paramref name="depth"/> moves, at most its estimate.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Push(int node, int estimate, int depth)
    {
        var stacks = byDepth[estimate] ??= new int[]?[estimate + 1];
        var count = counts[estimate] ??= new int[estimate + 1];
        var stack = stacks[depth];
        int n = count[depth];
        if (stack is null || n == stack.Length)
        {
            Array.Resize(ref stack, Math.Max(16, n * 2));
            stacks[depth] = stack;
        }
        stack[n] = node;
        count[depth] = n + 1;
        if (depth > deepest[estimate])
            deepest[estimate] = depth;
        if (estimate < lowest)
            lowest = estimate;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryPop(out int node)
    {
        for (; lowest < counts.Length; lowest++)
        {
            var count = counts[lowest];
            if (count is null)
                continue;
            for (int depth = deepest[lowest]; depth >= 0; depth--)
            {
                int n = count[depth];
                if (n == 0)
                    continue;
                deepest[lowest] = depth;
                count[depth] = n - 1;
                node = byDepth[lowest]![depth]![n - 1];
                return true;
            }
            deepest[lowest] = 0;
        }
        node = -1;
        return false;
    }
}
