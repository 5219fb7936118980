namespace Quibbly.Shell;

/// <summary>The shared rating prompt, as the settings panel and the result windows open it.</summary>
public interface IRatingPopUp : IShowHideable
{
    /// <summary>Clears the stars and shows the prompt.</summary>
    void SetDefault();
    /// <summary>Chooses a number of stars, 1 to 5; 0 clears the choice.</summary>
    void RatingStar(int m);
    /// <summary>The prompt may offer itself after a result: the player has neither answered it nor put it off for good.</summary>
    bool MayAsk { get; }
}
