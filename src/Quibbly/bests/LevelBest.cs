using Quibbly.Board.Levels;

namespace Quibbly.Bests;

/// <summary>
/// The player's best at one level of a mode, on the board with the fingerprint
/// <see cref="Board"/>: the fewest moves and the shortest time of any solve (not always the same
/// one), the most stars, and the level's fewest moves as the game knew them at the last solve
/// (0 when the solver could not tell).
/// </summary>
public sealed record LevelBest(GameMode Mode, int Level, string Board, int Moves, double Seconds, int Stars, int Fewest)
{
    /// <summary>Solved in the level's fewest moves. Where the fewest is not known there is no perfect.</summary>
    public bool Perfect => Fewest > 0 && Moves == Fewest;
}
