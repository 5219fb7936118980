using System.Collections;
using Quibbly.Shell;

namespace Quibbly.Outcome;

/// <summary>
/// What the win and the lose window are made of alike: the window that grows in over its
/// backdrop, the outcome they show, ways out taken once, and the pause passed to the advert
/// service.
/// </summary>
public abstract class ResultPanel : ShowHidable
{
    // Set by the scene builder.
    /// <summary>The window that grows in.</summary>
    public GameObject? panel;
    /// <summary>The backdrop shown while the window grows in.</summary>
    public GameObject? bg;
    /// <summary>The result scene's controller, whose copy of the outcome the window shows.</summary>
    public ResultController? Controller;
    public GameContext? Context;

    /// <summary>
    /// A way out has been taken and is under way (an interstitial first, then the next scene): the
    /// window's other buttons do nothing then, since the level list opened over it now would
    /// stand over the next board.
    /// </summary>
    protected bool Leaving;

    protected ResultController Result => Controller ?? throw new InvalidOperationException("A result window needs the result scene's controller, which its builder sets");
    protected GameContext Game => Context ?? throw new InvalidOperationException("A result window needs the game's context, which its builder sets");

    /// <summary>A way out is taken once: a second press while the first is under way does nothing.</summary>
    protected bool Leave()
    {
        if (Leaving) return false;
        Leaving = true;
        return true;
    }

    /// <summary>
    /// Takes a way out once: after an interstitial when one is ready (<paramref name="afterAdvert"/>,
    /// the window's routine that gives the advert its moment first), else at once.
    /// </summary>
    protected void LeaveBy(Action way, Func<IEnumerator> afterAdvert)
    {
        if (!Leave()) return;
        // A day's puzzle shows no advert on its way out.
        if (Result.Result.Daily == null && ResultWindow.ShowInterstitial(Game)) StartCoroutine(afterAdvert());
        else way();
    }

    /// <summary>The window's entrance; <paramref name="shown"/> runs as the window begins to show.</summary>
    protected IEnumerator Entrance(Action? shown = null) => ResultWindow.Entrance(Game, Result, panel, bg, () => Leaving, shown);

    protected override void OnApplicationPause(bool paused) => Game.Ads.NotifyPause(paused);
}
