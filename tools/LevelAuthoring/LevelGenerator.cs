namespace Quibbly.LevelAuthoring;

/// <summary>
/// Authoring settings for one run of levels. The game never reads it (it reads the files made
/// from it); <see cref="LevelMaker"/> turns it into levels. Across the run the group count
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
