namespace Quibbly.Shell;

/// <summary>
/// The base of every long-lived manager. The first instance of T to be created becomes
/// <see cref="Instance"/>, survives every later scene load and runs <see cref="OnInit"/> once; a
/// later copy (a scene loaded again) is destroyed at once. A manager is never made on demand: it
/// exists only if a loaded scene carries it.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly EngineLocal<T> instance = new();

    /// <summary>The one manager of this kind in the running game (each engine has its own).</summary>
    public static T? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed)
        {
            GameObject.DestroyImmediate(gameObject);
            return;
        }
        Instance = (T)this;
        if (transform.parent == null) GameObject.DontDestroyOnLoad(gameObject);
        OnInit();
    }

    /// <summary>The manager's one-time set-up, when it registers itself.</summary>
    protected virtual void OnInit() { }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
