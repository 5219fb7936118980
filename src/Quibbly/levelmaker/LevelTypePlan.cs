namespace Quibbly.LevelMaker;

/// <summary>
/// Which level numbers are hard and very hard. The screens look the type up by number alone,
/// whatever the mode, so one plan serves every level file. The first levels stay normal so a new
/// player meets no spike, and the numbers are spread so that survival play finds plenty of normal
/// levels among 1 to 20 and 21 to 50.
/// </summary>
public static class LevelTypePlan
{
    /// <summary>Levels below this number are always normal.</summary>
    public const int FirstSpecialLevel = 6;
    /// <summary>Last digits of the hard level numbers: about one in five levels.</summary>
    public static readonly IReadOnlyList<int> HardLastDigits = [3, 7];
    /// <summary>Last digit of the very hard level numbers: one in ten.</summary>
    public const int VeryHardLastDigit = 0;

    public static Challenge ChallengeOf(int no)
    {
        if (no < FirstSpecialLevel)
            return Challenge.Normal;
        int digit = no % 10;
        if (digit == VeryHardLastDigit)
            return Challenge.VeryHard;
        return HardLastDigits.Contains(digit) ? Challenge.Hard : Challenge.Normal;
    }

    /// <summary>The numbers from 1 to <paramref name="lastLevel"/> of one challenge, ascending.</summary>
    public static List<int> NumbersOf(Challenge challenge, int lastLevel) =>
        Enumerable.Range(1, lastLevel).Where(n => ChallengeOf(n) == challenge).ToList();
}
