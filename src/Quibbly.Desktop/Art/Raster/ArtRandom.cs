namespace Quibbly.Desktop.Art;

/// <summary>
/// A small seeded random source for scattering decoration (stars, snow, bubbles). The same seed
/// always gives the same picture, which lets a picture be painted in bands on several threads.
/// </summary>
internal sealed class ArtRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        // xorshift32: plenty for placing dots, and identical on every platform
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Next() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * Next();
}
