using System.Collections;
using Quibbly.Board.Levels;

namespace Quibbly.Board.Play;

/// <summary>Rewarded helps during play: an undo pack, an extra holder or a skip, each for a video watched to its end.</summary>
public sealed partial class LevelManager
{
    /// <summary>How long after a video the grant is decided.</summary>
    public const float RewardDelay = 0.4f;

    private AdService Ads => Game.Ads;

    /// <summary>A pack a video has earned is on the reward view, not claimed yet.</summary>
    private bool rewardUnclaimed;

    /// <summary>Skips the level for a rewarded video: the level is won with one star.</summary>
    public void SkipLevel()
    {
        // A daily is proved solvable and has no skip: only solving it counts.
        if (IsDaily) return;
        placementVideo = PlacementVideo.Skip;
        showAds();
    }

    public void AdsUndo()
    {
        if (_adsUndo) return;
        placementVideo = PlacementVideo.Undo;
        showAds();
    }

    public void AdsHolder()
    {
        if (_adsHolder) return;
        placementVideo = PlacementVideo.AddHolder;
        showAds();
    }

    /// <summary>Shows a rewarded video for what <see cref="placementVideo"/> says, or tells there is none.</summary>
    public void showAds() => ShowVideo();

    /// <summary>Shows the video and answers true; without one ready, tells the player, asks for one and answers false.</summary>
    private bool ShowVideo()
    {
        if (Ads.IsRewardedVideoAvailable())
        {
            Ads.ShowRewardedVideo();
            StartCoroutine(HandleRewardedAdClosed());
            return true;
        }
        Game.Hub._popUpPanel?.ShowNoConnected();
        Ads.LoadRewardedVideo();
        return false;
    }

    /// <summary>Grants the help once the video has been watched to its end.</summary>
    public IEnumerator HandleRewardedAdClosed()
    {
        yield return new WaitForSeconds(RewardDelay);
        if (!IsEarnedReward)
        {
            // Closed before its end: nothing is earned, and the offer is there to try again.
            if (placementVideo is PlacementVideo.Undo or PlacementVideo.AddHolder) BackToChoosing();
            checkAdsBtn();
        }
        else
        {
            var dm = Game.Data;
            switch (placementVideo)
            {
                case PlacementVideo.AddHolder:
                    stock.MarkEarned(PlacementVideo.AddHolder, GameMode, Level.no);
                    dm.LogKeyAds("GetHolderAds");
                    ShowRewardView();
                    break;
                case PlacementVideo.Undo:
                    dm._ShowAndroidToastMessage("Undo");
                    stock.MarkEarned(PlacementVideo.Undo, GameMode, Level.no);
                    dm.LogKeyAds("GetUndoAds");
                    ShowRewardView();
                    break;
                case PlacementVideo.Skip:
                    dm.LogKeyAds("SkipLevel");
                    dm._ShowAndroidToastMessage("SkipLevel2");
                    OverTheGame(true);
                    checkAdsBtn();
                    break;
                default:
                    checkAdsBtn();
                    break;
            }
        }
        Ads.LoadRewardedVideo();
        IsEarnedReward = false;
    }

    private void ShowRewardView()
    {
        // A help earned from the no-move panel is claimed on the help offer too, its choice left
        // as it was: the view shows, and the claim pays, what the video earned.
        undoChoose = placementVideo == PlacementVideo.Undo;
        rewardUnclaimed = true;
        itemAdsPlanel?.SetActive(true);
        _adsPanel?.SetActive(false);
        _rewardPanel?.SetActive(true);
        // The claim of an earlier pack in this level put the light out.
        itemAdsPlanel2?.SetActive(true);
        _rewards[1]?.SetActive(!undoChoose);
        _rewards[0]?.SetActive(undoChoose);
        checkAdsBtn();
    }

    /// <summary>The help button opens the help-offer panel while the level is played.</summary>
    public void OnClickAdsBtn()
    {
        if (!IsPlayable) return;
        itemAdsPlanel?.SetActive(true);
        onShow(HolderOnOffer, !_adsUndo);
    }

    /// <summary>The help offer has the extra tube for a video: not once a video earned it, nor on a daily, which has none.</summary>
    private bool HolderOnOffer => !_adsHolder && !IsDaily;

    public void onShow(bool ableHolder, bool ableUndo)
    {
        _rewardPanel?.SetActive(false);
        _adsPanel?.SetActive(true);
        undoChoose = false;
        if (_addHolder != null) _addHolder.interactable = ableHolder;
        if (_addUndo != null) _addUndo.interactable = ableUndo;
        _imgHolder?.gameObject.SetActive(false);
        _imgUndo?.gameObject.SetActive(false);
        if (_chooseBtn != null) _chooseBtn.interactable = false;
    }

    /// <summary>A choice of the help-offer panel: 0 the undo pack, anything else the extra holder.</summary>
    public void setChoose(int i)
    {
        undoChoose = i == 0;
        showBtnChoose();
    }

    public void showBtnChoose()
    {
        _imgHolder?.gameObject.SetActive(!undoChoose);
        _imgUndo?.gameObject.SetActive(undoChoose);
        if (_chooseBtn != null) _chooseBtn.interactable = true;
    }

    /// <summary>
    /// The help-offer panel's confirm: a video for the chosen pack, when not earned yet. The
    /// choices give way to the video; without one, the offer is back to its choosing state under
    /// the no-connection message, never an empty card.
    /// </summary>
    public void OnClickAdsHelp()
    {
        var shown = false;
        if (!(undoChoose ? _adsUndo : _adsHolder))
        {
            placementVideo = undoChoose ? PlacementVideo.Undo : PlacementVideo.AddHolder;
            shown = ShowVideo();
        }
        if (shown)
        {
            _adsPanel?.SetActive(false);
            return;
        }
        BackToChoosing();
        checkAdsBtn();
    }

    /// <summary>An open help offer shows its choices again, none chosen.</summary>
    private void BackToChoosing()
    {
        if (itemAdsPlanel is { activeSelf: true }) onShow(HolderOnOffer, !_adsUndo);
    }

    /// <summary>Claims the earned pack into the player's stock.</summary>
    public void claimReward()
    {
        rewardUnclaimed = false;
        if (undoChoose) UpdateUndoCount(HelpStock.UndoPack);
        else UpdateHolderCount(1);
        itemAdsPlanel2?.SetActive(false);
        itemAdsPlanel?.SetActive(false);
    }

    /// <summary>
    /// A pack earned and still on the reward view when the scene goes (a survival clock ran out
    /// behind it) or the game closes is the player's all the same: its level's mark is set
    /// already, so the offer would never come back. Answers whether there was one.
    /// </summary>
    private bool GrantUnclaimed()
    {
        if (!rewardUnclaimed || Context is not { HasRecord: true }) return false;
        rewardUnclaimed = false;
        if (undoChoose) stock.AddUndos(HelpStock.UndoPack);
        else stock.AddHolders(1);
        return true;
    }

    protected override void OnApplicationQuit()
    {
        var granted = GrantUnclaimed();
        KeepOnQuit();
        // The record's own quit save may have been made already.
        if (granted) Game.Data.SaveData();
    }

    public void CloseBtn() => itemAdsPlanel?.SetActive(false);

    /// <summary>Whether a help can still be earned by video: 1 the extra holder, 2 the undo pack.</summary>
    public bool checkAds(int item) => stock.CanEarn(item);
}
