using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quibbly.Platform;

/// <summary>
/// A piece of behaviour or data on a <see cref="GameObject"/>. The engine calls its hooks: creation
/// (<see cref="Awake"/>, once, when its object is first active), activation and deactivation, start
/// (before its first frame, after every creation hook of the scene being loaded), per frame, and
/// the application's pause, focus and quit. An exception thrown in a hook is logged and the frame
/// goes on.
/// </summary>
/// <remarks>
/// The engine finds a component's hooks, makes copies and fills its saved fields by reflection;
/// the annotation keeps those members of every component type in a trimmed or natively compiled
/// build.
/// </remarks>
[DynamicallyAccessedMembers(ReflectedMembers)]
public abstract class Component
{
    /// <summary>What the engine reflects on in a component type: its constructors, its hooks and its fields.</summary>
    public const DynamicallyAccessedMemberTypes ReflectedMembers =
        DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | DynamicallyAccessedMemberTypes.NonPublicConstructors
        | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private bool enabled_ = true;
    internal bool awoken, started, destroyed, pendingDestroy;
    /// <summary>OnEnable ran and OnDisable has not yet: the two always come in pairs.</summary>
    internal bool enableHeard;
    internal long sequence;

    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    /// <summary>Whether the per-frame hook runs and the component counts as active.</summary>
    public bool enabled
    {
        get => enabled_;
        set
        {
            if (enabled_ == value) return;
            enabled_ = value;
            gameObject.Engine.OnComponentEnabledChanged(this, value);
        }
    }

    public bool isActiveAndEnabled => enabled_ && !destroyed && gameObject.activeInHierarchy;

    /// <summary>True once the component has been destroyed; references to it should be dropped.</summary>
    public bool IsDestroyed => destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>
    /// Starts a routine owned by this component. It runs at once up to its first wait, then once a
    /// frame (or when its wait is over) until it ends, and it is dropped when this object goes
    /// inactive or is destroyed.
    /// </summary>
    public Routine? StartCoroutine(IEnumerator routine)
    {
        if (!gameObject.activeInHierarchy || destroyed)
        {
            Log.Warning($"A routine cannot start on '{gameObject.name}': the object is inactive");
            return null;
        }
        return gameObject.Engine.Routines.Start(this, routine);
    }

    /// <summary>
    /// Hands a job to a worker thread, and its answer, in a later frame, to <paramref name="takeAnswer"/>
    /// on the game's thread (see <see cref="WorkRunner"/> for which frame). The job must touch nothing
    /// of the game: give it copies. Its token says that the answer is no longer wanted (the work was
    /// cancelled, or this object went inactive or was destroyed, and then nothing is handed back).
    /// </summary>
    public Work? StartWork<T>(Func<CancellationToken, T> job, Action<T> takeAnswer)
    {
        if (!gameObject.activeInHierarchy || destroyed)
        {
            Log.Warning($"Work cannot start on '{gameObject.name}': the object is inactive");
            return null;
        }
        return gameObject.Engine.Work.Start(this, token => job(token), answer => takeAnswer((T)answer!));
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine != null) gameObject.Engine.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => gameObject.Engine.Routines.StopOwnedBy(this);

    public override string ToString() => $"{GetType().Name} on '{gameObject?.name}'";
}
