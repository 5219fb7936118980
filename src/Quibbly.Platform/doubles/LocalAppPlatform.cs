namespace Quibbly.Platform;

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
