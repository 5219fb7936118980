namespace Quibbly.Shell;

/// <summary>The panel that covers the screen while one scene replaces another.</summary>
public sealed class LoadingPanel : ShowHidable
{
    public Image? background;
    public GameContext? Context;
    /// <summary>The cover's group: it stops taps while it comes and stands, and lets them through to the new screen as it fades.</summary>
    public CanvasGroup? Group;

    public override void Show(bool animate, Action? completed = null)
    {
        if (Group != null) Group.blocksRaycasts = true;
        base.Show(animate, completed);
    }

    /// <summary>The screen under a fading cover is the one the player sees and taps: from the first frame of the fade, taps reach it.</summary>
    public override void Hide(bool animate, Action? completed = null)
    {
        if (Group != null) Group.blocksRaycasts = false;
        base.Hide(animate, completed);
    }

    /// <summary>The playback speed of the panel's animations; it keeps the last value set.</summary>
    public float Speed
    {
        get => anim?.speed ?? 1f;
        set
        {
            if (anim != null) anim.speed = value;
        }
    }

    protected override void Start() => ChangeBg();

    /// <summary>Shows the equipped theme's picture.</summary>
    public void ChangeBg()
    {
        if (background != null) background.sprite = ThemeBackground.ForEquippedTheme(Context);
    }
}
