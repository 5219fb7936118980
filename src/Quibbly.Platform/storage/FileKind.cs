namespace Quibbly.Platform;

/// <summary>What a path names on the disk, as far as reading it as a file goes.</summary>
public enum FileKind
{
    /// <summary>Nothing there (or a link that leads nowhere).</summary>
    Missing,
    /// <summary>An ordinary file: it can be read to its end.</summary>
    Regular,
    Directory,
    /// <summary>A pipe, a device or a socket: reading may never end or never begin.</summary>
    Special,
    /// <summary>The system could not tell; the reader falls back on its size limit.</summary>
    Unknown,
}
