namespace Quibbly.Platform;

/// <summary>Wait this many seconds of game time before the routine goes on.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
