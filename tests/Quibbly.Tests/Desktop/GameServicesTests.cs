/*
 * Checks how the services behind the game are put together: which runs may open links in the
 * system, and how the clock behaves. The services are built on in-memory resources and a recording
 * audio backend, with a temporary folder for data.
 */
using Quibbly.Desktop.Host;
using Quibbly.Platform;

namespace Quibbly.Tests.Desktop;

public sealed class GameServicesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("quibbly-services-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--script", "play.txt" }, false)]
    [InlineData(new[] { "--script", "-" }, false)]
    [InlineData(new[] { "--headless", "--script", "play.txt" }, false)]
    public void Only_a_person_playing_in_the_window_has_links_handed_to_the_system(string[] args, bool opens)
    {
        var options = CommandLine.Parse(args).Options!;
        // The rule is checked by itself first, then through the opener that Create picks from it.
        Assert.Equal(opens, Launcher.OpensLinks(options));
        var services = GameServices.Create(dir, new MemoryResources(), new RecordingAudioBackend(), 1, Launcher.OpensLinks(options));
        Assert.Equal(opens, services.Urls is SystemUrlOpener);
    }

    [Fact]
    public void The_games_clock_tells_the_system_time_and_a_script_can_move_it()
    {
        var services = GameServices.Create(dir, new MemoryResources(), new RecordingAudioBackend(), 1, openLinks: false);
        var clock = Assert.IsAssignableFrom<IShiftableClock>(services.Clock);
        // Five seconds either way allow for the time between the two clock readings.
        Assert.InRange(clock.UtcNow, DateTime.UtcNow.AddSeconds(-5), DateTime.UtcNow.AddSeconds(5));
        // A shift moves the clock by an offset and leaves it running, so it is compared with the
        // system time plus a day.
        clock.Shift(TimeSpan.FromDays(1));
        Assert.InRange(clock.UtcNow, DateTime.UtcNow.AddDays(1).AddSeconds(-5), DateTime.UtcNow.AddDays(1).AddSeconds(5));
    }
}
