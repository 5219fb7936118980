using Quibbly.Board;

namespace Quibbly.Outcome;

/// <summary>
/// The panel of a stuck board: an extra tube or an undo from the player's stock, or the level
/// again from its start.
/// </summary>
public sealed class StuckBoardPanel : Component, INoMovePanel
{
    public Button? addHolderBtn;
    public Button? undoBtn;

    public void onShowNoMove()
    {
        var lm = LevelManager.Instance;
        if (lm == null) return;
        if (addHolderBtn != null) addHolderBtn.interactable = lm.checkQuantity(1);
        if (undoBtn != null) undoBtn.interactable = lm.checkQuantity(2) && lm.HaveUndo;
    }
}
