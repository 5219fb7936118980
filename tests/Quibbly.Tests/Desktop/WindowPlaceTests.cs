using Quibbly.Desktop.Host;
using Quibbly.Platform;

namespace Quibbly.Tests.Desktop;

public sealed class WindowPlaceTests
{
    private static readonly List<(int, int, int, int)> TwoMonitors = [(0, 0, 1920, 1080), (1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(600, 900, 100, 50, 600, 900, true)]        // as it was
    [InlineData(600, 900, 2500, 100, 600, 900, true)]      // on the second monitor
    [InlineData(600, 900, 5000, 100, 600, 900, false)]     // where a monitor was unplugged: centred
    [InlineData(600, 900, -590, 100, 600, 900, false)]     // all but off the left edge
    [InlineData(600, 900, 100, 1070, 600, 900, false)]     // its top below the screens
    [InlineData(100, 100, 10, 10, 270, 480, true)]         // too small to use
    [InlineData(9000, 9000, 0, 0, 1920, 1080, true)]       // larger than any monitor
    public void A_remembered_place_is_made_good_for_the_monitors_there_are(int w, int h, int x, int y, int fw, int fh, bool keepsPosition)
    {
        var fit = new WindowPlace(w, h, x, y, false).Fit(TwoMonitors, 270, 480);
        Assert.Equal((fw, fh), (fit.Width, fit.Height));
        Assert.Equal(keepsPosition ? (x, y) : (null, null), (fit.X, fit.Y));
    }

    [Fact]
    public void The_place_goes_to_the_store_and_back_under_the_window_s_own_keys()
    {
        var prefs = new MemoryPreferenceStore();
        Assert.Null(WindowPlace.Read(prefs));
        var place = new WindowPlace(700, 1000, 30, 40, true);
        place.Write(prefs);
        Assert.Equal(place, WindowPlace.Read(prefs));
        Assert.All(prefs.Keys, k => Assert.StartsWith("window.", k));
        (place with { X = null, Y = null }).Write(prefs);
        Assert.Equal(place with { X = null, Y = null }, WindowPlace.Read(prefs));
    }
}
