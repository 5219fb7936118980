/*
 * Checks the walkthrough videos from the link list to the finished playback. The link tests call
 * the parsing functions alone; the others open a level, start its video through the pop-up and
 * look at the running player, its clip and the board beneath. The video plays on a board of its
 * own, so several tests compare the player's holders before and after it. The last test runs a
 * whole session by script and uses a small library to keep hold of the clip after the player
 * object is gone.
 */
using System.Text;
using System.Text.Json;
using Quibbly.Automation;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Board.Rules;
using Quibbly.Monetisation.Videos;
using Quibbly.Platform;
using Quibbly.Shell;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Monetisation;

/// <summary>The walkthrough videos: which levels have one, the pop-up, the video on its own board, and the ways back to play.</summary>
public sealed class WalkthroughTests
{
    private const string Panel = "Canvas/GamePlayPanel/WatchVideoPanel";
    private const string Player = Panel + "/VideoPlayer/Player";
    /// <summary>
    /// Each inner array is a column from bottom to top. Two mixed colours and two empty columns
    /// need several moves to sort, which the seeking test relies on.
    /// </summary>
    private static readonly int[][] Board = [[0, 1, 0, 1], [1, 0, 1, 0], [], []];

    /// <summary>
    /// The mode and number decide which walkthrough the level is offered, while the columns are
    /// this same small board whichever level is named.
    /// </summary>
    private static TestGame Level(GameMode mode = GameMode.Easy, int no = 12) => Play(mode, Columns(Board), no);

    private static WatchVideoPanel Videos => GameObject.FindObjectOfType<WatchVideoPanel>(includeInactive: true)!;
    private static Button VideoButton => GameObject.Find("Canvas/GamePlayPanel/TopBar/VideoButton")!.GetComponent<Button>()!;
    /// <summary>
    /// Null when no video was started and also when its object has been destroyed, so a closed
    /// video does not pass for a running one.
    /// </summary>
    private static VideoPlayer? RunningPlayer => Videos.RunningVideo is { IsDestroyed: false } v ? v.GetComponentInChildren<VideoPlayer>() : null;
    private static WalkthroughVideo Clip => (WalkthroughVideo)RunningPlayer!.Clip!;
    /// <summary>
    /// Inactive copies count too, so a video that was only hidden is still found. The template that
    /// copies are made from is left out.
    /// </summary>
    private static int Copies => GameObject.FindObjectsOfType<VideoPlayerFront>(includeInactive: true).Count(f => !f.gameObject.IsTemplate);
    private static bool BoardShown(TestGame g) => g.Board.Holders.All(h => h.gameObject.activeSelf);

    /// <summary>
    /// Goes through the same two presses as a player, so the level must have a walkthrough and the
    /// pop-up must have come in before Watch is pressed. The two frames let the player start.
    /// </summary>
    private static void StartVideo(TestGame g)
    {
        g.Press("Canvas/GamePlayPanel/TopBar/VideoButton");
        g.Wait(0.3);
        g.Press(Panel + "/WatchVideoPopup/WatchButton");
        g.Frames(2);
    }

    private const string A = "https://v.example/a", C = "https://v.example/c", X = "https://v.example/x", Y = "https://v.example/y";

    [Theory]
    [InlineData(1, 1, A)]
    [InlineData(1, 3, C)]
    [InlineData(1, 4, null)]
    [InlineData(1, 0, null)]
    [InlineData(2, 1, X)]
    [InlineData(2, 3, null)]
    [InlineData(2, 2, Y)]
    [InlineData(0, 1, null)]
    [InlineData(3, 1, null)]
    public void The_web_lookup_takes_a_casual_levels_entry_and_a_hard_one_only_from_a_list_of_more_than_one(int mode, int level, string? link)
    {
        // Levels count from 1 and entries keep their place: the middle entry is no link, yet level
        // 3 still gets the third. Level 0 and level 4 fall outside the list, and modes other than
        // 1 and 2 have no list at all.
        Assert.Equal(link, WalkthroughLinks.Url(WalkthroughLinks.Split($"{A}, not a link ,{C}"), WalkthroughLinks.Split($"{X},{Y}"), mode, level));
        // An empty entry, or one that is no web address, is no link.
        Assert.Null(WalkthroughLinks.Url(WalkthroughLinks.Split($"{A},,{C}"), WalkthroughLinks.Split(""), mode, 2));
        // Other schemes are refused even in a well-formed list. Rows of mode 1 ask for their own
        // level, the rest for level 1.
        Assert.Null(WalkthroughLinks.Url(WalkthroughLinks.Split("file:///etc/passwd,javascript:alert(1)"), [], 1, mode == 1 ? level : 1));
    }

