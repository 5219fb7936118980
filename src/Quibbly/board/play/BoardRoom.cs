namespace Quibbly.Board.Play;

/// <summary>
/// What a wide screen keeps clear of the board, and how tall a row of tubes stands. The screen's
/// bars keep <paramref name="Top"/> and <paramref name="Bottom"/> of its height (shares, 0 to 1);
/// a tube's own things (its lid waiting to close it, a lifted pet) reach <paramref name="Reach"/>
/// world units above its foot.
/// </summary>
public readonly record struct BoardRoom(float Top, float Bottom, float Reach)
{
    /// <summary>Room for a bare tube under bars of no height: what a scene that names none gets.</summary>
    public static BoardRoom Bare => new(0f, 0f, BoardGeometry.LidRestCentreY + BoardGeometry.LidHeight / 2f);
}
