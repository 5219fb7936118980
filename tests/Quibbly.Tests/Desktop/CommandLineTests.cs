/*
 * Pins down how command-line arguments become HostOptions. CommandLine.Parse returns a result with
 * Options on success, or with null Options and an Error text to show the player. Level and date
 * values are also tested directly through GameSetup, whose parsers return a bool and give the
 * value and the error as out parameters. Further tests apply the parsed requests to an Engine and
 * check the command name and option list in the usage text.
 */
using Quibbly.Desktop.Host;
using Quibbly.Platform;

namespace Quibbly.Tests.Desktop;

public sealed class CommandLineTests
{
    /// <summary>
    /// Values may follow after a space or an equals sign. The -7 must be read as the value of
    /// --seed although it starts with a dash, and a lone dash as the script means standard input.
    /// </summary>
    [Fact]
    public void Every_option_is_read_in_either_spelling()
    {
        var r = CommandLine.Parse(["--data-dir", "/tmp/q", "--headless", "--size=720x1280", "--seed", "-7", "--script=-"]);
        var o = Assert.IsType<HostOptions>(r.Options);
        Assert.Equal("/tmp/q", o.DataDir);
        Assert.True(o.Headless);
        Assert.Equal(new ScreenSize(720, 1280), o.ScreenSize);
        Assert.Equal(-7, o.Seed);
        Assert.True(o.ScriptFromStandardInput);
    }

    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(true, 1080, 1920)]
    public void The_screen_defaults_to_the_window_or_the_reference_canvas(bool headless, int w, int h)
    {
        // The headless case also passes --script, because --headless without it is refused and
        // there would be no options to inspect.
        string[] args = headless ? ["--headless", "--script", "s.txt"] : [];
        Assert.Equal(new ScreenSize(w, h), CommandLine.Parse(args).Options!.ScreenSize);
    }

    /// <summary>
    /// Each expected text is a fragment of the message, so the wording around it can change.
    /// 99999999999 is all digits but exceeds the int maximum of 2147483647, so it gets the same
    /// answer as a word. Easy:0 is reported under the shown name Casual, and a bare number such as
    /// 2 is refused as a mode. 9999-12-31 is the last day DateOnly can hold, so that row does not
    /// depend on the clock.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--sise", "540x960" }, "unknown option '--sise'")]
    [InlineData(new[] { "play" }, "unexpected argument 'play'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value (N)")]
    [InlineData(new[] { "--seed", "lucky" }, "'lucky' is not a whole number")]
    [InlineData(new[] { "--seed", "99999999999" }, "is not a whole number")]
    [InlineData(new[] { "--size", "540by960" }, "'540by960' is not a size like 540x960")]
    [InlineData(new[] { "--size", "0x960" }, "out of range")]
    [InlineData(new[] { "--size", "540x99999" }, "out of range")]
    [InlineData(new[] { "--size", "-5x960" }, "is not a size")]
    [InlineData(new[] { "--headless=yes", "--script", "s" }, "--headless takes no value")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "--seed is given twice")]
    [InlineData(new[] { "--headless" }, "--headless needs --script")]
    [InlineData(new[] { "--art-sheet", "a.png", "--script", "s.txt" }, "cannot be combined")]
    [InlineData(new[] { "--data-dir=" }, "the data folder cannot be empty")]
    [InlineData(new[] { "--level", "Medium:3" }, "is not MODE:N")]
    [InlineData(new[] { "--level", "Easy" }, "is not MODE:N")]
    [InlineData(new[] { "--level", "2:3" }, "is not MODE:N")]
    [InlineData(new[] { "--level", "Easy:x" }, "'x' is not a level number")]
    [InlineData(new[] { "--level", "Easy:0" }, "Casual has levels 1 to 219; 0 is not one of them")]
    [InlineData(new[] { "--level", "Casual:220" }, "Casual has levels 1 to 219; 220 is not one of them")]
    [InlineData(new[] { "--level", "Survival:1" }, "MODE one of Casual (Easy), Normal, Hard, Tutorial")]
    [InlineData(new[] { "--level", "-1:3" }, "is not MODE:N")]
    [InlineData(new[] { "--level", "Tutorial:4" }, "Tutorial has levels 1 to 3")]
    [InlineData(new[] { "--daily", "3 Jan 2027" }, "--daily: '3 Jan 2027' is not a date written YYYY-MM-DD")]
    [InlineData(new[] { "--daily", "2027-02-30" }, "is not a date written YYYY-MM-DD")]
    [InlineData(new[] { "--daily", "9999-12-31" }, "9999-12-31 is ahead of today")]
    [InlineData(new[] { "--daily", "1999-12-31" }, "1999-12-31 is before 2000-01-01")]
    [InlineData(new[] { "--daily", "2024-02-29", "--level", "Easy:1" }, "--level and --daily each open a board after start-up")]
    [InlineData(new[] { "--ads", "House" }, "--ads: 'House' is not one of house, off, instant")]
    [InlineData(new[] { "--ads" }, "--ads needs a value (MODE)")]
    public void A_bad_command_line_says_what_is_wrong(string[] args, string expected)
    {
        var r = CommandLine.Parse(args);
        // A failed parse must leave Options null, so a caller cannot start the game on half-read
        // arguments.
        Assert.Null(r.Options);
        Assert.Contains(expected, r.Error);
    }

    [Theory]
    [InlineData("Easy:219", Quibbly.Board.Levels.GameMode.Easy, 219)]
    [InlineData("Hard:1", Quibbly.Board.Levels.GameMode.Hard, 1)]
    [InlineData("Tutorial:3", Quibbly.Board.Levels.GameMode.Tutorial, 3)]
    // The names the game shows, beside the level files' names, in any case.
    [InlineData("Casual:12", Quibbly.Board.Levels.GameMode.Easy, 12)]
    [InlineData("casual:1", Quibbly.Board.Levels.GameMode.Easy, 1)]
    [InlineData("hard:2", Quibbly.Board.Levels.GameMode.Hard, 2)]
    [InlineData("Normal:3", Quibbly.Board.Levels.GameMode.Normal, 3)]
    public void A_level_the_catalogue_hands_out_is_accepted(string text, Quibbly.Board.Levels.GameMode mode, int number)
    {
        // The parser's own error is passed as the assertion message, so a refused level says why.
        // The same text then goes through the whole command line, to show that both routes accept
        // it.
        Assert.True(GameSetup.TryParseLevel(text, out var choice, out var error), error);
        Assert.Equal((mode, number), choice);
        Assert.NotNull(CommandLine.Parse(["--level", text]).Options);
    }

    // A day's puzzle opens on its day or after it, never ahead: the range ends today and starts far back.
    [Theory]
    [InlineData("2027-01-03", "2027-01-03", true)]
    [InlineData("2027-01-04", "2027-01-03", false)]
    [InlineData("2024-02-29", "2027-01-03", true)]
    [InlineData("2000-01-01", "2027-01-03", true)]
    [InlineData("1999-12-31", "2027-01-03", false)]
    [InlineData("2027-1-3", "2027-01-03", false)]
    public void A_daily_date_is_a_real_day_from_the_first_one_up_to_today(string text, string today, bool accepted)
    {
        // Today is a parameter, so the rows give the same result on any date. Both ends of the
        // range count: 2000-01-01 and today itself are accepted, while one day outside either is
        // refused.
        var day = DateOnly.ParseExact(today, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(accepted, GameSetup.TryParseDaily(text, day, out var date, out var error));
        // The error must be empty exactly when the date is accepted. 2027-1-3 names a real day but
        // is refused for lacking two-digit parts, so an accepted text matches its ISO form when
        // written back.
        Assert.Equal(accepted, error == "");
        if (accepted) Assert.Equal(text, Quibbly.Shell.DailyNames.Iso(date));
    }

    [Theory]
    [InlineData("house", AdMode.House)]
    [InlineData("off", AdMode.Off)]
    [InlineData("instant", AdMode.Instant)]
    public void The_ads_option_switches_the_games_own_adverts(string value, AdMode mode)
    {
        var options = CommandLine.Parse(["--ads=" + value]).Options!;
        // The service starts in a different mode from the one expected: Instant when testing off,
        // and Off for the other two. A request that did nothing would therefore fail.
        using var engine = new Engine(new EngineServices { Ads = new HouseAdService(mode == AdMode.Off ? AdMode.Instant : AdMode.Off) });
        foreach (var request in options.GameRequests) request.Apply(engine);
        Assert.Equal(mode, ((HouseAdService)engine.Services.Ads).Mode);
    }

    [Theory]
    [InlineData("/opt/Quibbly-1.0.6-linux-x64/quibbly", "quibbly")]
    [InlineData(@"C:\Games\Quibbly\Quibbly.exe", "Quibbly.exe")]
    [InlineData("/usr/share/dotnet/dotnet", "dotnet run --project src/Quibbly.Desktop --")]
    [InlineData("/src/Quibbly.Desktop/bin/Debug/net10.0/Quibbly.Desktop", "dotnet run --project src/Quibbly.Desktop --")]
    [InlineData(null, "dotnet run --project src/Quibbly.Desktop --")]
    public void The_usage_names_the_command_the_game_was_started_with(string? processPath, string command)
    {
        // Only Windows treats a backslash as a path separator, so elsewhere the Windows path is
        // rewritten as C:/Games/Quibbly/Quibbly.exe to let its file name be found.
        if (processPath != null && processPath.Contains('\\') && !OperatingSystem.IsWindows()) processPath = processPath.Replace('\\', '/');
        // A packaged game is named by its own file. The dotnet host, the development build and an
        // unknown path give the dotnet run command instead.
        Assert.Equal(command, CommandLine.Command(processPath));
    }

    [Fact]
    public void Help_wins_over_everything_else_and_the_usage_names_every_option()
    {
        // Without --help these arguments would be an error, as --headless lacks its script; help
        // has to win before that check.
        Assert.True(CommandLine.Parse(["--headless", "--help"]).Options!.Help);
        // Loops over the option table itself, so a new option missing from the usage text fails
        // here without a change to the test.
        foreach (var option in CommandLine.AllSpecs) Assert.Contains(option.Name, CommandLine.Usage);
    }
}
