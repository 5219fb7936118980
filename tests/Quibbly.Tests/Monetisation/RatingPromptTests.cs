using Quibbly.Board.Levels;
using Quibbly.Monetisation.Rating;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Tests.Outcome;
using static Quibbly.Tests.Outcome.Outcomes;

namespace Quibbly.Tests.Monetisation;

/// <summary>The rating prompt: the stars and the fox, and where a rating sends the player.</summary>
public sealed class RatingPromptTests
{
    private const string Card = "SharedUIManager/SharedCanvas/RatingPopUp/Card/";
    private const string Mail = "mailto:support@quibbly.games?subject=Feedback%20about%20Quibbly&body=Tell%20us%20the%20problems%20that%20you%20are%20facing%3f";
    private const string AppleStore = "https://apps.apple.com/app/id6739214508";
    private const string GooglePlay = "https://play.google.com/store/apps/details?id=games.quibbly.petsort";

    private static RatingPopUp Prompt => (RatingPopUp)SharedUIManager.RatingPopUp!;

    /// <summary>The prompt opened as a result window opens it: no star chosen, coming in with its animation.</summary>
    private static TestGame Open(Action<EngineServices>? configure = null)
    {
        var game = TestGame.Start(configure: configure);
        game.HideLoading();
        Prompt.SetDefault();
        game.Wait(0.5);
        Assert.Equal(ShowState.Show, Prompt.CurrentShowState);
        return game;
    }

    [Theory]
    [InlineData(new[] { 3 }, "Rate", false, Mail, false)]
    [InlineData(new[] { 1 }, "Rate", false, Mail, false)]
    // The last choice counts.
    [InlineData(new[] { 5, 2 }, "Rate", false, Mail, false)]
    [InlineData(new[] { 4 }, "Rate", false, AppleStore, true)]
    [InlineData(new[] { 2, 5 }, "Rate", false, AppleStore, true)]
    [InlineData(new[] { 4 }, "Rate", true, GooglePlay, true)]
    [InlineData(new[] { 5 }, "Later", false, null, false)]
    [InlineData(new int[0], "Later", false, null, false)]
    public void A_rating_opens_the_feedback_mail_or_the_store_page_and_only_the_store_page_marks_the_game_rated(
        int[] stars, string button, bool android, string? link, bool rated)
    {
        using var game = Open(s => s.Platform = android ? RuntimePlatform.Android : RuntimePlatform.LinuxPlayer);
        foreach (var m in stars) game.Press(Card + $"Star{m}");
        game.Press(Card + button + "Button");
        game.Wait(0.5);
        Assert.False(Prompt.Showing);
        Assert.Equal(link == null ? [] : [link], game.Urls.Opened);
        Assert.Equal(rated, game.Record.RatedGame);
    }

    [Fact]
    public void The_stars_light_up_to_the_one_tapped_the_fox_follows_and_rate_waits_for_a_choice()
    {
        using var game = Open();
        var rate = Prompt.rate!;
        Assert.False(rate.interactable);
        var faces = new List<Sprite?> { Prompt.FoxFace!.sprite };
        for (var m = 1; m <= RatingPopUp.MaxStars; m++)
        {
            game.Press(Card + $"Star{m}");
            Assert.Equal(m, Prompt.stars.Count(s => s!.activeSelf));
            Assert.All(Prompt.stars.Take(m), s => Assert.True(s!.activeSelf));
            Assert.True(rate.interactable);
            faces.Add(Prompt.FoxFace.sprite);
        }
        Assert.Equal(5, faces.Take(5).Distinct().Count());
        Assert.Same(faces[4], faces[5]);

        // Opened again, the prompt starts with no star.
        game.Press(Card + "LaterButton");
        game.Wait(0.5);
        Prompt.SetDefault();
        game.Wait(0.5);
        Assert.Equal(0, Prompt.rateStar);
        Assert.All(Prompt.stars, s => Assert.False(s!.activeSelf));
        Assert.False(rate.interactable);
        Assert.Same(faces[0], Prompt.FoxFace.sprite);
    }

    [Fact]
    public void A_survival_result_offers_the_prompt_at_once_and_the_third_result_after_it_once_its_window_has_come_in()
    {
        using var game = Start();
        OpenResult(game, h => SurvivalOver(h, 3));
        Assert.True(Prompt.Showing);
        game.Wait(0.5);
        game.Press(Card + "LaterButton");
        game.Wait(0.5);

        for (var i = 0; i < 2; i++)
        {
            OpenResult(game, h => Won(h, GameMode.Easy, 1, 2));
            game.Wait(2);
            Assert.False(Prompt.Showing);
        }
        OpenResult(game, h => Won(h, GameMode.Easy, 1, 3));
        game.Wait(1);
        Assert.False(Prompt.Showing);
        game.Wait(0.6);
        Assert.Equal((true, 0), (Prompt.Showing, Prompt.rateStar));
        game.Press(Card + "Star5");
        game.Press(Card + "RateButton");
        game.Wait(0.5);
        Assert.Equal([AppleStore], game.Urls.Opened);
        Assert.True(game.Record.RatedGame);
    }

