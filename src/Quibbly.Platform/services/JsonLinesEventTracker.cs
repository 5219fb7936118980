using System.Text;
using System.Text.Json;

namespace Quibbly.Platform;

/// <summary>
/// A tracker that writes each event as one JSON line (UTC time, name, parameters in order) to a
/// file in the data folder, flushed per event. A tracker that cannot write says so once in the log
/// and the game goes on.
/// </summary>
public sealed class JsonLinesEventTracker(string path, IClock clock) : EventTracker, IDisposable
{
    public const string FileName = "events.jsonl";
    private FileStream? stream;
    private bool failed, started;

    public string FilePath { get; } = path;

    public override void InitTracker(string key)
    {
        // The key identifies the game's account; it is not written anywhere.
        started = true;
    }

    public override void TrackEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        if (failed) return;
        if (!started) Log.Debug($"The event {name} arrived before the tracker was started");
        try
        {
            stream ??= OpenStream();
            var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer))
            {
                w.WriteStartObject();
                w.WriteString("time", clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'"));
                w.WriteString("name", name);
                w.WriteStartObject("parameters");
                foreach (var (k, v) in parameters) w.WriteString(k, v);
                w.WriteEndObject();
                w.WriteEndObject();
            }
            buffer.WriteByte((byte)'\n');
            stream.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            failed = true;
            Log.Warning($"Analytics events cannot be written to {FilePath} ({e.Message}); from now on they are dropped");
        }
    }

    private FileStream OpenStream()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(FilePath))!);
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
