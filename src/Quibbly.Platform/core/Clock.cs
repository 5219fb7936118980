namespace Quibbly.Platform;

/// <summary>The game's access to the current UTC time.</summary>
public static class Clock
{
    public static DateTime UtcNow => Engine.Current.Services.Clock.UtcNow;
}
