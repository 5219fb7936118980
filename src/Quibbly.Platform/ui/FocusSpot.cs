namespace Quibbly.Platform;

/// <summary>
/// A place an <see cref="IFocusTaker"/> offers the focus: its own number for it, the path the
/// state line names it by, and its rectangle on the screen (pixels, origin top left, y down).
/// </summary>
public readonly record struct FocusSpot(int Id, string Path, UIRect Screen);
