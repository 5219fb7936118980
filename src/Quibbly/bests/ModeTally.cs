namespace Quibbly.Bests;

/// <summary>A mode's levels solved (each once, however often replayed), the stars of their best solves, and how many were solved in their fewest moves.</summary>
public sealed record ModeTally(int Solved, int Stars, int Perfect)
{
    public static readonly ModeTally None = new(0, 0, 0);
}
