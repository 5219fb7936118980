namespace Quibbly.Board.Levels;

/// <summary>
/// A short fingerprint of one level's board, its number and every ball of every holder: what is
/// kept of a level (a best, a board in play) carries it, so that it never stands beside a level
/// file that changed since.
/// </summary>
public static class BoardFingerprint
{
    public static string Of(Level level) => FewestMoves.Fingerprint([level]);
}
