using System.Diagnostics;

namespace Quibbly.Desktop.Fonts;

/// <summary>
/// Finds a bold, rounded-looking sans font installed on the machine: first among the fonts
/// fontconfig lists (where there is one; one call, it is a process start), then at the usual
/// places of Linux, macOS and Windows. The packages bring the game's own font, which comes first
/// (see FontFaces); when nothing is found the host falls back to its built-in font.
/// </summary>
public sealed class FontLocator
{
    /// <summary>Families in order of preference: rounded ones first, then plain bold sans.</summary>
    public static readonly string[] PreferredFamilies =
    [
        "Nunito", "Varela Round", "Quicksand", "M PLUS Rounded 1c", "Comfortaa", "Ubuntu",
        "DejaVu Sans", "Liberation Sans", "Arial", "Helvetica",
    ];

    /// <summary>Font files to try when fontconfig is absent or finds none of the families.</summary>
    public static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/nunito/Nunito-Bold.ttf",
        "/usr/share/fonts/truetype/ubuntu/Ubuntu-B.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Bold.ttf",
        "/Library/Fonts/Arial Rounded Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Rounded Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Helvetica.ttc",
        @"C:\Windows\Fonts\arialbd.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\verdanab.ttf",
    ];

    private static readonly HashSet<string> BoldSuffixes = ["bold", "b", "bd", "extrabold", "black", "heavy"];

    /// <summary>How long fontconfig may take before we stop waiting for it.</summary>
    private const int FcListTimeoutMs = 3000;

    private readonly Func<string, bool> fileExists;
    private readonly Func<IReadOnlyList<string>?> fontFiles;

    /// <summary>A locator on the real file system and the real fontconfig.</summary>
    public FontLocator() : this(File.Exists, RunFcList) { }

    /// <param name="fileExists">whether a font file is there</param>
    /// <param name="fontFiles">the font files fontconfig knows, or null when it cannot answer</param>
    public FontLocator(Func<string, bool> fileExists, Func<IReadOnlyList<string>?> fontFiles)
    {
        this.fileExists = fileExists;
        this.fontFiles = fontFiles;
    }

    /// <summary>The path of the best font found, or null.</summary>
    public string? Find()
    {
        if (FindFamily() is { } found) return found;
        foreach (var path in KnownPaths)
            if (fileExists(path)) return path;
        return null;
    }

    /// <summary>The bold cut of the first preferred family among the listed fonts, or null.</summary>
    public string? FindFamily()
    {
        if (fontFiles() is not { Count: > 0 } listed) return null;
        // In name order, so that the same machine always gives the same font.
        var sorted = listed.Order(StringComparer.Ordinal).ToList();
        foreach (var family in PreferredFamilies)
            foreach (var path in sorted)
                if (IsFamily(path, family) && fileExists(path)) return path;
        return null;
    }

    /// <summary>Whether a font file's name shows the family (spaces and case ignored) and a bold cut.</summary>
    public static bool IsFamily(string path, string family)
    {
        var file = Path.GetFileNameWithoutExtension(path).Replace(" ", "").Replace("-", "").Replace("_", "").ToLowerInvariant();
        var wanted = family.Replace(" ", "").ToLowerInvariant();
        if (!file.StartsWith(wanted, StringComparison.Ordinal)) return false;
        var rest = file[wanted.Length..];
        // variable fonts ("Nunito[wght]") carry every weight; anything else left over is another family (DejaVu Sans Mono)
        return rest.StartsWith('[') || BoldSuffixes.Contains(rest);
    }

    /// <summary>Every font file fontconfig knows, from one run of fc-list; null when it is not installed or fails.</summary>
    public static IReadOnlyList<string>? RunFcList()
    {
        try
        {
            var info = new ProcessStartInfo("fc-list")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            // an argument list, never a shell line
            info.ArgumentList.Add("--format=%{file}\n");
            using var p = Process.Start(info);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(FcListTimeoutMs))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            if (p.ExitCode != 0) return null;
            return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            return null;
        }
    }
}
