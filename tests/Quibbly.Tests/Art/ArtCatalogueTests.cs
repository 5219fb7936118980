/*
 * Checks the catalogue of pictures by name, by declared size and by the pixels it paints. Names
 * are compared with the list kept beside the art and with the families of numbered names built
 * here. The pixel tests look pictures up by name in one painted set that the class shares, so they
 * must read those images and not alter them. The thresholds are tolerances on 8-bit channels or on
 * shares of a picture, so a change to the drawing code can move a result without any name or size
 * changing.
 */
using Quibbly.Board.Levels;
using Quibbly.Desktop.Art;
using Quibbly.Desktop.Sound;

namespace Quibbly.Tests.Art;

/// <summary>
/// xUnit makes a new instance of this class for each test but hands them the same fixture, so the
/// costly painting of the whole catalogue happens once.
/// </summary>
public sealed class ArtCatalogueTests(PaintedCatalogue painted) : IClassFixture<PaintedCatalogue>
{
    [Fact]
    public void The_name_list_beside_the_art_is_exactly_the_catalogue()
    {
        // Pictures and sounds share one list, so a name used by both counts as a duplicate. The
        // two Distinct checks come first because the sorted comparison would pass if both sides
        // held the same name twice. Ordinal sorting keeps the order free of the machine's culture.
        var listed = RepositoryFiles.ListedNames();
        var catalogue = ArtCatalogue.Entries.Select(e => e.Name).Concat(SoundCatalogue.Entries.Select(e => e.Name)).ToList();
        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.Equal(catalogue.Count, catalogue.Distinct().Count());
        Assert.Equal(listed.OrderBy(n => n, StringComparer.Ordinal), catalogue.OrderBy(n => n, StringComparer.Ordinal));
    }

    public static IEnumerable<object[]> NamedFamilies()
    {
        // Yields six names per pet group: the ball, four faces and a lid. The fixed families below
        // add 51 more. A new group is therefore asked for without an edit here, while the other
        // counts are written out and must be changed by hand.
        for (int g = 0; g < PetGroups.Count; g++)
        {
            yield return [$"Pets/{g}"];
            for (int v = 0; v < 4; v++) yield return [$"Pets/{g}_face{v}"];
            yield return [$"Holder/lid/{g}"];
        }
        for (int t = 0; t < 6; t++) { yield return [$"Background/{t}"]; yield return [$"Shop/Theme/{t}"]; }
        // Starts at 1 because theme 0 has no "_g" picture, which a test below pins down.
        for (int t = 1; t < 6; t++) { yield return [$"Background/{t}_g"]; yield return [$"Shop/Preview/{t}"]; }
        for (int d = 0; d < 10; d++) yield return [$"UI/Digits/{d}"];
        for (int d = 0; d < 4; d++) yield return [$"UI/Countdown/{d}"];
        for (int m = 0; m < 5; m++) yield return [$"UI/Mascot/{m}"];
        foreach (var n in new[] { "Holder/tube", "Holder/effect", "Pets/Accessory/glasses_on", "UI/Button/round_yellow", "UI/Button/pill_grey", "UI/Icon/gift", "UI/light_rays", "UI/logo", "Shop/Pet/3", "Shop/buy_on" })
            yield return [n];
    }

    [Theory]
    [MemberData(nameof(NamedFamilies))]
    public void Every_name_the_game_uses_is_in_the_catalogue(string name) => Assert.NotNull(ArtCatalogue.Find(name));

    /// <summary>
    /// Find answers null for a name it does not hold, and both this test and the one above rest on
    /// that.
    /// </summary>
    [Fact]
    public void The_default_theme_has_no_play_variant() => Assert.Null(ArtCatalogue.Find("Background/0_g"));

