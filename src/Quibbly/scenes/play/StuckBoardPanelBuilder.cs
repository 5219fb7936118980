/*
 * Builds the card for a board with no useful move left, with all three ways on wired to the level
 * manager. The panel's own script receives just the two help buttons, and the root goes back
 * through Ui.Hidden.
 */
using Quibbly.Board;
using Quibbly.Outcome;
using static Quibbly.Scenes.UiStyle;

namespace Quibbly.Scenes;

/// <summary>The panel of a stuck board: an extra tube, an undo, or the level again.</summary>
public static class StuckBoardPanelBuilder
{
    public static readonly Vector2 CardSize = new(880f, 760f);
    /// <summary>The message stands under the title, the two helps in the card's middle.</summary>
    public const float MessageTop = -230f, MessageHeight = 100f, HelpsY = -30f;

    public static GameObject Build(Transform canvas, LevelManager lm)
    {
        var (root, card) = Ui.CardScenePanel("NoMovePanel", canvas, CardSize, "Out of moves!");
        var panel = root.gameObject.AddComponent<StuckBoardPanel>();
        Ui.Message("Message", card, "No useful move is left.", BodyFont, Anchors.Top, new Vector2(0, MessageTop), new Vector2(CardTextWidth(CardSize), MessageHeight));
        // HelpsY counts from the card's middle but MessageTop from its top edge. On a card 760
        // high the helps sit 380 + 30 = 410 below the top, 180 under the message, so a new card
        // height changes that gap.
        var add = Ui.PillButton("AddHolderButton", card, "pill_green", "Extra tube", Anchors.Middle, new Vector2(-PairOffset, HelpsY), Pill(PillWidthPair), ButtonFontSmall);
        // Both helps call the Nomove handlers, not the AddHolder and OnClickUndo that the bottom
        // bar's buttons call.
        add.onClick.Bind(lm, l => l.addHolderNomove());
        panel.addHolderBtn = add;
        var undo = Ui.PillButton("UndoButton", card, "pill_orange", "Undo", Anchors.Middle, new Vector2(PairOffset, HelpsY), Pill(PillWidthPair), ButtonFontSmall);
        undo.onClick.Bind(lm, l => l.undoNomove());
        panel.undoBtn = undo;
        var again = Ui.CardPill("RetryButton", card, "pill_blue", "Try again", fontSize: ButtonFontSmall);
        again.onClick.Bind(lm, l => l.resetLevel());
        return Ui.Hidden(root);
    }
}