    [Theory]
    // Continue, which waits for an interstitial first: the entrance ends on the way out, before the
    // loading cover comes up. A level of the list: the entrance ends under the cover.
    [InlineData("Canvas/LevelCompletePanel/Panel/Card/ContinueButton", 0.9, 2)]
    [InlineData("SharedUIManager/SharedCanvas/LevelsPanel/Viewport/Content/Tile1", 1.2, 1)]
    public void A_third_result_left_before_its_window_has_come_in_does_not_ask_over_the_next_level(string way, double at, int next)
    {
        using var game = Start(new ScriptedAds { InterstitialReady = true });
        for (var i = 0; i < 2; i++)
        {
            OpenResult(game, h => Won(h, GameMode.Easy, 1, 2));
            game.Wait(2);
        }
        game.OpenLevel(GameMode.Easy, new Level(1, OneMoveLeft()));
        Solve(game);
        while (game.Scene != SceneNames.ResultScene) game.Frames(1);
        if (way.Contains("LevelsPanel"))
        {
            game.Wait(0.3);
            game.Press("Canvas/LevelCompletePanel/Panel/Card/LevelsButton");
            at -= 0.3;
        }
        game.Wait(at);
        game.Press(way);
        game.Wait(3);
        Assert.Equal((SceneNames.Main, next), (game.Scene, game.Board.Level.no));
        Assert.False(Prompt.Showing);
    }

    [Theory]
    [InlineData("Feedback about Quibbly", "Feedback%20about%20Quibbly")]
    [InlineData("Tell us the problems that you are facing?", "Tell%20us%20the%20problems%20that%20you%20are%20facing%3f")]
    [InlineData("a+b & c=d/e", "a%2bb%20%26%20c%3dd%2fe")]
    [InlineData("Plätzchen", "Pl%c3%a4tzchen")]
    [InlineData("A-Z_0.9~", "A-Z_0.9~")]
    public void Mail_texts_are_escaped_as_form_values_with_spaces_as_percent_20(string text, string escaped) =>
        Assert.Equal(escaped, SendMailClass.MyEscapeURL(text));

    [Theory]
    [InlineData(null)]
    [InlineData("  ")]
    [InlineData("help@quibbly.games?bcc=everyone@example.com")]
    [InlineData("help@quibbly.games&cc=x@example.com")]
    [InlineData("help@quibbly.games#top")]
    [InlineData("help @quibbly.games")]
    [InlineData("help%40quibbly.games")]
    [InlineData("no-at-sign")]
    [InlineData("\"help\"@quibbly.games")]
    [InlineData("$(reboot)@quibbly.games")]
    [InlineData("`reboot`@quibbly.games")]
    [InlineData("hélp@quibbly.games")]
    [InlineData("help@quibbly.games\u202e")]
    [InlineData("he\u200blp@quibbly.games")]
    [InlineData("help@localhost")]
    [InlineData("help@-quibbly.games")]
    [InlineData("help..desk@quibbly.games")]
    [InlineData("help@quibbly.games\nBcc: x@example.com")]
    public void A_support_address_that_is_missing_or_would_change_the_mail_link_writes_no_mail(string? address)
    {
        Assert.Null(SendMailClass.MailLink(address, out var problem));
        Assert.NotEmpty(problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void A_plain_support_address_of_up_to_254_characters_gives_a_wholly_escaped_mail_link()
    {
        Assert.Equal("mailto:help.desk%2bgames@mail.quibbly-games.com?subject=Feedback%20about%20Quibbly&body=Tell%20us%20the%20problems%20that%20you%20are%20facing%3f",
            SendMailClass.MailLink("help.desk+games@mail.quibbly-games.com", out _));
        var longest = new string('a', 64) + "@" + string.Join('.', Enumerable.Repeat(new string('b', 61), 3)) + ".cde";
        Assert.Equal(254, longest.Length);
        Assert.NotNull(SendMailClass.MailLink(longest, out _));
        Assert.Null(SendMailClass.MailLink("a" + longest, out _));
        Assert.Null(SendMailClass.MailLink(new string('a', 5000) + "@quibbly.games", out var problem));
        Assert.Contains("5014 characters long", problem);
    }

    private sealed class WithoutSettings(IResourceProvider inner) : IResourceProvider
    {
        public object? Load(string path, Type type) => path == GameSettings.ResourceName ? null : inner.Load(path, type);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Without_the_settings_file_a_rating_opens_nothing_says_why_and_leaves_the_game_unrated(int stars)
    {
        using var game = Open(s => s.Resources = new WithoutSettings(s.Resources));
        game.Press(Card + $"Star{stars}");
        game.Press(Card + "RateButton");
        game.Wait(0.5);
        Assert.False(Prompt.Showing);
        Assert.Empty(game.Urls.Opened);
        Assert.False(game.Record.RatedGame);
        Assert.Contains(game.LogLines.Errors, l => l.Message.Contains(stars < RatingPopUp.StoreFrom ? "feedback mail" : "store page"));
    }
}
