/*
 * Starts a test game with a chosen advert service and checks what the game asks of it: the
 * start-up calls, the pause and resume notices, and the cards the house adverts show. NoAdService
 * keeps each call as text in Calls, which piles up, so a test clears the list before the step it
 * wants to watch. HouseAdService gets its cards from HouseAdCards, which follows the player's
 * record of bought goods. The last tests cover how a settings value becomes an advert mode.
 */
using Quibbly.Board.Levels;
using Quibbly.Desktop.Art;
using Quibbly.Monetisation;
using Quibbly.Platform;
using Quibbly.Scenes.Shell;
using Quibbly.Shell;
using Quibbly.Shop;

namespace Quibbly.Tests.Monetisation;

public sealed class AdsControllerTests
{
    /// <summary>
    /// Compared as a whole list, so order and repeats count: the first Initialize names all three
    /// units and the banner loads at once, then the interstitial and the rewarded video are each
    /// initialised again just before their own load.
    /// </summary>
    private static readonly string[] StartUp =
    [
        "Initialize(7f3a9c2e1,rewardedvideo,interstitial,banner)",
        "LoadBanner(320x50,Bottom)",
        "Initialize(7f3a9c2e1,interstitial)",
        "LoadInterstitial",
        "Initialize(7f3a9c2e1,rewardedvideo)",
        "LoadRewardedVideo",
    ];

    [Fact]
    public void Each_opening_of_the_start_scene_starts_the_adverts_with_the_games_key_and_units()
    {
        var ads = new NoAdService();
        using var game = TestGame.Start(configure: s => s.Ads = ads);
        Assert.Equal(StartUp, ads.Calls);

        // Without this the second opening would be added to the first. Loading the start scene
        // again must repeat the full sequence, not skip it as already done.
        ads.Calls.Clear();
        game.Engine.Scenes.LoadNow(GameSetup.StartScene);
        game.Frames(1);
        Assert.Equal(StartUp, ads.Calls);
    }

    [Fact]
    public void A_pause_and_a_resume_reach_the_advert_service_once_each()
    {
        var ads = new NoAdService();
        using var game = TestGame.Start(configure: s => s.Ads = ads);
        ads.Calls.Clear();
        game.Engine.SendApplicationPause(true);
        game.Engine.SendApplicationPause(false);
        Assert.Equal(["NotifyPause(True)", "NotifyPause(False)"], ads.Calls);
    }

