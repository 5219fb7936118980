/*
 * Checks the arithmetic of BoardLayout.For without starting a game: window size, tube count and
 * the room kept for the bars go in, a BoardPlan comes out. Lay wraps the plan in Laid, which turns
 * world points into pixels, so the tests can compare rows, tubes and pets with the window's edges.
 * They cover fit, the choice between one and two rows, pet size and the width of the bars. The
 * last test covers windows no wider than tall, whose plan has no camera centre and so cannot be
 * measured through Laid.
 */
using Quibbly.Board.Play;
using Quibbly.Scenes.Board.Play;
using Quibbly.Scenes.Outcome;

namespace Quibbly.Tests.Gameplay;

/// <summary>The board's layout in a window wider than tall, as a function of the window's shape and the tube count alone.</summary>
public sealed class WideBoardLayoutTests
{
    /// <summary>
    /// Top and Bottom of this room are shares of the window's height, which is why the tests
    /// multiply them by h to get pixels.
    /// </summary>
    private static readonly BoardRoom Casual = BoardBuilder.WideRoom(GamePlayPanelBuilder.TopRoom, PlayBarsBuilder.BottomRoom);
    private const float Spacing = BoardBuilder.HolderSpacing;
    private static readonly Vector3 Centre = Vector3.Zero;

    /// <summary>A board's plan with the screen point of a world point under its camera (pixels, y down).</summary>
    private sealed record Laid(BoardPlan Plan, int W, int H)
    {
        /// <summary>
        /// Pixels per world unit. The camera shows twice its size from top to bottom, so a size of
        /// 6 in a 720 px window gives 720 / 12 = 60.
        /// </summary>
        public float Unit => H / (2f * Plan.CameraSize);
        /// <summary>
        /// World y grows upwards and screen y downwards, hence the minus here and the plus in
        /// ScreenX. Both need a plan with a camera centre.
        /// </summary>
        public float ScreenY(float worldY) => H / 2f - (worldY - Plan.CameraCentre!.Value.Y) * Unit;
        public float ScreenX(float worldX) => W / 2f + (worldX - Plan.CameraCentre!.Value.X) * Unit;
        /// <summary>A row's top and bottom on the screen: from the top of its lifted pets and waiting lids to just under its feet.</summary>
        public (float Top, float Bottom) Row(float foot) => (ScreenY(foot + Casual.Reach), ScreenY(foot - BoardLayout.FootRoom));
        public float PetPixels => BoardTemplates.BoardScale * BoardGeometry.BallSize * Unit;
    }

    private static Laid Lay(int w, int h, int count) => new(BoardLayout.For(w, h, Centre, Spacing, count, Casual), w, h);

