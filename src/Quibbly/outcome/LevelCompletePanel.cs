using System.Collections;
using Quibbly.Board.Levels;
using Quibbly.Shell;
using LevelFlow = Game.UIManager;

namespace Quibbly.Outcome;

/// <summary>
/// The win window of the result scene. For a casual or hard level it shows the level, the stars
/// earned and what the player did (<see cref="SolveSummary"/>), pays coins by mode, level type
/// and stars for a first completion or a better result, records the stars and the completion,
/// and offers to double the coins for a video. For a survival run it shows how far the run went
/// and the best run, and pays for the stages cleared. Its buttons lead on to the next level, a
/// replay (a new run after survival), the main menu or the level list, with an interstitial
/// first whenever one is ready.
/// </summary>
public sealed class LevelCompletePanel : ResultPanel
{
    /// <summary>A star overshoots to this scale, then settles.</summary>
    public const float StarPeak = 1.2f, StarGrowTime = 0.75f, StarSettleTime = 0.25f;
    /// <summary>The coins count up from nothing once the window has begun to show.</summary>
    public const float CountUpDelay = 0.3f, CountUpTime = 0.9f;
    /// <summary>After the double-coins video is asked for, the coins double after this time.</summary>
    public const float DoubleDelay = 0.5f;
    /// <summary>An interstitial is given this long before the scene changes.</summary>
    public const float AfterInterstitial = 0.5f;
    /// <summary>The double-coins button's animator state that asks for attention.</summary>
    public const string AttentionState = "Attention";
    /// <summary>The game-status clip of a win.</summary>
    public const int WinClip = 1;
    /// <summary>The headline over the coins: a level solved, or passed with the skip.</summary>
    public const string SolvedHeadline = "Level complete!", SkippedHeadline = "Level skipped";

    // Set by the scene builder.
    /// <summary>The mode and level of a casual or hard result, in the ribbon.</summary>
    public Text? _txtLevel1;
    /// <summary>The stages a survival run cleared, and how long it lasted.</summary>
    public Text? _txtLevel2;
    public Text? SurvivalTime;
    /// <summary>What became of a casual or hard level: solved or skipped.</summary>
    public Text? Headline;
    public Text? _txtCoins;
    public GameObject?[] stars = [];
    public Button? adsBtn;
    public GameObject?[] norMode = [];
    public GameObject?[] surMode = [];
    public PanelAnimator? AdsAnim;
    /// <summary>What the player did: the moves beside the fewest, the time, a perfect solve; the best survival run.</summary>
    public SolveSummary? Summary;

    public int coinGain;
    public int totalCoinGain;
    public float extraStar;

    /// <summary>The doubling was asked for and its coins are not paid yet.</summary>
    private bool doublingOwed;

    private AdService Ads => Game.Ads;

    /// <summary>Fills the window and plays its entrance.</summary>
    public void checkLevel()
    {
        var con = Result;
        panel?.SetActive(false);
        bg?.SetActive(true);
        if (AdsAnim != null) AdsAnim.enabled = false;
        Game.Hub.playClip(true, WinClip);
        StartCoroutine(scaling());
        if (con.surModeResult)
        {
            if (_txtLevel2 != null) _txtLevel2.text = CountText.TwoDigits(con.levelSur);
            if (SurvivalTime != null) SurvivalTime.text = GamePlaySurPanel.ClockText(con.Result.RunSeconds);
            Switch(norMode, false);
            Switch(surMode, true);
            Game.Data.LogSurvival("survival_stop_" + CountText.TwoDigits(con.levelSur));
            Summary?.ShowRun(con.Result);
        }
        else
        {
            // The mode named as the play screen's top bar names it: a hard level's 7 is not casual 7.
            if (_txtLevel1 != null) _txtLevel1.text = GameModeNames.LevelLine(con.modeNor, con.levelNor.no);
            if (Headline != null) Headline.text = con.Result.Ending == LevelEnding.Skipped ? SkippedHeadline : SolvedHeadline;
            Switch(norMode, true);
            Switch(surMode, false);
            checkStar(con.star);
            Summary?.ShowLevel(con.Result);
        }
        coinGain = 0;
        checkCoin();
    }

