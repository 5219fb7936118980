namespace Quibbly.Shell;

/// <summary>The start scene's background: the equipped theme's picture, set once the player record is loaded.</summary>
public sealed class LoadingBg : Component
{
    /// <summary>The name of the start scene's background object.</summary>
    public const string ObjectName = "background_2";

    public SpriteRenderer? background;
    public GameContext? Context;

    public void ChangeBg()
    {
        if (background != null) background.sprite = ThemeBackground.ForEquippedTheme(Context);
    }
}
