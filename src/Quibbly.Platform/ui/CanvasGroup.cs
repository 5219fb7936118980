namespace Quibbly.Platform;

/// <summary>Fades and gates a UI subtree together.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
