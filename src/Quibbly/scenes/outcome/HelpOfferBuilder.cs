using Quibbly.Board.Play;
using Quibbly.Outcome;
using Quibbly.Scenes.Kit;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Outcome;

/// <summary>
/// The help offer: choose five undos or an extra tube, watch a video for it, then claim the
/// reward shown in a burst of light; or, for one undo, be shown a move.
/// </summary>
public static class HelpOfferBuilder
{
    public static readonly Vector2 CardSize = new(900f, 1150f);
    public const float PromptTop = -200f, PromptHeight = 90f;
    /// <summary>The two choices stand this far left and right of the card's middle, above it.</summary>
    public const float ChoiceOffset = 190f, ChoiceY = 115f;
    /// <summary>The video's button under the choices; under it the line that offers the hint, whose button closes the card.</summary>
    public const float WatchY = -145f;
    public const float HintLineY = -298f, HintLineHeight = 70f;
    /// <summary>The reward and its light stand a little above the card's middle.</summary>
    public static readonly Vector2 RewardPosition = new(0f, 40f);
    public static readonly Vector2 RaysSize = new(520f, 520f), RewardSize = new(240f, 240f);
    /// <summary>The reward's words stand under its icon.</summary>
    public const float RewardLabelDrop = 50f;
    public static readonly Vector2 RewardLabelBox = new(400f, 80f);

    public static void Build(Transform canvas, LevelManager lm)
    {
        var (root, card) = Ui.CardScenePanel("ItemAdsPanel", canvas, CardSize, "Need a hand?");
        root.gameObject.AddComponent<ItemAdsPanel>();

        // The close button belongs to the choices: an earned reward leaves only by its claim.
        var choose = Ui.Rect("AdsPanel", card).Stretch().transform;
        var close = Ui.CloseButton(choose);
        close.onClick.Bind(lm, l => l.CloseBtn());
        var prompt = Ui.Message("Message", choose, "Watch a video for a helping hand:", BodyFontSmall, Anchors.Top, new Vector2(0, PromptTop), new Vector2(CardTextWidth(CardSize), PromptHeight));
        var undo = Ui.ChoiceTile("UndoChoice", choose, "undo", "+5 undos", new Vector2(-ChoiceOffset, ChoiceY), out var undoMark);
        undo.onClick.Bind(lm, l => l.setChoose(0));
        var holder = Ui.ChoiceTile("HolderChoice", choose, "add_holder", "+1 tube", new Vector2(ChoiceOffset, ChoiceY), out var holderMark);
        holder.onClick.Bind(lm, l => l.setChoose(1));
        var go = Ui.PillButton("WatchButton", choose, "pill_green", "Watch video", Anchors.Middle, new Vector2(0f, WatchY), Pill(PillWidthWide), ButtonFontSmall).Keys(UiKeys.Confirm);
        go.onClick.Bind(lm, l => l.OnClickAdsHelp());
        var hintLine = Ui.Message("HintLine", choose, "Or spend one undo on a hint:", BodyFontSmall, Anchors.Middle, new Vector2(0f, HintLineY), new Vector2(CardTextWidth(CardSize), HintLineHeight));
        var hint = Ui.CardPill("HintButton", choose, "pill_blue", "Show me a move", width: PillWidthWide, fontSize: ButtonFontSmall).Keys(BoardKeys.Hint);
        hint.onClick.Bind(lm, l => l.OnClickHint());
        lm.HintButton = hint;
        Ui.OneSize(go, hint);

        var reward = Ui.Rect("RewardPanel", card).Stretch().transform;
        var thanks = Ui.Message("Message", reward, "Thanks for watching! You earned:", BodyFontSmall, Anchors.Top, new Vector2(0, PromptTop), new Vector2(CardTextWidth(CardSize), PromptHeight));
        var rays = Ui.Picture("Light", reward, "UI/light_rays", Anchors.Middle, RewardPosition, RaysSize);
        var undoPack = Reward(reward, "UndoPack", "undo", "+5 undos");
        var extra = Reward(reward, "ExtraHolder", "add_holder", "+1 tube");
        var claim = Ui.CardPill("ClaimButton", reward, "pill_green", "Claim").Keys(UiKeys.Confirm);
        claim.onClick.Bind(lm, l => l.claimReward());
        reward.gameObject.SetActive(false);
        Ui.OneSize(prompt, hintLine, thanks);

        lm.itemAdsPlanel = root.gameObject;
        lm.itemAdsPlanel2 = rays.gameObject;
        lm._adsPanel = choose.gameObject;
        lm._rewardPanel = reward.gameObject;
        lm._rewards = [undoPack, extra];
        lm._addUndo = undo;
        lm._addHolder = holder;
        lm._chooseBtn = go;
        lm._imgUndo = undoMark;
        lm._imgHolder = holderMark;
        Ui.Hidden(root);
    }

    /// <summary>One reward of the reward view: its icon in the light, and what it is in words.</summary>
    private static GameObject Reward(Transform view, string name, string icon, string words)
    {
        var img = Ui.Image(name, view, "UI/Icon/" + icon, Anchors.Middle, RewardPosition, RewardSize, Ink);
        Ui.Label("Label", img.transform, words, ButtonFontSmall, Ink, Anchors.Bottom, new Vector2(0, -RewardLabelDrop), RewardLabelBox);
        return img.gameObject;
    }
}
