using Quibbly.Desktop.Fonts;

namespace Quibbly.Tests.Art;

public sealed class FontLocatorTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    [Fact]
    public void Fontconfig_answer_is_taken_when_it_is_the_family_asked_for()
    {
        var nunito = "/home/me/.fonts/Nunito-Bold.ttf";
        var locator = new FontLocator(p => p == nunito || p == DejaVu, pattern => pattern.StartsWith("Nunito:") ? nunito : DejaVu);
        Assert.Equal(nunito, locator.Find());
    }

    [Fact]
    public void A_substitute_font_from_fontconfig_does_not_count_as_the_family()
    {
        // fontconfig answers every pattern with its best guess; DejaVu is only right when asked for DejaVu
        var asked = new List<string>();
        var locator = new FontLocator(p => p == DejaVu, pattern => { asked.Add(pattern); return DejaVu; });
        Assert.Equal(DejaVu, locator.Find());
        Assert.Equal("Nunito:style=Bold", asked[0]);
        Assert.Contains("DejaVu Sans:style=Bold", asked);
        Assert.DoesNotContain("Liberation Sans:style=Bold", asked);
    }

    [Fact]
    public void Without_fontconfig_the_known_places_are_tried_in_order()
    {
        var liberation = "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf";
        var locator = new FontLocator(p => p == liberation || p == @"C:\Windows\Fonts\arialbd.ttf", _ => null);
        Assert.Equal(liberation, locator.Find());
    }

    [Fact]
    public void No_font_anywhere_gives_null_for_the_built_in_font()
        => Assert.Null(new FontLocator(_ => false, _ => null).Find());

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
    public void Fc_match_is_never_run_through_a_shell()
    {
        var marker = Path.Combine(Path.GetTempPath(), $"quibbly-font-{Guid.NewGuid():N}");
        var answer = FontLocator.RunFcMatch($"Nunito; touch {marker}");
        Assert.False(File.Exists(marker));
        // where fontconfig exists it still answers with some font file; where it does not, null
        if (answer != null) Assert.True(answer.Length > 0);
    }
}
