namespace Quibbly.Platform;

/// <summary>The app platform service whose dependency check runs once at start.</summary>
public abstract class AppPlatform
{
    public abstract DependencyCheck CheckAndFixDependencies();
}
