namespace Quibbly.Board;

/// <summary>
/// Authoring settings for one run of levels, kept with the level data. The game never reads it
/// while it runs; <see cref="LevelMaker"/> turns it into levels. Across the run the group count
/// and the mixing (swaps of two balls of different groups, starting from the solved board) grow
/// from their minimum to their maximum, and the empty holders shrink from their maximum to their
/// minimum.
/// </summary>
public sealed record LevelGenerator
{
    public IntRange _targetSwapRange;
    public IntRange _targetGroupRange;
    public IntRange _extraHolderRange;
    public int _targetLevelCount;
}
