namespace Quibbly.Desktop.Host;

/// <summary>
/// One command-line option: its name, the name of its value (null for a switch), its help line,
/// and what it does to the options; the answer is null, or what is wrong with the value.
/// </summary>
public sealed record OptionSpec(string Name, string? ValueName, string Help, Func<HostOptions, string, string?> Apply)
{
    public bool TakesValue => ValueName != null;
}
