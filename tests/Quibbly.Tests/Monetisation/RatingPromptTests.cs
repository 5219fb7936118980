/*
 * Drives the rating prompt inside a started game and checks what it does with the player's answer.
 * Most tests start a game, bring the prompt up directly or through a result, press its buttons by
 * path, wait out the animations, and then read the opened links, the saved record and the prompt's
 * own views. Prompts over results go through Asked, which times the check against the result
 * window's entrance. Two nested resource providers swap the settings so that a page is named or
 * the settings are missing. The remaining tests call the page and mail link builders directly,
 * without a game.
 */
using Quibbly.Board.Levels;
using Quibbly.Monetisation.Rating;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Tests.Outcome;
using static Quibbly.Tests.Outcome.Outcomes;

namespace Quibbly.Tests.Monetisation;

/// <summary>The rating prompt: the stars and the fox, where a rating sends the player, and when the prompt stops asking.</summary>
public sealed class RatingPromptTests
{
    /// <summary>
    /// Buttons are pressed by their full path in the scene, so a renamed or moved object under the
    /// card breaks the presses here.
    /// </summary>
    private const string Card = "SharedUIManager/SharedCanvas/RatingPopUp/Card/";
    /// <summary>
    /// Written out whole rather than built with the escaping code, so an error in that code cannot
    /// hide in the expected value.
    /// </summary>
    private const string Mail = "mailto:support@quibbly.games?subject=Feedback%20about%20Quibbly&body=Tell%20us%20the%20problems%20that%20you%20are%20facing%3f";
    private const string Page = "https://quibbly.example/rate";

    /// <summary>
    /// Looked up afresh at each use, because the manager holds it statically and each test starts
    /// its own game. It is only there once a game has been started.
    /// </summary>
    private static RatingPopUp Prompt => (RatingPopUp)SharedUIManager.RatingPopUp!;

    /// <summary>The prompt opened as a result window opens it: no star chosen, coming in with its animation.</summary>
    private static TestGame Open(Action<EngineServices>? configure = null)
    {
        var game = TestGame.Start(configure: configure);
        game.HideLoading();
        // The prompt has to be reset and shown only after the loading cover is gone; half a second
        // then lets its entrance finish, which the state check below confirms.
        Prompt.SetDefault();
        game.Wait(0.5);
        Assert.Equal(ShowState.Show, Prompt.CurrentShowState);
        return game;
    }

