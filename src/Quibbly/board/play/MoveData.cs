namespace Quibbly.Board.Play;

/// <summary>One move made: where the ball came from, where it went, and the ball.</summary>
public readonly record struct MoveData(Holder FromHolder, Holder ToHolder, Ball Ball);
