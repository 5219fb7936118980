using Quibbly.Outcome;
using Quibbly.Scenes.Kit;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Outcome;

/// <summary>
/// The first casual level's "how to play" card, over a light backdrop so the board shows
/// beneath it, with a hand pointing at the tubes.
/// </summary>
public static class TutorialOverlayBuilder
{
    public static readonly Vector2 CardSize = new(940f, 520f);
    /// <summary>
    /// The card stands low, over the buttons that wait for it anyway, so every tube it talks about
    /// stays in view, and on the banner's strip, never under the banner, which would hide its button.
    /// </summary>
    public static readonly Vector2 CardPosition = new(0f, BannerStrip + CardSize.Y / 2f);
    public static readonly Vector2 MessagePosition = new(0f, 45f);
    public const float MessageHeight = 230f;
    /// <summary>The hand points up at the tubes from just above the card's ribbon.</summary>
    public static readonly Vector2 HandPosition = new(330f, -140f), HandSize = new(200f, 200f);

    public static GameObject Build(Transform screen, GamePlayPanel hud)
    {
        var (root, card) = Ui.CardScenePanel("TutorialPanel", screen, CardSize, "How to play", LightDim);
        card.gameObject.GetComponent<RectTransform>()!.Place(Anchors.Bottom, CardPosition, CardSize);
        Ui.Message("Message", card, "Tap a tube to lift its top pet, then tap another to drop it: on an empty tube or on a pet of its own kind. Give every kind a tube of its own!",
            BadgeFont, Anchors.Middle, MessagePosition, new Vector2(CardTextWidth(CardSize), MessageHeight));
        Ui.Picture("Hand", root, "UI/hand", Anchors.Middle, HandPosition, HandSize);
        var ok = Ui.CardPill("GotItButton", card, "pill_green", "Got it!").Keys(UiKeys.Confirm, UiKeys.Close);
        ok.onClick.Bind(hud, h => h.OnClickSkipTutorial());
        return Ui.Hidden(root);
    }
}
