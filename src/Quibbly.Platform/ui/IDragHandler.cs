/*
 * Lets a component follow the pointer during a drag.
 */
namespace Quibbly.Platform;

public interface IDragHandler { void OnDrag(PointerEventData e); }