    private static void Switch(GameObject?[] objects, bool on)
    {
        foreach (var o in objects) o?.SetActive(on);
    }

    /// <summary>The earned stars pop in together; the others stay away.</summary>
    public void checkStar(int star)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            if (stars[i] is not { } s) continue;
            if (i < star)
            {
                s.SetActive(true);
                s.transform.localScale = Vector3.Zero;
                changeScale(s);
            }
            else s.SetActive(false);
        }
    }

    /// <summary>A star grows past its size and settles back; with motion reduced it is simply there.</summary>
    public void changeScale(GameObject star)
    {
        if (Motion.Reduced)
        {
            star.transform.localScale = Vector3.One;
            return;
        }
        Tweens.Scale(star.transform, StarPeak, StarGrowTime).OnComplete(() => Tweens.Scale(star.transform, 1f, StarSettleTime));
    }

    /// <summary>
    /// Works out the award. A survival run pays by the stages cleared. A casual or hard level
    /// pays its base by mode and type times the star multiplier, but only for a first completion
    /// or a better result than the one on record, whose stars it then keeps; either way the
    /// completion is recorded. The coins go onto the record at once.
    /// </summary>
    public void checkCoin()
    {
        var con = Result;
        totalCoinGain = 0;
        if (con.surModeResult)
        {
            coinGain = Awards.SurvivalBase(con.levelSur);
            totalCoinGain = Awards.ForSurvival(con.levelSur);
            // A run that earned nothing has nothing to double: no video for 00 coins.
            adsBtn?.gameObject.SetActive(totalCoinGain > 0);
        }
        else
        {
            // The tutorial has no award of its own: its base stays what the window held.
            if (con.modeNor != GameMode.Tutorial) coinGain = Awards.Base(con.modeNor, con.typeNor);
            if (Awards.StarMultiplier(con.star) is { } multiplier) extraStar = multiplier;
            totalCoinGain = BookStars(Game, con.modeNor, con.levelNor.no, con.star, (int)(extraStar * coinGain));
            if (adsBtn != null) adsBtn.interactable = totalCoinGain > 0;
            if (totalCoinGain > 0 && AdsAnim != null)
            {
                AdsAnim.enabled = true;
                AdsAnim.Play(AttentionState);
            }
        }
        if (_txtCoins != null) _txtCoins.text = CountText.TwoDigits(totalCoinGain);
        Stock.Add(ref Game.Record.TotalGold, totalCoinGain);
    }

    /// <summary>
    /// A win that never reached its window (the game closed during the celebration) is booked as
    /// the window would have booked it: its stars, its completion and its coins.
    /// </summary>
    public static void BookUnshownWin(GameContext game, LevelResult win)
    {
        Stock.Add(ref game.Record.TotalGold, BookStars(game, win.Mode, win.Number, win.Stars, Awards.ForWin(win.Mode, win.Type, win.Stars)));
    }

    /// <summary>
    /// Records a win's stars when they are the level's first or better than those on record, and
    /// its completion either way. Returns <paramref name="pay"/> when the stars were kept, else 0:
    /// a replay without improvement earns nothing. The star list's length is the count of levels
    /// completed, so only the next level or a replay has a place in it: a win further ahead
    /// (a level opened directly) is not booked at all, rather than put in another level's place.
    /// </summary>
    private static int BookStars(GameContext game, GameMode mode, int no, int star, int pay)
    {
        var list = game.Catalogue.StarList(mode);
        if (no < 1 || no > list.Count + 1)
        {
            Log.Warning($"{mode} level {no} was won, but {list.Count} levels of the mode are completed: only level {list.Count + 1} or a replay can be booked, so the win books no stars, no coins and no completion");
            return 0;
        }
        var earned = 0;
        if (no == list.Count + 1)
        {
            earned = pay;
            list.Add(star);
        }
        else if (list[no - 1] < star)
        {
            earned = pay;
            list[no - 1] = star;
        }
        game.Catalogue.CompleteLevel(mode, no);
        return earned;
    }

    /// <summary>The window's entrance: it grows in over the backdrop, and the coins count up.</summary>
    public IEnumerator scaling() => Entrance(CountUpCoins);

    private void CountUpCoins()
    {
        if (_txtCoins is not { } label || totalCoinGain <= 0) return;
        ResultWindow.CountUp(label, totalCoinGain, CountUpDelay, CountUpTime);
    }

    /// <summary>The double-coins button: a video, and the award paid once more.</summary>
    public void OnClickX2Coin()
    {
        if (Leaving) return;
        if (!Ads.IsRewardedVideoAvailable())
        {
            Game.Hub._popUpPanel?.ShowNoConnected();
            return;
        }
        Game.Data.LogKeyAds("x2CoinWinLevel");
        Ads.ShowRewardedVideo();
        doublingOwed = true;
        StartCoroutine(gainCoin());
        if (adsBtn != null) adsBtn.interactable = false;
        if (AdsAnim != null) AdsAnim.enabled = false;
        Ads.LoadRewardedVideo();
    }

    /// <summary>The doubling is granted once the video has been asked for.</summary>
    public IEnumerator gainCoin()
    {
        yield return new WaitForSeconds(DoubleDelay);
        // Paid already when the level list opened over the window in the meantime.
        PayDoubling();
        if (_txtCoins != null)
        {
            Tweens.Kill(_txtCoins);
            _txtCoins.text = CountText.TwoDigits(Awards.Doubled(totalCoinGain));
        }
    }

    /// <summary>
    /// Pays the doubled coins if they are still owed, and says whether it did. They are owed from
    /// the moment the video was asked for, so a player who leaves the window, or closes the game,
    /// before the half second is up is paid as they go: the routine that would have paid them
    /// ends with the scene.
    /// </summary>
    private bool PayDoubling()
    {
        if (!doublingOwed || Context is not { HasRecord: true } game) return false;
        doublingOwed = false;
        Stock.Add(ref game.Record.TotalGold, Awards.Doubled(totalCoinGain) - totalCoinGain);
        return true;
    }

    // Paid before a way out saves or reloads the record (a level opened from here saves first).
    public void OnClickContinue()
    {
        PayDoubling();
        LeaveBy(Continue, OpenContinue);
    }

    public IEnumerator OpenContinue() => Routine.After(AfterInterstitial, Continue);

    private void Continue()
    {
        LevelFlow.Instance?.LoadNextLevel();
        Game.Hub.toggleMusic();
        // Without a next level the notice comes up and the window stays, to be left another way.
        Leaving = Game.Hub._loadingPanel is { Showing: true };
    }

    public void OnClickRePlay()
    {
        PayDoubling();
        LeaveBy(RePlay, OpenRePlay);
    }

    public IEnumerator OpenRePlay() => Routine.After(AfterInterstitial, RePlay);

    /// <summary>The same level again, or a new run after a survival result.</summary>
    private void RePlay()
    {
        var con = Result;
        ResultWindow.Replay(Game, con.modeNor, con.levelNor, con.surModeResult);
    }

    public void OnClickMainMenu()
    {
        PayDoubling();
        LeaveBy(MainMenu, OpenMainMenu);
    }

    public IEnumerator OpenMainMenu() => Routine.After(AfterInterstitial, MainMenu);

    private void MainMenu() => ResultWindow.MainMenu(Game);

    /// <summary>The level list, over the result (no advert); not once a way out is under way.</summary>
    public void OnClickListMap()
    {
        if (Leaving) return;
        PayDoubling();
        ResultWindow.LevelList(Game, Result.modeNor);
    }

    /// <summary>The scene goes some other way (a level picked from the list over it): what is owed is paid.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        PayDoubling();
    }

    protected override void OnApplicationQuit()
    {
        // The record was saved already by the quit of its manager; the coins paid now need a save of their own.
        if (PayDoubling()) Game.Data.SaveData();
    }
}
