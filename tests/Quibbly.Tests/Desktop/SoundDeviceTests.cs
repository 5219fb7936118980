/*
 * Checks how the presence of a sound device is detected, with files in a temporary folder standing
 * in for the kernel's card list and device folder. A sound server is looked for separately,
 * through environment variables passed in as a function. No real sound hardware is touched.
 */
using Quibbly.Desktop.Host;

namespace Quibbly.Tests.Desktop;

public sealed class SoundDeviceTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("quibbly-snd-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Both signs are needed: a listed card and a playback node, whose name ends in p where a
    /// capture node ends in c.
    /// </summary>
    [Theory]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 32\n", "pcmC0D0p", true)]
    [InlineData("--- no soundcards ---\n", "pcmC0D0p", false)]
    [InlineData(" 0 [Loopback       ]: Loopback - Loopback\n", "pcmC0D0c", false)] // a capture device alone plays nothing
    [InlineData(null, null, false)]
    public void A_device_is_opened_only_when_the_kernel_lists_a_card_that_plays(string? cards, string? device, bool present)
    {
        var cardsFile = Path.Combine(dir, "cards");
        var snd = Path.Combine(dir, "snd");
        // A null leaves the file or folder missing, which must read as no device rather than
        // throw.
        if (cards != null) File.WriteAllText(cardsFile, cards);
        if (device != null)
        {
            Directory.CreateDirectory(snd);
            File.WriteAllText(Path.Combine(snd, device), "");
        }
        Assert.Equal(present, SoundDevice.PresentOnLinux(cardsFile, snd));
    }

    [Fact]
    public void A_listening_sound_server_counts_as_a_device()
    {
        Directory.CreateDirectory(Path.Combine(dir, "pulse"));
        // The pulse folder alone is not enough; the entry named native must exist in it.
        Assert.False(SoundDevice.SoundServerListening(name => name == "XDG_RUNTIME_DIR" ? dir : null));
        File.WriteAllText(Path.Combine(dir, "pulse", "native"), "");
        Assert.True(SoundDevice.SoundServerListening(name => name == "XDG_RUNTIME_DIR" ? dir : null));
        // A server named in the environment counts without any file.
        Assert.True(SoundDevice.SoundServerListening(name => name == "PULSE_SERVER" ? "tcp:localhost" : null));
        Assert.False(SoundDevice.SoundServerListening(_ => null));
    }
}
