namespace Quibbly.Scenes.Outcome;

/// <summary>The two bars of a play screen: the top one with the menu and settings, the bottom one with the board's actions.</summary>
public sealed record PlayBars(RectTransform Top, RectTransform Bottom);
