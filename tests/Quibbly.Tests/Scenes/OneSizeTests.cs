using Quibbly.Board.Levels;
using Quibbly.Desktop.Host;
using Quibbly.Platform;
using Quibbly.Tests.Desktop;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Scenes;

/// <summary>
/// The words of one row of buttons, and the lines of one description, are drawn at one size,
/// whichever of them is longest: fitted here with a stand-in face whose letters are all 0.7 em wide, about as wide as a bold face runs.
/// </summary>
public sealed class OneSizeTests
{
    private static float Fitted(TextItem t) => TextFitter.Fit(t.Text, t.Box.width, t.Box.height, t.FontPixels, t.Bold, t.Wrap, t.LineSpacing, new StandInFont(0.7f)).EmPixels;

    /// <summary>The size each label is drawn at, by its text, as the window would draw the screen now.</summary>
    private static Dictionary<string, float> DrawnSizes()
    {
        var items = DrawListBuilder.Build(Engine.Current).Items;
        new TextSizeGroups().Share(items, (t, words) => Fitted(t with { Text = words }));
        return items.OfType<TextItem>().GroupBy(t => t.Text).ToDictionary(g => g.Key, g => Fitted(g.First()));
    }

    [Theory]
    [InlineData("board", "Canvas/GamePlayPanel/BottomBar/SkipButton", "Skip|Keep playing")]
    [InlineData("board", "Canvas/GamePlayPanel/BottomBar/HelpButton", "Watch video|Show me a move")]
    [InlineData("board", "Canvas/GamePlayPanel/BottomBar/HelpButton", "Watch a video for a helping hand:|Or spend one undo on a hint:")]
    [InlineData("board", "Canvas/GamePlayPanel/TopBar/SettingButton", "Keys & pad|Rate us|Reset progress")]
    [InlineData("board", "", "0 moves|0:00")]
    [InlineData("menu", "Canvas/MainMenuPanel/ModesButton", "Calm boards, one after another|Tough boards for sharp minds|Every stage you solve adds time|A new puzzle every day")]
    [InlineData("menu", "Canvas/MainMenuPanel/ModesButton", "Play|Levels|Start")]
    [InlineData("menu", "Canvas/MainMenuPanel/Shop/ShopButton", "A dapper top hat for every pet|A ribbon bow by every pet's ear|Round glasses, shades on a full tube")]
    [InlineData("menu", "Canvas/MainMenuPanel/Shop/ShopButton", "Need 300 more|Need 1000 more|Need 2000 more")]
    public void The_labels_that_read_together_are_drawn_at_one_size(string where, string opener, string labels)
    {
        using var game = where == "board" ? Play(GameMode.Easy, Columns([0, 0, 1], [1, 1, 0], [], [])) : Menu();
        if (opener.Length > 0)
        {
            game.Press(opener);
            game.Wait(1);
        }
        var sizes = DrawnSizes();
        var drawn = labels.Split('|').Select(l => sizes.TryGetValue(l, out var s) ? s : throw new InvalidOperationException($"'{l}' is not drawn")).ToArray();
        Assert.All(drawn, s => Assert.Equal(drawn[0], s, 2));
    }
}
