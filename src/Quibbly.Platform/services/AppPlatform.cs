namespace Quibbly.Platform;

/// <summary>The outcome of the app platform's dependency check; 0 is "available".</summary>
public enum DependencyStatus { Available = 0, UnavailableDisabled = 1, UnavailableInvalid = 2, UnavailableMissing = 3, UnavailablePermission = 4, UnavailableUpdaterequired = 5, UnavailableUpdating = 6, UnavailableOther = 7 }

/// <summary>A dependency check that completes later; read it once a frame.</summary>
public sealed class DependencyCheck
{
    public bool IsCompleted { get; private set; }
    public DependencyStatus Result { get; private set; }

    public void Complete(DependencyStatus status)
    {
        Result = status;
        IsCompleted = true;
    }
}

/// <summary>The app platform service whose dependency check runs once at start.</summary>
public abstract class AppPlatform
{
    public abstract DependencyCheck CheckAndFixDependencies();
}

/// <summary>A check that completes on a later frame with the status it was given (0, available, unless told otherwise).</summary>
public sealed class LocalAppPlatform(DependencyStatus status = DependencyStatus.Available, int framesToComplete = 1) : AppPlatform
{
    public override DependencyCheck CheckAndFixDependencies()
    {
        var check = new DependencyCheck();
        var engine = Engine.Current;
        var due = engine.Clock.FrameCount + Math.Max(1, framesToComplete);
        engine.Tweens.Schedule(() => engine.Clock.FrameCount >= due, () => check.Complete(status));
        return check;
    }
}
