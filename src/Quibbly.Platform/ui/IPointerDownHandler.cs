/*
 * Receives presses; Button records one only while it is interactable.
 */
namespace Quibbly.Platform;

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
