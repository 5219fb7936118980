using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Menu;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Shell.Screens.Menu;

/// <summary>
/// The statistics card of the main menu: a row for each mode with its levels solved, stars and
/// perfect solves, each a number over its mark and word, then a row each for the best survival
/// run, the stages cleared, the moves made, the time played and the longest run of levels solved
/// without help.
/// </summary>
public static class StatisticsPanelBuilder
{
    public const string PanelName = "StatisticsPanel";
    public static readonly Vector2 CardSize = new(920f, 1170f);
    /// <summary>The rows stand one under another from under the ribbon, on light tiles, this far apart.</summary>
    public const float FirstRowTop = -130f, RowGap = 16f;
    public const float RowWidth = 820f, ModeRowHeight = 150f, RowHeight = 106f;
    public const float RowFont = 44f, ValueFont = 46f;
    public const float TextInset = 36f;
    public static readonly Vector2 LabelBox = new(420f, 80f), ValueBox = new(340f, 80f);
    /// <summary>A mode's three figures, from the row's right: a mark and a number over the word that says what it counts.</summary>
    public const float FigureSpacing = 150f, FirstFigureRight = 90f, MarkSize = 50f, FigureRise = 20f, CaptionDrop = 36f;
    public static readonly Vector2 NumberBox = new(100f, 64f), CaptionBox = new(140f, 40f);
    public const float CaptionFont = 28f;
    public static readonly Color CaptionInk = Ink.WithAlpha(0.7f);
    public static readonly (string Mark, string Word)[] Figures = [("UI/tile_done", "solved"), ("UI/star_on", "stars"), ("UI/crown", "perfect")];
    /// <summary>What the last row's figure means, under it.</summary>
    public const float NoteGap = 44f, NoteFont = 34f;
    public static readonly Vector2 NoteBox = new(800f, 60f);

    public static StatisticsPanel Build(Transform canvas)
    {
        var (panel, card) = Ui.CardHubPanel<StatisticsPanel>(PanelName, canvas, CardSize, "Statistics");
        panel.Context = GameContext.Current;
        Ui.CloseButton(card).onClick.Bind(panel, p => p.OnClickClose());

        var top = FirstRowTop;
        var solved = new Text?[StatisticsPanel.Modes.Length];
        var stars = new Text?[solved.Length];
        var perfect = new Text?[solved.Length];
        for (var i = 0; i < StatisticsPanel.Modes.Length; i++)
        {
            var row = Row(card, ref top, ModeRowHeight, GameModeNames.Of(StatisticsPanel.Modes[i]));
            (solved[i], stars[i], perfect[i]) = (Figure(row, 0), Figure(row, 1), Figure(row, 2));
        }
        (panel.SolvedTexts, panel.StarTexts, panel.PerfectTexts) = (solved, stars, perfect);
        panel.BestRunText = Value(Row(card, ref top, RowHeight, "Best survival run"));
        panel.StagesText = Value(Row(card, ref top, RowHeight, "Stages cleared"));
        panel.MovesText = Value(Row(card, ref top, RowHeight, "Moves made"));
        panel.TimeText = Value(Row(card, ref top, RowHeight, "Time played"));
        panel.CleanRunText = Value(Row(card, ref top, RowHeight, "Longest clean run"));
        Ui.Label("CleanRunNote", card, "Levels solved in a row without a help or a skip", NoteFont, CaptionInk, Anchors.Top,
            new Vector2(0f, top + RowGap - NoteGap), NoteBox);
        Ui.Hidden(panel.transform);
        return panel;
    }

    /// <summary>A row's tile, its top at <paramref name="top"/> (moved on past it), with its name at the left.</summary>
    private static Transform Row(Transform card, ref float top, float height, string name)
    {
        var index = card.childCount;
        var tile = Ui.Image($"Row{index}", card, "UI/tile", Anchors.Top, new Vector2(0f, top - height / 2f), new Vector2(RowWidth, height)).transform;
        Ui.Label("Name", tile, name, RowFont, Ink, Anchors.Left, new Vector2(TextInset + LabelBox.X / 2f, 0f), LabelBox, TextAnchor.MiddleLeft);
        top -= height + RowGap;
        return tile;
    }

    /// <summary>A row's figure at its right.</summary>
    private static Text Value(Transform row) =>
        Ui.Label("Value", row, "", ValueFont, Ink, Anchors.Right, new Vector2(-TextInset - ValueBox.X / 2f, 0f), ValueBox, TextAnchor.MiddleRight);

    /// <summary>One of a mode's three figures, counted from the left: its mark and its number, over the word for it.</summary>
    private static Text Figure(Transform row, int fromLeft)
    {
        var x = -FirstFigureRight - (Figures.Length - 1 - fromLeft) * FigureSpacing;
        var (mark, word) = Figures[fromLeft];
        var icon = Ui.Picture($"Mark{fromLeft}", row, mark, Anchors.Right, new Vector2(x - NumberBox.X / 2f + 8f, FigureRise), new Vector2(MarkSize, MarkSize));
        icon.preserveAspect = true;
        Ui.Label($"Word{fromLeft}", row, word, CaptionFont, CaptionInk, Anchors.Right, new Vector2(x - 10f, FigureRise - CaptionDrop - 8f), CaptionBox);
        return Ui.Label($"Figure{fromLeft}", row, "0", ValueFont, Ink, Anchors.Right, new Vector2(x + 38f, FigureRise), NumberBox, TextAnchor.MiddleLeft);
    }
}
