namespace Quibbly.Platform;

/// <summary>The game's part of a state line.</summary>
public sealed record GameProbeState(
    string? State, bool? Playing, string? Mode, int? Level, IReadOnlyList<IReadOnlyList<int>>? Holders, int? Pending,
    IReadOnlyList<string> Panels, string? RecordJson);
