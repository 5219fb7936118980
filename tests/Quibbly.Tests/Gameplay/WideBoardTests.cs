/*
 * Runs real games in wide windows and checks that what is drawn, what can be tapped and what the
 * bars cover agree on the screen. Drawn, Tube, Reach and Screen turn world objects and UI elements
 * into pixel rectangles with y pointing down, so the two kinds can be compared directly. Tests
 * open a board, force a UI layout, measure these rectangles and then tap or resize. The layout has
 * to come before the measuring, or the rectangles could belong to an earlier window size.
 */
using lumora;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Tutorial;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Gameplay;

/// <summary>Play in a window wider than tall: taps and keys reach the tubes where they are drawn, the bars frame the board, a resize lays it out again.</summary>
public sealed class WideBoardTests
{
    /// <summary>A board of <paramref name="count"/> tubes with one pet each, of kinds that never match, so that every tap lifts or puts back.</summary>
    private static List<LevelColumn> OnePetEach(int count) => Enumerable.Range(0, count).Select(i => new LevelColumn([i])).ToList();

    /// <summary>
    /// Opens a level of the given columns with the tutorial counter already advanced, so that no
    /// how-to-play overlay takes the taps. The final layout makes the UI rectangles valid at once
    /// for the caller.
    /// </summary>
    private static TestGame Open(int w, int h, List<LevelColumn> columns)
    {
        var game = TestGame.Start(width: w, height: h);
        game.Record.levelTutorial = 5;
        game.OpenLevel(GameMode.Easy, new Level(1, columns));
        game.Engine.UI.Layout();
        return game;
    }

    /// <summary>Where a picture of the world is drawn on the screen (pixels, y down).</summary>
    private static UIRect Drawn(SpriteRenderer r, Camera cam)
    {
        var size = r.WorldSize;
        var pivot = r.Pivot;
        // The picture's lower left and upper right corners relative to its pivot. A pivot of (0.5,
        // 0) gives x from minus half to plus half the width and y from 0 to the full height.
        // FromPoints sorts out which is the minimum, since y flips on the way to the screen.
        var corners = new[] { -pivot * size, (Vector2.One - pivot) * size }
            .Select(p => cam.WorldToScreenPoint(r.transform.TransformPoint(new Vector3(p, 0f))))
            .Select(p => new Vector2(p.X, p.Y));
        return UIRect.FromPoints(corners);
    }

    private static UIRect Tube(Holder h, Camera cam) => Drawn(h.GetComponent<SpriteRenderer>()!, cam);

    /// <summary>Where a tube's own things may stand: the tube, its waiting lid and a pet lifted over it.</summary>
    private static UIRect Reach(Holder h, Camera cam)
    {
        var tube = Tube(h, cam);
        // The top edge of a lifted pet: its hover point plus its radius, scaled as the tube is.
        var hover = cam.WorldToScreenPoint(new Vector3(h.PendingPoint + new Vector2(0f, h._ballRadius * h.transform.lossyScale.Y), 0f));
        var lid = cam.WorldToScreenPoint(h.originCap!.transform.position);
        // The smaller y is the higher one on the screen, so Min takes whichever of lifted pet and
        // waiting lid reaches further up.
        return UIRect.FromPoints([tube.min, tube.max, new Vector2(tube.center.X, MathF.Min(hover.Y, lid.Y))]);
    }

    /// <summary>
    /// A wrong path fails with a null reference here, so a renamed UI object breaks these tests at
    /// this line.
    /// </summary>
    private static UIRect Screen(string path) => UIRect.FromPoints(GameObject.Find(path)!.GetComponent<RectTransform>()!.ScreenCorners());

