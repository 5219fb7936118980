namespace Quibbly.Platform;

/// <summary>The analytics event tracker: started once with its key, then told events with ordered text parameters.</summary>
public abstract class EventTracker
{
    public abstract void InitTracker(string key);
    public abstract void TrackEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);
}
