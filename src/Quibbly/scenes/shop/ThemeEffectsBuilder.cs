using Quibbly.Scenes.Board.Play;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shop;

namespace Quibbly.Scenes.Shop;

/// <summary>
/// What moves over the menu's picture for the themes that have it: the night sky's twinkling
/// stars and shooting star (theme 3) and the snow (theme 4), both in the world in front of the
/// picture and behind the menu's buttons. The background object gets the effect that follows
/// the theme.
/// </summary>
public static class ThemeEffectsBuilder
{
    /// <summary>Where the night sky's stars twinkle (world units, the menu's camera at the middle): the sky above the hills.</summary>
    public static readonly Vector2[] StarPoints =
    [
        new(-4.1f, 7.9f), new(-2.2f, 8.8f), new(0.6f, 8.3f), new(3.4f, 8.9f), new(4.5f, 6.6f),
        new(-3.3f, 5.2f), new(2.6f, 4.6f), new(-4.6f, 2.1f), new(4.2f, 1.4f), new(-1.6f, 3.1f),
        new(1.2f, 0.6f), new(-3.0f, -0.9f), new(3.5f, -2.2f), new(-4.4f, -3.6f),
    ];
    /// <summary>Snowflakes, spread over the view and a little beyond its sides (world units).</summary>
    public const int FlakeCount = 70;
    public const float SnowWidth = 14f, SnowHeight = 20f;
    public const float FlakeSmallest = 0.6f, FlakeLargest = 2.2f;
    public const float FlakeFarAlpha = 0.55f;

    public static BgChange Build(SpriteRenderer background)
    {
        var effect = background.gameObject.AddComponent<BgChange>();
        effect.Context = GameContext.Current;

        var sky = new GameObject("StarSky");
        foreach (var p in StarPoints.Append(StarrySky.ShootFrom))
        {
            var star = new GameObject("Star", sky.transform);
            star.transform.localPosition = new Vector3(p, 0f);
            var r = star.AddComponent<SpriteRenderer>();
            r.sprite = Ui.Sprite("Effects/twinkle");
            r.sortingOrder = SortingOrders.BackgroundEffect;
        }
        sky.transform.GetChild(sky.transform.childCount - 1).gameObject.name = "ShootingStar";
        var skeleton = sky.AddComponent<SkeletonAnimation>();
        skeleton.AddMotion(BgChange.StarAnimation, StarrySky.Length, StarrySky.Sample);
        sky.SetActive(false);
        effect.skeletonAnimation = skeleton;

        var snow = new GameObject("Snow");
        for (var i = 0; i < FlakeCount; i++)
        {
            // An even spread that looks random: golden-ratio steps across, evenly down.
            var across = (i * 0.618034f) % 1f;
            var down = (i + 0.5f) / FlakeCount;
            var depth = FlakeSmallest + (FlakeLargest - FlakeSmallest) * ((i * 0.41421f) % 1f);
            var flake = new GameObject("Flake", snow.transform);
            flake.transform.localPosition = new Vector3((across - 0.5f) * SnowWidth, (0.5f - down) * SnowHeight, 0f);
            flake.transform.localScale = new Vector3(depth, depth, 1f);
            var r = flake.AddComponent<SpriteRenderer>();
            r.sprite = Ui.Sprite("Effects/snowflake");
            r.sortingOrder = SortingOrders.BackgroundEffect;
            // Far flakes are fainter.
            var near = (depth - FlakeSmallest) / (FlakeLargest - FlakeSmallest);
            r.color = Color.white.WithAlpha(FlakeFarAlpha + (1f - FlakeFarAlpha) * near);
        }
        var fall = snow.AddComponent<SnowFall>();
        fall.BandHeight = SnowHeight;
        snow.SetActive(false);
        effect.snow_bg = snow;
        return effect;
    }
}
