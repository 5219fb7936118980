using Quibbly.Shell;

namespace Quibbly.Monetisation.Rating;

/// <summary>
/// The rating prompt: one to five stars under the fox, whose face follows the choice. Four or five
/// stars lead to the game's own page, or, where the settings name none, to a thank-you; one to
/// three open a feedback mail to the support address. Either way the player has answered, and the
/// prompt never offers itself again. Later closes it; after the third Later, or "Don't ask again",
/// it no longer offers itself either. The settings' "Rate us" opens it whenever the player likes.
/// </summary>
public sealed class RatingPopUp : ShowHidable, IRatingPopUp
{
    public const int MaxStars = 5;
    /// <summary>From this many stars on, the player is asked for a review on the game's page rather than for a mail.</summary>
    public const int StoreFrom = 4;
    /// <summary>The prompt stops offering itself after this many Laters.</summary>
    public const int LaterLimit = 3;
    /// <summary>The preference keys of the Laters so far and of "Don't ask again".</summary>
    public const string LaterKey = "RatingPromptLaters", NeverKey = "RatingPromptDeclined";
    public const string AskTitle = "Rate us!", ThanksTitle = "Thank you!";

    public int rateStar;
    /// <summary>The lit star pictures, from the first star on.</summary>
    public GameObject?[] stars = [];
    public Image? FoxFace;
    /// <summary>The fox's face for 0, 1, 2, 3 and for 4 or more lit stars.</summary>
    public Sprite?[] emotions = [];
    public Button? rate;
    /// <summary>The question with its stars and buttons, and the thanks that take its place when nothing opens.</summary>
    public GameObject? AskView;
    public GameObject? ThanksView;
    /// <summary>The card's ribbon.</summary>
    public Text? Title;
    public GameContext? Context;

    private PreferenceStore? Prefs => Context?.Services.Prefs;

    /// <summary>
    /// The prompt may offer itself (after a result): the player has not answered it, has not
    /// asked never to be asked, and has not put it off <see cref="LaterLimit"/> times.
    /// </summary>
    public bool MayAsk =>
        Context is { HasRecord: true } game && !game.Record.RatedGame
        && Prefs is { } prefs && prefs.GetInt(NeverKey) == 0 && prefs.GetInt(LaterKey) < LaterLimit;

    public void SetDefault()
    {
        RatingStar(0);
        Show(true);
    }

    /// <summary>The star buttons (1 to 5); 0 clears the choice and brings the question back.</summary>
    public void RatingStar(int m)
    {
        rateStar = m;
        if (m == 0) ShowThanks(false);
        var lit = 0;
        for (var j = 0; j < stars.Length; j++)
        {
            var on = j < m;
            stars[j]?.SetActive(on);
            if (on) lit++;
        }
        var face = Math.Min(lit, StoreFrom);
        if (FoxFace != null && face < emotions.Length) FoxFace.sprite = emotions[face];
        if (rate != null) rate.interactable = lit != 0;
    }

    /// <summary>
    /// Rate: the mail or the game's page opens, and the prompt goes; with no page to open, the
    /// prompt thanks the player instead. The player has answered either way.
    /// </summary>
    public void OnClickRate()
    {
        if (rateStar is < 1 or > MaxStars) return;
        var opened = OpenUrl();
        if (Context is { HasRecord: true } game) game.Record.RatedGame = true;
        if (!opened && rateStar >= StoreFrom)
        {
            ShowThanks(true);
            return;
        }
        Hide(true);
    }

    /// <summary>Later: the prompt goes, and counts the time it was put off.</summary>
    public void OnClickLater()
    {
        if (Prefs is { } prefs) prefs.SetInt(LaterKey, prefs.GetInt(LaterKey) + 1);
        Hide(true);
    }

    /// <summary>Don't ask again: the prompt goes and never offers itself again.</summary>
    public void OnClickNever()
    {
        Prefs?.SetInt(NeverKey, 1);
        Hide(true);
    }

    /// <summary>The thanks' OK.</summary>
    public void OnClickThanksOk() => Hide(true);

    /// <summary>
    /// Acts on the choice: the feedback mail for 1 to 3 stars, the game's page for 4 or 5. Says
    /// whether a link was opened.
    /// </summary>
    public bool OpenUrl()
    {
        switch (rateStar)
        {
            case >= 1 and < StoreFrom:
                return SendMailClass.SendEmail();
            case >= StoreFrom and <= MaxStars:
                if (StorePage.Link(GameSettings.Default) is not { } link)
                {
                    Log.Debug("The settings name no page of the game to rate it on; the player is thanked and nothing opens");
                    return false;
                }
                Application.OpenURL(link);
                return true;
            default:
                return false;
        }
    }

    private void ShowThanks(bool thanks)
    {
        AskView?.SetActive(!thanks);
        ThanksView?.SetActive(thanks);
        if (Title != null) Title.text = thanks ? ThanksTitle : AskTitle;
        if (thanks && FoxFace != null && emotions.Length > StoreFrom) FoxFace.sprite = emotions[StoreFrom];
    }
}
