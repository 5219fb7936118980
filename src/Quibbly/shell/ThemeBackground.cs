using System.Globalization;

namespace Quibbly.Shell;

/// <summary>The picture of the equipped theme: "Background/" followed by the theme id.</summary>
public static class ThemeBackground
{
    public const string PathPrefix = "Background/";

    /// <summary>The resource path of a theme's picture for menus and panels.</summary>
    public static string MenuPath(int theme) => PathPrefix + theme.ToString(CultureInfo.InvariantCulture);

    /// <summary>The play scene's variant: "_g" after the id, except for the default theme, which has none.</summary>
    public static string PlayPath(int theme) => MenuPath(theme) + (theme != 0 ? "_g" : "");

    /// <summary>The picture of the theme the player of <paramref name="game"/> has equipped (the default one before the record is loaded), or null (logged) when the theme has none.</summary>
    public static Sprite? ForEquippedTheme(GameContext? game) => Resources.Load<Sprite>(MenuPath(game?.EquippedTheme ?? 0));
}
