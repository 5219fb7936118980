using System.Globalization;

namespace Quibbly.Desktop.Host;

/// <summary>A width and height in pixels, as given on the command line ("540x960").</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    /// <summary>Smaller than this the layout stops being readable; larger, no display can show it.</summary>
    public const int MinSide = 64;
    public const int MaxSide = 8192;

    public override string ToString() => $"{Width}x{Height}";

    /// <summary>Reads "WxH"; answers null with the reason when the text is not a usable size.</summary>
    public static ScreenSize? TryParse(string text, out string? error)
    {
        error = null;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            error = $"'{text}' is not a size like 540x960";
            return null;
        }
        if (w < MinSide || h < MinSide || w > MaxSide || h > MaxSide)
        {
            error = $"{w}x{h} is out of range: each side must be from {MinSide} to {MaxSide} pixels";
            return null;
        }
        return new ScreenSize(w, h);
    }
}
