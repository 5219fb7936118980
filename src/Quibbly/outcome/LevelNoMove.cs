using System.Collections;
using Quibbly.Board.Play;
using Quibbly.Shell;

namespace Quibbly.Outcome;

/// <summary>
/// The panel of a board without a useful move, in both play scenes. After an out-of-moves banner
/// it offers an extra holder and an undo (from the player's stock, or in casual and hard levels
/// once a level for a video), a skip for a video and a way to give up, under an eight-second
/// countdown. The level is lost when the countdown runs out, when the player gives up, or at once
/// when there is nothing to offer.
/// </summary>
public sealed class LevelNoMove : ShowHidable, INoMovePanel
{
    public const float Countdown = 8f;
    /// <summary>The bar's fill for each second left: it empties over the whole countdown.</summary>
    public const float FillPerSecond = 1f / Countdown;
    /// <summary>The banner stands alone this long before the window pops in.</summary>
    public const float BannerTime = 2.5f;
    /// <summary>The window pops in to this scale over this time.</summary>
    public const float PopScale = 0.7f, PopTime = 1f;
    public const float SkipDelay = 0.4f;
    /// <summary>Badge and button of each offer: 0 the extra holder, 1 the undo.</summary>
    public const int HolderOffer = 0, UndoOffer = 1;
    /// <summary>The undo button's looks: 0 offered for a video, 1 from the stock.</summary>
    public const int VideoLook = 0, StockLook = 1;

    // Set by the scene builder.
    public Image? fillBar;
    public Button? addHolderBtn;
    public Button? undoBtn;
    /// <summary>The skip for a video; a daily has none, since only solving it counts.</summary>
    public Button? skipBtn;
    public Sprite?[] undoSprites = new Sprite?[2];
    public GameObject?[] adsBtn = new GameObject?[2];
    public GameObject? panel;
    public GameObject? outMoveTxt;
    public GameObject? panelBG;
    /// <summary>The play controller of this scene.</summary>
    public LevelManager? Board;
    public GameContext? Context;

    public float _countdown = Countdown;
    public bool _startcd;

    private bool skipping;
    private (int Undos, int Holders) stock;

    private AdService Ads => (Context ?? throw new InvalidOperationException("The no-move panel needs the game's context, which its builder sets")).Ads;

    /// <summary>Opens the panel for a stuck board; the play controller has just switched it on.</summary>
    public void onShowNoMove()
    {
        skipping = false;
        skipBtn?.gameObject.SetActive(Board is not { IsDaily: true });
        panel?.SetActive(false);
        outMoveTxt?.SetActive(false);
        checkAvailable();
        // With nothing to offer the level is lost already, and the panel with it.
        if (gameObject.activeInHierarchy && Board is { CurrentState: State.NoMove }) StartCoroutine(openPopup());
    }

    /// <summary>Sets up both offers; with neither on offer the level is lost at once.</summary>
    public void checkAvailable()
    {
        var lm = Board;
        if (lm == null) return;
        OfferHelps(lm);
        if (!(undoBtn?.interactable ?? false) && !(addHolderBtn?.interactable ?? false)) lm.LoseGame();
    }

    private void OfferHelps(LevelManager lm)
    {
        if (lm.checkQuantity(1)) activeItem(addHolderBtn, true, false, HolderOffer);
        else if (lm.surMode || !lm.AbleAddHolder || lm._adsHolder) activeItem(addHolderBtn, false, false, HolderOffer);
        else activeItem(addHolderBtn, true, true, HolderOffer);

        // An undo needs a move to take back; a board stuck where it started has none.
        if (!lm.HaveUndo) activeItem(undoBtn, false, false, UndoOffer);
        else if (lm.checkQuantity(2))
        {
            activeItem(undoBtn, true, false, UndoOffer);
            UndoLook(StockLook);
        }
        else if (lm.surMode) activeItem(undoBtn, false, false, UndoOffer);
        else
        {
            UndoLook(VideoLook);
            if (lm._adsUndo) activeItem(undoBtn, false, false, UndoOffer);
            else activeItem(undoBtn, true, true, UndoOffer);
        }
        var record = Context!.Record;
        stock = (record.UndoCount, record.HolderCount);
    }

    private void UndoLook(int look)
    {
        if (undoBtn?.GetComponent<Image>() is { } img && look < undoSprites.Length) img.sprite = undoSprites[look];
    }

