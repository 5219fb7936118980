/*
 * Checks which font file the game picks for its bold text and which regular face it finds beside
 * that one. The tests put empty files in a temporary folder as the game's own fonts and pass a
 * delegate as the search of the machine.
 */
using Quibbly.Desktop.Host;

namespace Quibbly.Tests.Desktop;

public sealed class FontFacesTests : IDisposable
{
    private readonly string own = Directory.CreateTempSubdirectory("quibbly-fonts-").FullName;
    /// <summary>
    /// Compared as a string and never opened, so the tests pass on a machine without this font.
    /// </summary>
    private const string Installed = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    public void Dispose() => Directory.Delete(own, recursive: true);

    private string Put(string name)
    {
        var path = Path.Combine(own, name);
        File.WriteAllBytes(path, []);
        return path;
    }

    [Fact]
    public void The_games_own_bold_face_comes_before_the_machines_fonts()
    {
        Put("OFL.txt");
        Put("Quicksand-Regular.ttf");
        var bold = Put("Quicksand-Bold.ttf");
        Assert.Equal(bold, FontFaces.BoldPath(own, () => Installed));
        Assert.Equal(Path.Combine(own, "Quicksand-Regular.ttf"), FontFaces.RegularBeside(bold, File.Exists));
    }

    [Fact]
    public void A_font_of_a_family_the_locator_does_not_know_is_still_the_games_own()
    {
        var odd = Put("Roundabout.otf");
        Assert.Equal(odd, FontFaces.BoldPath(own, () => Installed));
        // Both files now lie in the folder, so the name with Bold has to win over the other face.
        var bold = Put("Roundabout-Bold.otf");
        Assert.Equal(bold, FontFaces.BoldPath(own, () => Installed));
    }

    [Fact]
    public void Without_fonts_of_its_own_the_game_uses_the_machines()
    {
        Put("OFL.txt");
        Assert.Equal(Installed, FontFaces.BoldPath(own, () => Installed));
        Assert.Equal(Installed, FontFaces.BoldPath(Path.Combine(own, "absent"), () => Installed));
    }
}
