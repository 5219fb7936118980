namespace Quibbly.LevelMaker;

/// <summary>
/// How hard a level is made on purpose. Levels listed as hard or very hard by number are
/// generated harder than their neighbours, so the level type that the screens show is earned.
/// </summary>
public enum Challenge
{
    Normal = 0,
    Hard = 1,
    VeryHard = 2,
}
