/*
 * Receives releases; Button clears its pressed state here, interactable or not.
 */
namespace Quibbly.Platform;

public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
