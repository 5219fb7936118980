namespace Quibbly.Platform;

/// <summary>Something the engine advances after the routines and tweens of each frame.</summary>
internal interface ILateStep
{
    void LateStep(double deltaTime);
}
