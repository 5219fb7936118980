/*
 * Collects the lines that Log.Write hands it until Dispose unregisters it; lines already recorded
 * stay readable afterwards.
 */
namespace Quibbly.Platform;

/// <summary>Lines recorded by <see cref="Log.Capture"/>.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogLine> lines = new();
    internal void Add(LogLine l) { lock (lines) lines.Add(l); }

    /// <summary>
    /// A copy made under the lock, so a reader can walk it while other threads log.
    /// </summary>
    public IReadOnlyList<LogLine> Lines { get { lock (lines) return lines.ToArray(); } }
    public IEnumerable<LogLine> Errors => Lines.Where(l => l.Level == LogLevel.Error);
    public IEnumerable<LogLine> Warnings => Lines.Where(l => l.Level == LogLevel.Warning);
    public bool Contains(string text) => Lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));
    public void Dispose() => Log.Release(this);
}
