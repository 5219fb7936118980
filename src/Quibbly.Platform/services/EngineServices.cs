namespace Quibbly.Platform;

/// <summary>The outside services of one engine. The hosts fill them; tests replace what they watch.</summary>
public sealed class EngineServices
{
    public PreferenceStore Prefs { get; set; } = new MemoryPreferenceStore();
    public IResourceProvider Resources { get; set; } = new MemoryResources();
    public IAudioBackend Audio { get; set; } = new RecordingAudioBackend();
    public AdService Ads { get; set; } = new NoAdService();
    public EventTracker Tracker { get; set; } = new DroppingEventTracker();
    public AppPlatform AppPlatform { get; set; } = new LocalAppPlatform();
    public IUrlOpener Urls { get; set; } = new RecordingUrlOpener();
    public IClock Clock { get; set; } = new OffsetClock();
    public RandomSource Random { get; set; } = new();
    public string DataFolder { get; set; } = System.IO.Path.GetTempPath();
    public RuntimePlatform Platform { get; set; } = Application.Detect();
    /// <summary>Finds the videos the video player shows, in the libraries the game hands it.</summary>
    public VideoService Video { get; set; } = new();
}
