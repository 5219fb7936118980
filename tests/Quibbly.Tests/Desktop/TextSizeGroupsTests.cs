using Quibbly.Desktop.Host;
using Quibbly.Platform;

namespace Quibbly.Tests.Desktop;

public sealed class TextSizeGroupsTests
{
    private static TextItem Label(string text, float width, float em, TextSizeGroup? group, bool wrap = false, string? widest = null) =>
        new(text, new UIRect(0f, 0f, width, 200f), em, Color.white, TextAnchor.MiddleCenter, true, wrap, 1f, null, 0f, null, default) { SizeGroup = group, Widest = widest };

    private static float[] Drawn(params TextItem[] labels)
    {
        var items = labels.Cast<DrawItem>().ToList();
        new TextSizeGroups().Share(items, (t, words) => TextFitter.Fit(words, t.Box.width, t.Box.height, t.FontPixels, t.Bold, t.Wrap, t.LineSpacing, new StandInFont()).EmPixels);
        return items.Cast<TextItem>().Select(t => t.FontPixels).ToArray();
    }

    [Fact]
    public void The_labels_of_a_group_are_drawn_at_the_size_the_longest_needs_and_other_labels_keep_theirs()
    {
        var buttons = new TextSizeGroup();
        // "Keep playing" needs 12 characters x 10 = 120 of its 100: it fits at 5/6 of its 20.
        var sizes = Drawn(Label("Skip", 100, 20, buttons), Label("Keep playing", 100, 20, buttons),
            Label("Keep playing", 100, 20, group: null), Label("Short", 100, 30, new TextSizeGroup()));
        Assert.Equal(20f * 100 / 120, sizes[0], 3);
        Assert.Equal(sizes[0], sizes[1], 3);
        Assert.Equal(20f, sizes[2]);
        Assert.Equal(30f, sizes[3]);
    }

    [Fact]
    public void Labels_of_different_sizes_in_a_group_shrink_by_one_share_and_a_wrapped_line_counts_as_its_own()
    {
        var lines = new TextSizeGroup();
        var sizes = Drawn(Label("Watch a video for a helping hand", 160, 10, lines, wrap: true), Label("Title words", 60, 20, lines));
        // "Title words": 11 x 10 = 110 of 60 wide, fits at 60/110 of its size; the wrapped one would fit whole.
        Assert.Equal(10f * 60 / 110, sizes[0], 3);
        Assert.Equal(20f * 60 / 110, sizes[1], 3);
    }

    [Theory]
    [InlineData("9 moves")]
    [InlineData("99 moves")]
    public void A_label_that_names_its_widest_text_keeps_one_size_as_its_text_grows_and_its_group_with_it(string text)
    {
        // "999 moves" is 9 x 10 = 90 of 60 wide: every count is drawn at 2/3 of its size, from the
        // first, and so is the clock beside it, whose own text would fit whole.
        var beside = new TextSizeGroup();
        var sizes = Drawn(Label(text, 60, 20, beside, widest: "999 moves"), Label("0:21", 60, 20, beside, widest: "88:88"), Label(text, 60, 20, null, widest: "999 moves"));
        Assert.All(sizes, s => Assert.Equal(20f * 60 / 90, s, 3));
    }
}
