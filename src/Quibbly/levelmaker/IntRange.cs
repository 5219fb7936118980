namespace Quibbly.LevelMaker;

/// <summary>A pair of integers, minimum and maximum, both included.</summary>
public readonly record struct IntRange(int Min, int Max)
{
    /// <summary>The value a fraction <paramref name="t"/> of the way from <see cref="Min"/> to <see cref="Max"/>, rounded half up.</summary>
    public int At(double t) => Min + (int)Math.Floor((Max - Min) * Math.Clamp(t, 0.0, 1.0) + 0.5);

    public override string ToString() => $"{Min}..{Max}";
}