    [Theory]
    [InlineData(1280, 720, 5)]
    [InlineData(1280, 720, 14)]
    [InlineData(1920, 1080, 9)]
    [InlineData(2560, 1080, 15)]
    [InlineData(1001, 1000, 14)]
    public void A_tap_where_a_tube_is_drawn_lifts_its_pet_and_its_key_and_its_focus_do_too(int w, int h, int count)
    {
        using var game = Open(w, h, OnePetEach(count));
        var cam = game.Board._camera!;
        var spots = new List<FocusSpot>();
        // The focus spots are collected once, before the taps. They stay valid because lifting and
        // putting back do not move the tubes.
        game.Board.OfferFocus(spots);
        Assert.Equal(count, spots.Count);
        for (var i = 0; i < count; i++)
        {
            var holder = game.Holder(i);
            var drawn = Tube(holder, cam);
            game.Host.Tap(drawn.center);
            Assert.True(holder.IsPending, $"a tap on tube {i}'s picture does not reach it");
            // The second tap puts the pet back, so that the next way of reaching the tube starts
            // with nothing lifted.
            game.Host.Tap(drawn.center);
            Assert.False(holder.IsPending);
            var ring = spots.Single(s => s.Id == i).Screen;
            // The ring need not match the picture exactly, but it has to cover more than nine
            // tenths of it in both directions.
            Assert.True(ring.Intersect(drawn).width > 0.9f * drawn.width && ring.Intersect(drawn).height > 0.9f * drawn.height, $"the focus rings tube {i} away from its picture");
            game.Board.PressFocus(i);
            Assert.True(holder.IsPending);
            game.Board.PressFocus(i);
            // There are fewer keys than tubes on the largest boards, so tubes beyond the last key
            // are checked by tap and focus alone. The key check has to stay last in the loop,
            // because this skips the rest of it.
            if (i >= BoardKeys.Holders.Count) continue;
            game.Host.PressKey(BoardKeys.Holders[i]);
            Assert.True(holder.IsPending, $"key {BoardKeys.Name(i)} does not reach tube {i}");
            game.Host.PressKey(BoardKeys.Holders[i]);
        }
    }

    [Theory]
    [InlineData(1280, 720, 3, "casual")]
    [InlineData(1280, 720, 15, "casual")]
    [InlineData(1920, 1080, 7, "casual")]
    [InlineData(2560, 1080, 5, "casual")]
    [InlineData(2560, 1080, 15, "casual")]
    [InlineData(1001, 1000, 14, "casual")]
    [InlineData(1280, 720, 6, "survival")]
    [InlineData(2560, 1080, 12, "survival")]
    [InlineData(1280, 720, 0, "daily")]
    [InlineData(2560, 1080, 0, "daily")]
    public void The_bars_frame_the_board_and_nothing_on_them_covers_a_tube_a_lid_or_a_lifted_pet(int w, int h, int count, string screen)
    {
        using var game = TestGame.Start(width: w, height: h);
        game.Record.levelTutorial = 5;
        game.HideLoading();
        // The casual and survival boards are built from count. The daily rows pass 0, since that
        // screen brings its own board.
        var data = new LoadGameData(GameMode.Easy, new Level(1, OnePetEach(count)));
        switch (screen)
        {
            case "survival":
                GameManager.LoadSurGame(data, false, 1f);
                // A run opens with its countdown, and then shows its clock and stage.
                game.Wait(5);
                break;
            case "daily":
                // Sets the zone before moving to the Monday, so that the machine's own time zone
                // has no say in which day it is.
                game.Context.Zone = TimeZoneInfo.Utc;
                Daily.DailyPlay.MoveTo(game, Daily.DailyPlay.Monday);
                game.Context.Scenes.LoadDaily(Daily.DailyPlay.Monday, false, 1f);
                game.Wait(0.6);
                break;
            default:
                GameManager.LoadGame(data, false, 1f);
                game.Wait(0.6);
                break;
        }
        game.Engine.UI.Layout();
        // Takes the number of tubes really on the board, which replaces the 0 of the daily rows
        // and is used in the failure texts.
        count = game.Board.Holders.Count;
        var cam = game.Board._camera!;
        var hud = game.Board.GamePlayPanel!;
        var path = "Canvas/" + hud.name;
        // Whatever the screen draws over the board's band: its buttons, its words, the banner's strip,
        // and on the casual screen the badge, hidden on this level but kept clear of all the same.
        var parts = hud.GetComponentsInChildren<Button>().Select(b => b.GetComponent<RectTransform>()!)
            .Concat(hud.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0).Select(t => t.GetComponent<RectTransform>()!))
            .Append(GameObject.Find(path + "/BannerRoom")!.GetComponent<RectTransform>()!)
            .Concat(screen == "casual" ? [hud.transform.Find("TopBar/LevelType")!.gameObject.GetComponent<RectTransform>()!] : [])
            .Select(rt => (rt.name, Rect: UIRect.FromPoints(rt.ScreenCorners()))).ToList();
        // Makes sure the list was really filled with this screen's own parts; with an empty list
        // the overlap checks below would pass without testing anything.
        Assert.Contains(parts, p => p.name == screen switch { "survival" => "Stage", "daily" => "LevelText", _ => "VideoButton" });
        // Uses the full reach and not just the tube, so a button over a waiting lid or a lifted
        // pet also counts as covering.
        var tubes = game.Board.Holders.Select(x => Reach(x, cam)).ToList();
        foreach (var (tube, i) in tubes.Select((t, i) => (t, i)))
        {
            Assert.True(tube.xMin >= 0 && tube.xMax <= w && tube.yMin >= 0 && tube.yMax <= h, $"tube {i} leaves the window");
            foreach (var (name, rect) in parts)
                Assert.True(tube.Intersect(rect).IsEmpty, $"{name} covers tube {i} of {count}");
        }

