using Quibbly.Desktop.Fonts;

namespace Quibbly.Desktop.Host;

/// <summary>
/// The faces of the labels: the bold face the font locator picks (rounded families first), and
/// the regular cut beside it in the same folder when there is one, so both weights are of one family.
/// </summary>
public static class FontFaces
{
    public static (FontFace Regular, FontFace Bold) Find()
    {
        var boldPath = new FontLocator().Find();
        var bold = boldPath != null ? FontFace.FromFile(boldPath) : null;
        if (bold == null)
        {
            Platform.Log.Warning("No font found on this machine; labels use Raylib's small built-in font");
            return (FontFace.BuiltIn, FontFace.BuiltIn);
        }
        var regular = RegularBeside(boldPath!, File.Exists) is { } r ? FontFace.FromFile(r) : null;
        return (regular ?? bold, bold);
    }

    /// <summary>The regular cut of a bold font file by the usual names ("Nunito-Bold.ttf" beside "Nunito-Regular.ttf"); null when there is none.</summary>
    public static string? RegularBeside(string boldPath, Func<string, bool> exists)
    {
        var dir = Path.GetDirectoryName(boldPath) ?? "";
        var name = Path.GetFileNameWithoutExtension(boldPath);
        var ext = Path.GetExtension(boldPath);
        foreach (var bold in new[] { "-Bold", "_Bold", "Bold", "-B", "bd" })
        {
            if (!name.EndsWith(bold, StringComparison.Ordinal)) continue;
            var stem = name[..^bold.Length];
            foreach (var regular in new[] { "-Regular", "_Regular", "Regular", "-R", "" })
            {
                var candidate = Path.Combine(dir, stem + regular + ext);
                if (candidate != boldPath && exists(candidate)) return candidate;
            }
        }
        return null;
    }
}