    public static TheoryData<int, int, int> Shapes()
    {
        // Six windows times six tube counts give 36 cases, with 1001 by 1000 as the one barely
        // wider than tall.
        var data = new TheoryData<int, int, int>();
        foreach (var (w, h) in new[] { (1280, 720), (1920, 1080), (2560, 1080), (1366, 768), (1001, 1000), (3440, 1440) })
            foreach (var n in new[] { 3, 5, 7, 9, 14, 15 })
                data.Add(w, h, n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_tube_stands_between_the_bars_and_inside_the_window_as_large_as_the_room_allows(int w, int h, int count)
    {
        var laid = Lay(w, h, count);
        var plan = laid.Plan;
        Assert.Equal(count, plan.Positions.Count);
        // Screen y of the free band's two edges: below the top bar and above the bottom one.
        float bandTop = Casual.Top * h, bandBottom = h - Casual.Bottom * h;
        // Distinct compares floats exactly, so the tubes of a row must share the very same y or
        // the count would exceed plan.Rows. The top row comes first.
        var feet = plan.Positions.Select(p => p.Y).Distinct().OrderByDescending(y => y).ToArray();
        Assert.Equal(plan.Rows, feet.Length);
        foreach (var foot in feet)
        {
            var (top, bottom) = laid.Row(foot);
            Assert.True(top >= bandTop - 0.5f && bottom <= bandBottom + 0.5f, $"a row at {top:0}..{bottom:0} px leaves the room between the bars ({bandTop:0}..{bandBottom:0})");
        }
        // With y pointing down, the lower row starts clear of the upper one when its top has the
        // larger value.
        if (feet.Length == 2)
            Assert.True(laid.Row(feet[1]).Top > laid.Row(feet[0]).Bottom, "the bottom row's lifted pets reach into the top row");
        // Half a tube's slot plus half of the side room, so the outermost tubes are checked with
        // their margin.
        var half = (1f + BoardLayout.SideRoom) / 2f * Spacing;
        Assert.All(plan.Positions, p => Assert.InRange(laid.ScreenX(p.X - half), -0.5f, w + 0.5f));
        Assert.All(plan.Positions, p => Assert.InRange(laid.ScreenX(p.X + half), -0.5f, w + 0.5f));

        // As large as allowed: the board fills the room between the bars, or the window's width.
        var height = laid.Row(feet[^1]).Bottom - laid.Row(feet[0]).Top;
        var width = laid.ScreenX(plan.Positions.Max(p => p.X) + half) - laid.ScreenX(plan.Positions.Min(p => p.X) - half);
        // Filling one direction is enough, since enlarging the board further would then push it
        // out of the band or the window.
        Assert.True(MathF.Abs(height - (bandBottom - bandTop)) < 1f || MathF.Abs(width - w) < 1f,
            $"{count} tubes fill {width:0} of {w} px across and {height:0} of {bandBottom - bandTop:0} px down");
    }

    [Theory]
    [InlineData(1280, 720, 15)]
    [InlineData(1920, 1080, 15)]
    [InlineData(2560, 1080, 15)]
    [InlineData(1366, 768, 14)]
    [InlineData(1200, 1000, 11)]
    public void A_window_of_desktop_shape_holds_every_board_in_one_row(int w, int h, int most)
    {
        for (var n = 3; n <= most; n++) Assert.Equal(1, Lay(w, h, n).Plan.Rows);
    }

    [Theory]
    [InlineData(1001, 1000, 15, 2)]
    [InlineData(1001, 1000, 13, 2)]
    [InlineData(1001, 1000, 11, 1)]
    [InlineData(1001, 1000, 5, 1)]
    public void A_nearly_square_window_takes_two_rows_when_they_show_larger_pets(int w, int h, int count, int rows)
    {
        var laid = Lay(w, h, count);
        Assert.Equal(rows, laid.Plan.Rows);
        // An odd tube goes to the top row: 15 tubes split into 8 and 7, 13 into 7 and 6.
        Assert.Equal(rows == 2 ? (count + 1) / 2 : count, laid.Plan.TopRow);
        // The first columns make the top row, left to right, as on a portrait screen.
        var topRow = laid.Plan.Positions.Take(laid.Plan.TopRow).ToList();
        Assert.All(topRow, p => Assert.Equal(topRow[0].Y, p.Y));
        Assert.Equal(topRow.OrderBy(p => p.X), topRow);
    }

    [Theory]
    [InlineData(1280, 720, 14, 45f, 1.4f)]
    [InlineData(1280, 720, 9, 55f, 1.4f)]
    [InlineData(1280, 720, 5, 60f, 1.2f)]
    [InlineData(1920, 1080, 14, 65f, 1.4f)]
    [InlineData(2560, 1080, 14, 85f, 1.8f)]
    [InlineData(2560, 1080, 3, 95f, 1f)]
    public void Pets_are_larger_than_in_the_portrait_column_of_the_same_window(int w, int h, int count, float atLeast, float times)
    {
        var laid = Lay(w, h, count);
        // The column is laid out for a window of the same height, cut down to the widest aspect a
        // portrait board may take.
        var column = BoardLayout.For((int)(h * BoardLayout.WidestBoardAspect), h, Centre, Spacing, count, Casual);
        var portraitPet = BoardTemplates.BoardScale * h / (2f * column.CameraSize);
        Assert.True(laid.PetPixels >= atLeast && laid.PetPixels >= times * portraitPet, $"pets of {laid.PetPixels:0} px against {portraitPet:0} px in the column");
    }

    [Theory]
    [InlineData(1280, 720, 3)]
    [InlineData(1280, 720, 8)]
    [InlineData(1280, 720, 15)]
    [InlineData(2560, 1080, 5)]
    [InlineData(2560, 1080, 15)]
    [InlineData(1001, 1000, 14)]
    public void The_bars_stand_as_wide_as_the_board_never_narrower_than_the_portrait_column_nor_wider_than_the_window(int w, int h, int count)
    {
        var laid = Lay(w, h, count);
        var bars = laid.Plan.BarsAspect * h;
        // Tubes side by side in the fullest row, so 14 tubes in two rows count as 7 across.
        var across = laid.Plan.Rows == 1 ? count : (count + 1) / 2;
        var board = (across + BoardLayout.SideRoom) * Spacing * laid.Unit;
        // The board's width is held between the portrait column and the window, and one pixel of
        // rounding is allowed.
        Assert.Equal(Math.Clamp(board, h * BoardLayout.WidestBoardAspect, w), bars, 1f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 1000)]
    [InlineData(720, 1280)]
    public void A_window_no_wider_than_tall_keeps_the_portrait_column(int w, int h)
    {
        var plan = BoardLayout.For(w, h, Centre, Spacing, 9, Casual);
        // The aspect is capped: 540 by 960 gives 0.5625 and 1000 by 1000 gives 1, and the smaller
        // of that and WidestBoardAspect is used. A null camera centre in the plan marks the
        // portrait case.
        var portrait = BoardLayout.PositionsForHolders(Centre, Spacing, 9, MathF.Min((float)w / h, BoardLayout.WidestBoardAspect), out var width);
        Assert.Equal(portrait, plan.Positions);
        Assert.Equal((width, (float?)null, BoardLayout.WidestBoardAspect), (plan.Width, plan.CameraCentre?.X, plan.BarsAspect));
    }
}