        // The bars span the board, and no more than it or the portrait column: their buttons stay at the board's ends.
        var top = Screen(path + "/TopBar");
        var board = UIRect.FromPoints(tubes.SelectMany(t => new[] { t.min, t.max }));
        Assert.True(top.xMin <= board.xMin + 1 && top.xMax >= board.xMax - 1, $"the bars ({top.xMin:0}..{top.xMax:0}) are narrower than the board ({board.xMin:0}..{board.xMax:0})");
        // The distance between two tubes in pixels, allowed on top of the tubes' own width because
        // the bars also span the margins at the ends.
        var spacing = game.Board._minXDistanceBetweenHolders * cam.PixelsPerUnit;
        Assert.True(top.width <= MathF.Max(board.width + spacing, h * BoardLayout.WidestBoardAspect) + 1, $"bars of {top.width:0} px round a board of {board.width:0} px");
        var menu = Screen(path + "/TopBar/MenuButton");
        var settings = Screen(path + "/TopBar/SettingButton");
        Assert.True(menu.xMin >= top.xMin && settings.xMax <= top.xMax);
    }

    /// <summary>What a board's layout comes to: its tubes' places, its camera and the width of its bars.</summary>
    private static (Vector3[] Tubes, float Size, Vector3 Camera, float Bars) LaidOut(TestGame game) =>
        (game.Board.Holders.Select(x => x.transform.position).ToArray(), game.Board._camera!.orthographicSize,
         game.Board._camera.transform.position, Screen("Canvas/GamePlayPanel/TopBar").width);

    [Fact]
    public void A_resized_window_lays_the_board_out_as_one_opened_in_it_with_a_lifted_pet_still_over_its_tube()
    {
        // Ten tubes, of which 8 and 9 are empty. Tube 2 is [2, 3, 2], so its top 2 is the pet that
        // stays lifted through the resizes.
        var columns = Columns([0, 1, 0, 1], [1, 0, 1, 0], [2, 3, 2], [3, 2, 3], [4, 5, 4, 5], [5, 4, 5, 4], [6], [7], [], []);
        // Goes from a wide window through a portrait and a nearly square one, and ends at the size
        // the game was opened in, so a leftover of an earlier layout would show.
        var sizes = new[] { (2560, 1080), (540, 960), (1001, 1000), (1280, 720) };
        var opened = sizes.ToDictionary(s => s, s =>
        {
            // Each reference game is disposed before the next one opens. LaidOut returns plain
            // values, so they can still be compared once that game is gone.
            using var fresh = Open(s.Item1, s.Item2, columns);
            return LaidOut(fresh);
        });

        using var game = Open(1280, 720, columns);
        game.TapHolder(2);
        Assert.True(game.Holder(2).IsPending);
        foreach (var (w, h) in sizes)
        {
            game.Engine.Screen.Resize(w, h);
            // The frame lets the board react to the new size and the layout then settles the bars;
            // measuring before both would read the old window.
            game.Frames(1);
            game.Engine.UI.Layout();
            var now = LaidOut(game);
            var then = opened[(w, h)];
            // Positions and camera must match exactly, with no tolerance, so the resized board may
            // not carry over anything from the previous size.
            Assert.Equal(then.Tubes, now.Tubes);
            Assert.Equal((then.Size, then.Camera), (now.Size, now.Camera));
            Assert.Equal(then.Bars, now.Bars, 1f);
            foreach (var holder in game.Board.Holders)
                for (var k = 0; k < holder.Balls.Count; k++)
                {
                    // The lifted pet is the last in its tube's list and hovers at PendingPoint;
                    // the others belong at the place of their index.
                    var at = holder.IsPending && k == holder.Balls.Count - 1 ? holder.PendingPoint : holder.GetBallPosition(k);
                    var ball = holder.Balls[k].transform.position;
                    Assert.True(Vector2.Distance(at, new Vector2(ball.X, ball.Y)) < 1e-4f, $"a pet of {holder.name} is off its place");
                }
        }
        Assert.True(game.Holder(2).IsPending);
        // Still played where it is drawn: the lifted pet drops on the empty tube.
        game.TapHolder(8);
        // Gives the drop time to finish. Tube 2 then keeps [2, 3] and tube 8 holds the single 2.
        game.Wait(0.6);
        Assert.Equal([2, 3], game.Holder(2).GroupIds());
        Assert.Equal([2], game.Holder(8).GroupIds());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_tutorials_guides_follow_their_tube_and_a_tap_there_reaches_it(int w, int h)
    {
        using var game = TestGame.Start(width: w, height: h);
        game.HideLoading();
        game.Record.levelTutorial = 1;
        // The level data is handed over through a static property, so it has to be set before the
        // scene is loaded.
        GameManager.LoadGameData = new LoadGameData(GameMode.Tutorial, new Level(1, Columns([0, 0, 0], [1, 1, 1, 0], [1])));
        GameManager.LoadScene(SceneNames.TutorialScene, false, 1f);
        game.Wait(1.0);
        game.Engine.UI.Layout();
        var ts = TutorialScene.Instance!;
        var cam = ts.BoardCamera!;
        var tube = Tube(ts.Holders[1], cam);
        // MaskHolder2 counts from one and belongs to Holders[1], the second tube.
        var frame = Screen("Canvas/TutorialPanel/MaskHolder2/Frame");
        Assert.True(frame.xMin < tube.xMin && frame.xMax > tube.xMax && frame.yMin < tube.yMin && frame.yMax > tube.yMax, "the frame does not surround its tube");
        var hand = Screen("Canvas/TutorialPanel/MaskHolder2/HandSpot");
        Assert.InRange(hand.center.X, tube.xMin, tube.xMax);
        // With y pointing down, under the tube means that the hand starts at or beyond the tube's
        // largest y and still ends inside the window.
        Assert.True(hand.yMin >= tube.yMax && hand.yMax <= h, "the hand is not under its tube");
        var tip = Screen("Canvas/TutorialPanel/MaskHolder2/Tip");
        Assert.True(tip.Intersect(Reach(ts.Holders[1], cam)).IsEmpty, "the line under the title covers the tube");

        // Taps where the tube is drawn, so the guides around it must let the tap through to the
        // board.
        game.Host.Tap(tube.center);
        Assert.True(ts.Holders[1].IsPending);
    }
}
