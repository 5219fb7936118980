using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Scenes.Kit;
using static Quibbly.Tests.TestGame;

namespace Quibbly.Tests.Scenes;

/// <summary>The title ribbon of a card with a close button in its corner stands clear of the button.</summary>
public sealed class CardRibbonTests
{
    [Theory]
    [InlineData("board", "PausePanel", "SettingPanel", "KeysPanel", "ItemAdsPanel")]
    [InlineData("menu", "StatisticsPanel", "DailyCalendarPanel")]
    public void A_ribbon_ends_short_of_its_cards_close_button_and_its_title_stays_on_it(string where, params string[] cards)
    {
        using var game = where == "board" ? Play(GameMode.Easy, Columns([0, 0, 0], [0], [])) : Menu();
        var closable = Engine.Current.AllObjects
            .Where(o => o.name == "CloseButton" && CardOf(o.transform) != null)
            .ToDictionary(o => CardOf(o.transform)!.parent!.name, o => o.transform);
        Assert.Superset(cards.ToHashSet(), closable.Keys.ToHashSet());
        foreach (var (name, close) in closable)
        {
            var card = CardOf(close)!.gameObject.GetComponent<RectTransform>()!;
            var ribbon = CardOf(close)!.Find("Header")!.gameObject.GetComponent<RectTransform>()!;
            var title = ribbon.transform.Find("Title")!.gameObject.GetComponent<RectTransform>()!;
            var button = close.gameObject.GetComponent<RectTransform>()!;
            // Both hang from the card's top: the ribbon from its middle, the button from its right corner.
            var ribbonEnd = card.sizeDelta.X / 2f + ribbon.sizeDelta.X / 2f;
            var buttonStart = card.sizeDelta.X + button.anchoredPosition.X - button.sizeDelta.X / 2f;
            Assert.True(ribbonEnd <= buttonStart - UiStyle.CloseButtonClearance, $"{name}: the ribbon ends at {ribbonEnd}, at its close button from {buttonStart}");
            Assert.True(title.sizeDelta.X < ribbon.sizeDelta.X, $"{name}: the title is wider than its ribbon");
        }
    }

    [Fact]
    public void The_walkthroughs_frame_keeps_its_ribbon_clear_of_the_players_close_button()
    {
        using var game = Play(GameMode.Easy, Columns([0, 0, 0], [0], []));
        var ribbon = Engine.Current.AllObjects.Single(o => o.name == "Header" && o.transform.parent?.parent?.name == "VideoFrame").GetComponent<RectTransform>()!;
        var player = Quibbly.Scenes.Monetisation.Videos.VideoPlayerBuilder.Build();
        var close = player.transform.SelfAndDescendants().Single(t => t.gameObject.name == "CloseButton").gameObject.GetComponent<RectTransform>()!;
        var title = player.transform.SelfAndDescendants().Single(t => t.gameObject.name == "Title").gameObject.GetComponent<RectTransform>()!;
        // Both stand about the screen's middle: the ribbon on the frame's top edge, the button in its corner.
        Assert.True(ribbon.sizeDelta.X / 2f <= close.anchoredPosition.X - close.sizeDelta.X / 2f - UiStyle.CloseButtonClearance);
        Assert.True(title.sizeDelta.X < ribbon.sizeDelta.X);
    }

    /// <summary>The card a close button stands on: the nearest of its holders with a title ribbon.</summary>
    private static Transform? CardOf(Transform close)
    {
        for (var t = close.parent; t != null; t = t.parent)
            if (t.Find("Header") != null) return t;
        return null;
    }
}
