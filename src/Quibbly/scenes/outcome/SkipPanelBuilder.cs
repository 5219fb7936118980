/*
 * Builds the skip confirmation under the given screen, hidden, and binds its two buttons to the
 * GamePlayPanel passed in, whose handlers decide what a press does.
 */
using Quibbly.Outcome;
using Quibbly.Scenes.Kit;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Outcome;

/// <summary>The confirmation before a level is skipped for a video.</summary>
public static class SkipPanelBuilder
{
    public static readonly Vector2 CardSize = new(860f, 680f);
    public static readonly Vector2 MessagePosition = new(0f, 50f);

    public static GameObject Build(Transform screen, GamePlayPanel hud)
    {
        var (root, card) = Ui.CardScenePanel("SkipPanel", screen, CardSize, "Skip level?");
        // The text's width follows CardSize, but its height and its offset of 50 above the middle
        // do not, so check them when the card's height changes.
        Ui.Message("Message", card, "Watch a short video to skip this level.\nIt counts as solved with one star.", BodyFont,
            Anchors.Middle, MessagePosition, new Vector2(CardTextWidth(CardSize), MessageBoxHeight));
        // The opposite offsets put the pair evenly about the centre, Skip on the left.
        var yes = Ui.CardPill("SkipButton", card, "pill_green", "Skip", -PairOffset, PillWidthPair, ButtonFontSmall).Keys(UiKeys.Confirm);
        yes.onClick.Bind(hud, h => h.OnClickToSkip());
        var no = Ui.CardPill("CloseButton", card, "pill_grey", "Keep playing", PairOffset, PillWidthPair, ButtonFontSmall).Keys(UiKeys.Close);
        no.onClick.Bind(hud, h => h.OnCloseBtn());
        Ui.OneSize(yes, no);
        return Ui.Hidden(root);
    }
}
