namespace Quibbly.Platform;

/// <summary>A tracker that drops every event.</summary>
public sealed class DroppingEventTracker : EventTracker
{
    public override void InitTracker(string key) { }
    public override void TrackEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) { }
}
