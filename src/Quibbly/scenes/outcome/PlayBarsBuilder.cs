using Quibbly.Board.Play;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;
using static Quibbly.Scenes.Kit.UiStyle;

namespace Quibbly.Scenes.Outcome;

/// <summary>
/// The bars of a play screen. The top bar holds the menu and settings buttons; the bottom bar
/// has slots for the board's actions: undo, an extra tube, help and, on the casual screen, skip,
/// and stands on the strip left free for the advert banner. The casual and survival screens share
/// them (survival has no skip, so its three buttons stand in three slots), and the tutorial's
/// panel uses the bottom bar's undo and extra tube buttons with its own bindings.
/// </summary>
public static class PlayBarsBuilder
{
    /// <summary>The slots of the casual screen's bottom bar; a bar may have fewer.</summary>
    public const int BottomSlots = 4;
    public const int UndoSlot = 0, AddHolderSlot = 1, HelpSlot = 2, SkipSlot = 3;
    /// <summary>The discs of the two helps a player keeps a stock of; other screens show those helps on the same discs.</summary>
    public const string UndoDisc = "round_orange", AddHolderDisc = "round_green";
    /// <summary>
    /// Under the extra-tube button once its one use of the level is spent: why it is grey while it
    /// still shows the stock.
    /// </summary>
    public const string OnceALevel = "once a level", OnceAStage = "once a stage";
    public const float OnceNoteFont = 34f, OnceNoteDrop = 112f;
    public static readonly Vector2 OnceNoteBox = new(220f, 44f);

    /// <summary>
    /// Both bars on a play screen, with the menu, settings, undo, extra tube and help buttons wired
    /// to the play controller; the bottom bar is laid out for <paramref name="bottomSlots"/> buttons,
    /// and the extra tube's note says how often it may be used (<paramref name="extraTubeEvery"/>).
    /// </summary>
    public static PlayBars Build(Transform screen, LevelManager lm, int bottomSlots = BottomSlots, string extraTubeEvery = OnceALevel) => Build(screen, lm, bottomSlots, extraTubeEvery, extraTube: true);

    /// <summary>
    /// The bars of a board without the extra tube (a day's puzzle, whose fewest moves are those of
    /// its own tubes): undo and help stand in the first two of <paramref name="bottomSlots"/>.
    /// </summary>
    public static PlayBars WithoutExtraTube(Transform screen, LevelManager lm, int bottomSlots) => Build(screen, lm, bottomSlots, OnceALevel, extraTube: false);

    private static PlayBars Build(Transform screen, LevelManager lm, int bottomSlots, string extraTubeEvery, bool extraTube)
    {
        var top = TopBar(screen);
        var menu = Ui.RoundButton("MenuButton", top.transform, "round_blue", "menu", Anchors.Left, new Vector2(BarEdgeInset, 0), RoundButton);
        menu.onClick.Bind(lm, l => l.OnClickMenu());
        menu.Keys(UiKeys.Close, UiKeys.Pause);
        Ui.Gate(menu.gameObject, PanelGate.Kind.Pause);
        var settings = Ui.RoundButton("SettingButton", top.transform, "round_purple", "settings", Anchors.Right, new Vector2(-BarEdgeInset, 0), RoundButton);
        settings.onClick.Bind(lm, l => l.OnClickSetting());
        Ui.Gate(settings.gameObject, PanelGate.Kind.Setting);

        var bottom = BottomBar(screen);
        bottom.anchoredPosition = new Vector2(0f, UiStyle.BannerStrip);
        BannerStrip(screen);
        var (undo, undoCount) = UndoButton(bottom, UndoSlot, bottomSlots);
        undo.onClick.Bind(lm, l => l.OnClickUndo());
        lm._undoBtn = undo;
        lm._undoCount = undoCount;
        if (extraTube)
        {
            var (add, addCount) = AddHolderButton(bottom, AddHolderSlot, bottomSlots);
            add.onClick.Bind(lm, l => l.AddHolder());
            lm._holderBtn = add;
            lm._holderCount = addCount;
            // A sibling of the button, not a child: the button's grey would fade the very words that explain it.
            var note = Ui.OutlinedLabel("AddHolderNote", bottom.transform, extraTubeEvery, OnceNoteFont, Anchors.Bottom, SlotPosition(AddHolderSlot, bottomSlots) - new Vector2(0f, OnceNoteDrop), OnceNoteBox);
            note.raycastTarget = false;
            note.gameObject.SetActive(false);
            lm.HolderUsedNote = note.gameObject;
        }
        var help = BottomButton(bottom, extraTube ? HelpSlot : HelpSlot - 1, "HelpButton", "round_pink", "hint", bottomSlots);
        help.onClick.Bind(lm, l => l.OnClickAdsBtn());
        lm.AdsBtn = help;
        return new PlayBars(top, bottom);
    }

    /// <summary>What the bottom bar takes of the screen's height (canvas units): the bar on the banner's strip.</summary>
    public const float BottomRoom = BottomBarHeight + UiStyle.BannerStrip;

    public static RectTransform TopBar(Transform screen) => Ui.Bar("TopBar", screen, top: true, TopBarHeight);

    public static RectTransform BottomBar(Transform screen) => Ui.Bar("BottomBar", screen, top: false, BottomBarHeight);

    /// <summary>The strip under the bottom bar that the play screen leaves free for the advert banner.</summary>
    public static RectTransform BannerStrip(Transform screen)
    {
        var room = Ui.Bar("BannerRoom", screen, top: false, UiStyle.BannerStrip);
        room.gameObject.AddComponent<BannerRoom>();
        return room;
    }

    /// <summary>A round button in a slot of the bottom bar, counted from the left, on a bar of <paramref name="slots"/> slots.</summary>
    public static Button BottomButton(RectTransform bottom, int slot, string name, string disc, string icon, int slots = BottomSlots) =>
        Ui.RoundButton(name, bottom.transform, disc, icon, Anchors.Bottom, SlotPosition(slot, slots), RoundButtonLarge);

    /// <summary>Where the middle of a slot of the bottom bar is, from the bar's bottom middle; the slots stand centred.</summary>
    public static Vector2 SlotPosition(int slot, int slots = BottomSlots) => new((slot - (slots - 1) / 2f) * BarButtonSpacing, BottomBarHeight / 2f);

    /// <summary>The undo button, with the badge that counts the undos left.</summary>
    public static (Button Button, Text Count) UndoButton(RectTransform bottom, int slot = UndoSlot, int slots = BottomSlots)
    {
        var b = BottomButton(bottom, slot, "UndoButton", UndoDisc, "undo", slots).Keys(BoardKeys.Undo);
        return (b, Ui.CountBadge(b.transform, "UndoCount"));
    }

    /// <summary>The extra-tube button, with the badge that counts the extra tubes left.</summary>
    public static (Button Button, Text Count) AddHolderButton(RectTransform bottom, int slot = AddHolderSlot, int slots = BottomSlots)
    {
        var b = BottomButton(bottom, slot, "AddHolderButton", AddHolderDisc, "add_holder", slots).Keys(BoardKeys.AddHolder);
        return (b, Ui.CountBadge(b.transform, "HolderCount"));
    }
}
