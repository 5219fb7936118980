using Quibbly.Board.Play;

namespace Quibbly.Scenes.Board.Play;

/// <summary>What the board builder made, for a scene's builder to wire its controller and screens to.</summary>
/// <param name="Camera">The board camera, which the controller fits to the board.</param>
/// <param name="Background">The picture behind the board.</param>
/// <param name="HolderTemplate">Copied once for every holder of the board.</param>
/// <param name="BallTemplate">Copied once for every ball.</param>
/// <param name="Canvas">The screen canvas that the scene's bars and panels stand on.</param>
public sealed record BoardParts(Camera Camera, SpriteRenderer Background, Holder HolderTemplate, Ball BallTemplate, Transform Canvas);