    [Fact]
    public void Every_picture_is_painted_at_its_declared_size_and_shows_something()
    {
        foreach (var e in ArtCatalogue.Entries)
        {
            var img = painted.Images[e.Name];
            Assert.True(img.Width == e.Width && img.Height == e.Height, $"{e.Name} painted {img.Width}x{img.Height}, declared {e.Width}x{e.Height}");
            // Coverage counts pixels with any alpha above 0, so a 100x100 picture needs more than
            // 100 of them to pass.
            Assert.True(PaintedCatalogue.Coverage(img) > 0.01, $"{e.Name} is (nearly) empty");
            var sprite = e.CreateSprite();
            Assert.Equal((e.Name, e.Width, e.Height, e.PixelsPerUnit, e.Border), (sprite.name, sprite.Width, sprite.Height, sprite.PixelsPerUnit, sprite.Border));
        }
    }

    [Fact]
    public void Nine_slice_borders_leave_a_middle_to_stretch()
    {
        var sliced = ArtCatalogue.Entries.Where(e => !e.Border.IsEmpty).ToList();
        // Without this line an empty list would let the loop below pass having checked nothing.
        Assert.Contains(sliced, e => e.Name == "UI/panel");
        // The comparison is strict: borders of 20 and 20 on a picture 40 wide fail, because no
        // column is left to stretch.
        foreach (var e in sliced)
            Assert.True(e.Border.left + e.Border.right < e.Width && e.Border.top + e.Border.bottom < e.Height, $"{e.Name} border leaves no middle");
    }

    [Fact]
    public void Nine_slice_middles_are_the_same_in_every_column_so_stretching_does_not_smear()
    {
        foreach (var e in ArtCatalogue.Entries.Where(e => e.Name.StartsWith("UI/Button/pill_") || e.Name.StartsWith("UI/bar_")))
        {
            var img = painted.Images[e.Name];
            for (int y = 0; y < img.Height; y++)
            {
                // The first column after the left border is the yardstick for its row. The other
                // middle columns may differ from it by at most 2 in alpha and in red, which leaves
                // room for rounding.
                var first = img.GetPixel(e.Border.left, y);
                for (int x = e.Border.left; x < img.Width - e.Border.right; x++)
                {
                    var p = img.GetPixel(x, y);
                    Assert.True(Math.Abs(p.a - first.a) <= 2 && Math.Abs(p.r - first.r) <= 2, $"{e.Name} changes along row {y} at x={x}");
                }
            }
        }
    }

    [Fact]
    public void A_shop_preview_is_the_same_picture_as_its_menu_background()
    {
        // Assert.Same compares references, so both names must lead to one image object; an equal
        // copy would fail.
        for (int t = 1; t < BackgroundArt.ThemeCount; t++)
            Assert.Same(painted.Images[$"Background/{t}"], painted.Images[$"Shop/Preview/{t}"]);
    }

    [Fact]
    public void Play_backgrounds_are_calmer_than_their_menu_pictures()
    {
        for (int t = 1; t < BackgroundArt.ThemeCount; t++)
        {
            double menu = MiddleDetail(painted.Images[$"Background/{t}"]), play = MiddleDetail(painted.Images[$"Background/{t}_g"]);
            Assert.True(play < menu, $"theme {t}: play variant has as much detail behind the board ({play:0.00}) as the menu ({menu:0.00})");
        }
    }

    /// <summary>Average brightness change between neighbouring pixels in the board's area.</summary>
    private static double MiddleDetail(PixelImage img)
    {
        // Takes the rows from 30% to 70% of the height and compares each pixel with its left
        // neighbour, hence x from 1. The channels are summed before subtracting: a step from
        // (10,10,10) to (20,20,20) adds 30, while red up 10 with green down 10 adds 0. Dividing by
        // the number of pairs makes pictures of different sizes comparable.
        double sum = 0;
        int n = 0;
        for (int y = img.Height * 3 / 10; y < img.Height * 7 / 10; y++)
            for (int x = 1; x < img.Width; x++)
            {
                var a = img.GetPixel(x - 1, y);
                var b = img.GetPixel(x, y);
                sum += Math.Abs(a.r + a.g + a.b - b.r - b.g - b.b);
                n++;
            }
        return sum / n;
    }

