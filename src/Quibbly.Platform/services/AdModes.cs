namespace Quibbly.Platform;

/// <summary>The advert modes by their names, as the command line and the settings write them: house, off, instant.</summary>
public static class AdModes
{
    public static IReadOnlyList<string> Names { get; } = Enum.GetValues<AdMode>().Select(Name).ToList();

    public static string Name(AdMode mode) => mode.ToString().ToLowerInvariant();

    public static bool TryParse(string? text, out AdMode mode)
    {
        foreach (var m in Enum.GetValues<AdMode>())
        {
            if (Name(m) != text) continue;
            mode = m;
            return true;
        }
        mode = AdMode.House;
        return false;
    }
}
