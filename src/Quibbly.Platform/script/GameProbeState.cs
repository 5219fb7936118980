namespace Quibbly.Platform;

/// <summary>The game's part of a state line.</summary>
/// <param name="HandoverJson">The outcome a play scene hands to the result scene, as a JSON object; null when the game has none.</param>
/// <param name="Audio">The sound and music switches and whether the music plays; null when the game has no sound.</param>
/// <param name="SurvivalJson">A timed run's stage and the seconds left on its clock, as a JSON object; null when no clock runs.</param>
/// <param name="DailyJson">The game's puzzle of the day and how the player stands with it, as a JSON object; null when the game has none.</param>
/// <param name="HudJson">What the in-play screen counts (moves, clock), as a JSON object; null away from a board that counts them.</param>
/// <param name="KeptJson">The game kept for the next start, as a JSON object; null when none is kept.</param>
public sealed record GameProbeState(
    string? State, bool? Playing, string? Mode, int? Level, IReadOnlyList<IReadOnlyList<int>>? Holders, int? Pending,
    IReadOnlyList<string> Panels, string? RecordJson, string? HandoverJson = null, AudioProbe? Audio = null, string? SurvivalJson = null, string? DailyJson = null,
    string? HudJson = null, string? KeptJson = null);
