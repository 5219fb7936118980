namespace Quibbly.LevelMaker;

/// <summary>
/// How a level compares with its neighbours in a file: the measure behind "hard levels are
/// harder than the levels around them". Neighbours are the normal levels within
/// <see cref="NeighbourReach"/> numbers on either side.
/// </summary>
public static class DifficultyCurve
{
    public const int NeighbourReach = 3;

    /// <summary>
    /// Moves of level <paramref name="no"/> minus the median moves of its normal neighbours;
    /// null when it has none. <paramref name="moves"/> holds the moves of levels 1, 2, ... in order.
    /// </summary>
    public static double? MarginOverNeighbours(IReadOnlyList<int> moves, int no)
    {
        var around = new List<int>();
        for (int n = no - NeighbourReach; n <= no + NeighbourReach; n++)
        {
            if (n == no || n < 1 || n > moves.Count || LevelTypePlan.ChallengeOf(n) != Challenge.Normal)
                continue;
            around.Add(moves[n - 1]);
        }
        if (around.Count == 0)
            return null;
        return moves[no - 1] - Median(around);
    }

    public static double Median(IEnumerable<int> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        if (sorted.Count == 0)
            throw new ArgumentException("the median of nothing", nameof(values));
        int mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
    }
}
