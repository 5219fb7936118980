using Quibbly.Board.Levels;

namespace Quibbly.Board.Play;

/// <summary>
/// The clock of one level: the solve time so far, the two times a win is rated against, and the
/// stars a time earns. The play controller advances it only while the board is played, so time
/// behind a panel, on a stuck board or during a walkthrough does not count.
/// </summary>
public sealed class LevelClock
{
    /// <summary>The thresholds of a level whose mode has none of its own (and of survival play, which rates nothing).</summary>
    public const float DefaultPerfect = 20f, DefaultGreat = 30f;

    /// <summary>Seconds played so far.</summary>
    public float Seconds { get; set; }

    /// <summary>Below this many seconds a win earns 3 stars.</summary>
    public float Perfect { get; set; } = DefaultPerfect;

    /// <summary>Below this many seconds a win earns 2 stars.</summary>
    public float Great { get; set; } = DefaultGreat;

    public void Advance(float seconds) => Seconds += seconds;

    /// <summary>Rates the level by its mode and number: a hard level 150 and 280 s; a casual one 30 and 60 s up to level 20, 65 and 105 s up to 70, 150 and 280 s beyond; any other mode keeps the thresholds it has.</summary>
    public void RateFor(GameMode mode, int levelNo) => (Perfect, Great) = Thresholds(mode, levelNo) ?? (Perfect, Great);

    /// <summary>The thresholds of a mode's level, or none for a mode that has no thresholds of its own.</summary>
    public static (float Perfect, float Great)? Thresholds(GameMode mode, int levelNo) => (mode, levelNo) switch
    {
        (GameMode.Hard, _) => (150f, 280f),
        (GameMode.Easy, <= 20) => (30f, 60f),
        (GameMode.Easy, <= 70) => (65f, 105f),
        (GameMode.Easy, _) => (150f, 280f),
        _ => null,
    };

    /// <summary>The stars of a win in <see cref="Seconds"/>.</summary>
    public int Stars() => Stars(Seconds, Perfect, Great);

    /// <summary>The stars of a win in <paramref name="seconds"/>: 3 below <paramref name="perfect"/>, 2 below <paramref name="great"/>, else 1; a time on a threshold gets the lower count.</summary>
    public static int Stars(float seconds, float perfect, float great) => seconds < perfect ? 3 : seconds < great ? 2 : 1;
}
