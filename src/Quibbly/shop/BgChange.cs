using Quibbly.Shell;
using Quibbly.Shell.Screens.Menu;

namespace Quibbly.Shop;

/// <summary>
/// What moves over the menu's picture, by the equipped theme: stars twinkling in the night sky
/// (theme 3) and snow falling (theme 4); the other themes stand still.
/// </summary>
public sealed class BgChange : Component, IBgChange
{
    public const string StarAnimation = "star";
    public const int NightTheme = 3, SnowTheme = 4;

    public SkeletonAnimation? skeletonAnimation;
    public GameObject? snow_bg;
    public GameContext? Context;

    protected override void Start() => ChangeBgEffect();

    public void ChangeBgEffect()
    {
        switch (Context?.EquippedTheme ?? 0)
        {
            case 0 or 1 or 2 or 5:
                skeletonAnimation?.gameObject.SetActive(false);
                snow_bg?.SetActive(false);
                break;
            case NightTheme:
                if (skeletonAnimation != null)
                {
                    skeletonAnimation.gameObject.SetActive(true);
                    skeletonAnimation.SetAnimation(0, StarAnimation, true);
                }
                snow_bg?.SetActive(false);
                break;
            case SnowTheme:
                snow_bg?.SetActive(true);
                skeletonAnimation?.gameObject.SetActive(false);
                break;
        }
    }
}
