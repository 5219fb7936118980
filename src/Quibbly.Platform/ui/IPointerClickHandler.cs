/*
 * Receives clicks; Button checks IsInteractable again here before invoking onClick.
 */
namespace Quibbly.Platform;

public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
