namespace Quibbly.Platform;

/// <summary>What the script driver needs of a host.</summary>
public interface IScriptHost
{
    Engine Engine { get; }
    /// <summary>Runs one frame; a sample replaces the host's own pointer for that frame.</summary>
    void RunFrame(PointerSample? sample);
    bool CanTakeScreenshots { get; }
    /// <summary>Saves a PNG of what the window shows now.</summary>
    void SaveScreenshot(string path);
}

/// <summary>What the game tells the script driver about itself.</summary>
public interface IGameProbe
{
    /// <summary>The game's own fields of a state line; null values where the open scene has no such thing.</summary>
    GameProbeState Read();
    /// <summary>The screen point of holder i of the open board, or null with the reason.</summary>
    Vector2? HolderScreenPoint(int index, out string? error);
}

/// <summary>The game's part of a state line.</summary>
public sealed record GameProbeState(
    string? State, bool? Playing, string? Mode, int? Level, IReadOnlyList<IReadOnlyList<int>>? Holders, int? Pending,
    IReadOnlyList<string> Panels, string? RecordJson);
