namespace Quibbly.Shell;

/// <summary>
/// The base of every panel that comes and goes. Showing activates the panel's object and plays
/// its animator's "Show" state; hiding plays "Hide" and then deactivates the object. A completion
/// step runs once the animation has finished (or at once without animation). Showing a panel that
/// shows, or hiding one that is hidden, is refused with an invalid-operation error.
/// </summary>
public class ShowHidable : Component, IShowHideable
{
    public const string ShowStateName = "Show";
    public const string HideStateName = "Hide";
    /// <summary>How far an animation must have played to count as finished.</summary>
    public const float FinishedAt = 0.99f;

    private static int? showHash, hideHash;
    public static int SHOW_HASH => showHash ??= PanelAnimator.StringToHash(ShowStateName);
    public static int HIDE_HASH => hideHash ??= PanelAnimator.StringToHash(HideStateName);

    public event Action<object, bool>? ShowStateChanged;
    public PanelAnimator? anim;
    public List<GameObject> dependObjects = new();
    [SceneField] private ShowState currentShowState = ShowState.Hide;

    /// <summary>True exactly when the panel's own object is switched on (its parents aside).</summary>
    public virtual bool Showing
    {
        get => gameObject.activeSelf;
        protected set
        {
            if (gameObject.activeSelf == value) return;
            gameObject.SetActive(value);
            var handlers = ShowStateChanged;
            if (handlers != null) handlers(this, value);
        }
    }

    public virtual ShowState CurrentShowState
    {
        get => currentShowState;
        protected set
        {
            if (value == currentShowState) return;
            if ((value == ShowState.ShowAnimation || value == ShowState.Show) && !Showing) Showing = true;
            else if (value == ShowState.Hide && Showing) Showing = false;
            currentShowState = value;
        }
    }

    public virtual void Show(bool animate, Action? completed = null)
    {
        if (Showing) throw new InvalidOperationException();
        CurrentShowState = ShowState.ShowAnimation;
        if (animate && anim != null)
        {
            anim.Play(SHOW_HASH);
            WaitFor(() => IsPlayedOut(SHOW_HASH), () =>
            {
                CurrentShowState = ShowState.Show;
                OnShowCompleted();
                completed?.Invoke();
            });
        }
        else
        {
            CurrentShowState = ShowState.Show;
            OnShowCompleted();
            completed?.Invoke();
        }
    }

    public virtual void Hide(bool animate, Action? completed = null)
    {
        if (!Showing) throw new InvalidOperationException();
        CurrentShowState = ShowState.HideAnimation;
        if (animate && anim != null)
        {
            anim.Play(HIDE_HASH);
            WaitFor(() => IsPlayedOut(HIDE_HASH), () =>
            {
                CurrentShowState = ShowState.Hide;
                OnHideCompleted();
                completed?.Invoke();
            });
        }
        else
        {
            CurrentShowState = ShowState.Hide;
            completed?.Invoke();
        }
    }

    /// <summary>
    /// Shows the panel whatever it is doing: one still on its way out (asked for again the moment
    /// it was closed, as Back on the level list brings the pause panel back) is put away at once
    /// and comes in again; one already shown stays as it is.
    /// </summary>
    public void ShowAgain()
    {
        if (Showing && CurrentShowState == ShowState.HideAnimation) Hide(false);
        if (!Showing) Show(true);
    }

    /// <summary>Hides the panel with its animation; offered to close buttons.</summary>
    public void Exit() => Hide(true);

    protected virtual void OnShowCompleted() { }
    protected virtual void OnHideCompleted() { }

    protected override void OnEnable()
    {
        foreach (var o in dependObjects) o?.SetActive(true);
    }

    protected override void OnDisable()
    {
        foreach (var o in dependObjects)
            if (o != null && !o.IsDestroyed) o.SetActive(false);
    }

    private bool IsPlayedOut(int hash)
    {
        if (anim == null) return true;
        var info = anim.GetCurrentAnimatorStateInfo(0);
        return info.shortNameHash == hash && info.normalizedTime >= FinishedAt;
    }

    /// <summary>
    /// Checks the condition at once and then once a frame, on the panel's own object; a wait still
    /// pending when the object goes inactive is dropped with its completion.
    /// </summary>
    private void WaitFor(Func<bool> condition, Action then)
    {
        var w = gameObject.AddComponent<ShowHidableWait>();
        w.Begin(condition, then);
    }
}

/// <summary>The small polling component a panel puts on its own object while it waits for its animation.</summary>
public sealed class ShowHidableWait : Component
{
    private Func<bool>? condition;
    private Action? then;

    internal void Begin(Func<bool> cond, Action done)
    {
        condition = cond;
        then = done;
        Poll();
    }

    protected override void Update() => Poll();

    protected override void OnDisable()
    {
        // A wait on a panel that went away is dropped, with its completion.
        condition = null;
        then = null;
        GameObject.Destroy(this);
    }

    private void Poll()
    {
        if (condition == null || then == null) return;
        if (!condition()) return;
        var done = then;
        condition = null;
        then = null;
        GameObject.Destroy(this);
        done();
    }
}
