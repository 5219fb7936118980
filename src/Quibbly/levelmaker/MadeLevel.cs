using Quibbly.Board.Levels;
using Quibbly.Board.Solver;

namespace Quibbly.LevelMaker;

/// <summary>A generated level with the recipe it came from, its measured difficulty and the solver's solution.</summary>
public sealed record MadeLevel(Level Level, LevelRecipe Recipe, Difficulty Difficulty, IReadOnlyList<SolverMove> Solution);
