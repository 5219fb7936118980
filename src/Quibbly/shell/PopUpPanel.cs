namespace Quibbly.Shell;

/// <summary>The info pop-up: no connection, a notice, no gift yet, progress that is not being saved, a board with no way out, or levels that could not be read.</summary>
public sealed class PopUpPanel : ShowHidable
{
    /// <summary>A reason longer than this is cut: the card has room for a sentence, not a stack trace.</summary>
    public const int MaxReasonLength = 160;

    public GameObject? noAdsPanel;
    public GameObject? noticePanel;
    public GameObject? noGiftPanel;
    public GameObject? contentPanel;
    /// <summary>The card that says progress is not being saved; its reason line is <see cref="notSavingReason"/>.</summary>
    public GameObject? NotSavingPanel;
    public Text? NotSavingReason;
    /// <summary>The message of a board the hint found no way out of.</summary>
    public GameObject? NoWayOutPanel;
    /// <summary>The message of a way to play whose levels could not be read.</summary>
    public GameObject? NoLevelsPanel;
    /// <summary>A day's puzzle could not be made.</summary>
    public GameObject? NoDailyPanel;
    public GameContext? Context;

    // A notice that came while the pop-up showed something else waits for it to close.
    private string? waitingNotSaving;

    public override void Show(bool animate, Action? completed = null) => base.Show(animate, completed);

    public override void Hide(bool animate, Action? completed = null) => base.Hide(animate, () =>
    {
        completed?.Invoke();
        if (waitingNotSaving is { } reason && !Showing)
        {
            waitingNotSaving = null;
            ShowNotSaving(reason);
        }
    });

    /// <summary>Switches the sub-panels for content k (1 no connection, 2 notice, 3 no gift, 4 not saving, 5 no way out, 6 no levels, 7 no daily puzzle) and shows the pop-up.</summary>
    public void showPopup(int k)
    {
        var (content, noAds, notice, noGift, notSaving, noWayOut, noLevels, noDaily) = k switch
        {
            1 => (true, true, false, false, false, false, false, false),
            2 => (true, false, true, false, false, false, false, false),
            3 => (false, false, false, true, false, false, false, false),
            4 => (false, false, false, false, true, false, false, false),
            5 => (true, false, false, false, false, true, false, false),
            6 => (true, false, false, false, false, false, true, false),
            7 => (true, false, false, false, false, false, false, true),
            _ => (Active(contentPanel), Active(noAdsPanel), Active(noticePanel), Active(noGiftPanel), Active(NotSavingPanel), Active(NoWayOutPanel), Active(NoLevelsPanel), Active(NoDailyPanel)),
        };
        contentPanel?.SetActive(content);
        noAdsPanel?.SetActive(noAds);
        noticePanel?.SetActive(notice);
        NoWayOutPanel?.SetActive(noWayOut);
        NoLevelsPanel?.SetActive(noLevels);
        NoDailyPanel?.SetActive(noDaily);
        noGiftPanel?.SetActive(noGift);
        NotSavingPanel?.SetActive(notSaving);
        Show(true);
    }

    private static bool Active(GameObject? o) => o?.activeSelf ?? false;

    public void ShowNoConnected() => showPopup(1);
    public void ShowAsInfo() => showPopup(2);
    public void ShowNoGift() => showPopup(3);
    /// <summary>The hint found that no way leads from the board to the end.</summary>
    public void ShowNoWayOut() => showPopup(5);
    /// <summary>A way to play was asked for whose levels could not be read at start.</summary>
    public void ShowNoLevels() => showPopup(6);
    /// <summary>A day's puzzle was asked for that could not be made.</summary>
    public void ShowNoDaily() => showPopup(7);

    /// <summary>Tells the player that progress is not being saved, and why; after whatever the pop-up shows now, if anything.</summary>
    public void ShowNotSaving(string reason)
    {
        if (Showing)
        {
            waitingNotSaving = reason;
            return;
        }
        if (NotSavingReason != null) NotSavingReason.text = ReasonLine(reason);
        showPopup(4);
    }

    /// <summary>The reason as one sentence: on one line, capitalised, ended, and cut to fit the card.</summary>
    private static string ReasonLine(string reason)
    {
        var line = string.Join(' ', reason.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        if (line.Length == 0) return "";
        if (line.Length > MaxReasonLength) line = line[..(MaxReasonLength - 1)] + "…";
        else if (!char.IsPunctuation(line[^1])) line += ".";
        return char.ToUpperInvariant(line[0]) + line[1..];
    }

    /// <summary>The pop-up's buttons: 1 also reloads the record and goes to the main menu; any other value only hides.</summary>
    public void OnClickCancel(int i)
    {
        Hide(true);
        if (i != 1) return;
        if (Context is not { } game) return;
        game.Data.ReloadData();
        game.Scenes.LoadScene(SceneNames.MainMenu, true, 5f);
    }
}
