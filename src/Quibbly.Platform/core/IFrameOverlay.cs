namespace Quibbly.Platform;

/// <summary>
/// A service that can show something over the whole game (an advert). While it covers the game
/// it takes whole frames for itself: the pointer reaches only its own elements, and the scene
/// under it stands still (no hooks, routines, tweens or sounds advance, and game time stops).
/// </summary>
public interface IFrameOverlay
{
    /// <summary>Whether it covers the game now; asked at the start of every frame.</summary>
    bool Covers { get; }
    /// <summary>The UI that takes the pointer while it covers the game.</summary>
    Transform? InputRoot { get; }
    /// <summary>
    /// Once a frame: in a frame it took (<paramref name="covering"/> true), after its UI input;
    /// in the scene's frames, after the routines, tweens and sounds have advanced.
    /// </summary>
    void Step(double deltaTime, bool covering);
}