    [Theory]
    [InlineData(GameMode.Easy, 12)]
    [InlineData(GameMode.Hard, 7)]
    public void A_replay_link_reads_back_as_its_level_and_nothing_else_reads_as_one(GameMode mode, int no)
    {
        Assert.True(WalkthroughLinks.TryReadReplay(WalkthroughLinks.ReplayLink(mode, no), out var read, out var number));
        Assert.Equal((mode, no), (read, number));
        // Refused are a number of zero or less, an unknown mode, a missing number, a part too
        // many, the prefix anywhere but at the start, and empty text.
        foreach (var other in new[] { "walkthrough:Easy/0", "walkthrough:Easy/-3", "walkthrough:Bogus/3", "walkthrough:Easy", "walkthrough:Easy/3/4", "https://v.example/walkthrough:Easy/3", "" })
            Assert.False(WalkthroughLinks.TryReadReplay(other, out _, out _), other);
    }

    [Theory]
    [InlineData(GameMode.Easy, 1, true)]
    [InlineData(GameMode.Easy, 53, true)]
    [InlineData(GameMode.Easy, 218, true)]
    [InlineData(GameMode.Hard, 1, true)]
    [InlineData(GameMode.Hard, 100, true)]
    [InlineData(GameMode.Easy, 400, false)]
    [InlineData(GameMode.Hard, 400, false)]
    public void Every_casual_and_hard_level_whose_solution_is_known_has_a_walkthrough_and_another_an_untappable_button(GameMode mode, int no, bool has)
    {
        using var game = Level(mode, no);
        Assert.Equal(has, VideoButton.interactable);
        // The shipped list holds no links: none of these levels has one on the web.
        Assert.Null(Videos.Url(WalkthroughLinks.LookupMode(mode), no));
        // A level without a walkthrough has no video to start, so its untappable button is the
        // last thing to check.
        if (!has) return;
        StartVideo(game);
        Assert.Equal(WalkthroughLinks.ReplayLink(mode, no), RunningPlayer!.url);
        Assert.True(RunningPlayer.IsPlaying);
        // The number is padded to two digits, so level 1 reads 01 and level 218 stays as it is.
        // Only hard levels carry their mode in the title.
        Assert.Equal(mode == GameMode.Hard ? $"Hard · Level {no:00} walkthrough" : $"Level {no:00} walkthrough", RunningPlayer.videoTitle);
        Assert.False(WatchOnline(game).activeSelf);
    }

    [Fact]
    public void Watch_online_shows_only_for_a_level_the_link_list_names_and_opens_that_link()
    {
        using var game = Level(GameMode.Easy, 2);
        var links = new MemoryResources();
        links.Add(WalkthroughLinks.ResourceName, new TextAsset("walkthroughs", $"{A},\n{C}"));
        // The list is put in front of the game's own resources, which still supply the rest. This
        // happens after the level has opened, so the link has to be looked up later than that.
        // Level 2 takes the second entry, and the line break before it must not spoil it.
        game.Services.Resources = new CompositeResources(links, game.Services.Resources);
        StartVideo(game);
        var online = WatchOnline(game);
        Assert.True(online.activeSelf);
        game.Press(Player + "/WatchOnline");
        Assert.Equal([C], game.Urls.Opened);
    }

    /// <summary>
    /// GameObject.Find sees only active objects, so a hidden button is looked up through the
    /// player's transform, which finds inactive children as well.
    /// </summary>
    private static GameObject WatchOnline(TestGame game) => GameObject.Find(Player + "/WatchOnline") ?? RunningPlayer!.transform.Find("WatchOnline")!.gameObject;

    [Fact]
    public void The_watch_button_starts_one_video_however_often_the_start_is_called_with_the_board_hidden_and_play_halted()
    {
        using var game = Level();
        StartVideo(game);
        // The video already runs at this point. Calling the advert's closing event twice more must
        // not add a second copy on top of it.
        Videos.RewardedVideoAdClosedEvent();
        Videos.RewardedVideoAdClosedEvent();
        game.Frames(2);
        Assert.Equal(1, Copies);
        Assert.True(RunningPlayer!.IsPlaying);
        Assert.Equal("Level 12 walkthrough", RunningPlayer.videoTitle);
        // Play is halted through the playing flag alone; the state stays Playing, so the level is
        // not taken for paused or over.
        Assert.Equal((false, false, State.Playing), (BoardShown(game), game.Board.playing, game.Board.CurrentState));
        Assert.DoesNotContain("VideoFrame", GameProbe.ShownPanels());
        // The frame around the video comes only after its delay, which is why it must be missing
        // just before this wait and present after it.
        game.Wait(WatchVideoPanel.FrameDelay);
        Assert.Contains("VideoFrame", GameProbe.ShownPanels());
    }

