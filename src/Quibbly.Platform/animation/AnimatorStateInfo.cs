namespace Quibbly.Platform;

/// <summary>What an animator is playing on a layer.</summary>
public readonly record struct AnimatorStateInfo(int shortNameHash, float normalizedTime, float length)
{
    public bool IsName(string name) => shortNameHash == PanelAnimator.StringToHash(name);
}
