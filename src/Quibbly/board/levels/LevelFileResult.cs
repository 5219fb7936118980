namespace Quibbly.Board.Levels;

/// <summary>
/// What reading one level file gave: its levels when the file is sound, or no levels and every
/// fault found, each naming the file ("Easy.json: level 12, column 3 holds 5 balls"). A broken file
/// costs its mode its levels but never crashes the game or loses the file.
/// </summary>
public sealed record LevelFileResult(string FileName, LevelGroup Levels, IReadOnlyList<string> Problems)
{
    public bool IsValid => Problems.Count == 0;

    /// <summary>All faults on one line each, for the log.</summary>
    public string Message => IsValid ? $"{FileName}: {Levels.Count} levels" : string.Join(Environment.NewLine, Problems);
}