    /// <summary>The shipped settings with the game's page named.</summary>
    private sealed class WithPage(IResourceProvider inner, string page) : IResourceProvider
    {
        public object? Load(string path, Type type)
        {
            // Only the settings text is changed; other paths, and settings that are not a text
            // asset, come straight from the inner provider. The replacement needs the exact text
            // of an empty GamePage entry: with other spacing or a page already named, nothing is
            // replaced and the rows that expect the page fail.
            if (path != GameSettings.ResourceName || inner.Load(path, type) is not TextAsset shipped) return inner.Load(path, type);
            return new TextAsset(path, shipped.text.Replace("\"GamePage\": \"\"", $"\"GamePage\": \"{page}\"", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(new[] { 3 }, "Rate", true, Mail, true)]
    [InlineData(new[] { 1 }, "Rate", true, Mail, true)]
    // The last choice counts.
    [InlineData(new[] { 5, 2 }, "Rate", true, Mail, true)]
    [InlineData(new[] { 4 }, "Rate", true, Page, true)]
    [InlineData(new[] { 2, 5 }, "Rate", true, Page, true)]
    [InlineData(new[] { 5 }, "Later", true, null, false)]
    [InlineData(new int[0], "Later", true, null, false)]
    // The settings as shipped name no page: four or five stars are thanked, and nothing opens.
    [InlineData(new[] { 4 }, "Rate", false, null, true)]
    public void A_rating_opens_the_feedback_mail_or_the_games_page_and_either_answer_marks_the_game_rated(
        int[] stars, string button, bool page, string? link, bool rated)
    {
        // The provider is wrapped while the game is being configured, so the settings are already
        // the altered ones when the game first reads them.
        using var game = Open(s => s.Resources = page ? new WithPage(s.Resources, Page) : s.Resources);
        foreach (var m in stars) game.Press(Card + $"Ask/Star{m}");
        game.Press(Card + "Ask/" + button + "Button");
        game.Wait(0.5);
        // The whole list is compared, so a link opened twice fails just as a wrong one does.
        Assert.Equal(link == null ? [] : [link], game.Urls.Opened);
        Assert.Equal(rated, game.Record.RatedGame);
        // Thanks are due only when a rating was given and nothing opened. Four stars with no page
        // give rated true and link null, so the thanks stay up; five stars and Later give rated
        // false, so the prompt must be gone.
        var thanked = rated && link == null;
        Assert.Equal(thanked, Prompt.Showing);
        if (!thanked) return;
        Assert.Equal((false, true, RatingPopUp.ThanksTitle), (Prompt.AskView!.activeSelf, Prompt.ThanksView!.activeSelf, Prompt.Title!.text));
        game.Press(Card + "Thanks/OkButton");
        game.Wait(0.5);
        Assert.False(Prompt.Showing);
        // Opened again from the settings, it asks again.
        Prompt.SetDefault();
        game.Wait(0.5);
        Assert.Equal((true, false, RatingPopUp.AskTitle), (Prompt.AskView.activeSelf, Prompt.ThanksView.activeSelf, Prompt.Title.text));
    }

    /// <summary>
    /// Only absolute http and https addresses pass, with the blanks around them trimmed. A bare
    /// host name has no scheme and gives null, as do other schemes and an empty setting.
    /// </summary>
    [Theory]
    [InlineData("http://quibbly.example/", "http://quibbly.example/")]
    [InlineData(" https://quibbly.example/rate?x=1 ", "https://quibbly.example/rate?x=1")]
    [InlineData("", null)]
    [InlineData("quibbly.example", null)]
    [InlineData("file:///home/player/.bashrc", null)]
    [InlineData("javascript:alert(1)", null)]
    public void The_games_page_is_a_web_link_from_the_settings_or_none(string page, string? link) =>
        Assert.Equal(link, StorePage.Link(new GameSettings { GamePage = page }));

    [Fact]
    public void The_stars_light_up_to_the_one_tapped_the_fox_follows_and_rate_waits_for_a_choice()
    {
        using var game = Open();
        var rate = Prompt.rate!;
        Assert.False(rate.interactable);
        // Index 0 holds the face before any star is chosen, so after the loop index m holds the
        // face for m stars.
        var faces = new List<Sprite?> { Prompt.FoxFace!.sprite };
        for (var m = 1; m <= RatingPopUp.MaxStars; m++)
        {
            game.Press(Card + $"Ask/Star{m}");
            Assert.Equal(m, Prompt.stars.Count(s => s!.activeSelf));
            // The count alone would accept any m stars; this also requires them to be the first m,
            // without a gap.
            Assert.All(Prompt.stars.Take(m), s => Assert.True(s!.activeSelf));
            Assert.True(rate.interactable);
            faces.Add(Prompt.FoxFace.sprite);
        }
        // No star and one to four stars give five different faces. Five stars share the face of
        // four, which the next check pins down.
        Assert.Equal(5, faces.Take(5).Distinct().Count());
        Assert.Same(faces[4], faces[5]);

        // Opened again, the prompt starts with no star.
        game.Press(Card + "Ask/LaterButton");
        game.Wait(0.5);
        Prompt.SetDefault();
        game.Wait(0.5);
        Assert.Equal(0, Prompt.rateStar);
        Assert.All(Prompt.stars, s => Assert.False(s!.activeSelf));
        Assert.False(rate.interactable);
        Assert.Same(faces[0], Prompt.FoxFace.sprite);
    }

    /// <summary>Opens a result and waits past its window's entrance; says whether the prompt came.</summary>
    private static bool Asked(TestGame game, Action<SharedUIManager> result)
    {
        // Works in two steps around the entrance: the first wait stops 0.1 seconds short of it,
        // when the prompt must still be hidden, and the second ends 0.5 seconds past it, long
        // enough for a due prompt to show.
        OpenResult(game, result);
        var entrance = ResultWindowIn;
        game.Wait(entrance - 0.1);
        // Never over a window still coming in.
        Assert.False(Prompt.Showing);
        game.Wait(0.6);
        return Prompt.Showing;
    }

    /// <summary>
    /// Summed from the window's own timings, so the checks move along when the animation is
    /// changed.
    /// </summary>
    private static double ResultWindowIn => Quibbly.Outcome.ResultWindow.EntranceStep + Quibbly.Outcome.ResultWindow.EntranceTime + Quibbly.Outcome.ResultWindow.RatingPause;

    [Fact]
    public void A_survival_result_offers_the_prompt_once_its_window_has_come_in_and_so_does_the_third_result_after_it()
    {
        using var game = Start();
        // The survival result is offered the prompt at once, without earlier results. Counting
        // then starts again: the next two results bring nothing and the third brings it back.
        Assert.True(Asked(game, h => SurvivalOver(h, 3)));
        game.Press(Card + "Ask/LaterButton");
        game.Wait(0.5);
        Assert.False(Asked(game, h => Won(h, GameMode.Easy, 1, 2)));
        Assert.False(Asked(game, h => Won(h, GameMode.Easy, 1, 2)));
        Assert.True(Asked(game, h => Won(h, GameMode.Easy, 1, 3)));
        Assert.Equal(0, Prompt.rateStar);
        game.Press(Card + "Ask/Star5");
        game.Press(Card + "Ask/RateButton");
        game.Wait(0.5);
        Assert.True(game.Record.RatedGame);
    }

    [Theory]
    [InlineData("mail")]
    [InlineData("three laters")]
    [InlineData("never")]
    public void After_a_feedback_mail_a_third_later_or_dont_ask_again_the_prompt_asks_no_more(string exit)
    {
        using var game = Start();
        var offers = 0;
        // With one offer every third result, fifteen results leave room for five offers, so a
        // prompt that failed to stop would show up in the count.
        for (var result = 0; result < 15; result++)
        {
            // Results without an offer still count towards the next one, so the loop just goes on.
            if (!Asked(game, h => Won(h, GameMode.Easy, 1, 2))) continue;
            offers++;
            switch (exit)
            {
                case "mail":
                    game.Press(Card + "Ask/Star2");
                    game.Press(Card + "Ask/RateButton");
                    break;
                case "never":
                    game.Press(Card + "Ask/NeverButton");
                    break;
                default:
                    game.Press(Card + "Ask/LaterButton");
                    break;
            }
            game.Wait(0.5);
            Assert.False(Prompt.Showing);
        }
        // Putting the prompt off is accepted LaterLimit times, while a mail or a refusal ends the
        // offers after the first.
        Assert.Equal(exit == "three laters" ? RatingPopUp.LaterLimit : 1, offers);
        // Only the mail counts as a rating. The other two exits silence the prompt without marking
        // the game as rated.
        Assert.Equal(exit == "mail", game.Record.RatedGame);
        // A survival result asks no more either, and the settings still open the prompt.
        Assert.False(Asked(game, h => SurvivalOver(h, 2)));
        SharedUIManager.SettingPanel!.Show(true);
        game.Wait(0.5);
        game.Press("SharedUIManager/SharedCanvas/SettingPanel/Card/RateButton");
        game.Wait(0.5);
        Assert.True(Prompt.Showing);
    }

    [Theory]
    // Continue, which waits for an interstitial first: the entrance ends on the way out, before the
    // loading cover comes up. A level of the list: the entrance ends under the cover.
    [InlineData("Canvas/LevelCompletePanel/Panel/Card/ContinueButton", 0.9, 2)]
    [InlineData("SharedUIManager/SharedCanvas/LevelsPanel/Viewport/Content/Tile1", 1.2, 1)]
    public void A_third_result_left_before_its_window_has_come_in_does_not_ask_over_the_next_level(string way, double at, int next)
    {
        // A ready interstitial makes Continue wait for the advert, which delays the scene change
        // and lets the window's entrance end while the result is still on its way out.
        using var game = Start(new ScriptedAds { InterstitialReady = true });
        // Two results, each waited out for two seconds, use up the results that bring no prompt,
        // so the one played below is the third and would ask.
        for (var i = 0; i < 2; i++)
        {
            OpenResult(game, h => Won(h, GameMode.Easy, 1, 2));
            game.Wait(2);
        }
        // The third result is reached by really solving a board with one move left, so the scene
        // change and the window's entrance run as they do in play.
        game.OpenLevel(GameMode.Easy, new Level(1, OneMoveLeft()));
        Solve(game);
        while (game.Scene != SceneNames.ResultScene) game.Frames(1);
        if (way.Contains("LevelsPanel"))
        {
            // The level list is opened 0.3 seconds into the result, and that time is taken off the
            // wait below. The tile is therefore still pressed 1.2 seconds after the result scene
            // came up: 0.3 and then 0.9.
            game.Wait(0.3);
            game.Press("Canvas/LevelCompletePanel/Panel/Card/LevelsButton");
            at -= 0.3;
        }
        game.Wait(at);
        game.Press(way);
        // Three seconds reach well past the moment the prompt was due, so one that was merely late
        // would be seen over the new level.
        game.Wait(3);
        Assert.Equal((SceneNames.Main, next), (game.Scene, game.Board.Level.no));
        Assert.False(Prompt.Showing);
    }

    /// <summary>
    /// Escapes are lower-case hex of the UTF-8 bytes, so ä becomes %c3%a4. A space becomes %20 and
    /// a real plus sign %2b, which keeps the two apart. Letters, digits and the marks - _ . ~ stay
    /// as they are.
    /// </summary>
    [Theory]
    [InlineData("Feedback about Quibbly", "Feedback%20about%20Quibbly")]
    [InlineData("Tell us the problems that you are facing?", "Tell%20us%20the%20problems%20that%20you%20are%20facing%3f")]
    [InlineData("a+b & c=d/e", "a%2bb%20%26%20c%3dd%2fe")]
    [InlineData("Plätzchen", "Pl%c3%a4tzchen")]
    [InlineData("A-Z_0.9~", "A-Z_0.9~")]
    public void Mail_texts_are_escaped_as_form_values_with_spaces_as_percent_20(string text, string escaped) =>
        Assert.Equal(escaped, SendMailClass.MyEscapeURL(text));

    /// <summary>
    /// The rows cover characters that would end the address and start other mail fields, such as ?
    /// and &amp;, as well as blanks, quotes, non-ASCII and invisible characters, and malformed
    /// domains: no dot, a leading hyphen, a doubled dot in the name.
    /// </summary>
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
        // The reason must stay on one line even when the address itself holds a line break, as in
        // the last row.
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void A_plain_support_address_of_up_to_254_characters_gives_a_wholly_escaped_mail_link()
    {
        Assert.Equal("mailto:help.desk%2bgames@mail.quibbly-games.com?subject=Feedback%20about%20Quibbly&body=Tell%20us%20the%20problems%20that%20you%20are%20facing%3f",
            SendMailClass.MailLink("help.desk+games@mail.quibbly-games.com", out _));
        // 64 characters, the at sign, three labels of 61 with two dots between them (185) and a
        // four-character ending: 64 + 1 + 185 + 4 = 254.
        var longest = new string('a', 64) + "@" + string.Join('.', Enumerable.Repeat(new string('b', 61), 3)) + ".cde";
        Assert.Equal(254, longest.Length);
        Assert.NotNull(SendMailClass.MailLink(longest, out _));
        // One more letter makes the whole address 255 characters long and the part before the at
        // sign 65.
        Assert.Null(SendMailClass.MailLink("a" + longest, out _));
        // 5000 letters and the 14 characters of the domain with its at sign make the 5014 that the
        // message must name.
        Assert.Null(SendMailClass.MailLink(new string('a', 5000) + "@quibbly.games", out var problem));
        Assert.Contains("5014 characters long", problem);
    }

    private sealed class WithoutSettings(IResourceProvider inner) : IResourceProvider
    {
        /// <summary>
        /// Null stands for a resource that does not exist; everything else still loads, so the game
        /// itself starts normally.
        /// </summary>
        public object? Load(string path, Type type) => path == GameSettings.ResourceName ? null : inner.Load(path, type);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Without_the_settings_file_a_rating_opens_nothing_and_a_mail_that_cannot_be_written_says_why(int stars)
    {
        using var game = Open(s => s.Resources = new WithoutSettings(s.Resources));
        game.Press(Card + $"Ask/Star{stars}");
        game.Press(Card + "Ask/RateButton");
        game.Wait(0.5);
        Assert.Empty(game.Urls.Opened);
        // Five stars are thanked; the mail of two stars has no address to go to, and the log says so.
        Assert.Equal(stars >= RatingPopUp.StoreFrom, Prompt.Showing && Prompt.ThanksView!.activeSelf);
        // Checked in both directions: two stars must leave the error in the log, and five stars
        // must leave none about the mail.
        Assert.Equal(stars < RatingPopUp.StoreFrom, game.LogLines.Errors.Any(l => l.Message.Contains("feedback mail")));
    }
}
