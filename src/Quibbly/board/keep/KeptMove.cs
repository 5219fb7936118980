namespace Quibbly.Board.Keep;

/// <summary>One move of a kept board's undo history: the pet on top of holder <see cref="From"/> went onto holder <see cref="To"/> (indices in column order).</summary>
public readonly record struct KeptMove(int From, int To);
