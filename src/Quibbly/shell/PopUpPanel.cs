namespace Quibbly.Shell;

/// <summary>The info pop-up: no connection, a notice, or no gift yet.</summary>
public sealed class PopUpPanel : ShowHidable
{
    public GameObject? noAdsPanel;
    public GameObject? noticePanel;
    public GameObject? noGiftPanel;
    public GameObject? contentPanel;

    public override void Show(bool animate, Action? completed = null) => base.Show(animate, completed);
    public override void Hide(bool animate, Action? completed = null) => base.Hide(animate, completed);

    /// <summary>Switches the sub-panels for content k (1 no connection, 2 notice, 3 no gift) and shows the pop-up.</summary>
    public void showPopup(int k)
    {
        var (content, noAds, notice, noGift) = k switch
        {
            1 => (true, true, false, false),
            2 => (true, false, true, false),
            3 => (false, false, false, true),
            _ => (contentPanel?.activeSelf ?? false, noAdsPanel?.activeSelf ?? false, noticePanel?.activeSelf ?? false, noGiftPanel?.activeSelf ?? false),
        };
        contentPanel?.SetActive(content);
        noAdsPanel?.SetActive(noAds);
        noticePanel?.SetActive(notice);
        noGiftPanel?.SetActive(noGift);
        Show(true);
    }

    public void ShowNoConnected() => showPopup(1);
    public void ShowAsInfo() => showPopup(2);
    public void ShowNoGift() => showPopup(3);

    /// <summary>The pop-up's buttons: 1 also reloads the record and goes to the main menu; any other value only hides.</summary>
    public void OnClickCancel(int i)
    {
        Hide(true);
        if (i != 1) return;
        DataManager.Instance?.ReloadData();
        lumora.GameManager.LoadScene(SceneNames.MainMenu, true, 5f);
    }
}
