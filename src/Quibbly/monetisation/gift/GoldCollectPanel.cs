using System.Collections;
using Quibbly.Shell;

namespace Quibbly.Monetisation.Gift;

/// <summary>
/// The daily gift's reward: gold, undos or an extra tube, drawn when the box opens, shown in a
/// panel that scales in over a turning light. The player collects it, or watches a video to have it
/// doubled.
/// </summary>
public sealed class GoldCollectPanel : Component
{
    public const float ShowSeconds = 0.5f;
    /// <summary>One full turn of the light behind the reward.</summary>
    public const float LightTurnSeconds = 10f;
    /// <summary>How long after the video was asked for the doubled reward is granted.</summary>
    public const float DoubleDelay = 0.4f;
    public const string DoubleAdsEvent = "x2Daily";

    /// <summary>The body that scales in.</summary>
    public GameObject? Panel;
    /// <summary>The three reward pages; exactly one is shown.</summary>
    public GameObject? CoinPanel;
    public GameObject? UndoPanel;
    public GameObject? HolderPanel;
    public GameObject? LightImage;
    /// <summary>Collect doubled after a video.</summary>
    public Button? CollectAds;
    /// <summary>Collect the single reward.</summary>
    public Button? CollectBtn;
    /// <summary>The picture of digit d at position d.</summary>
    public Sprite?[] numbers = [];
    /// <summary>The gold amount's hundreds and tens.</summary>
    public Image? numberCoin1;
    public Image? numberCoin2;
    public Image? numberUndo;

    public int coinReward;
    public int undoReward;
    public int holderReward;
    /// <summary>The menu's scene script, whose daily gift box the panel puts back to rest.</summary>
    public MainMenu.UIManager? Menu;
    public GameContext? Context;

    // A doubled reward asked for and not yet granted: the panel takes no other collect meanwhile.
    private bool doubling;

    // The reward drawn at the last opening and not yet added to the stocks.
    private bool pending;

    private GameContext Game => Context ?? throw new InvalidOperationException("The gift's reward card needs the game's context, which its builder sets");
    private AdService Ads => Game.Ads;

    public void Show()
    {
        gameObject.SetActive(true);
        coinReward = 0;
        undoReward = 0;
        holderReward = 0;
        doubling = false;
        // Every gift can be doubled, also the next day's in the same visit of the menu.
        CollectAds?.gameObject.SetActive(true);
        SetCollecting(true);
        RandomGift();
        pending = true;
        if (Panel == null) return;
        // Scaled down at once, so the last gift's panel does not show at full size before the tween starts.
        Panel.transform.localScale = Vector3.Zero;
        Tweens.Scale(Panel.transform, 0f, 0f).OnComplete(ShowPanel);
    }

    /// <summary>Draws the reward: each kind one chance in three; gold 100 to 350 in steps of 50, 3 to 5 undos, or one extra tube.</summary>
    public void RandomGift()
    {
        GameObject? page;
        switch (GameRandom.Range(1, 4))
        {
            case 1:
                var h = GameRandom.Range(1, 4);
                var t = GameRandom.value > 0.5f ? 5 : 0;
                SetDigit(numberCoin2, t);
                SetDigit(numberCoin1, h);
                coinReward = h * 100 + t * 10;
                page = CoinPanel;
                break;
            case 2:
                holderReward = 1;
                page = HolderPanel;
                break;
            default:
                var u = GameRandom.Range(3, 6);
                SetDigit(numberUndo, u);
                undoReward = u;
                page = UndoPanel;
                break;
        }
        checkDailyGift(page);
    }

    private void SetDigit(Image? image, int digit)
    {
        if (image != null && digit < numbers.Length) image.sprite = numbers[digit];
    }

    /// <summary>Shows the chosen page and hides the other two.</summary>
    public void checkDailyGift(GameObject? page)
    {
        foreach (var p in new[] { CoinPanel, UndoPanel, HolderPanel })
            p?.SetActive(p == page);
    }

    public void ShowPanel()
    {
        if (Panel == null) return;
        Panel.SetActive(true);
        Tweens.Scale(Panel.transform, 1f, ShowSeconds).SetEase(Ease.OutBack).OnComplete(RotateLight);
    }

    /// <summary>The light behind the reward turns, a full turn every ten seconds, for as long as the panel is open.</summary>
    public void RotateLight()
    {
        if (LightImage == null) return;
        var light = LightImage.transform;
        light.localEulerAngles = Vector3.Zero;
        Tweens.Rotate(light, new Vector3(0f, 0f, 360f), LightTurnSeconds, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>Adds the reward to the player's stocks, twice over when doubled; it is saved with the record's next save.</summary>
    public void gainItems(bool doubled)
    {
        var k = doubled ? 2 : 1;
        pending = false;
        var record = Game.Record;
        Stock.Add(ref record.TotalGold, coinReward * k);
        Stock.Add(ref record.UndoCount, undoReward * k);
        Stock.Add(ref record.HolderCount, holderReward * k);
    }

    /// <summary>The collect button: the single reward.</summary>
    public void Hide()
    {
        if (doubling) return;
        StopTweens();
        gainItems(false);
        gameObject.SetActive(false);
        Menu?.FreeGift?.CloseGift();
    }

    /// <summary>The video button: the reward doubled once the video has been asked for, or the notice that none is ready.</summary>
    public void rewarded()
    {
        if (doubling) return;
        if (!Ads.IsRewardedVideoAvailable())
        {
            Game.Hub._popUpPanel?.ShowNoConnected();
            Ads.LoadRewardedVideo();
            return;
        }
        Ads.ShowRewardedVideo();
        doubling = true;
        SetCollecting(false);
        StartCoroutine(GainDoubled());
    }

    // The doubled reward does not wait for the video's end: it is granted once the video was asked for.
    private IEnumerator GainDoubled()
    {
        yield return new WaitForSeconds(DoubleDelay);
        Game.Data.LogKeyAds(DoubleAdsEvent);
        StopTweens();
        gainItems(true);
        CollectAds?.gameObject.SetActive(false);
        doubling = false;
        Menu?.FreeGift?.CloseGift();
        Ads.LoadRewardedVideo();
    }

    /// <summary>
    /// A gift opened and not yet taken when the game closes is taken as it stands (doubled when the
    /// video was already asked for) and saved: the day's gift was spent by opening the box, and
    /// must not be lost with the window.
    /// </summary>
    protected override void OnApplicationQuit()
    {
        if (!pending || Context is not { HasRecord: true } game) return;
        gainItems(doubling);
        game.Data.SaveData();
    }

    private void SetCollecting(bool on)
    {
        if (CollectBtn != null) CollectBtn.interactable = on;
        if (CollectAds != null) CollectAds.interactable = on;
    }

    /// <summary>Ends the panel's own motion: the body's scaling and the light's turning.</summary>
    private void StopTweens()
    {
        if (Panel != null) Tweens.Kill(Panel.transform);
        if (LightImage != null) Tweens.Kill(LightImage.transform);
    }
}