    // A gift's video in the menu, a help's in play, the doubling's on the result: each stands still while the game is paused.
    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.TutorialScene)]
    [InlineData(SceneNames.Main)]
    [InlineData(SceneNames.ResultScene)]
    public void Every_scene_that_can_show_an_advert_tells_the_service_of_a_pause_and_a_resume(string scene)
    {
        var ads = new NoAdService();
        using var game = TestGame.Start(configure: s => s.Ads = ads);
        game.HideLoading();
        // CheckLoadScene picks the scene from this value: 1 leads to the tutorial and 5 to the
        // main menu. It has to be set before the switch below.
        game.Record.levelTutorial = scene == SceneNames.TutorialScene ? 1 : 5;
        switch (scene)
        {
            case SceneNames.Main: game.OpenLevel(GameMode.Easy, new Level(1, TestGame.Columns([0, 1], [1, 0], []))); break;
            case SceneNames.ResultScene: Quibbly.Tests.Outcome.Outcomes.OpenResult(game, hub => Quibbly.Tests.Outcome.Outcomes.Won(hub, GameMode.Easy, 1, 3)); break;
            default: lumora.GameManager.CheckLoadScene(); break;
        }
        // Gives the scene change time to finish; the check that follows makes sure the pause is
        // sent to the intended scene.
        game.Wait(0.6);
        Assert.Equal(scene, game.Scene);

        ads.Calls.Clear();
        game.Engine.SendApplicationPause(true);
        game.Engine.SendApplicationPause(false);
        // Distinct allows a scene to pass a notice on more than once, yet keeps first appearances
        // in order, so the pause must still come before the resume.
        Assert.Equal(["NotifyPause(True)", "NotifyPause(False)"], ads.Calls.Distinct());
    }

    [Fact]
    public void The_house_adverts_show_the_games_own_cards_and_every_picture_they_name_is_drawn()
    {
        var ads = new HouseAdService();
        using var game = TestGame.Start(configure: s => s.Ads = ads);
        var cards = Assert.IsType<HouseAdCards>(ads.Content);
        var look = StartSceneBuilder.HouseAdverts();
        string?[] named = [look.Panel, look.CloseDisc, look.CloseIcon, look.Glow, look.BarBack, look.BarFill];
        // Names in the look may be null, and OfType drops those, so only pictures that are really
        // named must exist.
        var pictures = named.OfType<string>().ToList();
        // Twelve cards of each kind are drawn so that the check covers a stretch of the sequence
        // and not only its first card.
        foreach (var kind in Enum.GetValues<AdKind>())
            for (var i = 0; i < 12; i++)
            {
                var card = cards.Next(kind);
                Assert.False(string.IsNullOrWhiteSpace(card.Title));
                Assert.NotEmpty(card.Pictures);
                pictures.AddRange(card.Pictures);
                if (card.CaptionIcon != null) pictures.Add(card.CaptionIcon);
            }
        Assert.All(pictures.Distinct(), p => Assert.True(ArtCatalogue.Find(p) != null, $"no picture '{p}'"));
    }

    [Fact]
    public void The_house_adverts_offer_only_goods_still_for_sale_and_tips_once_all_are_bought()
    {
        var ads = new HouseAdService();
        using var game = TestGame.Start(configure: s => s.Ads = ads);
        var cards = Assert.IsType<HouseAdCards>(ads.Content);
        var record = game.Record;
        record.ShopPetUnlockedItems = [1, 2, 3];
        // The record is changed while the game runs, and the cards must follow it on the next
        // draw. Themes 1, 2, 3 and 5 are owned here, which leaves theme 4.
        record.ShopPetUnlockedThemes = [1, 2, 3, 5];

        // Snowfall is all that is left: every banner and every good card of the interstitials is it.
        var snow = ShopGoods.Themes.Single(t => t.Id == 4);
        for (var i = 0; i < 6; i++)
        {
            var banner = cards.Next(AdKind.Banner);
            Assert.Equal([snow.Picture], banner.Pictures);
            Assert.Equal("Snowfall, a theme for your tubes", banner.Body);
        }
        var interstitials = Enumerable.Range(0, 6).Select(_ => cards.Next(AdKind.Interstitial)).ToList();
        // Interstitials may mix tips in with goods, so tips are filtered out before the picture is
        // compared; banners show no tips while something is left to buy.
        Assert.All(interstitials.Where(c => c.Title != HouseAdCards.TipTitle), c => Assert.Equal([snow.Picture], c.Pictures));

        // Buying the last theme leaves nothing to offer, so from the next card on both kinds must
        // turn to tips.
        record.ShopPetUnlockedThemes.Add(4);
        Assert.All(Enumerable.Range(0, 4).Select(_ => cards.Next(AdKind.Banner)), c => Assert.Equal(HouseAdCards.TipTitle, c.Title));
        Assert.All(Enumerable.Range(0, 4).Select(_ => cards.Next(AdKind.Interstitial)), c => Assert.Equal(HouseAdCards.TipTitle, c.Title));
    }

    [Theory]
    [InlineData("house", AdMode.House, false)]
    [InlineData("off", AdMode.Off, false)]
    [InlineData("instant", AdMode.Instant, false)]
    [InlineData("loud", AdMode.House, true)]
    public void The_settings_choose_the_adverts_and_an_unknown_choice_is_logged(string value, AdMode mode, bool warned)
    {
        using var log = Log.Capture();
        // An unknown value such as "loud" falls back to the house adverts, and the log must quote
        // it so that the wrong setting can be found.
        Assert.Equal(mode, new GameSettings { Ads = value }.AdsMode());
        Assert.Equal(warned, log.Lines.Any(l => l.Message.Contains($"'{value}'")));
    }

    [Fact]
    public void The_shipped_settings_ask_for_the_house_adverts()
    {
        Assert.Equal(AdMode.House, GameSettings.ReadFile(GameSetup.ContentFolder)!.AdsMode());
    }
}
