namespace Quibbly.Platform;

/// <summary>
/// Writes a file that the game makes for someone else to look at (a screenshot) as a new file:
/// written beside its place, then renamed into it. Only an ordinary file there is replaced; a link
/// is never followed to overwrite what it points at, and a device or a pipe (/dev/stdout, which
/// carries the state lines) is never written into.
/// </summary>
public static class NewFile
{
    /// <summary>Throws an <see cref="IOException"/> saying why when something other than an ordinary file stands at <paramref name="path"/>.</summary>
    public static void CheckReplaceable(string path)
    {
        var full = Path.GetFullPath(path);
        if (new FileInfo(full).LinkTarget != null)
            throw new IOException("it is a link, and a link is never followed to write over what it points at");
        switch (FileKinds.Of(full))
        {
            case FileKind.Directory: throw new IOException("it is a folder");
            case FileKind.Special: throw new IOException("it is a device or a pipe, not a file");
        }
    }

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        CheckReplaceable(full);
        if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        var tmp = Path.Combine(Path.GetDirectoryName(full) ?? "", $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            // CreateNew makes the file or fails: it never opens something already there.
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None)) fs.Write(bytes);
            // The rename replaces the name itself, whatever took its place since the check.
            File.Move(tmp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(tmp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}
