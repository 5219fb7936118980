namespace Quibbly.Desktop.Host;

/// <summary>The parsed options, or what is wrong with the command line.</summary>
public sealed record CommandLineResult(HostOptions? Options, string? Error);
