/*
 * Plays the daily gift as a player would, pressing buttons by their scene paths, and compares the
 * stocks in the player's record before and after. Two kinds of time are driven apart: game.Wait
 * lets animations and delayed rewards run, while game.Clock.Advance moves the clock the countdown
 * reads, with a frame after it so that the label catches up. The helpers look up the live gift and
 * its reward card on each use, so they need a running game with the menu open. Tests of closing
 * the game start a second one on the same preference store to see what was kept.
 */
using lumora;
using MainMenu;
using Quibbly.Monetisation.Gift;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Tests.Outcome;

namespace Quibbly.Tests.Monetisation;

/// <summary>The daily gift on the main menu: its countdown, the box, the reward drawn, collected or doubled by video.</summary>
public sealed class DailyGiftTests
{
    private const string Box = "Canvas/MainMenuPanel/FreeGift/GiftBox";
    private const string Card = "Canvas/GoldCollectPanel/Card/";

    /// <summary>
    /// Looked up anew at each access, so it follows the menu now loaded and is valid only while
    /// UIManager has an instance.
    /// </summary>
    private static FreeGift Gift => (FreeGift)UIManager.Instance!.FreeGift!;
    private static GoldCollectPanel Collect => Gift.CollectCoinPanel!.GetComponent<GoldCollectPanel>()!;
    private static string Label => Gift.timeText!.text;

    private static (int Gold, int Undo, int Holder) Stocks(PlayerData r) => (r.TotalGold, r.UndoCount, r.HolderCount);

    /// <summary>
    /// Reads the reward now drawn on the card, in the same order as Stocks so that the tuples
    /// compare directly. k is 2 for the doubled reward. Another Show replaces the draw.
    /// </summary>
    private static (int Gold, int Undo, int Holder) Reward(int k = 1) => (Collect.coinReward * k, Collect.undoReward * k, Collect.holderReward * k);

    /// <summary>The menu with the gift opened and its reward card come in.</summary>
    private static TestGame OpenGift(AdService? ads = null)
    {
        // With no service given, the one the test game starts with is left in place.
        var game = TestGame.Menu(configure: s => { if (ads != null) s.Ads = ads; });
        game.Press(Box);
        game.Wait(0.6);
        return game;
    }

    /// <summary>
    /// Adds part by part, as tuples have no plus of their own.
    /// </summary>
    private static (int, int, int) Plus((int, int, int) a, (int, int, int) b) => (a.Item1 + b.Item1, a.Item2 + b.Item2, a.Item3 + b.Item3);

    [Fact]
    public void A_new_players_gift_is_due_at_once_and_the_next_one_a_day_less_a_second_after_opening()
    {
        using var game = TestGame.Menu();
        Assert.Equal(FreeGift.GiftState.CanOpen, Gift.giftState);
        Assert.Equal("00:00:00", Label);
        Assert.True(GameObject.Find("Canvas/MainMenuPanel/FreeGift/Plate/ReadyLabel")!.activeInHierarchy);

        game.Press(Box);
        game.Frames(1);
        // The opening is stored when the box is pressed, before anything is collected, so leaving
        // the card open does not delay the next gift.
        Assert.Equal(game.Clock.UtcNow.Ticks, game.Record.LastGiftTime);
        Assert.True(Collect.gameObject.activeSelf);
        Assert.Equal("23:59:59", Label);
        Assert.Equal(FreeGift.OpenAnimation, Gift.skeletonAnimation!.CurrentAnimation);
        Assert.Contains(game.Tracker.Events, e => e.Name == "ButtonClick" && e.Parameters.Contains(new("Button", "DailyGift")));
        game.Wait(0.6);
        game.Press(Card + "CollectButton");
        game.Frames(1);

        // The interval is 86399 seconds, so moving on by 86398 leaves one second on the label.
        game.Clock.Advance(TimeSpan.FromSeconds(FreeGift.GiftInterval - 1));
        game.Frames(1);
        Assert.Equal("00:00:01", Label);
        var opened = game.Record.LastGiftTime;
        var stocks = Stocks(game.Record);
        game.Press(Box);
        game.Wait(0.5);
        // Too early: the notice, and nothing else.
        var popup = SharedUIManager.PopUpPanel!;
        Assert.True(popup.Showing);
        Assert.True(popup.noGiftPanel!.activeSelf);
        Assert.False(popup.contentPanel!.activeSelf);
        Assert.False(Collect.gameObject.activeSelf);
        Assert.Equal(opened, game.Record.LastGiftTime);
        Assert.Equal(stocks, Stocks(game.Record));
        // The notice is taken down before the last second passes, so the final checks see the menu
        // as it stands at rest.
        popup.Hide(false);

        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Frames(1);
        Assert.Equal(FreeGift.GiftState.CanOpen, Gift.giftState);
        Assert.Equal("00:00:00", Label);
    }