    [Fact]
    public void Faces_keep_the_outline_of_the_plain_ball_so_they_line_up()
    {
        for (int g = 0; g < PetGroups.Count; g++)
        {
            var plain = painted.Images[$"Pets/{g}"];
            for (int v = 0; v < 4; v++)
            {
                var face = painted.Images[$"Pets/{g}_face{v}"];
                int differ = 0;
                // Pixels holds four bytes per pixel with alpha last, so starting at 3 and stepping
                // by 4 visits alpha alone. What a face draws inside the ball does not count as
                // long as the alpha stays within 8.
                for (int i = 3; i < plain.Pixels.Length; i += 4)
                    if (Math.Abs(plain.Pixels[i] - face.Pixels[i]) > 8) differ++;
                // Less than one pixel in 200 may differ: for a 200x200 ball that means at most
                // 199.
                Assert.True(differ < plain.Width * plain.Height / 200, $"Pets/{g}_face{v} outline differs from the plain ball in {differ} pixels");
            }
        }
    }

    [Fact]
    public void Pets_stay_apart_in_grey_for_players_who_cannot_tell_colours()
    {
        var greys = Enumerable.Range(0, PetGroups.Count).Select(g => painted.Images[$"Pets/{g}"].ToGrey()).ToArray();
        // Starting b after a compares each pair once and no pet with itself.
        for (int a = 0; a < greys.Length; a++)
            for (int b = a + 1; b < greys.Length; b++)
            {
                double diff = 0;
                var pa = greys[a].Pixels;
                var pb = greys[b].Pixels;
                for (int i = 0; i < pa.Length; i += 4)
                    diff += Math.Abs(pa[i] * pa[i + 3] - pb[i] * pb[i + 3]) / 255.0;
                diff /= pa.Length / 4;
                Assert.True(diff > 6, $"{PetGroups.All[a].Animal} and {PetGroups.All[b].Animal} look alike in grey ({diff:0.0})");
            }
    }

    [Fact]
    public void Painting_in_bands_on_many_threads_gives_the_same_pixels_as_one_pass()
    {
        foreach (var name in new[] { "Background/3", "Background/5_g", "Holder/effect", "UI/logo" })
        {
            // Paints the entry afresh through Draw and compares it with what DrawAll stored. The
            // worst channel may be off by 1, so rounding is forgiven but a seam between bands is
            // not.
            var whole = ArtCatalogue.Draw(ArtCatalogue.Find(name)!);
            var banded = painted.Images[name];
            int worst = 0;
            for (int i = 0; i < whole.Pixels.Length; i++) worst = Math.Max(worst, Math.Abs(whole.Pixels[i] - banded.Pixels[i]));
            Assert.True(worst <= 1, $"{name}: banded painting differs by {worst}");
        }
    }

    [Fact]
    public void World_pictures_use_the_ball_scale()
    {
        var ball = ArtCatalogue.Find("Pets/0")!;
        // The ball is one world unit wide, to two decimals, and the tube is measured on the same
        // scale.
        Assert.Equal(1f, ball.Width / ball.PixelsPerUnit, 2);
        var tube = ArtCatalogue.Find("Holder/tube")!;
        Assert.Equal(WorldArt.TubeWidth, tube.Width / tube.PixelsPerUnit, 2);
        Assert.Equal(WorldArt.TubeHeight, tube.Height / tube.PixelsPerUnit, 2);
        Assert.Equal(0f, tube.Pivot.Y);
        foreach (var acc in new[] { "hat", "bow", "glasses", "glasses_on" })
        {
            var e = ArtCatalogue.Find($"Pets/Accessory/{acc}")!;
            // An accessory shares the ball's size and scale, so the two pictures cover the same
            // area when drawn at the same place.
            Assert.Equal((ball.Width, ball.Height, ball.PixelsPerUnit), (e.Width, e.Height, e.PixelsPerUnit));
        }
    }
}
