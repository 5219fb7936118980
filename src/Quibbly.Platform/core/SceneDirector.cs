namespace Quibbly.Platform;

/// <summary>
/// Scenes registered by name, each built by a builder in code. A load replaces every object that
/// is not kept across loads; it happens at a safe point at the end of the frame.
/// </summary>
public sealed class SceneDirector
{
    private readonly Engine engine;
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private string? pending;
    private SceneInstance? building;

    internal SceneDirector(Engine engine)
    {
        this.engine = engine;
        Persistent = new SceneInstance("(kept across loads)");
        Active = new SceneInstance("(none)");
    }

    public SceneInstance Persistent { get; }
    public SceneInstance Active { get; private set; }
    public string ActiveSceneName => Active.name;

    internal SceneInstance SceneForNewObjects => building ?? Active;

    /// <summary>Registers the builder of a scene: it creates the scene's objects and sets their fields.</summary>
    public void Register(string name, Action builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene load at the end of this frame; an unknown scene is logged and the current one stays.</summary>
    public bool RequestLoad(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' cannot be loaded: no such scene exists");
            return false;
        }
        pending = name;
        return true;
    }

    internal void ApplyPendingLoad()
    {
        if (pending == null) return;
        var name = pending;
        pending = null;
        LoadNow(name);
    }

    /// <summary>Replaces the open scene now. Hosts use it for the first scene; the game asks through <see cref="RequestLoad"/>.</summary>
    public void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var builder))
        {
            Log.Error($"Scene '{name}' cannot be loaded: no such scene exists");
            return;
        }
        var old = Active;
        foreach (var root in engine.Objects.RootsOf(old)) engine.Objects.DestroyNow(root);
        engine.Objects.FlushDestroys();

        var scene = new SceneInstance(name);
        Active = scene;
        building = scene;
        var firstId = engine.Objects.NextId;
        engine.deferHooks++;
        try { builder(); }
        catch (Exception e) { Log.Exception(e, $"Building scene '{name}'"); }
        finally
        {
            engine.deferHooks--;
            building = null;
        }
        engine.AwakenScene(firstId);
    }
}
