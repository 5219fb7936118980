using Quibbly.Monetisation.Rating;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Monetisation.Rating;

/// <summary>
/// The rating prompt: the fox, a line that asks, five stars to tap, later or rate, and a quiet
/// "Don't ask again" under them; and the thanks that take their place when there is no page to
/// open.
/// </summary>
public static class RatingPopUpBuilder
{
    public static readonly Vector2 CardSize = new(900f, 1160f);
    public static readonly Vector2 FacePosition = new(0f, 265f), FaceSize = new(290f, 290f);
    public static readonly Vector2 MessagePosition = new(0f, 50f), MessageBox = new(780f, 150f);
    public const float StarY = -115f, StarSpacing = 150f, StarSize = 140f;
    /// <summary>Later and Rate stand above the "Don't ask again" line at the card's foot.</summary>
    public const float PairRise = 250f, NeverRise = 95f;
    public static readonly Vector2 NeverBox = new(520f, 80f);
    public static readonly Color NeverInk = Ink.WithAlpha(0.7f);
    public static readonly Vector2 ThanksPosition = new(0f, -40f), ThanksBox = new(780f, 260f);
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
        var card = Ui.Card("Card", root, CardSize, RatingPopUp.AskTitle).transform;
        popup.Title = card.Find("Header/Title")?.gameObject.GetComponent<Text>();

        popup.emotions = FaceForStars.Select(f => Ui.Sprite($"UI/Mascot/{f}")).ToArray();
        popup.FoxFace = Ui.Picture("FoxFace", card, $"UI/Mascot/{FaceForStars[0]}", Anchors.Middle, FacePosition, FaceSize);
        popup.FoxFace.preserveAspect = true;

        var ask = Ui.Full("Ask", card).transform;
        popup.AskView = ask.gameObject;
        Ui.Message("Message", ask, "Enjoying Quibbly?\nTap a star to rate it.", BodyFontSmall, Anchors.Middle, MessagePosition, MessageBox);
        var lit = new GameObject?[RatingPopUp.MaxStars];
        for (var i = 0; i < RatingPopUp.MaxStars; i++)
        {
            var x = (i - (RatingPopUp.MaxStars - 1) / 2f) * StarSpacing;
            var star = Ui.Image($"Star{i + 1}", ask, "UI/Rate/star_off", Anchors.Middle, new Vector2(x, StarY), new Vector2(StarSize, StarSize));
            var m = i + 1;
            Ui.Clicks(star.gameObject.AddComponent<Button>()).onClick.Bind(popup, p => p.RatingStar(m));
            var on = Ui.Picture("On", star.transform, "UI/Rate/star_on", Anchors.Middle, Vector2.Zero, new Vector2(StarSize, StarSize));
            on.gameObject.SetActive(false);
            lit[i] = on.gameObject;
        }
        popup.stars = lit;

        Pill(ask, "LaterButton", "pill_blue", "Later", -PairOffset).Keys(UiKeys.Close).onClick.Bind(popup, p => p.OnClickLater());
        popup.rate = Pill(ask, "RateButton", "pill_green", "Rate", PairOffset).Keys(UiKeys.Confirm);
        popup.rate.onClick.Bind(popup, p => p.OnClickRate());
        popup.rate.interactable = false;
        // A quiet line rather than a third pill: the way out for good, for whoever looks for it.
        var never = Ui.Image("NeverButton", ask, null, Anchors.Bottom, new Vector2(0f, NeverRise), NeverBox, Color.clear);
        Ui.Label("Label", never.transform, "Don't ask again", BodyFontSmall, NeverInk, Anchors.Middle, Vector2.Zero, NeverBox);
        Ui.Tappable(never).onClick.Bind(popup, p => p.OnClickNever());

        var thanks = Ui.Full("Thanks", card).transform;
        popup.ThanksView = thanks.gameObject;
        Ui.Message("Message", thanks, "Thank you for the stars!\nIt means a lot to the\npets and to us.", BodyFont, Anchors.Middle, ThanksPosition, ThanksBox);
        Ui.CardPill("OkButton", thanks, "pill_green", "OK").Keys(UiKeys.Confirm, UiKeys.Close).onClick.Bind(popup, p => p.OnClickThanksOk());
        thanks.gameObject.SetActive(false);

        popup.anim = Ui.PopAnimator(root.gameObject);
        root.gameObject.SetActive(false);
        return popup;
    }

    private static Button Pill(Transform view, string name, string pill, string label, float x) =>
        Ui.PillButton(name, view, pill, label, Anchors.Bottom, new Vector2(x, PairRise), UiStyle.Pill(PillWidthPair));
}
