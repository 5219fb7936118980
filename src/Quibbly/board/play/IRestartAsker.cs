namespace Quibbly.Board.Play;

/// <summary>
/// A board that asks before it starts its level again: R (and the tutorial's restart button)
/// after a move opens the restart card, whose two answers come back here.
/// </summary>
public interface IRestartAsker
{
    /// <summary>The card's Restart: the level from its start, at once.</summary>
    void OnClickRestartConfirmed();

    /// <summary>The card's Keep playing: the card goes and play goes on where it stood.</summary>
    void OnClickKeepPlaying();
}
