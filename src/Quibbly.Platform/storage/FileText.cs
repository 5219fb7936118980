using System.Security;
using System.Text;

namespace Quibbly.Platform;

/// <summary>
/// Reads a text file from the disk without ever crashing or hanging the game on it: it must be an
/// ordinary file (not a directory, a pipe or a device) of at most <see cref="MaxBytes"/>, and any
/// failure is answered with the reason, in words fit for the log. The text is decoded as UTF-8
/// unless a byte-order mark says otherwise, as <see cref="File.ReadAllText(string)"/> does.
/// </summary>
public static class FileText
{
    /// <summary>
    /// The largest file read. The game's own files are tens of kilobytes, a long-played store a
    /// few more: this leaves a hundred times room, and keeps a file that is not what it seems
    /// from holding up the start for more than a moment (the slowest of the readers takes well
    /// under a second on this much).
    /// </summary>
    public const long MaxBytes = 8L * 1024 * 1024;
    private const int ChunkBytes = 64 * 1024;

    private static readonly Encoding StrictUtf8 = new UTF8Encoding(false, throwOnInvalidBytes: true);

    /// <summary>The file's text, or false and why it could not be had.</summary>
    public static bool TryRead(string path, out string text, out string problem, long maxBytes = MaxBytes)
    {
        text = "";
        if (!TryReadBytes(path, out var bytes, out problem, maxBytes)) return false;
        text = Decode(bytes, out _);
        return true;
    }

    /// <summary>
    /// The text of a file's bytes, as <see cref="TryRead(string, out string, out string, long)"/>
    /// decodes them; <paramref name="replaced"/> says whether bytes that are no UTF-8 were
    /// replaced (by U+FFFD), so that a reader can keep the file as it was before anything is
    /// written over it.
    /// </summary>
    public static string Decode(byte[] bytes, out bool replaced)
    {
        replaced = false;
        try { return Read(bytes, StrictUtf8); }
        catch (DecoderFallbackException)
        {
            replaced = true;
            return Read(bytes, Encoding.UTF8);
        }
    }

    private static string Read(byte[] bytes, Encoding utf8)
    {
        using var reader = new StreamReader(new MemoryStream(bytes, writable: false), utf8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The file's bytes, or false and why they could not be had.</summary>
    public static bool TryReadBytes(string path, out byte[] content, out string problem, long maxBytes = MaxBytes)
    {
        content = [];
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing:
                problem = "there is no such file";
                return false;
            case FileKind.Directory:
                problem = "it is a directory, not a file";
                return false;
            case FileKind.Special:
                problem = "it is a pipe or a device, not an ordinary file";
                return false;
        }
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1, FileOptions.SequentialScan);
            if (file.CanSeek && file.Length > maxBytes)
            {
                problem = TooLarge(maxBytes);
                return false;
            }
            // The size the system reports is not trusted (files of /proc report none, a file may
            // grow while it is read): at most one byte past the limit is ever read.
            var bytes = new MemoryStream();
            var chunk = new byte[ChunkBytes];
            int read;
            while ((read = file.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - bytes.Length))) > 0)
            {
                bytes.Write(chunk, 0, read);
                if (bytes.Length > maxBytes)
                {
                    problem = TooLarge(maxBytes);
                    return false;
                }
            }
            content = bytes.ToArray();
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or SecurityException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static string TooLarge(long maxBytes) =>
        maxBytes % (1024 * 1024) == 0 ? $"it is larger than {maxBytes / (1024 * 1024)} MB" : $"it is larger than {maxBytes} bytes";
}
