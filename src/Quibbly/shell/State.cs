namespace Quibbly.Shell;

/// <summary>The play state of a board.</summary>
public enum State { None = 0, Playing = 1, Over = 2, Lose = 3, Pause = 4, NoMove = 5 }
