using System.Collections;

namespace Quibbly.Shell;

/// <summary>Starts the outside services at start-up: the analytics tracker, the version event and the app platform's dependency check.</summary>
public sealed class AppServicesInit : Component
{
    /// <summary>Raised when the app platform reports its dependencies available.</summary>
    public UIEvent onServicesReady = new();
    /// <summary>Set by the scene builder.</summary>
    public GameContext? Context;

    protected override void Awake()
    {
        StartCoroutine(CheckDependencies());
        var key = GameSettings.Default?.TrackerKey ?? "";
        if (Context is not { } game) return;
        Engine.Guard(() => game.Services.Tracker.InitTracker(key), "Starting the tracker");
        game.Data.LogVersionName();
    }

    private IEnumerator CheckDependencies()
    {
        if (Context is not { } game) yield break;
        var check = game.Services.AppPlatform.CheckAndFixDependencies();
        yield return new WaitUntil(() => check.IsCompleted);
        if (check.Result == DependencyStatus.Available)
        {
            Log.Debug($"App services ready: {check.Result} ({(int)check.Result})");
            onServicesReady.Invoke();
        }
        else
        {
            Log.Error($"Could not resolve all app platform dependencies: {check.Result}");
        }
    }
}
