using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Quibbly.Board.Levels;

/// <summary>
/// The fewest moves that solve each shipped level, by mode, as the level tools work them out once
/// with the solver and ship them beside the level files. Each mode's figures carry a fingerprint
/// of the boards they were worked out for, so figures never stand beside levels they do not
/// belong to.
/// </summary>
public sealed class FewestMoves
{
    [JsonInclude] public List<ModeMoves> modes = new();

    [JsonIgnore] private readonly Dictionary<GameMode, int[]?> checkedModes = new();

    /// <summary>
    /// The figures of a mode's levels, in level order (0 where a level has none), or null when
    /// they were worked out for other boards than these; the answer is kept per mode.
    /// </summary>
    public int[]? For(GameMode mode, IReadOnlyList<Level> levels)
    {
        if (checkedModes.TryGetValue(mode, out var known)) return known;
        var entry = modes.FirstOrDefault(m => m.mode == mode.ToString());
        int[]? figures = null;
        if (entry != null)
        {
            if (entry.moves.Length == levels.Count && entry.boards == Fingerprint(levels)) figures = entry.moves;
            else Log.Warning($"The fewest moves of {mode} were worked out for other levels than those shipped; the level list shows none");
        }
        checkedModes[mode] = figures;
        return figures;
    }

    /// <summary>A short fingerprint of levels: their numbers and every ball of every holder, in order.</summary>
    // A whole level file's worth of balls, checked in the frame that first opens a level: compiled
    // optimised from its first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static string Fingerprint(IEnumerable<Level> levels)
    {
        // FNV-1a over the numbers, with the counts in between so that no two boards run together.
        const ulong prime = 1099511628211UL;
        var hash = 14695981039346656037UL;
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void Mix(int v)
        {
            for (var b = 0; b < 4; b++)
            {
                hash ^= (byte)(v >> (8 * b));
                hash *= prime;
            }
        }
        foreach (var level in levels)
        {
            Mix(level.no);
            Mix(level.map?.Count ?? -1);
            foreach (var column in level.map ?? [])
            {
                Mix(column.values?.Count ?? -1);
                foreach (var ball in column) Mix(ball);
            }
        }
        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }
}
