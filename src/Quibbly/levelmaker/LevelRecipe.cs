namespace Quibbly.LevelMaker;

/// <summary>
/// Everything needed to make one level: the solved board of <see cref="Groups"/> full holders
/// and <see cref="EmptyHolders"/> empty ones is mixed by <see cref="Swaps"/> swaps;
/// <see cref="Candidates"/> such boards are made and the one the challenge asks for is kept
/// (the median by difficulty for a normal level, harder ones for the rest).
/// </summary>
public sealed record LevelRecipe(int Groups, int EmptyHolders, int Swaps, int Candidates, Challenge Challenge);
