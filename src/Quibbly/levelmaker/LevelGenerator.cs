namespace Quibbly.LevelMaker;

/// <summary>
/// Authoring settings for one run of levels. The shipped level files are made from them once, by
/// the level generator, and the daily puzzle takes its recipes from the casual runs;
/// <see cref="LevelSetMaker.RecipeFor"/> turns a run into level recipes. Across the run the group count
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