    [Theory]
    [InlineData(1, "23:59:58", false)]
    [InlineData(3661, "22:58:58", false)]
    [InlineData(86398, "00:00:01", false)]
    [InlineData(86399, "00:00:00", true)]
    [InlineData(400000, "00:00:00", true)]
    // The computer's clock went back an hour and a second since the opening, or four days: the
    // wait is never longer than a day from now.
    [InlineData(-3601, "23:59:59", false)]
    [InlineData(-4 * 86400, "23:59:59", false)]
    public void The_label_counts_down_from_the_last_opening(int secondsSince, string label, bool due)
    {
        // The save is written before the game exists, so its time is built from a fixed moment
        // that must equal the start of the test clock; the first check below proves that it does.
        var now = new DateTime(2026, 12, 17, 17, 5, 23, DateTimeKind.Utc);
        using var game = TestGame.Menu(r => r.LastGiftTime = now.Ticks - secondsSince * TimeSpan.TicksPerSecond);
        Assert.Equal(now, game.Clock.UtcNow);
        // The label shows 86399 minus the seconds since the opening: after 3661 seconds, 82738 are
        // left, which is 22:58:58. From 86399 on it stays at zero.
        Assert.Equal(label, Label);
        Assert.Equal(due ? FreeGift.GiftState.CanOpen : FreeGift.GiftState.Close, Gift.giftState);
        // An opening in the future is moved to now and logged. Left alone, the row with -3601
        // would wait 86399 + 3601 = 90000 seconds, or 25 hours.
        Assert.Equal(secondsSince < 0, game.LogLines.Contains("the next gift is due a day from now"));
        if (secondsSince < 0) Assert.Equal(now.Ticks, game.Record.LastGiftTime);
    }

    [Fact]
    public void A_clock_that_ran_ahead_and_came_back_makes_the_player_wait_a_day_at_most()
    {
        using var game = TestGame.Menu();
        game.Clock.Advance(TimeSpan.FromDays(4));
        game.Frames(1);
        game.Press(Box);
        game.Wait(0.6);
        game.Press(Card + "CollectButton");
        // The opening now lies four days ahead of the clock, and unlike the rows above this
        // happens while the menu is open, so the running countdown has to notice it and not only
        // the start.
        game.Clock.Advance(TimeSpan.FromDays(-4));
        game.Frames(1);
        Assert.Equal("23:59:59", Label);
        game.Clock.Advance(TimeSpan.FromSeconds(FreeGift.GiftInterval));
        game.Frames(1);
        Assert.Equal(FreeGift.GiftState.CanOpen, Gift.giftState);
    }

    [Theory]
    [InlineData(-1L)]
    [InlineData(long.MaxValue)]
    public void A_stored_gift_time_that_is_no_date_makes_the_gift_due(long stored)
    {
        var prefs = new MemoryPreferenceStore();
        // Neither -1 nor the largest long is a valid tick count for a DateTime. The double dollar
        // sign lets single braces stand as JSON while the doubled ones insert the value.
        prefs.SetString(DataManager.PLAYER_DATA, $$"""{"LastGiftTime":{{stored}},"levelTutorial":5}""");
        using var game = TestGame.Start(prefs);
        // The bad value is replaced by 0, which counts as no opening yet, and the warning keeps
        // the number that was dropped.
        Assert.Equal(0, game.Record.LastGiftTime);
        Assert.Contains(game.LogLines.Warnings, l => l.Message.Contains($"last gift time of {stored}"));
    }

