using Quibbly.Shell;

namespace Quibbly.Monetisation.Rating;

/// <summary>
/// The rating prompt: one to five stars under the fox, whose face follows the choice. Four or five
/// stars lead to the game's store page and mark the game as rated; one to three open a feedback
/// mail to the support address; later closes the prompt and does nothing else.
/// </summary>
public sealed class RatingPopUp : ShowHidable, IRatingPopUp
{
    public const int MaxStars = 5;
    /// <summary>From this many stars on, the player is asked for a review in the store rather than for a mail.</summary>
    public const int StoreFrom = 4;

    public int rateStar;
    /// <summary>The lit star pictures, from the first star on.</summary>
    public GameObject?[] stars = [];
    public Image? FoxFace;
    /// <summary>The fox's face for 0, 1, 2, 3 and for 4 or more lit stars.</summary>
    public Sprite?[] emotions = [];
    public Button? rate;
    public GameContext? Context;

    public void SetDefault()
    {
        RatingStar(0);
        Show(true);
    }

    /// <summary>The star buttons (1 to 5); 0 clears the choice.</summary>
    public void RatingStar(int m)
    {
        rateStar = m;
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

    public void OnClickRate()
    {
        OpenUrl();
        Hide(true);
    }

    public void OnClickLater() => Hide(true);

    /// <summary>Acts on the choice: the feedback mail for 1 to 3 stars, the store page for 4 or 5.</summary>
    public void OpenUrl()
    {
        switch (rateStar)
        {
            case >= 1 and < StoreFrom:
                SendMailClass.SendEmail();
                break;
            case >= StoreFrom and <= MaxStars:
                if (StorePage.Link(Application.platform, GameSettings.Default, out var problem) is not { } link)
                {
                    // The player was not sent anywhere, so the game is not marked as rated.
                    Log.Error($"The store page cannot be opened: {problem}");
                    return;
                }
                Application.OpenURL(link);
                if (Context is { HasRecord: true } game) game.Record.RatedGame = true;
                break;
        }
    }
}
