namespace Quibbly.Platform;

/// <summary>One element of the UI in drawing order, with the alpha, clipping and grey look (of an untappable button it is on) it inherits.</summary>
public readonly record struct UIDrawEntry(Graphic Graphic, RectTransform Rect, float Alpha, UIRect? Clip, int CanvasOrder, bool Greyed = false);
