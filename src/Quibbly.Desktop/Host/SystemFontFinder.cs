using System.Diagnostics;

namespace Quibbly.Desktop.Host;

/// <summary>Asks fontconfig (fc-match) for the system's sans-serif face, regular or bold.</summary>
public static class SystemFontFinder
{
    public const string RegularPattern = "sans-serif";
    public const string BoldPattern = "sans-serif:bold";
    private const int AnswerTimeoutMs = 5000;

    /// <summary>The font file fontconfig picks for the pattern, or null when there is no fontconfig or no such file.</summary>
    public static string? Find(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            psi.ArgumentList.Add("--format=%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            p.StandardError.ReadToEnd();
            if (!p.WaitForExit(AnswerTimeoutMs) || p.ExitCode != 0) return null;
            return output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The regular and bold faces: fontconfig's, else Raylib's built-in font.</summary>
    public static (FontFace Regular, FontFace Bold) Faces()
    {
        var regular = Find(RegularPattern) is { } r ? FontFace.FromFile(r) : null;
        var bold = Find(BoldPattern) is { } b ? FontFace.FromFile(b) : null;
        regular ??= bold;
        bold ??= regular;
        if (regular == null || bold == null)
        {
            Platform.Log.Warning("No system font found (fc-match); labels use Raylib's small built-in font");
            return (FontFace.BuiltIn, FontFace.BuiltIn);
        }
        return (regular, bold);
    }
}
