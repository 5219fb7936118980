using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Levels;

namespace Quibbly.Scenes.Shell.Screens.Levels;

/// <summary>
/// The level tile the level list copies for every level: a warm rounded tile with the level's
/// number in white, its stars, the fewest moves and the player's best under them, a tick when it
/// is done, a crown over the number when it was solved in the fewest moves and a flame on hard
/// levels; a locked level shows its type's padlock picture instead.
/// </summary>
public static class LevelTileBuilder
{
    /// <summary>The grid's cell; rows stand a cell and a gap apart, which the list's scrolling counts on.</summary>
    public const float TileSize = 220f, TileGap = LevelsPanel.RowPitch - TileSize;
    public static readonly Color FillColor = Color.FromHex("#FFC27A");
    public static readonly Color MovesColor = Color.FromHex("#7A3E12");
    public const float NumberFont = 84f, NumberY = 30f;
    public static readonly Vector2 NumberBox = new(190f, 100f);
    /// <summary>Thickness of the number's coloured rim.</summary>
    public static readonly Vector2 NumberRim = new(5f, -5f);
    public const float MovesFont = 28f, MovesY = -82f;
    /// <summary>The most moves a tile's line is sized for; a longer line shrinks alone.</summary>
    public const int WidestMoves = 99;
    public static readonly Vector2 MovesBox = new(196f, 36f);
    /// <summary>The crown sits on the tile's top edge over the number, clear of it and of the row above.</summary>
    public static readonly Vector2 CrownSize = new(66f, 62f);
    public const float CrownY = 108f;
    public const float StarSize = 54f, StarSpacing = 54f, StarsY = -36f, MiddleStarLift = 6f;
    public const float MarkSize = 76f, MarkOverhang = 10f;
    public static readonly Vector2 TypeMarkSize = new(64f, 64f);

    public static LevelTileUI Build(Transform parent)
    {
        var fill = Ui.Image("TileTemplate", parent, "UI/tile", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(TileSize, TileSize), FillColor);
        var root = fill.transform;
        var tile = root.gameObject.AddComponent<LevelTileUI>();
        tile.Context = GameContext.Current;
        // A locked tile says so with its own picture, a padlock in its type's colour: it is not greyed.
        Ui.Clicks(root.gameObject.AddComponent<Button>()).greysOut = false;
        tile._fillImg = fill;

        var open = Ui.Full("LevelText", root).transform;
        tile._levelText = open.gameObject;
        var number = Ui.Label("Number", open, "1", NumberFont, Color.white, Centre, new Vector2(0, NumberY), NumberBox);
        tile._txt = number;
        tile.outline = number.gameObject.AddComponent<Outline>();
        tile.outline.effectDistance = NumberRim;
        tile.MovesText = Ui.Label("Moves", open, "", MovesFont, MovesColor, Centre, new Vector2(0, MovesY), MovesBox);
        // Every tile's line at one size, whether it tells the par alone or the best beside it.
        tile.MovesText.widest = LevelTileUI.MovesLine(WidestMoves, WidestMoves);
        tile.MovesText.gameObject.SetActive(false);
        var crown = Ui.Picture("Crown", open, "UI/crown", Centre, new Vector2(0f, CrownY), CrownSize);
        crown.gameObject.SetActive(false);
        tile.Crown = crown.gameObject;

        // Grey slots under the stars, so a level shows how many stars it could still earn.
        var stars = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var at = StarPosition(i);
            Ui.Picture(StarNames[i] + "Slot", open, "UI/star_off", Centre, at, new Vector2(StarSize, StarSize));
        }
        for (var i = 0; i < 3; i++)
        {
            stars[i] = Ui.Picture(StarNames[i], open, "UI/star_on", Centre, StarPosition(i), new Vector2(StarSize, StarSize)).gameObject;
            stars[i].SetActive(false);
        }
        (tile._leftStar, tile._midStar, tile._rightStar) = (stars[0], stars[1], stars[2]);

        tile.TypeMark = Ui.Picture("TypeMark", open, "UI/flame", new Vector2(0f, 1f), new Vector2(TypeMarkSize.X / 2f - MarkOverhang, -TypeMarkSize.Y / 2f + MarkOverhang), TypeMarkSize);
        tile.TypeMark.preserveAspect = true;
        tile.TypeMark.gameObject.SetActive(false);
        tile.TypeMarks = [null, Ui.Sprite("UI/flame"), Ui.Sprite("UI/flames")];

        var locked = Ui.Picture("LockMark", root, "UI/type_normal", Centre, Vector2.Zero, new Vector2(TileSize, TileSize));
        locked.gameObject.SetActive(false);
        tile._lockMark = locked.gameObject;
        tile._typeLevel = [Ui.Sprite("UI/type_normal"), Ui.Sprite("UI/type_hard"), Ui.Sprite("UI/type_veryhard")];

        var done = Ui.Picture("CompleteMark", root, "UI/tile_done", new Vector2(1f, 1f), new Vector2(-MarkSize / 2f + MarkOverhang, -MarkSize / 2f + MarkOverhang), new Vector2(MarkSize, MarkSize));
        done.gameObject.SetActive(false);
        tile._completeMark = done.gameObject;

        root.gameObject.SetActive(false);
        return tile;
    }

    private static readonly string[] StarNames = ["LeftStar", "MidStar", "RightStar"];
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The stars stand in a gentle arch, the middle one a little higher.</summary>
    private static Vector2 StarPosition(int i) => new((i - 1) * StarSpacing, StarsY + (i == 1 ? MiddleStarLift : 0f));
}
