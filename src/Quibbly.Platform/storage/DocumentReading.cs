namespace Quibbly.Platform;

/// <summary>What a reader made of a stored text: its contents, why the text as a whole could not be read (null when it could), and a line for each part left out.</summary>
public sealed record DocumentReading<T>(T Contents, string? Unreadable, IReadOnlyList<string> LeftOut);