    [Fact]
    public void Over_many_draws_only_the_listed_rewards_come_each_kind_a_third_of_the_time_on_its_own_page()
    {
        // A fixed seed makes the same 3000 draws on each run, so the shares checked at the end
        // cannot fail by chance.
        using var game = TestGame.Menu(configure: s => s.Random = new RandomSource(16));
        var collect = Collect;
        var record = game.Record;
        var kinds = new int[3];
        var gold = new SortedSet<int>();
        var undos = new SortedSet<int>();
        var doubledGold = new SortedSet<int>();
        var doubledUndos = new SortedSet<int>();
        const int draws = 3000;
        for (var i = 0; i < draws; i++)
        {
            collect.Show();
            var pages = new[] { collect.CoinPanel!, collect.UndoPanel!, collect.HolderPanel! };
            var shown = Array.FindAll(pages, p => p.activeSelf);
            Assert.Single(shown);
            var (c, u, h) = Reward();
            // Exactly one of the three amounts may be above zero; the branches below rely on this
            // to tell the kinds apart.
            Assert.Equal(1, (c > 0 ? 1 : 0) + (u > 0 ? 1 : 0) + (h > 0 ? 1 : 0));
            if (c > 0)
            {
                Assert.Same(collect.CoinPanel, shown[0]);
                gold.Add(c);
                // The hundreds and the tens, each on its own digit.
                Assert.Same(collect.numbers[c / 100], collect.numberCoin1!.sprite);
                // For 250 coins, 250 / 100 gives 2 and 250 / 10 % 10 gives 5, and these index the
                // digit sprites.
                Assert.Same(collect.numbers[c / 10 % 10], collect.numberCoin2!.sprite);
                kinds[0]++;
            }
            else if (h > 0)
            {
                Assert.Same(collect.HolderPanel, shown[0]);
                Assert.Equal(1, h);
                kinds[1]++;
            }
            else
            {
                Assert.Same(collect.UndoPanel, shown[0]);
                undos.Add(u);
                // An undo reward is a single digit, so it serves directly as the index of its
                // sprite.
                Assert.Same(collect.numbers[u], collect.numberUndo!.sprite);
                kinds[2]++;
            }

            (record.TotalGold, record.UndoCount, record.HolderCount) = (0, 0, 0);
            // The stocks were just set to zero, so what they hold afterwards is the grant alone.
            // Each round pays again, so Show has to make its new draw payable even though the
            // previous one was already granted.
            collect.gainItems(true);
            Assert.Equal(Reward(2), Stocks(record));
            if (c > 0) doubledGold.Add(record.TotalGold);
            if (u > 0) doubledUndos.Add(record.UndoCount);
        }
        // The sets are sorted, so each list must match in full: a value that never came up fails
        // as surely as one that is not listed.
        Assert.Equal([100, 150, 200, 250, 300, 350], gold);
        Assert.Equal([3, 4, 5], undos);
        Assert.Equal([200, 300, 400, 500, 600, 700], doubledGold);
        Assert.Equal([6, 8, 10], doubledUndos);
        // A third of 3000 is 1000 draws; the bounds allow from 870 to 1140 for each kind.
        Assert.All(kinds, n => Assert.InRange(n / (double)draws, 0.29, 0.38));
    }

