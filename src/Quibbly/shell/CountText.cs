using System.Globalization;

namespace Quibbly.Shell;

/// <summary>
/// How the game writes its counts: coins, stages, clocks and level numbers with two digits at
/// least (7 is "07", 123 stays "123"), and a level as "Level 07".
/// </summary>
public static class CountText
{
    public static string TwoDigits(long n) => n.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>"Level 07": the word before the number, as every screen names a level.</summary>
    public static string Level(int no) => "Level " + TwoDigits(no);
}
