namespace Quibbly.Board.Play;

/// <summary>What one tap on a holder did under the tap rule.</summary>
public enum TapOutcome
{
    /// <summary>The holder is completed: the tap changes nothing.</summary>
    Ignored,
    /// <summary>The tapped holder's top ball was lifted or put back (or the holder is empty and nothing happened).</summary>
    Toggled,
    /// <summary>The lifted ball could not go there: it went back down and the tapped holder's top ball was lifted instead.</summary>
    Switched,
    /// <summary>The lifted ball may go there: the move is recorded for undo and is the caller's to make.</summary>
    Dropped,
}
