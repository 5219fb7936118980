using Quibbly.Board.Play;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shell;

/// <summary>The info pop-up: no video ready, no next level, a gift not ready yet, progress not being saved, no way out of the board, or levels that could not be read.</summary>
public static class PopUpPanelBuilder
{
    /// <summary>What a way to play without levels (its level file refused at start) tells the player.</summary>
    public const string NoDailyMessage = "This day's puzzle could\nnot be made: please\ntry another day.";
    public const string NoLevelsMessage = "These levels could\nnot be loaded: please\nreinstall the game.";
    public static readonly Vector2 CardSize = new(860f, 640f);
    public static readonly Vector2 MessagePosition = new(0f, 40f);
    /// <summary>The not-saving card is taller: under its message it names the reason, which may run to three lines.</summary>
    public static readonly Vector2 NotSavingCardSize = new(860f, 860f);
    public static readonly Vector2 NotSavingLeadPosition = new(0f, 235f);
    public const float NotSavingLeadHeight = 150f;
    public static readonly Vector2 NotSavingReasonPosition = new(0f, 55f);
    public const float NotSavingReasonHeight = 190f;
    public static readonly Vector2 NotSavingFooterPosition = new(0f, -115f);
    public const float NotSavingFooterHeight = 80f;

    public static PopUpPanel Build(Transform canvas)
    {
        var root = Ui.Full("PopUpPanel", canvas).transform;
        var popup = root.gameObject.AddComponent<PopUpPanel>();
        popup.Context = GameContext.Current;
        Ui.Backdrop(root);

        var content = Ui.Card("Content", root, CardSize, "Oops!").transform;
        popup.contentPanel = content.gameObject;
        popup.noAdsPanel = Message(content, "NoAds", "No video is ready yet.\nTry again in a moment.");
        popup.noticePanel = Message(content, "Notice", "You have played every level there is.\nNew levels are on their way!");
        popup.NoWayOutPanel = Message(content, "NoWayOut", BoardHint.NoWayOutMessage);
        popup.NoLevelsPanel = Message(content, "NoLevels", NoLevelsMessage);
        popup.NoDailyPanel = Message(content, "NoDaily", NoDailyMessage);
        OkButton(content, popup);

        var noGift = Ui.Card("NoGift", root, CardSize, "Not yet!").transform;
        Message(noGift, "Message", "One gift a day!\nCome back when\nthe timer runs out.").SetActive(true);
        popup.noGiftPanel = noGift.gameObject;
        OkButton(noGift, popup);

        var notSaving = Ui.Card("NotSaving", root, NotSavingCardSize, "Not saved!").transform;
        var width = CardTextWidth(NotSavingCardSize);
        Ui.Message("Message", notSaving, "Your progress is not being saved.", BodyFont, Anchors.Middle, NotSavingLeadPosition, new Vector2(width, NotSavingLeadHeight));
        popup.NotSavingReason = Ui.Message("Reason", notSaving, "", BodyFontSmall, Anchors.Middle, NotSavingReasonPosition, new Vector2(width, NotSavingReasonHeight));
        Ui.Message("Retry", notSaving, "The game tries again at every save.", BodyFontSmall, Anchors.Middle, NotSavingFooterPosition, new Vector2(width, NotSavingFooterHeight));
        popup.NotSavingPanel = notSaving.gameObject;
        OkButton(notSaving, popup);
        notSaving.gameObject.SetActive(false);

        popup.anim = Ui.PopAnimator(root.gameObject);
        root.gameObject.SetActive(false);
        return popup;
    }

    private static void OkButton(Transform card, PopUpPanel popup) =>
        Ui.CardPill("OkButton", card, "pill_green", "OK").Keys(UiKeys.Confirm, UiKeys.Close).onClick.Bind(popup, p => p.OnClickCancel(0));

    /// <summary>One of the card's messages, hidden until the pop-up is opened for it.</summary>
    private static GameObject Message(Transform card, string name, string text)
    {
        var t = Ui.Message(name, card, text, BodyFont, Anchors.Middle, MessagePosition, new Vector2(CardTextWidth(CardSize), MessageBoxHeight));
        t.gameObject.SetActive(false);
        return t.gameObject;
    }
}
