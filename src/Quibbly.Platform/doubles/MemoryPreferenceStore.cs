namespace Quibbly.Platform;

/// <summary>A store kept in memory only (tests, and a fallback when the disk cannot be used).</summary>
public sealed class MemoryPreferenceStore : PreferenceStore
{
    public int SaveCount { get; private set; }
    public override void Save() => SaveCount++;
}