    [Fact]
    public void Collecting_adds_the_single_reward_stops_the_light_and_puts_the_box_back_to_rest()
    {
        using var game = OpenGift();
        var before = Stocks(game.Record);
        var light = Collect.LightImage!.transform;
        Assert.Equal(Vector3.One, Collect.Panel!.transform.localScale);
        Assert.True(Tweens.IsTweening(light));
        game.Wait(5);
        // Half of a ten-second turn, at an even pace.
        Assert.InRange(light.localEulerAngles.Z, 170f, 190f);

        // The reward and the light are fetched while the card is open, so the checks after
        // collecting do not depend on the closed panel.
        var reward = Reward();
        game.Press(Card + "CollectButton");
        game.Frames(1);
        Assert.Equal(Plus(before, reward), Stocks(game.Record));
        Assert.False(Collect.gameObject.activeSelf);
        Assert.False(Tweens.IsTweening(light));
        Assert.Equal(FreeGift.IdleAnimation, Gift.skeletonAnimation!.CurrentAnimation);
        // The d2 format pads to two digits, so an empty purse reads 00.
        Assert.Equal(game.Record.TotalGold.ToString("d2"), GameObject.Find("Canvas/MainMenuPanel/Coins/CoinText")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_doubled_reward_comes_0_4_s_after_the_video_was_asked_for_even_when_it_was_closed_early_and_only_once()
    {
        // The video is reported as not watched to its end, and the doubled reward must come all
        // the same.
        var ads = new ScriptedAds { WatchedToEnd = false };
        using var game = OpenGift(ads);
        var before = Stocks(game.Record);
        var loads = ads.VideoLoads;

        game.Press(Card + "DoubleButton");
        // More taps while the video plays change nothing.
        game.Press(Card + "DoubleButton");
        game.Press(Card + "CollectButton");
        // The two waits stand on either side of the 0.4 s delay: nothing is paid after 0.3 s, and
        // all of it after 0.45 s.
        game.Wait(0.3);
        Assert.Equal(before, Stocks(game.Record));
        game.Wait(0.15);
        // Three presses yield one doubled reward: a second grant or a single one on top would make
        // the stocks too high.
        Assert.Equal(Plus(before, Reward(2)), Stocks(game.Record));
        Assert.Equal(1, ads.VideosShown);
        // Showing a video uses up the loaded one, so exactly one new load must follow.
        Assert.Equal(loads + 1, ads.VideoLoads);
        Assert.False(Collect.gameObject.activeSelf);
        Assert.Contains(game.Tracker.Events, e => e.Name == "ADS" && e.Parameters.Contains(new("ADS", "x2Daily")));

        // The next day's gift, in the same visit of the menu, can be doubled too.
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Frames(1);
        game.Press(Box);
        game.Wait(0.6);
        Assert.True(Collect.gameObject.activeSelf);
        // The button was blocked during the first video; it has to be shown and usable again for a
        // new gift without the menu being reloaded.
        Assert.True(Collect.CollectAds!.gameObject.activeInHierarchy);
        Assert.True(Collect.CollectAds.IsInteractable());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_gift_opened_and_not_yet_taken_when_the_game_closes_is_taken_and_kept(bool doubleAsked, int k)
    {
        var prefs = new MemoryPreferenceStore();
        (int, int, int) expected;
        long opened;
        // Both games share prefs, so the second can only know what the first one saved.
        using (var game = TestGame.Start(prefs, configure: s => s.Ads = new ScriptedAds()))
        {
            game.HideLoading();
            game.Record.levelTutorial = 5;
            GameManager.CheckLoadScene();
            game.Wait(0.6);
            game.Press(Box);
            game.Wait(0.6);
            // No wait follows the press, so the doubled reward is still pending when the game
            // shuts down and closing has to pay it.
            if (doubleAsked) game.Press(Card + "DoubleButton");
            // Worked out before the shutdown, while the stocks are still unpaid and the card can
            // be read.
            expected = Plus(Stocks(game.Record), Reward(k));
            opened = game.Record.LastGiftTime;
            game.Engine.Shutdown();
        }

        using var again = TestGame.Start(prefs);
        Assert.Equal(expected, Stocks(again.Record));
        // Paying at closing must not touch the opening time, or the wait for the next gift would
        // start over.
        Assert.Equal(opened, again.Record.LastGiftTime);
    }

    [Fact]
    public void A_gift_already_granted_is_not_granted_again_when_the_game_closes()
    {
        var prefs = new MemoryPreferenceStore();
        (int, int, int) expected;
        using (var game = TestGame.Start(prefs, configure: s => s.Ads = new ScriptedAds()))
        {
            game.HideLoading();
            game.Record.levelTutorial = 5;
            GameManager.CheckLoadScene();
            game.Wait(0.6);
            game.Press(Box);
            game.Wait(0.6);
            // Granted while the card is still up, as the doubled reward is before the card closes.
            expected = Plus(Stocks(game.Record), Reward());
            // Pays the single reward without closing the card. The shutdown then finds an open
            // card whose gift is already paid; paying it again would leave the stocks one reward
            // above expected.
            Collect.gainItems(false);
            game.Engine.Shutdown();
        }

        using var again = TestGame.Start(prefs);
        Assert.Equal(expected, Stocks(again.Record));
    }

    [Fact]
    public void Without_a_video_the_double_button_says_so_asks_for_one_and_the_single_reward_can_still_be_collected()
    {
        var ads = new ScriptedAds { VideoReady = false };
        using var game = OpenGift(ads);
        var before = Stocks(game.Record);
        var loads = ads.VideoLoads;
        var reward = Reward();

        game.Press(Card + "DoubleButton");
        game.Wait(0.5);
        var popup = SharedUIManager.PopUpPanel!;
        Assert.True(popup.noAdsPanel!.activeSelf);
        // No video is shown, but the press asks for one, so that a later try can succeed.
        Assert.Equal((0, loads + 1), (ads.VideosShown, ads.VideoLoads));
        Assert.True(Collect.gameObject.activeSelf);
        popup.Hide(false);

        game.Press(Card + "CollectButton");
        game.Frames(1);
        // The failed try to double must leave the gift unclaimed, so that collecting still pays it
        // once, at its single amount.
        Assert.Equal(Plus(before, reward), Stocks(game.Record));
    }
}
