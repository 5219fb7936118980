namespace Quibbly.Platform;

/// <summary>
/// A static value that belongs to the running engine: each engine keeps its own, and it goes with
/// its engine. The game keeps its registrations in these (the one instance of a manager, the open
/// scene's controller), so that two games running side by side in one process (tests on several
/// threads) never see each other's.
/// </summary>
public sealed class EngineLocal<T>
{
    /// <summary>This engine's value; the default while it has none, or when no engine is running.</summary>
    public T? Value
    {
        get => Engine.CurrentOrNull is { } engine && engine.TryGetLocal(this, out var value) ? (T?)value : default;
        set => Engine.Current.SetLocal(this, value);
    }
}
