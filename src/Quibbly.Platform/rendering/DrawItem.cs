namespace Quibbly.Platform;

/// <summary>One thing the host draws, in screen pixels (origin top left, y down).</summary>
public abstract record DrawItem(UIRect? Clip);