    /// <summary>An offer's button takes taps exactly when <paramref name="active"/>; outside survival its video badge shows exactly when <paramref name="adsAble"/>.</summary>
    public void activeItem(Button? button, bool active, bool adsAble, int i)
    {
        if (button != null) button.interactable = active;
        if (Board is { surMode: false } && i < adsBtn.Length) adsBtn[i]?.SetActive(adsAble);
    }

    /// <summary>The banner first, then the window pops in and the countdown runs.</summary>
    public IEnumerator openPopup()
    {
        panelBG?.SetActive(true);
        outMoveTxt?.SetActive(true);
        if (panel != null) panel.transform.localScale = Vector3.Zero;
        _countdown = Countdown;
        if (fillBar != null) fillBar.fillAmount = 1f;
        yield return new WaitForSeconds(BannerTime);
        outMoveTxt?.SetActive(false);
        if (panel != null)
        {
            panel.SetActive(true);
            // The dim stays as long as the card: the board's buttons under it cannot be pressed,
            // and a bright board would say they can.
            Tweens.Scale(panel.transform, PopScale, PopTime).SetEase(Ease.OutBack);
        }
        yield return new WaitForSeconds(PopTime);
        _startcd = true;
    }

    protected override void Update()
    {
        var lm = Board;
        if (!_startcd || lm == null) return;
        RefreshWhenStockChanged(lm);
        // A help earned for a video is claimed on the help offer; the clock waits for the claim.
        if (lm.itemAdsPlanel is { activeSelf: true }) return;
        if (_countdown > 0f)
        {
            _countdown -= Time.deltaTime;
            if (fillBar != null) fillBar.fillAmount = _countdown * FillPerSecond;
        }
        else lm.LoseGame();
    }

    /// <summary>A pack claimed while the panel is open is offered from the stock at once.</summary>
    private void RefreshWhenStockChanged(LevelManager lm)
    {
        var record = Context!.Record;
        if (stock != (record.UndoCount, record.HolderCount)) OfferHelps(lm);
    }

    public void OnClickAddHolder()
    {
        var lm = Board;
        if (lm == null) return;
        if (OffersVideo(HolderOffer, lm))
        {
            if (lm._adsHolder) return;
            WatchFor(lm, PlacementVideo.AddHolder);
        }
        else lm.addHolderNomove();
    }

    public void OnClickUndo()
    {
        var lm = Board;
        if (lm == null) return;
        if (OffersVideo(UndoOffer, lm))
        {
            if (lm._adsUndo) return;
            WatchFor(lm, PlacementVideo.Undo);
        }
        else lm.undoNomove();
    }

    private bool OffersVideo(int offer, LevelManager lm) => !lm.surMode && offer < adsBtn.Length && adsBtn[offer] is { activeSelf: true };

    /// <summary>
    /// A video for a pack; the panel stays open with its countdown. The reward shown and claimed
    /// afterwards is the pack of this offer.
    /// </summary>
    private static void WatchFor(LevelManager lm, PlacementVideo help)
    {
        lm.undoChoose = help == PlacementVideo.Undo;
        lm.placementVideo = help;
        lm.showAds();
    }

    /// <summary>The skip: a video, after which the level counts as solved with one star.</summary>
    public void OnClickSkip()
    {
        if (Board is { IsDaily: true }) return;
        if (!Ads.IsRewardedVideoAvailable())
        {
            Context?.Hub._popUpPanel?.ShowNoConnected();
            return;
        }
        if (skipping) return;
        skipping = true;
        StartCoroutine(SkipAds());
    }

    public IEnumerator SkipAds()
    {
        yield return new WaitForSeconds(SkipDelay);
        var lm = Board;
        if (lm == null) yield break;
        lm.SkipLevel();
        Hide(true);
        lm.StartCoroutine(ReopenIfStillStuck(lm));
    }

    /// <summary>A skip video that was not watched to its end leaves the board stuck: the panel comes back.</summary>
    private IEnumerator ReopenIfStillStuck(LevelManager lm)
    {
        yield return new WaitForSeconds(LevelManager.RewardDelay);
        // The grant is decided by a wait of the same length that started first.
        yield return null;
        if (lm.CurrentState == State.NoMove && !gameObject.activeSelf) lm.NomoveGame();
    }

    /// <summary>Gives the stuck level up: it is lost.</summary>
    public void quitBtn() => Board?.LoseGame();

    protected override void OnApplicationPause(bool paused) => Ads.NotifyPause(paused);
}
