using Quibbly.Desktop.Fonts;
using Quibbly.Platform;

namespace Quibbly.Desktop.Host;

/// <summary>
/// The faces of the labels: the game's own font where it was installed with the game (the
/// packages carry one in <see cref="OwnFolder"/>), else the bold face the font locator picks among
/// the machine's fonts (rounded families first); and the regular cut beside the bold one in the
/// same folder when there is one, so both weights are of one family.
/// </summary>
public static class FontFaces
{
    /// <summary>The folder, among the program's own files, of the fonts that come with the game.</summary>
    public const string OwnFolder = "fonts";

    public static (FontFace Regular, FontFace Bold) Find()
    {
        var boldPath = BoldPath(Path.Combine(ProgramFiles.Folder, OwnFolder), () => new FontLocator().Find());
        var bold = boldPath != null ? FontFace.FromFile(boldPath) : null;
        if (bold == null)
        {
            Log.Warning("No font found on this machine; labels use Raylib's small built-in font");
            return (FontFace.BuiltIn, FontFace.BuiltIn);
        }
        var regular = RegularBeside(boldPath!, File.Exists) is { } r ? FontFace.FromFile(r) : null;
        Log.Debug($"Labels are drawn in {boldPath}{(regular != null ? " and " + regular.Name : "")}");
        return (regular ?? bold, bold);
    }

    /// <summary>
    /// The bold face to use: among the game's own fonts when there are any (a preferred family
    /// first, else any bold cut, else any font there), else what <paramref name="installed"/> finds.
    /// </summary>
    public static string? BoldPath(string ownFolder, Func<string?> installed)
    {
        var own = OwnFonts(ownFolder);
        if (own.Count == 0) return installed();
        return new FontLocator(File.Exists, () => own).FindFamily()
            ?? own.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f).EndsWith("Bold", StringComparison.OrdinalIgnoreCase))
            ?? own[0];
    }

    private static List<string> OwnFonts(string folder)
    {
        try
        {
            return Directory.Exists(folder)
                ? Directory.EnumerateFiles(folder).Where(IsFontFile).Order(StringComparer.Ordinal).ToList()
                : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The game's own fonts in {folder} cannot be listed ({e.Message}); the machine's fonts are used");
            return [];
        }
    }

    private static bool IsFontFile(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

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
