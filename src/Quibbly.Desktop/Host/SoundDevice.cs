namespace Quibbly.Desktop.Host;

/// <summary>
/// Whether the machine has a sound device worth opening. On Linux the audio library, asked to
/// open a device that is not there, prints a screen of errors, so the kernel's own list of
/// sound cards is read first and the device is opened only when there is one.
/// </summary>
public static class SoundDevice
{
    public const string CardsFile = "/proc/asound/cards";
    public const string DeviceFolder = "/dev/snd";

    public static bool Present() =>
        !OperatingSystem.IsLinux() || PresentOnLinux(CardsFile, DeviceFolder);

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
}
