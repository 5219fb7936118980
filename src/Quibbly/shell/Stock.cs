namespace Quibbly.Shell;

/// <summary>
/// The arithmetic of the player's gold and stocks of helps (undos, extra holders). Every change
/// of them goes through here, so that none can wrap: a sum past the largest count stays there,
/// and nothing goes below 0, whatever a caller adds or a stored record held.
/// </summary>
public static class Stock
{
    /// <summary>The count after adding <paramref name="change"/> (negative to take away), held to 0 .. <see cref="int.MaxValue"/>.</summary>
    public static int Add(int count, int change) => (int)Math.Clamp((long)count + change, 0, int.MaxValue);

    /// <summary>Adds to a count in place: <c>Stock.Add(ref record.UndoCount, 3)</c>.</summary>
    public static void Add(ref int count, int change) => count = Add(count, change);

    /// <summary>Takes <paramref name="cost"/> when there is that much; otherwise leaves the count alone and answers false.</summary>
    public static bool TrySpend(ref int count, int cost)
    {
        if (cost < 0) throw new ArgumentOutOfRangeException(nameof(cost), cost, "a cost cannot be negative");
        if (count < cost) return false;
        count -= cost;
        return true;
    }
}
