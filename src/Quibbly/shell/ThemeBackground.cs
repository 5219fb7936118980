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

    /// <summary>The equipped theme's picture, or null (logged) when the theme has none.</summary>
    public static Sprite? ForEquippedTheme() => Resources.Load<Sprite>(MenuPath(EquippedTheme()));

    public static int EquippedTheme() => DataManager.Instance is { HasRecord: true } dm ? dm.PlayerData.ActiveThemeItem : 0;
}
