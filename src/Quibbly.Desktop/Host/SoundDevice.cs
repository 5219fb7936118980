namespace Quibbly.Desktop.Host;

/// <summary>
/// Whether the machine has a sound device worth opening. On Linux the audio library, asked to
/// open a device that is not there, prints a screen of errors, so it is opened only when the
/// kernel lists a sound card that plays, or a sound server (PulseAudio, or PipeWire in its stead)
/// is listening for the game.
/// </summary>
public static class SoundDevice
{
    public const string CardsFile = "/proc/asound/cards";
    public const string DeviceFolder = "/dev/snd";

    public static bool Present() =>
        !OperatingSystem.IsLinux() || PresentOnLinux(CardsFile, DeviceFolder) || SoundServerListening(Environment.GetEnvironmentVariable);

    /// <summary>True when the card list names a card and the device folder has a playback device.</summary>
    public static bool PresentOnLinux(string cardsFile, string deviceFolder)
    {
        try
        {
            if (!File.Exists(cardsFile) || !Directory.Exists(deviceFolder)) return false;
            // Each card's first line starts with its number: " 0 [PCH            ]: HDA-Intel - ..."
            var hasCard = File.ReadLines(cardsFile).Any(l => l.TrimStart().Length > 0 && char.IsDigit(l.TrimStart()[0]));
            var hasPlayback = Directory.EnumerateFileSystemEntries(deviceFolder, "pcmC*p").Any();
            return hasCard && hasPlayback;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>True when a PulseAudio server is named, or its socket is in the user's runtime folder.</summary>
    public static bool SoundServerListening(Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return true;
        var runtime = environment("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && File.Exists(Path.Combine(runtime, "pulse", "native"));
    }
}
