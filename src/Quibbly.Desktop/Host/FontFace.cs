namespace Quibbly.Desktop.Host;

/// <summary>A font file's bytes and vertical measures; no bytes means Raylib's own small bitmap font.</summary>
public sealed record FontFace(string Name, byte[]? Data, FontMetrics Metrics)
{
    /// <summary>Raylib's built-in font: ten pixels high, one pixel of spacing per ten.</summary>
    public static readonly FontFace BuiltIn = new("raylib default font", null, new FontMetrics(10, 10, 0, 2));

    public bool IsBuiltIn => Data == null;

    /// <summary>The file type the rasteriser is told, from the file's name.</summary>
    public string FileType => Name.EndsWith(".otf", StringComparison.OrdinalIgnoreCase) ? ".otf" : ".ttf";

    /// <summary>Reads a font file; null (with the reason in the log) when it cannot be used.</summary>
    public static FontFace? FromFile(string path)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            if (FontMetrics.Read(data) is not { } metrics)
            {
                Platform.Log.Warning($"The font {path} is not a TrueType or OpenType file; it is not used");
                return null;
            }
            return new FontFace(path, data, metrics);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.Warning($"The font {path} cannot be read: {e.Message}");
            return null;
        }
    }
}
