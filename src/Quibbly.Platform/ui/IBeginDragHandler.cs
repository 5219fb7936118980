/*
 * Lets a component be told when a drag begins.
 */
namespace Quibbly.Platform;

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
