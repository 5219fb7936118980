namespace Quibbly.Outcome;

/// <summary>The walkthrough videos pop-up, as the in-play screen opens it.</summary>
public interface IVideoPopup
{
    void ShowPopup();
}
