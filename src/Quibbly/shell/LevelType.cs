namespace Quibbly.Shell;

/// <summary>How hard a level is meant to be, by its number.</summary>
public enum LevelType { Normal = 0, Hard = 1, VeryHard = 2 }
