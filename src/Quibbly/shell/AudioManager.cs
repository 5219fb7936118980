namespace Quibbly.Shell;

/// <summary>The player's sound and music switches, kept in the preference store (1 on, 0 off; absent means on), with change events.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public const string SoundKey = "IsSoundEnable";
    public const string MusicKey = "IsMusicEnable";

    private static readonly EngineLocal<Action<bool>> soundStateChanged = new(), musicStateChanged = new();

    // The switches' events belong to the running game, as the switches' store does.
    public static event Action<bool>? SoundStateChanged
    {
        add => soundStateChanged.Value += value;
        remove
        {
            if (Engine.CurrentOrNull != null) soundStateChanged.Value -= value;
        }
    }

    public static event Action<bool>? MusicStateChanged
    {
        add => musicStateChanged.Value += value;
        remove
        {
            if (Engine.CurrentOrNull != null) musicStateChanged.Value -= value;
        }
    }

    public static bool IsSoundEnable
    {
        get => Read(SoundKey);
        set
        {
            if (value == IsSoundEnable) return;
            Prefs.SetInt(SoundKey, value ? 1 : 0);
            soundStateChanged.Value?.Invoke(value);
        }
    }

    public static bool IsMusicEnable
    {
        get => Read(MusicKey);
        set
        {
            if (value == IsMusicEnable) return;
            Prefs.SetInt(MusicKey, value ? 1 : 0);
            musicStateChanged.Value?.Invoke(value);
            SharedUIManager.Instance?.toggleMusic();
        }
    }

    /// <summary>
    /// Only a stored 1 reads as on; an absent key falls back to 1.
    /// </summary>
    private static bool Read(string key) => Prefs.GetInt(key, 1) == 1;
}
