using System.Diagnostics.CodeAnalysis;

namespace Quibbly.Platform;

/// <summary>
/// One object of a scene: a name, a tag, its own active switch, a place in the object tree and a
/// list of components. Objects are created in the scene being built or, once the game runs, in
/// the open scene.
/// </summary>
public sealed class GameObject
{
    private bool activeSelf_ = true;
    private bool activeInHierarchy_;
    internal readonly List<Component> components = new();
    internal bool destroyed, pendingDestroy, template;
    internal SceneInstance? scene;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(Engine.Current, name, parent) { }

    internal GameObject(Engine engine, string name, Transform? parent)
    {
        Engine = engine;
        this.name = name;
        transform = new Transform(this);
        Id = engine.Objects.Register(this, parent?.gameObject);
        if (parent != null) transform.SetParent(parent);
        else RefreshActiveInHierarchy(notify: false);
    }

    internal Engine Engine { get; }
    /// <summary>Creation order; later objects have larger ids.</summary>
    public long Id { get; }
    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    public Transform transform { get; }
    public bool activeSelf => activeSelf_;
    /// <summary>Active by its own switch and every parent's, and neither a template nor destroyed.</summary>
    public bool activeInHierarchy => activeInHierarchy_;
    public bool IsDestroyed => destroyed;
    /// <summary>A template is never live: no hooks, no drawing, no taps. Copies of it are live.</summary>
    public bool IsTemplate => template;
    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (destroyed || activeSelf_ == value) return;
        activeSelf_ = value;
        RefreshActiveInHierarchy(notify: true);
    }

    internal void OnParentChanged()
    {
        if (transform.parent != null)
        {
            template = transform.parent.gameObject.template;
            scene = transform.parent.gameObject.scene;
        }
        RefreshActiveInHierarchy(notify: true);
    }

    internal bool ComputeActiveInHierarchy() =>
        !destroyed && !template && activeSelf_ && (transform.parent == null || transform.parent.gameObject.activeInHierarchy_);

    /// <summary>Recomputes the cached active state of this subtree and runs the hooks of what changed.</summary>
    internal void RefreshActiveInHierarchy(bool notify)
    {
        var now = ComputeActiveInHierarchy();
        if (now == activeInHierarchy_)
            return;
        var changed = new List<GameObject>();
        CollectChanges(this, now, changed);
        if (notify) Engine.OnActiveChanged(changed, now);
    }

    private static void CollectChanges(GameObject g, bool now, List<GameObject> changed)
    {
        var value = g.ComputeActiveInHierarchy();
        if (value == g.activeInHierarchy_) return;
        g.activeInHierarchy_ = value;
        changed.Add(g);
        foreach (var c in g.transform.children)
            CollectChanges(c.gameObject, now, changed);
    }

    internal void ForceInactiveForDestroy()
    {
        activeInHierarchy_ = false;
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        ThrowIfDestroyed();
        return (T)Added(new T());
    }

    public Component AddComponent([DynamicallyAccessedMembers(Component.ReflectedMembers)] Type type)
    {
        ThrowIfDestroyed();
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component");
        return Added((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    private void ThrowIfDestroyed()
    {
        if (destroyed) throw new InvalidOperationException($"'{name}' has been destroyed");
    }

    private Component Added(Component c)
    {
        Attach(c);
        Engine.OnComponentAdded(c);
        return c;
    }

    internal void Attach(Component c)
    {
        c.gameObject = this;
        components.Add(c);
        Engine.Objects.RegisterComponent(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.destroyed && c is T t) return t;
        return null;
    }

    public T[] GetComponents<T>() where T : class => components.Where(c => !c.destroyed).OfType<T>().ToArray();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var t in transform.SelfAndDescendants())
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy && !t.gameObject.template) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var t in transform.SelfAndDescendants())
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy && !t.gameObject.template) continue;
            list.AddRange(t.gameObject.GetComponents<T>());
        }
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public override string ToString() => $"GameObject '{name}'";

    // ---- object services ----

    /// <summary>Finds an active object by name, or by a path from a top-level object ("Canvas/GamePlayPanel").</summary>
    public static GameObject? Find(string nameOrPath) => Engine.Current.Objects.Find(nameOrPath);

    /// <summary>Every live component of type T in loaded scenes (active or not when asked).</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Engine.Current.Objects.FindComponents<T>(includeInactive);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    /// <summary>Destroys an object and its subtree at the end of the frame; its deactivation hooks run.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj != null) obj.Engine.Objects.MarkForDestroy(obj);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component != null) component.gameObject.Engine.Objects.MarkForDestroy(component);
    }

    /// <summary>Destroys an object and its subtree now.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj != null) obj.Engine.Objects.DestroyNow(obj);
    }

    /// <summary>Keeps a top-level object (and its subtree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.transform.root.gameObject;
        if (root != obj) Log.Warning($"'{obj.name}' is not a top-level object; its top-level object '{root.name}' is kept across scene loads instead");
        obj.Engine.Objects.MakePersistent(root);
    }

    /// <summary>Makes a top-level object (with its subtree) a template: never live, only copied.</summary>
    public GameObject MakeTemplate()
    {
        if (transform.parent != null) throw new InvalidOperationException($"'{name}' is not a top-level object and cannot be a template");
        var wasActive = activeInHierarchy_;
        template = true;
        foreach (var t in transform.SelfAndDescendants()) t.gameObject.template = true;
        if (wasActive) RefreshActiveInHierarchy(notify: true);
        else foreach (var t in transform.SelfAndDescendants()) t.gameObject.activeInHierarchy_ = false;
        return this;
    }

    /// <summary>Copies an object with its whole subtree; references inside the copy point into the copy.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, float rotationZ = 0f, Transform? parent = null)
        => ObjectCopier.Copy(original, parent, position, rotationZ, keepLocal: false);

    /// <summary>Copies an object under a parent, keeping the original's local placement.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
        => ObjectCopier.Copy(original, parent, Vector3.Zero, 0f, keepLocal: true);

    public static T Instantiate<T>(T original, Vector3 position, float rotationZ = 0f, Transform? parent = null) where T : Component
        => ObjectCopier.CopyComponent(original, Instantiate(original.gameObject, position, rotationZ, parent));

    public static T Instantiate<T>(T original, Transform? parent) where T : Component
        => ObjectCopier.CopyComponent(original, Instantiate(original.gameObject, parent));
}