    [Fact]
    public void Closing_the_pop_up_brings_the_bars_back_and_play_resumes_after_a_tenth_of_a_second()
    {
        using var game = Level();
        game.Press("Canvas/GamePlayPanel/TopBar/VideoButton");
        game.Wait(0.3);
        Assert.Contains("WatchVideoPopup", GameProbe.ShownPanels());
        Assert.False(game.Board.playing);

        game.Press(Panel + "/WatchVideoPopup/CloseButton");
        // The two waits, 0.05 and then 0.07 seconds, lie on either side of the tenth of a second
        // after which play resumes.
        game.Wait(0.05);
        Assert.False(game.Board.playing);
        game.Wait(0.07);
        Assert.Equal((true, State.Playing, 0), (game.Board.playing, game.Board.CurrentState, Copies));
        Assert.DoesNotContain("WatchVideoPopup", GameProbe.ShownPanels());
        Assert.True(game.Board.IsPlayable);
    }

    [Theory]
    [InlineData("beside")]
    [InlineData("close button")]
    public void A_tap_on_the_video_leaves_it_running_and_a_tap_beside_it_or_its_close_button_ends_it(string how)
    {
        using var game = Level();
        StartVideo(game);
        // On the picture, then on the frame between the controls.
        game.Host.Tap(new Vector2(540, 900));
        game.Host.Tap(new Vector2(240, 1550));
        Assert.NotNull(RunningPlayer);

        if (how == "beside") game.Host.Tap(new Vector2(540, 60));
        else game.Press(Player + "/CloseButton");
        game.Frames(1);
        Assert.Equal((0, true, false), (Copies, BoardShown(game), game.Board.isShowVideo));
        // Just over the tenth of a second that play needs to resume after closing.
        game.Wait(0.12);
        Assert.True(game.Board.IsPlayable);
        // Closed within its first second, the video leaves no frame behind.
        game.Wait(WatchVideoPanel.FrameDelay);
        // The delayed frame was still due when the video closed, so this checks that closing also
        // cancels it.
        Assert.Equal(["GamePlayPanel"], GameProbe.ShownPanels());
    }

    [Fact]
    public void Seeking_on_the_progress_bar_shows_the_board_after_that_move_and_never_touches_the_players_board()
    {
        using var game = Level();
        // One move is made before the video starts, so the player's board differs from the
        // starting one. A clip that began from the player's position would fail the comparison
        // with the starting columns.
        game.TapHolder(0);
        game.TapHolder(2);
        game.Wait(0.6);
        var left = game.Board.Holders.Select(h => h.GroupIds()).ToList();
        StartVideo(game);
        var clip = Clip;
        // With fewer than three moves, the last seek below would repeat an earlier one.
        Assert.True(clip.MoveCount >= 3);
        var start = Columns(Board).Select(c => c.ToList()).ToList();
        Assert.Equal(start, clip.BoardAfter(0));

        var bar = GameObject.Find(Player + "/ProgressBar")!.GetComponent<RectTransform>()!;
        // Seeks forward to move 2, back to move 1 and then to the end, so both directions are
        // covered.
        foreach (var k in new[] { 2, 1, clip.MoveCount })
        {
            // The bar's corners are read from the layout, which has to be up to date before the
            // tap position is worked out.
            game.Engine.UI.Layout();
            var box = UIRect.FromPoints(bar.ScreenCorners());
            // The move's start time as a part of the whole length gives the same part of the bar's
            // width: a move that starts halfway through is tapped in the middle.
            var share = clip.MoveStart(k) / clip.Length;
            game.Host.Tap(new Vector2(box.xMin + share * box.width, box.center.Y));
            Assert.Equal(k, clip.ShownMove);
            Assert.Equal(Replay(start, clip, k), clip.ShownBoard);
        }
        Assert.Equal(left, game.Board.Holders.Select(h => h.GroupIds()).ToList());
    }

