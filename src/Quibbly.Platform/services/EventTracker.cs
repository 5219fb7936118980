namespace Quibbly.Platform;

/// <summary>The analytics event tracker: started once with its key, then told events with ordered text parameters.</summary>
public abstract class EventTracker
{
    public abstract void InitTracker(string key);
    public abstract void TrackEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);
}

/// <summary>A tracker that drops every event.</summary>
public sealed class DroppingEventTracker : EventTracker
{
    public override void InitTracker(string key) { }
    public override void TrackEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) { }
}

/// <summary>A tracker that keeps every event in memory (tests).</summary>
public sealed class RecordingEventTracker : EventTracker
{
    public string? Key { get; private set; }
    public List<(string Name, KeyValuePair<string, string>[] Parameters)> Events { get; } = new();
    public override void InitTracker(string key) => Key = key;
    public override void TrackEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) => Events.Add((name, parameters.ToArray()));
}
