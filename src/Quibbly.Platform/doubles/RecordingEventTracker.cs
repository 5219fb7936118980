/*
 * Holds the last key given and lists the events in call order.
 */
namespace Quibbly.Platform;

/// <summary>A tracker that keeps every event in memory (tests).</summary>
public sealed class RecordingEventTracker : EventTracker
{
    public string? Key { get; private set; }
    public List<(string Name, KeyValuePair<string, string>[] Parameters)> Events { get; } = new();
    public override void InitTracker(string key) => Key = key;
    /// <summary>
    /// ToArray copies the list, so a caller may reuse it without changing events already recorded.
    /// </summary>
    public override void TrackEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) => Events.Add((name, parameters.ToArray()));
}
