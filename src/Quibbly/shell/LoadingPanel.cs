namespace Quibbly.Shell;

/// <summary>The panel that covers the screen while one scene replaces another.</summary>
public sealed class LoadingPanel : ShowHidable
{
    public Image? background;
    public GameContext? Context;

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
