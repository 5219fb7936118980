namespace Quibbly.Platform;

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
