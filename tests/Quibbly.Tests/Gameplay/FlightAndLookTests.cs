/*
 * Checks how long a ball's flights take and what balls and lids look like. The flight tests step
 * the game one frame at a time and count frames, turning them into seconds at 60 frames a second.
 * The look tests set up columns, written bottom ball first, and compare sprite names and active
 * objects before and after a move. Each test builds its own game, so nothing is shared between
 * them.
 */
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Gameplay;

public sealed class FlightAndLookTests
{
    /// <summary>
    /// Steps the game until the ball is within 1e-4 of the target in x and y, and returns the
    /// number of frames stepped. It gives up after 60 frames with -1, which the caller's range
    /// check then rejects.
    /// </summary>
    private static int FramesToReach(TestGame game, Ball ball, Vector2 target)
    {
        for (var n = 1; n <= 60; n++)
        {
            game.Frames(1);
            var p = ball.transform.position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), target) < 1e-4f) return n;
        }
        return -1;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_lift_takes_about_a_seventh_of_a_second_whatever_the_distance(int holder)
    {
        // Holder 0's top ball sits at the bottom, holder 1's near the top: very different flights.
        using var game = Play(GameMode.Easy, Columns([1], [2, 3, 4], [], []));
        var h = game.Holder(holder);
        var ball = h.TopBall!;
        game.Host.PointerDown(game.Probe.HolderScreenPoint(holder, out _)!.Value);
        // The first step is taken in the frame of the press.
        var frames = FramesToReach(game, ball, h.PendingPoint) + 1;
        // At 60 frames a second, 7 frames are about 0.117 s and 9 are 0.15 s, so both ranges
        // accept the same three counts. A flight that never arrived gives -1 + 1 = 0 and fails
        // here.
        Assert.InRange(frames, 7, 9);
        Assert.InRange(frames / 60.0, 0.11, 0.15);
    }

    [Fact]
    public void A_drop_across_the_board_takes_as_long_as_a_drop_next_door()
    {
        // Plays the same move in a fresh game for each target, so the two counts differ only by
        // distance.
        int DropFrames(int target)
        {
            using var game = Play(GameMode.Easy, Columns([1, 2], [], [], [], [], []));
            var ball = game.Holder(0).TopBall!;
            game.TapHolder(0);
            // The lift needs about eight frames and this wait is eighteen, so the ball is at rest
            // and only the drop is counted.
            game.Wait(0.3);
            game.TapHolder(target);
            var n = 0;
            // The cap of 120 frames keeps a ball that never lands from looping for ever; such a
            // count fails the range check below.
            while (ball.IsFlying && n < 120) { game.Frames(1); n++; }
            Assert.Equal(game.Holder(target).GetBallPosition(0), new Vector2(ball.transform.position.X, ball.transform.position.Y));
            return n;
        }
        var near = DropFrames(1);
        var far = DropFrames(5);
        Assert.Equal(near, far);
        // Two legs and a bounce of four legs, each about eight frames.
        Assert.InRange(near, 40, 52);
    }

    [Fact]
    public void A_new_command_takes_over_from_wherever_the_ball_is()
    {
        using var game = Play(GameMode.Easy, Columns([1, 2], [], []));
        var ball = game.Holder(0).TopBall!;
        game.TapHolder(0);
        // Two frames are only part of a lift of about eight, so the second tap on the same holder
        // catches the ball on its way up and must send it back to slot 1, where it started.
        game.Frames(2);
        var midway = ball.transform.position;
        Assert.True(midway.Y < game.Holder(0).PendingPoint.Y);
        game.TapHolder(0);
        game.Wait(0.8);
        Assert.Equal(game.Holder(0).GetBallPosition(1), new Vector2(ball.transform.position.X, ball.transform.position.Y));
        Assert.False(ball.IsFlying);
    }

    [Fact]
    public void Runs_get_their_faces_and_four_of_a_kind_gets_the_joyful_face_the_lid_and_the_chime()
    {
        // Holder 1 lacks one 3 and holder 3 has one on top, so a single move completes it. Holder
        // 2 has four balls too, but the 2 on top keeps it from counting as full.
        using var game = Play(GameMode.Easy, Columns([2, 5, 5], [3, 3, 3], [1, 1, 1, 2], [4, 3], []));
        Assert.Equal(["Pets/2_face0", "Pets/5_face0", "Pets/5_face0"], game.Holder(0).Balls.Select(b => b.ShownSprite!.name));
        Assert.All(game.Holder(2).Balls, b => Assert.EndsWith("_face0", b.ShownSprite!.name));
        Assert.False(game.Holder(2).IsHolderFull);

        var holder = game.Holder(1);
        var lid = holder.cap!;
        var waiting = lid.transform.position.Y;
        // Clearing the record of sounds here makes the count below cover this move alone.
        game.Audio.Clear();
        game.TapHolder(3);
        game.TapHolder(1);
        // Fullness, faces, lid and sound are checked with no wait after the tap: they change with
        // the command, not when the ball lands.
        Assert.True(holder.IsHolderFull);
        Assert.All(holder.Balls, b => Assert.Equal("Pets/3_face2", b.ShownSprite!.name));
        Assert.True(lid.activeSelf && holder.effectHolder!.activeSelf);
        Assert.Equal("Holder/lid/3", lid.GetComponent<SpriteRenderer>()!.sprite!.name);
        Assert.Equal(1, game.Audio.CountOf("Audio/cap"));
        // The lid is active at once but has not moved after 0.15 s; by 0.6 s in all it rests at
        // capPosition.
        game.Wait(0.15);
        Assert.Equal(waiting, lid.transform.position.Y, 4);
        game.Wait(0.45);
        Assert.Equal(holder.capPosition!.transform.position.Y, lid.transform.position.Y, 4);

        // Removing a ball whose group differs from the new top leaves the other faces alone.
        game.TapHolder(0);
        game.TapHolder(4);
        Assert.Equal(["Pets/2_face0", "Pets/5_face0"], game.Holder(0).Balls.Select(b => b.ShownSprite!.name));
    }

    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(3, false, false, true)]
    public void Balls_and_lids_wear_the_equipped_pet(int pet, bool hat, bool bow, bool glass)
    {
        using var game = Play(GameMode.Easy, Columns([3, 3, 3], [3], [1]), setup: r => r.ActivePetItem = pet);
        var ball = game.Holder(0).Balls[0];
        Assert.Equal((hat, bow, glass, false), (ball._hat!.activeSelf, ball._bow!.activeSelf, ball._glass!.activeSelf, ball._glassOn!.activeSelf));
        // The lone 3 of holder 1 joins the three in holder 0, which completes it and brings out
        // the lid whose pet parts are checked next.
        game.TapHolder(1);
        game.TapHolder(0);
        var h = game.Holder(0);
        Assert.Equal((hat, bow, glass), (h._hat!.activeSelf, h._bow!.activeSelf, h._glass!.activeSelf));
        Assert.Equal(glass, ball._glassOn.activeSelf);
        // False is expected for every pet: with pet 3 the completed holder's ball shows _glassOn
        // in place of _glass, and with the others _glass was off from the start.
        Assert.Equal(glass && false, ball._glass.activeSelf);
    }

    [Fact]
    public void A_group_without_a_picture_keeps_the_template_look_and_says_so()
    {
        using var game = Play(GameMode.Easy, Columns([0], []));
        var ball = game.Holder(0).Balls[0];
        var before = ball.ShownSprite;
        // An id equal to the count has no picture. The ball must keep the very same sprite object,
        // and a warning must be logged.
        ball.GroupId = Quibbly.Board.Levels.PetGroups.Count;
        Assert.Same(before, ball.ShownSprite);
        Assert.Contains(game.LogLines.Warnings, l => l.Message == "No Color Found for Id");
    }
}
