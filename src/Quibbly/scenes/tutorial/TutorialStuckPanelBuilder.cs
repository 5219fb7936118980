/*
 * Builds the hidden card for a board with no useful move left; its single button, by tap or bound
 * key, calls ResetButton on the tutorial scene.
 */
using Quibbly.Board.Play;
using Quibbly.Scenes.Kit;
using Quibbly.Tutorial;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Tutorial;

/// <summary>The tutorial's panel of a stuck board: the level starts again.</summary>
public static class TutorialStuckPanelBuilder
{
    public static readonly Vector2 CardSize = new(880f, 680f);
    public static readonly Vector2 MessagePosition = new(0f, 50f);
    public const float MessageHeight = 240f;

    public static GameObject Build(Transform canvas, TutorialScene ts)
    {
        var (root, card) = Ui.CardScenePanel("NoMovePanel", canvas, CardSize, "Out of moves!");
        // The width follows CardSize, but height and position are fixed, so check both when
        // resizing the card.
        Ui.Message("Message", card, "No useful move is left.\nStart the level again and try another way.", BodyFont,
            Anchors.Middle, MessagePosition, new Vector2(CardTextWidth(CardSize), MessageHeight));
        var again = Ui.CardPill("RetryButton", card, "pill_blue", "Try again", fontSize: ButtonFontSmall).Keys(UiKeys.Confirm, BoardKeys.Restart);
        again.onClick.Bind(ts, t => t.ResetButton());
        // Build doesn't store the panel on ts; the caller assigns this root to NoMovePanel.
        return Ui.Hidden(root);
    }
}
