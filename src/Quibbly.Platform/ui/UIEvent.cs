namespace Quibbly.Platform;

/// <summary>
/// A list of calls made when something happens (a button is clicked). Calls bound with
/// <see cref="Bind{T}"/> are part of the scene: a copy of the object keeps them, aimed at the
/// copy's counterpart of their target. Listeners added at run time are not copied. Each call is
/// guarded on its own: one that throws is logged and the others still run.
/// </summary>
public sealed class UIEvent
{
    private sealed record Persistent(object Target, Action<object> Call);

    private readonly List<Persistent> persistent = new();
    private readonly List<Action> listeners = new();

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Binds a call on a scene object, as the scene editor would.</summary>
    public void Bind<T>(T target, Action<T> call) where T : class => persistent.Add(new Persistent(target, o => call((T)o)));

    public void Invoke()
    {
        foreach (var p in persistent.ToArray())
        {
            if (p.Target is Component { IsDestroyed: true } or GameObject { IsDestroyed: true }) continue;
            Engine.Guard(() => p.Call(p.Target), $"A call bound to {p.Target}");
        }
        foreach (var l in listeners.ToArray())
            Engine.Guard(l, "A click listener");
    }

    internal UIEvent CopyWith(IReadOnlyDictionary<object, object> map)
    {
        var e = new UIEvent();
        foreach (var p in persistent)
            e.persistent.Add(p with { Target = map.TryGetValue(p.Target, out var t) ? t : p.Target });
        return e;
    }
}
