namespace Quibbly.Platform;

/// <summary>
/// Labels that are drawn at one size. Each is fitted into its own box, and all of them are drawn
/// at the smallest size any of them needed, so that the words of a row of buttons, or the lines
/// of one description, never differ in size because one of them is longer.
/// </summary>
public sealed class TextSizeGroup;
