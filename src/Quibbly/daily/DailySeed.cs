using System.Globalization;

namespace Quibbly.Daily;

/// <summary>
/// The seed of a day's puzzle: a 64-bit FNV-1a hash of the date written "yyyy-MM-dd". The hash is
/// this code's own, so a date gives the same seed on every machine and in every run; .NET's
/// string hash is randomised per process and would give every player another puzzle.
/// </summary>
public static class DailySeed
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Of(DateOnly date)
    {
        var hash = OffsetBasis;
        foreach (var c in date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture))
        {
            hash ^= (byte)c;
            hash *= Prime;
        }
        return hash;
    }
}
