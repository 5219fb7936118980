/*
 * Lets a component be told when a drag ends.
 */
namespace Quibbly.Platform;

public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
