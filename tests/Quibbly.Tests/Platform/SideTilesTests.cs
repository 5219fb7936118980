using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class SideTilesTests
{
    private static readonly Vector2 Portrait = new(1080, 1920);

    [Theory]
    [InlineData(540, 960, 0.5f, 0)]       // the picture's own shape: covered exactly
    [InlineData(400, 960, 0.5f, 0)]       // narrower: cut at the sides, as ever
    [InlineData(700, 960, 0.5f, 1)]       // a little wider than the picture: its whole height, a copy a side
    [InlineData(1600, 1080, 0.5625f, 1)]
    [InlineData(1920, 1080, 0.5625f, 2)]  // full screen: the second copies just reach the edges
    [InlineData(3440, 1080, 0.5625f, 3)]  // a very wide monitor
    public void A_wide_view_keeps_the_picture_s_height_and_takes_copies_of_its_sides(int w, int h, float scale, int perSide)
    {
        var (s, n) = SideTiles.Fit(new Vector2(w, h), Portrait);
        Assert.Equal(perSide, n);
        Assert.Equal(scale, s, 3);
        // Scaled and with its copies, the picture reaches both edges and both ends of the view.
        Assert.True(Portrait.X * s * (1 + 2 * n) >= w - 0.5f && Portrait.Y * s >= h - 0.5f);
    }

    [Fact]
    public void Copies_alternate_sides_and_turn_mirror_wise_so_their_edges_meet()
    {
        Assert.Equal([(1, true), (-1, true), (2, false), (-2, false)], Enumerable.Range(0, 4).Select(SideTiles.Copy));
    }
}
