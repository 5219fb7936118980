namespace Quibbly.Platform;

/// <summary>The one seedable random source of the game.</summary>
public sealed class RandomSource
{
    private readonly System.Random rng;

    public RandomSource(int? seed = null)
    {
        rng = seed is int s ? new System.Random(s) : new System.Random();
    }

    /// <summary>An integer from <paramref name="min"/> up to <paramref name="maxExclusive"/> - 1; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : rng.Next(min, maxExclusive);

    /// <summary>A real from 0 to 1.</summary>
    public float Value => (float)rng.NextDouble();
}
