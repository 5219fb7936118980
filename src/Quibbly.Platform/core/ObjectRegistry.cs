/*
 * Keeps the objects and components of an engine, answers searches over them and carries out their
 * destruction. MarkForDestroy only queues, and FlushDestroys later works the queues off through
 * DestroyNow and DestroyComponentNow; DestroyNow can also be called directly. Changes to the
 * components just set componentsDirty, and the next SnapshotComponents call purges, sorts and
 * builds a new array.
 */
namespace Quibbly.Platform;

/// <summary>Every live object and component of one engine, in creation order.</summary>
internal sealed class ObjectRegistry(Engine engine)
{
    private long nextObjectId = 1;
    private long nextComponentSequence = 1;
    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    private bool componentsDirty;
    // The snapshot handed out until the components change: frames at rest build no new one.
    private Component[]? snapshot;
    private readonly List<GameObject> pendingObjects = new();
    private readonly List<Component> pendingComponents = new();

    public IReadOnlyList<GameObject> Objects => objects;
    /// <summary>The id the next object will get.</summary>
    public long NextId => nextObjectId;

    public long Register(GameObject go, GameObject? parent)
    {
        // The parent is passed in because the GameObject constructor registers before it sets the
        // parent. With no parent, or one without a scene, the engine's scene for new objects is
        // used.
        go.scene = parent?.scene ?? engine.Scenes.SceneForNewObjects;
        objects.Add(go);
        return nextObjectId++;
    }

    public void RegisterComponent(Component c)
    {
        c.sequence = nextComponentSequence++;
        components.Add(c);
        componentsDirty = true;
    }

    /// <summary>
    /// Live components ordered by the creation of their objects, then by their own: a fixed array
    /// to walk while hooks add or destroy components (a destroyed one stays in it, marked so).
    /// </summary>
    public Component[] SnapshotComponents()
    {
        if (componentsDirty)
        {
            components.RemoveAll(c => c.destroyed);
            components.Sort((a, b) =>
            {
                // A component added late to object 3 still comes before those of object 5, though
                // its sequence is higher.
                var byObject = a.gameObject.Id.CompareTo(b.gameObject.Id);
                return byObject != 0 ? byObject : a.sequence.CompareTo(b.sequence);
            });
            componentsDirty = false;
            snapshot = null;
        }
        // Never changed in place: a caller walking an older snapshot keeps walking what it had.
        return snapshot ??= components.ToArray();
    }

    public IEnumerable<GameObject> Roots() => objects.Where(o => !o.destroyed && o.transform.parent == null);

    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            // Only the first slash splits: "Canvas/Panel/Button" looks for a root "Canvas", then
            // for "Panel/Button" below it. A root without an active match does not end the search,
            // as another may share its name.
            var parts = nameOrPath.Split('/', 2);
            foreach (var root in Roots())
            {
                if (root.name != parts[0] || !root.activeInHierarchy) continue;
                var t = root.transform.Find(parts[1]);
                if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        foreach (var o in objects)
            if (!o.destroyed && o.activeInHierarchy && o.name == nameOrPath) return o;
        return null;
    }


    /// <summary>
    /// DestroyNow marks components one by one but sets componentsDirty only at its end, so a hook
    /// searching in between can meet destroyed ones in the snapshot. Templates are left out even
    /// with includeInactive.
    /// </summary>
    public T[] FindComponents<T>(bool includeInactive) where T : class =>
        SnapshotComponents().Where(c => !c.destroyed && !c.gameObject.template && (includeInactive || c.isActiveAndEnabled)).OfType<T>().ToArray();

    public void MarkForDestroy(GameObject go)
    {
        if (go.destroyed || go.pendingDestroy) return;
        go.pendingDestroy = true;
        pendingObjects.Add(go);
    }

    public void MarkForDestroy(Component c)
    {
        if (c.destroyed || c.pendingDestroy) return;
        c.pendingDestroy = true;
        pendingComponents.Add(c);
    }

    public void FlushDestroys()
    {
        // Hooks run here may mark more for destruction; those land in the emptied lists and are
        // taken by another round, until both are empty.
        while (pendingObjects.Count > 0 || pendingComponents.Count > 0)
        {
            var objs = pendingObjects.ToArray();
            pendingObjects.Clear();
            foreach (var o in objs) DestroyNow(o);
            var comps = pendingComponents.ToArray();
            pendingComponents.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
        }
    }

    public void DestroyNow(GameObject go)
    {
        if (go.destroyed) return;
        var subtree = go.transform.SelfAndDescendants().Select(t => t.gameObject).ToList();
        // Deactivation first, so every enabled component hears OnDisable while its object still exists.
        if (go.activeInHierarchy)
        {
            // The whole subtree is switched off before any hook runs, so no OnDisable sees part of
            // it still active.
            foreach (var o in subtree) o.ForceInactiveForDestroy();
            engine.RunDeactivation(subtree);
        }
        foreach (var o in subtree)
        {
            // Set before the OnDestroy hooks, so a hook that destroys this object again returns at
            // once and one that adds a component to it gets an exception.
            o.destroyed = true;
            foreach (var c in o.components.ToArray())
            {
                if (c.destroyed) continue;
                if (c.awoken) engine.InvokeHook(c, HookKind.OnDestroy);
                c.destroyed = true;
            }
        }
        go.transform.DetachForDestroy();
        objects.RemoveAll(o => o.destroyed);
        componentsDirty = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        engine.HearDisable(c);
        if (c.awoken) engine.InvokeHook(c, HookKind.OnDestroy);
        c.destroyed = true;
        c.gameObject.components.Remove(c);
        engine.Routines.StopOwnedBy(c);
        engine.Work.DropOwnedBy(c);
        componentsDirty = true;
    }

    public void MakePersistent(GameObject root)
    {
        // Each object holds its own scene reference, so changing the root alone would leave its
        // descendants in the old scene.
        foreach (var t in root.transform.SelfAndDescendants())
            t.gameObject.scene = engine.Scenes.Persistent;
    }

    /// <summary>
    /// Roots is evaluated lazily over the live list; the copy lets a caller destroy these objects
    /// while walking them.
    /// </summary>
    public List<GameObject> RootsOf(SceneInstance scene) => Roots().Where(r => r.scene == scene).ToList();
}
