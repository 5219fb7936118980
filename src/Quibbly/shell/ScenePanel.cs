namespace Quibbly.Shell;

/// <summary>
/// Marks the root of a panel that a scene switches on and off by itself (a confirmation, an
/// overlay, a help card), so that anything asking which panels are shown now finds it beside the
/// panels that come and go through <see cref="ShowHidable"/>.
/// </summary>
public sealed class ScenePanel : Component;
