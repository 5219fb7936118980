using Quibbly.Board.Levels;
using Quibbly.Platform;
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
            Assert.True(ribbonEnd <= buttonStart, $"{name}: the ribbon ends at {ribbonEnd}, under its close button from {buttonStart}");
            Assert.True(title.sizeDelta.X < ribbon.sizeDelta.X, $"{name}: the title is wider than its ribbon");
        }
    }

    /// <summary>The card a close button stands on: the nearest of its holders with a title ribbon.</summary>
    private static Transform? CardOf(Transform close)
    {
        for (var t = close.parent; t != null; t = t.parent)
            if (t.Find("Header") != null) return t;
        return null;
    }
}
