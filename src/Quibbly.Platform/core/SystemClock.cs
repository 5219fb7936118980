/*
 * Reads the system's current UTC time anew on each access.
 */
namespace Quibbly.Platform;

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
