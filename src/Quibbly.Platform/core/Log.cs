using System.Text;

namespace Quibbly.Platform;

/// <summary>
/// The game's log: debug, warning and error lines, to standard error and to a log file in the
/// data folder. Tests capture lines with <see cref="Capture"/>: a capture hears the lines of the
/// flow of execution it was made in (and of the tasks that flow starts), so tests running side by
/// side each hear their own game.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly AsyncLocal<LogCapture[]?> captures = new();
    private static StreamWriter? file;
    private static bool toStandardError = true;

    /// <summary>The lowest level written to standard error (the file gets every line).</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Warning;

    /// <summary>Starts writing to a log file (appending); a file that cannot be opened is reported once on standard error.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"The log file {path} cannot be opened: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>Whether lines also go to standard error (tests turn it off).</summary>
    public static bool ToStandardError
    {
        get => toStandardError;
        set => toStandardError = value;
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception with its stack; <paramref name="where"/> says what was running.</summary>
    public static void Exception(Exception e, string where) => Write(LogLevel.Error, $"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        var line = new LogLine(DateTime.UtcNow, level, message);
        foreach (var c in captures.Value ?? []) c.Add(line);
        lock (Gate)
        {
            if (file != null)
            {
                try { file.WriteLine(line.ToString()); }
                catch (IOException) { /* a full disk must not stop the game */ }
            }
            if (toStandardError && level >= ConsoleLevel)
                Console.Error.WriteLine(line.ToString());
        }
    }

    /// <summary>Records every line written until the capture is disposed.</summary>
    public static LogCapture Capture()
    {
        var c = new LogCapture();
        captures.Value = [.. captures.Value ?? [], c];
        return c;
    }

    internal static void Release(LogCapture c)
    {
        if (captures.Value is { } now && now.Contains(c)) captures.Value = now.Where(x => x != c).ToArray();
    }
}
