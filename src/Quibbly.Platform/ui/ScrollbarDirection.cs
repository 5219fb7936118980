/*
 * Selects the axis Scrollbar uses for its handle and pointer.
 */
namespace Quibbly.Platform;

public enum ScrollbarDirection { BottomToTop, LeftToRight }
