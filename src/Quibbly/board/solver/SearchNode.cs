namespace Quibbly.Board.Solver;

/// <summary>A board the solver reached, with the move that reached it from its parent node.</summary>
internal struct SearchNode
{
    public PackedBoard Board;
    public int Parent;
    public short Depth;
    public byte From;
    public byte To;
    /// <summary>The exact search has since reached this node's board in fewer moves.</summary>
    public bool Superseded;

    /// <summary>The moves from the first node (parent -1) to <paramref name="index"/>.</summary>
    public static List<SolverMove> PathTo(ReadOnlySpan<SearchNode> nodes, int index)
    {
        var moves = new List<SolverMove>();
        for (int i = index; nodes[i].Parent >= 0; i = nodes[i].Parent)
            moves.Add(new SolverMove(nodes[i].From, nodes[i].To));
        moves.Reverse();
        return moves;
    }
}
