namespace Quibbly.Shell;

/// <summary>The player's settings that are on or off, each a row of the settings card.</summary>
public enum PlayerSetting
{
    /// <summary>On: the animations run fast.</summary>
    FastAnimations,
    ReduceMotion,
    FullScreen,
}
