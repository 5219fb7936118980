using System.Diagnostics;

namespace Quibbly.Desktop.Fonts;

/// <summary>
/// Finds a bold, rounded-looking sans font installed on the machine: first by asking fontconfig
/// (where there is one), then at the usual places of Linux, macOS and Windows. We ship no font
/// files; when nothing is found the host falls back to its built-in font.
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
    private const int FcMatchTimeoutMs = 3000;

    private readonly Func<string, bool> fileExists;
    private readonly Func<string, string?> fcMatch;

    /// <summary>A locator on the real file system and the real fontconfig.</summary>
    public FontLocator() : this(File.Exists, RunFcMatch) { }

    /// <param name="fileExists">whether a font file is there</param>
    /// <param name="fcMatch">fontconfig's answer (a file path) for a pattern, or null when it cannot answer</param>
    public FontLocator(Func<string, bool> fileExists, Func<string, string?> fcMatch)
    {
        this.fileExists = fileExists;
        this.fcMatch = fcMatch;
    }

    /// <summary>The path of the best font found, or null.</summary>
    public string? Find()
    {
        foreach (var family in PreferredFamilies)
        {
            var path = fcMatch($"{family}:style=Bold");
            // fontconfig always answers with something; take it only if it is the family asked for
            if (path != null && fileExists(path) && IsFamily(path, family)) return path;
        }
        foreach (var path in KnownPaths)
            if (fileExists(path)) return path;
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

    /// <summary>Asks fontconfig's fc-match for a pattern; null when it is not installed or fails.</summary>
    public static string? RunFcMatch(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            // an argument list, never a shell line: a family name cannot run anything
            info.ArgumentList.Add("--format=%{file}");
            info.ArgumentList.Add(pattern);
            using var p = Process.Start(info);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(FcMatchTimeoutMs))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                return null;
            }
            var path = output.Result.Trim();
            return p.ExitCode == 0 && path.Length > 0 ? path : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            return null;
        }
    }
}
