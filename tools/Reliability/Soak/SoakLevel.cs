using Quibbly.Board.Levels;

namespace Quibbly.Tools.Reliability.Soak;

/// <summary>One stop of the soak: a level of a mode, or a survival run (which draws its own stages).</summary>
public readonly record struct SoakLevel(GameMode Mode, int No)
{
    public static SoakLevel SurvivalRun => new(GameMode.Easy, 0);
    public bool IsSurvival => No == 0;
    public string Kind => IsSurvival ? "Survival" : Mode.ToString();
    public override string ToString() => IsSurvival ? "a survival run" : $"{Mode} {No}";
}
