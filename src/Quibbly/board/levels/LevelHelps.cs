namespace Quibbly.Board.Levels;

/// <summary>
/// What a player drew on in one level beyond their own moves: undos taken, hints paid for, the
/// extra tube of the level, and the level's two once-a-level videos (the undo pack and the extra
/// tube) watched to their end.
/// </summary>
public readonly record struct LevelHelps(int Undos, int Hints, bool ExtraTube, bool UndoPackByVideo = false, bool ExtraTubeByVideo = false)
{
    /// <summary>
    /// Whether the level was helped: an undo, a hint or the extra tube. Every undo counts, not
    /// only those of a video's pack: the undo button spends from the player's one stock of undos,
    /// which the video packs, the daily gift and a new player's first five all fill alike, so a spent undo cannot
    /// be told by where it came from; and a hint is paid with an undo from the same stock. A video
    /// watched counts only once its help is used: the pack goes into the stock, the board is not
    /// touched.
    /// </summary>
    public bool Helped => Undos > 0 || Hints > 0 || ExtraTube;
}
