using Quibbly.Monetisation.Rating;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Monetisation.Rating;

/// <summary>The rating prompt: the fox, a line that asks, five stars to tap, and later or rate.</summary>
public static class RatingPopUpBuilder
{
    public static readonly Vector2 CardSize = new(900f, 1080f);
    public static readonly Vector2 FacePosition = new(0f, 225f), FaceSize = new(290f, 290f);
    public static readonly Vector2 MessagePosition = new(0f, 10f), MessageBox = new(780f, 150f);
    public const float StarY = -155f, StarSpacing = 150f, StarSize = 140f;
    /// <summary>
    /// The fox's face for 0 to 3 lit stars and for 4 or more: hopeful while nothing is chosen,
    /// then from tearful at one star up to delighted.
    /// </summary>
    public static readonly int[] FaceForStars = [3, 0, 1, 2, 4];

    public static RatingPopUp Build(Transform canvas)
    {
        var root = Ui.Full("RatingPopUp", canvas).transform;
        var popup = root.gameObject.AddComponent<RatingPopUp>();
        popup.Context = GameContext.Current;
        Ui.Backdrop(root);
        var card = Ui.Card("Card", root, CardSize, "Rate us!").transform;

        popup.emotions = FaceForStars.Select(f => Ui.Sprite($"UI/Mascot/{f}")).ToArray();
        popup.FoxFace = Ui.Picture("FoxFace", card, $"UI/Mascot/{FaceForStars[0]}", Anchors.Middle, FacePosition, FaceSize);
        popup.FoxFace.preserveAspect = true;
        Ui.Message("Message", card, "Enjoying Quibbly?\nTap a star to rate it.", BodyFontSmall, Anchors.Middle, MessagePosition, MessageBox);

        var lit = new GameObject?[RatingPopUp.MaxStars];
        for (var i = 0; i < RatingPopUp.MaxStars; i++)
        {
            var x = (i - (RatingPopUp.MaxStars - 1) / 2f) * StarSpacing;
            var star = Ui.Image($"Star{i + 1}", card, "UI/Rate/star_off", Anchors.Middle, new Vector2(x, StarY), new Vector2(StarSize, StarSize));
            var m = i + 1;
            Ui.Clicks(star.gameObject.AddComponent<Button>()).onClick.Bind(popup, p => p.RatingStar(m));
            var on = Ui.Picture("On", star.transform, "UI/Rate/star_on", Anchors.Middle, Vector2.Zero, new Vector2(StarSize, StarSize));
            on.gameObject.SetActive(false);
            lit[i] = on.gameObject;
        }
        popup.stars = lit;

        Ui.CardPill("LaterButton", card, "pill_grey", "Later", -PairOffset, PillWidthPair).Keys(UiKeys.Close).onClick.Bind(popup, p => p.OnClickLater());
        popup.rate = Ui.CardPill("RateButton", card, "pill_green", "Rate", PairOffset, PillWidthPair).Keys(UiKeys.Confirm);
        popup.rate.onClick.Bind(popup, p => p.OnClickRate());
        popup.rate.interactable = false;

        popup.anim = Ui.PopAnimator(root.gameObject);
        root.gameObject.SetActive(false);
        return popup;
    }
}
