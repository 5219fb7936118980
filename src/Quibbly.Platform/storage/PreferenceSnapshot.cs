namespace Quibbly.Platform;

/// <summary>The stored form of the preferences: three maps by kind of value.</summary>
internal sealed class PreferenceSnapshot
{
    public Dictionary<string, long> ints { get; set; } = new();
    public Dictionary<string, double> floats { get; set; } = new();
    public Dictionary<string, string> strings { get; set; } = new();
}
