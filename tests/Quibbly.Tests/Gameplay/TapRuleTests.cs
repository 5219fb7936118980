/*
 * Checks what a tap on a tube does: lift, put back, switch the selection, drop or be refused, with
 * the shake, sounds and motion that go with it. A test opens a fresh game on Board, sends taps by
 * tube index, lets time pass and compares the tubes with the contents or places it expects. Board
 * supplies both the game and the expected results, so changing a tube there changes what the tap
 * lists mean.
 */
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Gameplay;

public sealed class TapRuleTests
{
    // 0: top 2 · 1: top 5 · 2: empty · 3: completed · 4: full, top 2 · 5: top 2 with room
    private static readonly int[][] Board = [[1, 2], [3, 5], [], [2, 2, 2, 2], [4, 4, 4, 2], [6, 2]];

    /// <summary>
    /// With tube 0's 2 lifted, the empty tube 2 and tube 5, whose top is also a 2, take it. Tubes 1
    /// and 4 refuse it and have their own top lifted instead, while the completed tube 3 refuses it
    /// and leaves tube 0 selected.
    /// </summary>
    public static TheoryData<int[], int[][], int> Cases => new()
    {
        // taps, holders after, lifted holder
        { [0], Board, 0 },
        { [0, 0], Board, -1 },
        { [0, 1], Board, 1 },
        { [0, 2], [[1], [3, 5], [2], [2, 2, 2, 2], [4, 4, 4, 2], [6, 2]], -1 },
        { [0, 5], [[1], [3, 5], [], [2, 2, 2, 2], [4, 4, 4, 2], [6, 2, 2]], -1 },
        { [0, 4], Board, 4 },
        { [0, 3], Board, 0 },
        { [2], Board, -1 },
        { [3], Board, -1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tap_lifts_puts_back_switches_or_drops(int[] taps, int[][] after, int lifted)
    {
        using var game = Play(GameMode.Easy, Columns(Board));
        foreach (var t in taps) game.TapHolder(t);
        game.Wait(0.5);
        // A lifted pet still belongs to its tube until it is dropped, which is why the rows that
        // only lift expect Board unchanged.
        Assert.Equal(after.Select(c => c.ToList()), game.Board.Columns());
        Assert.Equal(lifted, game.Board.Holders.ToList().FindIndex(h => h.IsPending));
        // A drop adds one undo step; lifting, switching and putting back add none. Arrays compare
        // by reference, so the columns need ColumnComparer to be matched by content.
        Assert.Equal(after.SequenceEqual(Board, new ColumnComparer()) ? 0 : 1, game.Board.UndoHistory.Count);
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, 1, true)]   // another group on top: refused, the selection switches
    [InlineData(new[] { 0, 4 }, 4, true)]   // its own group, but no room
    [InlineData(new[] { 0, 3 }, 3, true)]   // a closed tube
    [InlineData(new[] { 0, 5 }, 5, false)]  // taken
    [InlineData(new[] { 1 }, 1, false)]     // nothing lifted: no drop to refuse
    public void A_refused_drop_shakes_the_tube_which_comes_back_to_rest_with_its_pets(int[] taps, int tube, bool shakes)
    {
        using var game = Play(GameMode.Easy, Columns(Board));
        // Read before the taps, because the shake moves the tube itself and has to end at exactly
        // this point.
        var rest = game.Holder(tube).transform.position;
        foreach (var t in taps) game.TapHolder(t);
        // Four frames fall in the middle of a shake, when the tube is off its place. The longer
        // wait below lets it finish.
        game.Frames(4);
        Assert.Equal(shakes, game.Holder(tube).IsShaking);
        Assert.Equal(shakes, game.Holder(tube).transform.position != rest);

        game.Wait(1.5);
        var h = game.Holder(tube);
        Assert.False(h.IsShaking);
        Assert.Equal(rest, h.transform.position);
        for (var i = 0; i < h.Balls.Count; i++)
        {
            var p = h.Balls[i].transform.position;
            // A lifted pet stays in Balls, so it is told apart by reference: it hovers at
            // PendingPoint while the others sit at the place of their index.
            var want = ReferenceEquals(h.Balls[i], h.PendingBall) ? h.PendingPoint : h.GetBallPosition(i);
            Assert.Equal(want, new Vector2(p.X, p.Y));
        }
    }

    [Theory]
    [InlineData(new[] { 0, 4, 4 }, 4)]  // refused by a full tube, whose own top pet is then put back at once
    [InlineData(new[] { 0, 1, 1 }, 1)]
    [InlineData(new[] { 0, 4, 0, 2, 4, 4 }, 4)]
    public void A_pet_that_flies_into_a_shaking_tube_comes_to_rest_in_its_own_place(int[] taps, int tube)
    {
        using var game = Play(GameMode.Easy, Columns(Board));
        foreach (var t in taps) game.TapHolder(t);
        game.Wait(2);
        var h = game.Holder(tube);
        for (var i = 0; i < h.Balls.Count; i++)
        {
            var p = h.Balls[i].transform.position;
            // The places are read once the tube is at rest, so a pet that had flown to where the
            // tube stood in mid-shake would be found beside its place.
            var want = ReferenceEquals(h.Balls[i], h.PendingBall) ? h.PendingPoint : h.GetBallPosition(i);
            Assert.Equal(want, new Vector2(p.X, p.Y));
        }
    }

    [Fact]
    public void Lifting_and_putting_back_play_the_pop_sound_and_an_empty_holder_plays_nothing()
    {
        using var game = Play(GameMode.Easy, Columns(Board));
        // Drops anything recorded while the level opened, so that the counts below come from the
        // taps alone. The two pops are one lift and one put-back.
        game.Audio.Clear();
        game.TapHolder(2);
        Assert.Empty(game.Audio.Played);
        game.TapHolder(0);
        game.TapHolder(0);
        Assert.Equal(2, game.Audio.CountOf("Audio/pop"));
        game.TapHolder(0);
        game.TapHolder(2);
        Assert.Equal(1, game.Audio.CountOf("Audio/put"));
    }

    [Fact]
    public void A_lifted_ball_hovers_without_a_bounce_and_a_ball_put_back_bounces_home()
    {
        using var game = Play(GameMode.Easy, Columns(Board));
        var h = game.Holder(0);
        var ball = h.TopBall!;
        game.TapHolder(0);
        var highest = float.MinValue;
        // The height is followed frame by frame, since an overshoot would be gone again by the
        // last one.
        for (var i = 0; i < 30; i++) { game.Frames(1); highest = MathF.Max(highest, ball.transform.position.Y); }
        Assert.Equal(h.PendingPoint.Y, ball.transform.position.Y, 4);
        Assert.True(highest <= h.PendingPoint.Y + 1e-4f);

        game.TapHolder(0);
        var ys = new List<float>();
        for (var i = 0; i < 60; i++) { game.Frames(1); ys.Add(ball.transform.position.Y); }
        var home = h.GetBallPosition(1).Y;
        Assert.Equal(home, ys[^1], 4);
        // Down to its place, then a hop of about 0.3 units and a smaller one.
        var landing = Enumerable.Range(0, ys.Count - 1).First(i => ys[i + 1] > ys[i]);
        var hop = ys.Skip(landing).Max() - home;
        // The landing is the first sample with a higher one after it. Samples come once a frame
        // and can miss the exact moment of touching, so it may lie up to 0.07 above home.
        Assert.InRange(ys[landing] - home, -0.001f, 0.07f);
        Assert.InRange(hop, 0.25f, 0.31f);
    }

    [Theory]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.5f, 0.05f)]
    public void A_tap_anywhere_on_the_tube_counts(float fromBottom, float sideways)
    {
        using var game = Play(GameMode.Easy, Columns(Board));
        var h = game.Holder(0);
        var cam = game.Board._camera!;
        var tubeTop = h.transform.TransformPoint(new Vector3(0, BoardGeometry.TubeHeight, 0)).Y;
        var bottom = h.transform.position.Y;
        // A sideways of 0.5 taps 0.25 units right of the tube's middle and 0.05 taps 0.2 units
        // left of it, one near the foot and the other halfway up.
        var x = h.transform.position.X + (sideways - 0.25f) * 1.0f;
        var y = bottom + (tubeTop - bottom) * fromBottom;
        var s = cam.WorldToScreenPoint(new Vector3(x, y, 0));
        game.Host.Tap(new Vector2(s.X, s.Y));
        Assert.True(h.IsPending);
    }

    private sealed class ColumnComparer : IEqualityComparer<int[]>
    {
        public bool Equals(int[]? a, int[]? b) => a!.SequenceEqual(b!);
        /// <summary>
        /// Equal columns have equal lengths, so the length keeps the rule that equal items share a
        /// hash.
        /// </summary>
        public int GetHashCode(int[] a) => a.Length;
    }
}
