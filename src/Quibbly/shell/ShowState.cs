namespace Quibbly.Shell;

/// <summary>Where a panel is in coming and going.</summary>
public enum ShowState { ShowAnimation = 0, Show = 1, HideAnimation = 2, Hide = 3 }
