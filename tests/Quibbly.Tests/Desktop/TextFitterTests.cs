using Quibbly.Desktop.Host;
using Quibbly.Platform;

namespace Quibbly.Tests.Desktop;

public sealed class TextFitterTests
{
    private static TextLayout Fit(string text, float w, float h, float em, bool wrap = false) =>
        TextFitter.Fit(text, w, h, em, bold: true, wrap, lineSpacing: 1f, new StandInFont());

    [Fact]
    public void Text_that_fits_keeps_its_size()
    {
        var l = Fit("Play", 400, 100, 40);
        Assert.Equal(40, l.EmPixels);
        // 4 characters x 20 = 80 wide, and 1.2 x 40 = 48 high.
        Assert.Equal(80, l.Width);
        Assert.Equal(48, l.Height, 3);
    }

    [Theory]
    [InlineData("Tapped 12345", 120, 200, 20)]   // too wide: shrinks to the width
    [InlineData("Hi", 400, 24, 20)]              // too tall: shrinks to the height
    public void Text_too_big_for_its_box_shrinks_until_it_fits(string text, float w, float h, float expectedEm)
    {
        // At 100 the first text is 12 x 50 = 600 wide in 120, a fifth, and the second is 120 high
        // in 24, also a fifth: both end at 20.
        var l = Fit(text, w, h, 100);
        Assert.Equal(expectedEm, l.EmPixels, 3);
        Assert.True(l.Width <= w + 0.01f && l.Height <= h + 0.01f);
        Assert.Equal(text, Assert.Single(l.Lines).Text);
    }

    [Fact]
    public void Wrapped_text_breaks_between_words_and_keeps_its_size_when_the_lines_fit()
    {
        // "one two" takes 7 x 10 = 70 of 100, but with "three" it would be 130.
        var l = Fit("one two three", 100, 200, 20, wrap: true);
        Assert.Equal(20, l.EmPixels);
        Assert.Equal(["one two", "three"], l.Lines.Select(x => x.Text));
    }

    [Fact]
    public void Wrapped_text_with_too_many_lines_shrinks_but_never_loses_a_word()
    {
        const string text = "the quick brown fox jumps over the lazy dog";
        // At 20 a line holds ten characters, which makes five lines of 24 and far more than 60 in
        // height.
        var l = Fit(text, 100, 60, 20, wrap: true);
        Assert.True(l.EmPixels < 20);
        Assert.True(l.Width <= 100.01f && l.Height <= 60.01f);
        Assert.Equal(text, string.Join(' ', l.Lines.Select(x => x.Text)));
    }

    [Fact]
    public void A_word_longer_than_the_line_shrinks_rather_than_being_cut()
    {
        var l = Fit("Unbelievable", 60, 200, 20, wrap: true);
        Assert.Equal("Unbelievable", Assert.Single(l.Lines).Text);
        // 12 x 10 = 120 is twice the width, so the size halves.
        Assert.Equal(10, l.EmPixels, 1);
    }

    [Fact]
    public void Line_breaks_of_the_text_are_kept()
    {
        var l = Fit("Level\nComplete", 400, 400, 20);
        Assert.Equal(["Level", "Complete"], l.Lines.Select(x => x.Text));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 60, 26)]
    [InlineData(TextAnchor.LowerRight, 120, 52)]
    public void Lines_are_placed_by_the_alignment(TextAnchor alignment, float x, float y)
    {
        // One line of 80 x 48 in a 200 x 100 box at (10, 20).
        var l = Fit("Play", 200, 100, 40);
        // The room left over is 200 - 80 = 120 across and 100 - 48 = 52 down: none of it, half or
        // all goes before the text.
        var at = l.LineOrigin(0, new UIRect(10, 20, 210, 120), alignment);
        Assert.Equal(10 + x, at.X, 3);
        Assert.Equal(20 + y, at.Y, 3);
    }
}