    /// <summary>The starting columns after the video's first <paramref name="k"/> moves, made here one by one.</summary>
    private static List<List<int>> Replay(List<List<int>> start, WalkthroughVideo clip, int k)
    {
        // The columns are copied because the same start is used again for each seek.
        var board = start.Select(c => c.ToList()).ToList();
        var solution = WalkthroughVideos.ShortestSolution(start.Cast<IReadOnlyList<int>>().ToList())!;
        Assert.Equal(clip.MoveCount, solution.Count);
        foreach (var m in solution.Take(k))
        {
            // The last item of a column is its top. It is added to the target before it is removed
            // from the source, because it is read from there: a move from 0 to 2 turns [0,1,0,1]
            // and [] into [0,1,0] and [1].
            board[m.To].Add(board[m.From][^1]);
            board[m.From].RemoveAt(board[m.From].Count - 1);
        }
        return board;
    }

    [Fact]
    public void A_walkthrough_watched_to_its_end_by_script_solves_its_board_and_leaves_the_players_board_as_it_was_and_playable()
    {
        using var game = TestGame.Start(handOver: true);
        game.Record.levelTutorial = 5;
        // The start level is static and would carry over into later tests, so the finally block
        // clears it even when a check fails.
        LaunchOptions.StartLevel = (GameMode.Easy, 12);
        try
        {
            var level = ResourceManager.GetLevel(GameMode.Easy, 12);
            // Allows 0.6 seconds a move and three more to spare, so twenty moves give a wait of 15
            // seconds. A slower playback would need a larger factor here, or the video would still
            // be running at the third state.
            var length = WalkthroughVideos.ShortestSolution(level.map!.Select(c => (IReadOnlyList<int>)c.ToList()).ToList())!.Count * 0.6 + 3;
            var script = new StringBuilder("wait 4\nholder 0\nholder 5\nwait 1\nstate\n")
                .Append("press Canvas/GamePlayPanel/TopBar/VideoButton\nwait 0.3\n")
                .Append($"press {Panel}/WatchVideoPopup/WatchButton\nwait 2\nstate\n")
                .Append($"wait {length:0.0}\nstate\nholder 1\nstate\n");
            WalkthroughVideo? clip = null;
            // Has to be added before the script runs, since the clip is handed over only at the
            // moment it is opened.
            game.Services.Video.AddLibrary(new Watcher(game.Services.Video, c => clip = c));
            var output = new StringWriter();
            var errors = new StringWriter();
            // The runner's error text becomes the failure message, so a script command that fails
            // is named in the test result.
            Assert.True(new ScriptRunner(game.Host, output, errors, game.Probe).Run(new StringReader(script.ToString())) == 0, errors.ToString());
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
            static string Holders(JsonElement l) => l.GetProperty("holders").GetRawText();
            static string[] Panels(JsonElement l) => l.GetProperty("panels").EnumerateArray().Select(p => p.GetString()!).ToArray();

            Assert.Contains("VideoPlayer", Panels(lines[1]));
            Assert.False(lines[1].GetProperty("playing").GetBoolean());
            Assert.Equal(["GamePlayPanel"], Panels(lines[2]));
            Assert.True(lines[2].GetProperty("playing").GetBoolean());
            // The raw JSON of the holders is compared, so any change in the player's board while
            // the video runs or after it fails the test.
            Assert.Equal(Holders(lines[0]), Holders(lines[1]));
            Assert.Equal(Holders(lines[0]), Holders(lines[2]));
            // The tap on holder 1 after the video has to be taken up as a pending choice, which
            // shows that the board reacts again.
            Assert.Equal(1, lines[3].GetProperty("pending").GetInt32());
            Assert.NotNull(clip);
            Assert.Equal(clip!.MoveCount, clip.ShownMove);
            Assert.True(BoardRules.IsSolved(clip.ShownBoard));
            // The starting board must be unsolved, or the solved end would prove nothing about the
            // moves.
            Assert.False(BoardRules.IsSolved(clip.BoardAfter(0)));
        }
        finally { LaunchOptions.StartLevel = null; }
    }

    /// <summary>Hands on the walkthrough the game's own library opens, to look at after the video has gone.</summary>
    private sealed class Watcher(VideoService service, Action<WalkthroughVideo> seen) : IVideoLibrary
    {
        public VideoClip? Open(string url)
        {
            // Asks the walkthrough library among the service's libraries directly. Picking it by
            // type passes over this watcher, which would otherwise call itself. Without such a
            // library the result is null, as for an address that cannot be opened.
            var own = service.Libraries.OfType<WalkthroughVideos>().FirstOrDefault()?.Open(url);
            if (own is WalkthroughVideo w) seen(w);
            return own;
        }
    }
}
