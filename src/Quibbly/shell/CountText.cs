using System.Globalization;

namespace Quibbly.Shell;

/// <summary>
/// How the game writes its counts: coins, stages, clocks and level numbers with two digits at
/// least (7 is "07", 123 stays "123"), a level as "Level 07", moves as "16 moves", a level's clock
/// as "0:21" and a long time played as "2 h 05 min".
/// </summary>
public static class CountText
{
    public static string TwoDigits(long n) => n.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>"Level 07": the word before the number, as every screen names a level.</summary>
    public static string Level(int no) => "Level " + TwoDigits(no);

    /// <summary>"1 move", "16 moves".</summary>
    public static string Moves(long n) => n.ToString(CultureInfo.InvariantCulture) + (n == 1 ? " move" : " moves");

    /// <summary>"1 stage", "7 stages".</summary>
    public static string Stages(int n) => n.ToString(CultureInfo.InvariantCulture) + (n == 1 ? " stage" : " stages");

    /// <summary>A level's clock in whole seconds: "0:07", "1:21", "1:02:03" past an hour; nothing below zero.</summary>
    public static string Clock(double seconds)
    {
        var whole = double.IsFinite(seconds) ? (long)Math.Max(0, Math.Floor(seconds)) : 0;
        var (h, m, s) = (whole / 3600, whole / 60 % 60, whole % 60);
        return h > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}:{2:D2}", h, m, s)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", m, s);
    }

    /// <summary>A long time, as the statistics tell it: "45 s", "12 min", "2 h 05 min".</summary>
    public static string Duration(double seconds)
    {
        var whole = double.IsFinite(seconds) ? (long)Math.Max(0, Math.Floor(seconds)) : 0;
        if (whole < 60) return whole.ToString(CultureInfo.InvariantCulture) + " s";
        var minutes = whole / 60;
        return minutes < 60
            ? minutes.ToString(CultureInfo.InvariantCulture) + " min"
            : string.Format(CultureInfo.InvariantCulture, "{0} h {1:D2} min", minutes / 60, minutes % 60);
    }
}
