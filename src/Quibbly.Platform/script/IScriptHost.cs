namespace Quibbly.Platform;

/// <summary>What the script driver needs of a host.</summary>
public interface IScriptHost
{
    Engine Engine { get; }
    /// <summary>
    /// Runs one frame. A pointer sample replaces the host's own pointer from this frame on (its
    /// wheel turns for this frame only); a keyboard sample likewise replaces the keys held.
    /// </summary>
    void RunFrame(PointerSample? sample, KeyboardSample? keys);
    /// <summary>
    /// Runs one frame, as above; a gamepad sample likewise replaces the pad (whether one is there,
    /// the buttons held, the stick), its presses for this frame only.
    /// </summary>
    void RunFrame(PointerSample? sample, KeyboardSample? keys, GamepadSample? pad);
    bool CanTakeScreenshots { get; }
    /// <summary>Saves a PNG of what the window shows now.</summary>
    void SaveScreenshot(string path);
}
