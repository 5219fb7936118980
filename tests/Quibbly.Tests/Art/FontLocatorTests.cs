/*
 * Tests how FontLocator chooses a font file, without depending on the fonts of the machine. The
 * locator takes two functions, one telling whether a path exists and one listing installed fonts,
 * and the tests replace both with lambdas. A null list stands for a missing fontconfig and leads
 * to the known places. Only the last test runs the real fc-list.
 */
using Quibbly.Desktop.Fonts;

namespace Quibbly.Tests.Art;

public sealed class FontLocatorTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    [Fact]
    public void The_most_wanted_family_among_the_installed_fonts_is_taken_in_its_bold_cut()
    {
        var nunito = "/home/me/.fonts/Nunito-Bold.ttf";
        string[] installed = ["/usr/share/fonts/DejaVuSans.ttf", DejaVu, "/home/me/.fonts/Nunito-Regular.ttf", nunito, "/usr/share/fonts/DejaVuSansMono-Bold.ttf"];
        var locator = new FontLocator(installed.Contains, () => installed);
        Assert.Equal(nunito, locator.Find());
        // With the Nunito files gone, the choice falls to DejaVuSans-Bold, past the regular cut
        // and the Mono family.
        Assert.Equal(DejaVu, new FontLocator(installed.Contains, () => installed.Where(f => !f.Contains("Nunito")).ToList()).Find());
    }

    [Fact]
    public void Without_fontconfig_the_known_places_are_tried_in_order()
    {
        var liberation = "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf";
        // Both paths exist here, so the result shows that Liberation is tried before Arial.
        var locator = new FontLocator(p => p == liberation || p == @"C:\Windows\Fonts\arialbd.ttf", () => null);
        Assert.Equal(liberation, locator.Find());
    }

    [Fact]
    public void No_font_anywhere_gives_null_for_the_built_in_font()
        => Assert.Null(new FontLocator(_ => false, () => null).Find());

    /// <summary>
    /// Spaces in a family name are ignored, "-B", "bd" and a "[wght]" variable font pass as bold,
    /// and a longer name such as DejaVuSansMono must not match its prefix.
    /// </summary>
    [Theory]
    [InlineData("/f/Nunito-Bold.ttf", "Nunito", true)]
    [InlineData("/f/Nunito[wght].ttf", "Nunito", true)]
    [InlineData("/f/Nunito-Regular.ttf", "Nunito", false)]
    [InlineData("/f/VarelaRound-Bold.ttf", "Varela Round", true)]
    [InlineData("/f/Ubuntu-B.ttf", "Ubuntu", true)]
    [InlineData("C:/Windows/Fonts/arialbd.ttf", "Arial", true)]
    [InlineData("/f/DejaVuSans-Bold.ttf", "Nunito", false)]
    [InlineData("/f/DejaVuSansMono-Bold.ttf", "DejaVu Sans", false)]
    public void A_font_file_is_recognised_by_its_family_and_bold_cut(string path, string family, bool expected)
        => Assert.Equal(expected, FontLocator.IsFamily(path, family));

    [Fact]
    public void Fc_list_answers_with_font_files_where_fontconfig_is_installed()
    {
        // Where fontconfig is missing the answer is null and the known places are tried.
        if (FontLocator.RunFcList() is { } files) Assert.All(files, f => Assert.True(Path.IsPathRooted(f), f));
    }
}
