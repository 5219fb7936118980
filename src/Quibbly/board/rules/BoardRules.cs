namespace Quibbly.Board.Rules;

/// <summary>
/// The rules of the board on plain columns (group ids, bottom ball first), shared by the play
/// controller, the tutorial, the solver's tests and the level tools so that they can never
/// disagree. Nothing here allocates.
/// </summary>
public static class BoardRules
{
    /// <summary>Balls a holder takes; the completion rule and the no-move table are written for it.</summary>
    public const int Capacity = 4;

    /// <summary>Places left in a column: capacity minus its balls.</summary>
    public static int FreePlaces(IReadOnlyList<int> column) => Capacity - column.Count;

    /// <summary>
    /// Balls from the top down that share the top ball's group, down to the bottom at most;
    /// 0 for an empty column.
    /// </summary>
    public static int TopRun(IReadOnlyList<int> column)
    {
        int count = column.Count;
        if (count == 0)
            return 0;
        int top = column[count - 1];
        int run = 1;
        while (run < count && column[count - 1 - run] == top)
            run++;
        return run;
    }

    /// <summary>A completed (capped) holder: exactly four balls of one group.</summary>
    public static bool IsCompleted(IReadOnlyList<int> column) =>
        column.Count == Capacity && TopRun(column) == Capacity;

    /// <summary>Whether a tap can lift this column's top ball: it has one and is not completed.</summary>
    public static bool CanLift(IReadOnlyList<int> column) => column.Count > 0 && !IsCompleted(column);

    /// <summary>
    /// The tap rule for a drop: a ball lifted from <paramref name="from"/> goes onto
    /// <paramref name="to"/> when that holder is empty, or when its top ball has the same group
    /// and it has a free place. A completed holder can neither be lifted from nor tapped.
    /// </summary>
    public static bool CanDrop(IReadOnlyList<int> from, IReadOnlyList<int> to)
    {
        if (ReferenceEquals(from, to) || !CanLift(from) || IsCompleted(to))
            return false;
        if (to.Count == 0)
            return true;
        return to.Count < Capacity && to[to.Count - 1] == from[from.Count - 1];
    }

    /// <summary>Index form of <see cref="CanDrop(IReadOnlyList{int}, IReadOnlyList{int})"/>; a drop onto its own holder is none.</summary>
    public static bool CanDrop<TColumn>(IReadOnlyList<TColumn> columns, int from, int to)
        where TColumn : IReadOnlyList<int> =>
        from != to && CanDrop(columns[from], columns[to]);

    /// <summary>
    /// Solved: every column is empty or of one group, and no group sits in two columns.
    /// Capped holders are not asked for; with four balls per group a solved board has them all.
    /// </summary>
    public static bool IsSolved<TColumn>(IReadOnlyList<TColumn> columns) where TColumn : IReadOnlyList<int>
    {
        for (int i = 0; i < columns.Count; i++)
        {
            var column = columns[i];
            if (column.Count == 0)
                continue;
            if (TopRun(column) != column.Count)
                return false;
            int group = column[0];
            for (int j = 0; j < i; j++)
            {
                var earlier = columns[j];
                if (earlier.Count > 0 && earlier[0] == group)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether holder <paramref name="a"/> can take the top run of <paramref name="b"/> by the
    /// no-move table: three free places take any run, two take a run of one or two, one takes a
    /// run of one, a holder at capacity takes nothing. Only the places and the run are asked; the
    /// caller pairs holders whose top balls match.
    /// </summary>
    public static bool CanTakeTopRun(int freePlacesOfA, int topRunOfB) => freePlacesOfA switch
    {
        3 => true,
        2 => topRunOfB is 1 or 2,
        1 => topRunOfB == 1,
        _ => false,
    };

    /// <summary>
    /// The no-move test: true when no useful move is left. An empty holder always leaves a move;
    /// otherwise a move is left only when two holders with the same top group exist and one can
    /// take the other's whole top run. Moving part of a run does not count, so a board can be
    /// declared stuck while a single-ball drop is still allowed.
    /// </summary>
    public static bool HasNoUsefulMove<TColumn>(IReadOnlyList<TColumn> columns) where TColumn : IReadOnlyList<int>
    {
        for (int i = 0; i < columns.Count; i++)
        {
            if (columns[i].Count == 0)
                return false;
        }
        for (int i = 0; i < columns.Count; i++)
        {
            var a = columns[i];
            int topA = a[a.Count - 1];
            int freeA = FreePlaces(a);
            int runA = TopRun(a);
            for (int j = i + 1; j < columns.Count; j++)
            {
                var b = columns[j];
                if (b[b.Count - 1] != topA)
                    continue;
                if (CanTakeTopRun(freeA, TopRun(b)) || CanTakeTopRun(FreePlaces(b), runA))
                    return false;
            }
        }
        return true;
    }
}
