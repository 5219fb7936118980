namespace Quibbly.Daily;

/// <summary>
/// What a player did with one day's puzzle. A solved day keeps its best: the fewest
/// <see cref="Moves"/> and the shortest <see cref="Seconds"/> of any solve (not always the same
/// one), and <see cref="OnOwnDay"/> once it was solved on the day it belongs to, which is what
/// a streak counts. A day opened but not solved has no moves and no time.
/// </summary>
public sealed record DailyResult(DateOnly Date, bool Solved, int Moves, int Fewest, double Seconds, bool OnOwnDay)
{
    /// <summary>Solved in the fewest moves the puzzle can be solved in.</summary>
    public bool Perfect => Solved && Moves == Fewest;
}
