using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

/// <summary>Checks a condition once a frame and removes itself when it holds, as a panel's wait for its animation does.</summary>
public sealed class Poller : Component
{
    private static readonly AsyncLocal<Func<bool>?> condition = new();

    /// <summary>What the pollers of this test's flow wait for.</summary>
    public static Func<bool> Condition
    {
        get => condition.Value ?? (() => false);
        set => condition.Value = value;
    }

    protected internal override void Awake() => HookJournal.Add("Poller.Awake");
    protected internal override void OnEnable() => HookJournal.Add("Poller.OnEnable");
    protected internal override void Start() => HookJournal.Add("Poller.Start");
    protected internal override void OnDisable() => HookJournal.Add("Poller.OnDisable");
    protected internal override void OnDestroy() => HookJournal.Add("Poller.OnDestroy");

    protected internal override void Update()
    {
        HookJournal.Add("Poller.Update");
        if (Condition()) GameObject.Destroy(this);
    }
}
