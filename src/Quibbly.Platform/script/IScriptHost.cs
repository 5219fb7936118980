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
