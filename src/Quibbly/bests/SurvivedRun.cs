namespace Quibbly.Bests;

/// <summary>A survival run: the stages it cleared and the seconds it lasted on the clock of play.</summary>
public sealed record SurvivedRun(int Stages, double Seconds)
{
    /// <summary>More stages is better; of two runs with as many stages, the one that lasted longer.</summary>
    public bool IsBetterThan(SurvivedRun? other) =>
        other is null || Stages > other.Stages || (Stages == other.Stages && Seconds > other.Seconds);
}
