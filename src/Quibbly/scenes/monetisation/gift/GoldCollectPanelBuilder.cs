using Quibbly.Monetisation.Gift;
using Quibbly.Scenes.Kit;
using Quibbly.Scenes.Outcome;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Monetisation.Gift;

/// <summary>
/// The daily gift's reward card: a turning light behind the reward (coins, undos or an extra
/// tube, with its amount in golden digits), and the buttons to collect it or double it by video.
/// </summary>
public static class GoldCollectPanelBuilder
{
    public const string PanelName = "GoldCollectPanel";
    public static readonly Vector2 CardSize = new(900f, 1060f);
    public static readonly Vector2 LightPosition = new(0f, 60f), LightSize = new(760f, 760f);
    public static readonly Vector2 IconPosition = new(0f, 150f);
    public const float IconSize = 260f;
    /// <summary>The amount's digits: their middles this far apart, on a row under the icon.</summary>
    public const float DigitY = -90f, DigitSpacing = 92f;
    public static readonly Vector2 DigitSize = new(112f, 150f);
    public static readonly Vector2 WordPosition = new(0f, -215f), WordBox = new(600f, 70f);
    public const float WordFont = 50f;
    public static readonly Vector2 VideoBadgePosition = new(-20f, -10f), VideoBadgeSize = new(96f, 72f);

    public static GoldCollectPanel Build(Transform canvas)
    {
        var (root, card) = Ui.CardScenePanel(PanelName, canvas, CardSize, "Daily gift!");
        var collect = root.gameObject.AddComponent<GoldCollectPanel>();
        collect.Context = GameContext.Current;
        collect.Panel = card.gameObject;
        collect.numbers = Enumerable.Range(0, 10).Select(d => Ui.Sprite($"UI/Digits/{d}")).ToArray();

        var light = Ui.Picture("Light", card, "UI/gift_light", Anchors.Middle, LightPosition, LightSize);
        // Under the title ribbon and the reward.
        light.transform.SetAsFirstSibling();
        collect.LightImage = light.gameObject;

        var coins = Page(card, "CoinPanel", "gold");
        Ui.Picture("Coin", coins, "UI/coin", Anchors.Middle, IconPosition, new Vector2(IconSize, IconSize));
        collect.numberCoin1 = Digit(coins, "Hundreds", -1, collect.numbers[1]);
        collect.numberCoin2 = Digit(coins, "Tens", 0, collect.numbers[0]);
        Digit(coins, "Units", 1, collect.numbers[0]);
        collect.CoinPanel = coins.gameObject;

        var undos = Page(card, "UndoPanel", "undos");
        Disc(undos, PlayBarsBuilder.UndoDisc, "undo");
        collect.numberUndo = Digit(undos, "Count", 0, collect.numbers[3]);
        collect.UndoPanel = undos.gameObject;

        var holders = Page(card, "HolderPanel", "extra tube");
        Disc(holders, PlayBarsBuilder.AddHolderDisc, "add_holder");
        Digit(holders, "Count", 0, collect.numbers[1]);
        collect.HolderPanel = holders.gameObject;

        collect.CollectBtn = Ui.CardPill("CollectButton", card, "pill_green", "Collect", -PairOffset, PillWidthPair).Keys(UiKeys.Confirm);
        collect.CollectBtn.onClick.Bind(collect, c => c.Hide());
        collect.CollectAds = Ui.CardPill("DoubleButton", card, "pill_orange", "Double", PairOffset, PillWidthPair);
        Ui.Picture("Video", collect.CollectAds.transform, "UI/video_badge", Anchors.TopRight, VideoBadgePosition, VideoBadgeSize);
        collect.CollectAds.onClick.Bind(collect, c => c.rewarded());

        Ui.Hidden(root);
        return collect;
    }

    /// <summary>One reward's page, with the word under its amount.</summary>
    private static Transform Page(Transform card, string name, string word)
    {
        var page = Ui.Full(name, card).transform;
        Ui.Label("Word", page, word, WordFont, Ink, Anchors.Middle, WordPosition, WordBox);
        page.gameObject.SetActive(false);
        return page;
    }

    /// <summary>A help's icon on a glossy disc, as its button shows it in play.</summary>
    private static void Disc(Transform page, string disc, string icon)
    {
        var d = Ui.Picture("Disc", page, "UI/Button/" + disc, Anchors.Middle, IconPosition, new Vector2(IconSize, IconSize));
        Ui.Picture("Icon", d.transform, "UI/Icon/" + icon, Anchors.Middle, Vector2.Zero, new Vector2(IconSize * IconShare, IconSize * IconShare)).preserveAspect = true;
    }

    /// <summary>A digit of the amount, <paramref name="slot"/> places from the middle of the row.</summary>
    private static Image Digit(Transform page, string name, int slot, Sprite? digit)
    {
        var img = Ui.Picture(name, page, "UI/Digits/0", Anchors.Middle, new Vector2(slot * DigitSpacing, DigitY), DigitSize);
        img.sprite = digit;
        img.preserveAspect = true;
        return img;
    }
}
