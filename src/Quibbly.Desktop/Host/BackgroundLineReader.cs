using System.Collections.Concurrent;

namespace Quibbly.Desktop.Host;

/// <summary>
/// Reads lines on a thread of its own, so that the window stays alive and drawn while standard
/// input has nothing to say, and so that a stop signal is heard while the game waits for a line.
/// The end of the input is handed over as a null line.
/// </summary>
internal sealed class BackgroundLineReader
{
    private readonly BlockingCollection<string?> lines = new();

    public BackgroundLineReader(TextReader reader)
    {
        var thread = new Thread(() =>
        {
            try
            {
                while (reader.ReadLine() is { } line) lines.Add(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                Platform.Log.Warning($"Reading the script stopped: {e.Message}");
            }
            finally
            {
                lines.Add(null);
            }
        })
        { IsBackground = true, Name = "script input" };
        thread.Start();
    }

    /// <summary>The next line if one has arrived: true and the line, or true and null at the end of the input.</summary>
    public bool TryTake(out string? line) => lines.TryTake(out line);

    /// <summary>Waits for the next line: null at the end of the input, or once <paramref name="stop"/> is cancelled.</summary>
    public string? Take(CancellationToken stop)
    {
        try { return lines.Take(stop); }
        catch (OperationCanceledException) { return null; }
    }
}
