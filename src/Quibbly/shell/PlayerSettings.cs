namespace Quibbly.Shell;

/// <summary>
/// The player's settings beyond sound and music, kept in the preference store beside those two
/// switches and never in the player record, so that starting over keeps them: the speed of the
/// animations (normal, or fast: pets fly and panels move <see cref="FastSpeed"/> times as quick),
/// reduced motion (no bobbing pets, no shakes, no confetti or snow, fades in place of slides and
/// pops), and full screen, which is the window's own and kept with its place. Each change is
/// carried out at once and raises <see cref="Changed"/>.
/// </summary>
public static class PlayerSettings
{
    /// <summary>1 for fast animations, 0 (or absent) for normal.</summary>
    public const string AnimationSpeedKey = "AnimationSpeed";
    /// <summary>1 for reduced motion, 0 (or absent) for the game's full motion.</summary>
    public const string ReduceMotionKey = "ReduceMotion";
    /// <summary>How much quicker than normal the animations run when the player wants them fast.</summary>
    public const float FastSpeed = 1.6f;

    private static readonly EngineLocal<Action> changed = new();

    /// <summary>Raised when a setting changes (full screen once the window has followed).</summary>
    public static event Action? Changed
    {
        add => changed.Value += value;
        remove
        {
            if (Engine.CurrentOrNull != null) changed.Value -= value;
        }
    }

    public static bool FastAnimations
    {
        get => Prefs.GetInt(AnimationSpeedKey) == 1;
        set => Write(AnimationSpeedKey, value);
    }

    public static bool ReduceMotion
    {
        get => Prefs.GetInt(ReduceMotionKey) == 1;
        set => Write(ReduceMotionKey, value);
    }

    /// <summary>The game fills the screen (as the window has it now); setting it asks the window, which follows after the frame.</summary>
    public static bool FullScreen
    {
        get => Screen.fullScreen;
        set => Screen.fullScreen = value;
    }

    /// <summary>A setting by its row.</summary>
    public static bool Get(PlayerSetting setting) => setting switch
    {
        PlayerSetting.FastAnimations => FastAnimations,
        PlayerSetting.ReduceMotion => ReduceMotion,
        PlayerSetting.FullScreen => FullScreen,
        _ => false,
    };

    public static void Set(PlayerSetting setting, bool on)
    {
        switch (setting)
        {
            case PlayerSetting.FastAnimations: FastAnimations = on; break;
            case PlayerSetting.ReduceMotion: ReduceMotion = on; break;
            case PlayerSetting.FullScreen: FullScreen = on; break;
        }
    }

    /// <summary>How fast the animations run now.</summary>
    public static float AnimationSpeed => FastAnimations ? FastSpeed : 1f;

    /// <summary>Hands the stored settings to the engine: at start, and after every change.</summary>
    public static void Apply()
    {
        Motion.Speed = AnimationSpeed;
        Motion.Reduced = ReduceMotion;
    }

    private static void Write(string key, bool on)
    {
        if (Prefs.GetInt(key) == 1 == on) return;
        Prefs.SetInt(key, on ? 1 : 0);
        Apply();
        changed.Value?.Invoke();
    }
}
