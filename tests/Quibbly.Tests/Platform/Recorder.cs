/*
 * Lets a test follow a component's life from outside: each hook first adds its name to the journal
 * and then calls the action the test has set, if there is one. Entries made by an action therefore
 * come after the hook's own. The pause, focus and quit hooks only write to the journal.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

/// <summary>Writes every hook it hears into the <see cref="HookJournal"/>, and runs the test's actions in them.</summary>
public sealed class Recorder : Component
{
    public Action<Recorder>? awake, onEnable, start, update, onDisable, onDestroy;
    /// <summary>
    /// Raised before the update action runs, so the action sees a count that includes the current
    /// call.
    /// </summary>
    public int updates;
    public string? label;

    private string Who => label ?? gameObject.name;

    protected internal override void Awake() { HookJournal.Add(Who + ".Awake"); awake?.Invoke(this); }
    protected internal override void OnEnable() { HookJournal.Add(Who + ".OnEnable"); onEnable?.Invoke(this); }
    protected internal override void Start() { HookJournal.Add(Who + ".Start"); start?.Invoke(this); }
    protected internal override void Update() { updates++; HookJournal.Add(Who + ".Update"); update?.Invoke(this); }
    protected internal override void OnDisable() { HookJournal.Add(Who + ".OnDisable"); onDisable?.Invoke(this); }
    protected internal override void OnDestroy() { HookJournal.Add(Who + ".OnDestroy"); onDestroy?.Invoke(this); }
    protected internal override void OnApplicationPause(bool paused) => HookJournal.Add($"{Who}.OnApplicationPause({paused})");
    protected internal override void OnApplicationFocus(bool focused) => HookJournal.Add($"{Who}.OnApplicationFocus({focused})");
    protected internal override void OnApplicationQuit() => HookJournal.Add(Who + ".OnApplicationQuit");

    public static Recorder On(GameObject go, Action<Recorder>? setup = null)
    {
        var r = go.AddComponent<Recorder>();
        // Runs after AddComponent has returned, so an awake or onEnable action set here is heard
        // only if that hook has not run by then.
        setup?.Invoke(r);
        return r;
    }
}
