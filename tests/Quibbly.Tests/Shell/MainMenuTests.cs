/*
 * Runs a whole game under TestGame and works the main menu by pressing buttons through their scene
 * paths, then reads the outcome from the player record, the loaded scene, the shared pop-ups and
 * the tracker. Most tests open the menu through OpenMenu, which seeds the record before the menu
 * is built; others replace a scene or a level file, or arrive from the board. A press or a scene
 * change needs frames before its effect can be seen, so the order is act, then Frames or Wait,
 * then assert. SharedUIManager's panels outlive a scene while the menu's own objects are built
 * anew.
 */
using lumora;
using MainMenu;
using Quibbly.Board.Catalogue;
using Quibbly.Board.Levels;
using Quibbly.Board.Play;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Menu;

namespace Quibbly.Tests.Shell;

/// <summary>The main menu as a returning player finds it: the play button, the coins, the game modes and survival.</summary>
public sealed class MainMenuTests
{
    private const string Menu = "Canvas/MainMenuPanel/";

    /// <summary>
    /// The setup callback writes to the player record before the menu first reads it; the scenes
    /// callback can register another builder under a scene's name, as the survival test does to
    /// land on a bare marker object.
    /// </summary>
    private static TestGame OpenMenu(Action<PlayerData>? setup = null, Action<Engine>? scenes = null) => TestGame.Menu(setup, scenes: scenes);

    /// <summary>
    /// Takes the shop's place and counts the calls to Show, so a test can tell one opening from
    /// two. Showing mirrors the object's active flag, so the object has to be deactivated after
    /// creation to start out closed.
    /// </summary>
    private sealed class StandInShop : Component, IShopPanel
    {
        public int opened;
        public bool Showing => gameObject.activeSelf;
        public void Show()
        {
            opened++;
            gameObject.SetActive(true);
        }
        public void Close() => gameObject.SetActive(false);
        public void ChangeBg() { }
    }

    /// <summary>
    /// Looked up afresh at each use, so it gives the panel of the menu now loaded and not one left
    /// from an earlier visit. It fails on the null-forgiving lookup when the menu is not the
    /// current scene.
    /// </summary>
    private static MenuPanel Panel => GameObject.Find("Canvas/MainMenuPanel")!.GetComponent<MenuPanel>()!;

    private static string PlayLabel => GameObject.Find(Menu + "PlayButton")!.GetComponentInChildren<Text>()!.text;

    /// <summary>
    /// The next level follows from the star list: an empty list gives level 1, three rated levels
    /// give 4, and [3, 0] gives 2, because an entry of zero stars does not count as played.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 3, 2, 1 }, 4)]
    [InlineData(new[] { 3, 0 }, 2)]
    public void Play_says_and_starts_the_next_casual_level(int[] stars, int level)
    {
        using var game = OpenMenu(r => r.StarRate = stars.ToList());
        // D2 pads the number to two digits, so level 1 reads "Play · Level 01".
        Assert.Equal($"Play · Level {level:D2}", PlayLabel);

        game.Press(Menu + "PlayButton");
        game.Frames(2);
        Assert.Equal(SceneNames.Main, game.Scene);
        Assert.Equal((GameMode.Easy, level), (game.Board.GameMode, game.Board.Level.no));
        Assert.Contains(game.Tracker.Events, e => e.Name == "ButtonClick" && e.Parameters[0].Value == "StartCasualMenu");
    }

    [Fact]
    public void With_every_casual_level_played_play_shows_the_notice_and_stays_on_the_menu()
    {
        var playable = 0;
        using var game = OpenMenu(r =>
        {
            // Worked out inside the callback, where ResourceManager can already be asked for its
            // levels. One less than the list's count is what the menu treats as playable; the
            // progress line in the game modes uses the same figure.
            playable = ResourceManager.GetLevels(GameMode.Easy).Count - 1;
            r.StarRate = Enumerable.Repeat(2, playable).ToList();
        });
        Assert.Equal("Play", PlayLabel);

        game.Press(Menu + "PlayButton");
        game.Wait(0.5);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
        var popup = SharedUIManager.PopUpPanel!;
        Assert.True(popup.Showing && popup.noticePanel!.activeSelf);
        // No LevelManager means no board was built behind the notice, which the scene name alone
        // would not show.
        Assert.Null(LevelManager.Instance);
    }

    /// <summary>
    /// The limit is tested on the balance before the gift: 4999 still gains 1000 and ends at 5999,
    /// while 5000 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(4999, 5999)]
    [InlineData(5000, 5000)]
    [InlineData(0, 1000)]
    public void AddCoin_gives_a_thousand_only_up_to_4999_coins(int before, int after)
    {
        using var game = OpenMenu(r => r.TotalGold = before);
        Panel.AddCoin();
        Assert.Equal(after, game.Record.TotalGold);
    }

    [Fact]
    public void The_coins_show_in_two_digits_and_follow_the_record_within_a_frame()
    {
        using var game = OpenMenu(r => r.TotalGold = 123);
        var coins = GameObject.Find(Menu + "Coins/CoinText")!.GetComponent<Text>()!;
        Assert.Equal("123", coins.text);
        // The record is written directly with no call to the panel, so the new text can come only
        // from the menu reading the record again in its next frame. 7 is padded to "07", while 123
        // keeps its three digits.
        game.Record.TotalGold = 7;
        game.Frames(1);
        Assert.Equal(("07", 7), (coins.text, Panel.coin));
    }

    [Fact]
    public void The_menu_wears_the_equipped_theme()
    {
        using var game = OpenMenu(r => r.ActiveThemeItem = 3);
        Assert.Equal("Background/3", Panel.background!.sprite!.name);
        // The game modes panel has a background of its own, so it is checked separately from the
        // menu's.
        Panel.OpenGameModes();
        game.Wait(0.5);
        Assert.Equal("Background/3", UIManager.Instance!.GameModePanel!.background!.sprite!.name);
    }

    [Fact]
    public void The_game_modes_tell_the_progress_and_offer_only_the_ways_to_play_that_exist()
    {
        // Two casual entries with 3 and 2 stars must read "2 of … levels · 5 stars"; the single
        // hard star checks the singular "star".
        using var game = OpenMenu(r => { r.StarRate = [3, 2]; r.HardStarRate = [1]; });
        game.Press(Menu + "ModesButton");
        game.Wait(0.5);
        var panel = UIManager.Instance!.GameModePanel!;
        Assert.True(panel.Showing);
        var casual = ResourceManager.GetLevels(GameMode.Easy).Count - 1;
        Assert.Equal($"2 of {casual} levels · 5 stars", panel.CasualProgress!.text);
        Assert.StartsWith("1 of ", panel.HardProgress!.text);
        Assert.EndsWith(" levels · 1 star", panel.HardProgress.text);
        // The hard levels are played from the level list; survival has its scene.
        Assert.NotNull(GameObject.Find("Canvas/GameModePanel/Modes/Hard"));
        Assert.NotNull(GameObject.Find("Canvas/GameModePanel/Modes/Survival"));

        game.Press("Canvas/GameModePanel/Modes/Casual/StartButton");
        game.Frames(2);
        Assert.Equal((SceneNames.Main, 3), (game.Scene, game.Board.Level.no));
    }

    [Theory]
    [InlineData("Casual")]
    [InlineData("Hard")]
    [InlineData("Survival")]
    public void A_game_modes_round_icon_does_what_its_cards_button_does(string card)
    {
        using var game = OpenMenu(r => r.StarRate = [3, 2]);
        game.Press(Menu + "ModesButton");
        game.Wait(0.5);
        // The icon takes no focus yet still answers a press; focus is left to the card's button.
        Assert.False(ModeButton(card, "Icon").focusable);
        game.Press($"Canvas/GameModePanel/Modes/{card}/Icon");
        game.Wait(0.5);
        switch (card)
        {
            case "Casual":
                Assert.Equal((SceneNames.Main, 3), (game.Scene, game.Board.Level.no));
                break;
            case "Hard":
                Assert.True(SharedUIManager.LevelsPanel!.Showing);
                Assert.Equal(GameMode.Hard, SharedUIManager.LevelsPanel.GameMode);
                break;
            default:
                // A new run starts at survival level 1, whatever casual progress the record holds.
                Assert.Equal((SceneNames.MainSurvival, 1), (game.Scene, game.Record.lvlSurMode));
                break;
        }
    }

    [Fact]
    public void The_menus_pets_wear_what_the_player_wears_on_the_board_and_follow_a_change()
    {
        using var game = OpenMenu(r => r.ActivePetItem = 2);
        var pets = GameObject.FindObjectsOfType<MenuPetOutfit>();
        Assert.Equal(5, pets.Count());
        // Joins the names of the pieces that are switched on. Comparing with "Bow" alone therefore
        // also proves that the hat and the glasses are off, and an empty string means that nothing
        // is worn. All three references must be set on every pet.
        string Worn(MenuPetOutfit p) => string.Join(",", new[] { p.hat, p.bow, p.glass }.Where(a => a!.activeSelf).Select(a => a!.name));
        Assert.All(pets, p => Assert.Equal("Bow", Worn(p)));
        // Changed in the record only; the pets have one frame to notice and must drop the old
        // piece as well as put on the new one.
        game.Record.ActivePetItem = 3;
        game.Frames(1);
        Assert.All(pets, p => Assert.Equal("Glasses", Worn(p)));
        game.Record.ActivePetItem = 0;
        game.Frames(1);
        Assert.All(pets, p => Assert.Equal("", Worn(p)));
    }

    /// <summary>A menu whose level file of <paramref name="mode"/> was refused at start, as a broken file is.</summary>
    private static TestGame MenuWithout(GameMode mode) => TestGame.Menu(configure: s =>
    {
        // The in-memory resources come first in the composite, so their file for this mode is
        // found before the real one. Its only level has an empty map, which makes the reader
        // refuse it and leaves GetLevels empty, while the other mode still loads from the real
        // resources.
        var broken = new MemoryResources();
        broken.Add(LevelContent.Folder + "/" + mode, new TextAsset(mode.ToString(), "{\"levels\":[{\"no\":1,\"map\":[]}]}"));
        s.Resources = new CompositeResources(broken, s.Resources);
    });

    private static Button ModeButton(string card, string button = "StartButton") =>
        GameObject.Find($"Canvas/GameModePanel/Modes/{card}/{button}")!.GetComponent<Button>()!;

    // Survival draws casual levels: without them a run would open on a board of no tubes, its clock running.
    [Theory]
    [InlineData(GameMode.Easy)]
    [InlineData(GameMode.Hard)]
    public void A_mode_whose_levels_could_not_be_read_cannot_be_started_and_the_menu_says_why(GameMode mode)
    {
        using var game = MenuWithout(mode);
        Assert.Empty(ResourceManager.GetLevels(mode));
        game.Press(Menu + "ModesButton");
        game.Wait(0.5);
        var panel = UIManager.Instance!.GameModePanel!;
        // True when the casual levels are intact, that is, when the hard file is the broken one.
        // Survival is expected to follow this flag too, since it draws from the casual levels.
        var casual = mode != GameMode.Easy;
        Assert.Equal((casual, casual, casual), (ModeButton("Casual").IsInteractable(), ModeButton("Casual", "LevelsButton").IsInteractable(), ModeButton("Survival").IsInteractable()));
        Assert.Equal(!casual, ModeButton("Hard").IsInteractable());
        // The round icons go grey with their buttons.
        Assert.Equal((casual, !casual, casual), (ModeButton("Casual", "Icon").IsInteractable(), ModeButton("Hard", "Icon").IsInteractable(), ModeButton("Survival", "Icon").IsInteractable()));
        var said = mode == GameMode.Easy ? panel.CasualProgress!.text : panel.HardProgress!.text;
        Assert.Equal(GameModePanel.NoLevelsLine, said);
        Assert.Equal(casual ? "" : GameModePanel.NoLevelsLine, panel.SurvivalProgress!.text);
        // The remaining steps need missing casual levels, so the case with the broken hard file
        // ends here.
        if (casual) return;

        // The menu's own play button and a run started anyway say so, and nothing opens.
        panel.Hide(false);
        game.Press(Menu + "PlayButton");
        game.Wait(0.5);
        var popup = SharedUIManager.PopUpPanel!;
        Assert.True(popup.Showing && popup.NoLevelsPanel!.activeSelf);
        // Closed first, so that the check after the survival attempt proves the pop-up came up a
        // second time.
        popup.Hide(false);
        // Called directly because the card's button is disabled by now; the method has to refuse
        // by itself, with a warning in the log and no "Survival" event.
        Panel.SurvivalMode();
        game.Wait(0.5);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
        Assert.True(popup.Showing && popup.NoLevelsPanel!.activeSelf);
        Assert.Contains(game.LogLines.Warnings, l => l.Message.Contains("no survival run"));
        Assert.DoesNotContain(game.Tracker.Events, e => e.Name == "Survival");
    }

    [Fact]
    public void Survival_draws_a_casual_level_of_the_normal_kind_from_the_first_twenty()
    {
        // A marker object stands for the survival scene, so the draw is tested without building a
        // survival board.
        using var game = OpenMenu(scenes: e => e.Scenes.Register(SceneNames.MainSurvival, () => new GameObject("SurvivalMarker")));
        game.Press(Menu + "ModesButton");
        game.Wait(0.5);
        Assert.NotNull(GameObject.Find("Canvas/GameModePanel/Modes/Survival"));

        var hub = SharedUIManager.Instance!;
        var drawn = new List<int>();
        // No frame runs inside the loop, so the requested scene change stays pending and the menu
        // panel can be asked again and again. The Frames call after the loop lets the change
        // happen.
        for (var i = 0; i < 40; i++)
        {
            Panel.SurvivalMode();
            var record = game.Record;
            drawn.Add(record.mapSurCur);
            Assert.Equal((false, 1), (record.startSurMode, record.lvlSurMode));
            // Right after a draw, the drawn number must be missing from the hub's surLvl list.
            Assert.DoesNotContain(record.mapSurCur, hub.surLvl);
            Assert.Equal((GameMode.Easy, record.mapSurCur), (GameManager.LoadGameData.GameMode, GameManager.LoadGameData.Level.no));
        }
        Assert.All(drawn, n => Assert.InRange(n, 1, 20));
        Assert.All(drawn, n => Assert.Equal(LevelType.Normal, hub.levelType(n)));
        // Forty draws from at most twenty levels must give six or more different ones, which a
        // draw stuck on a few numbers would fail.
        Assert.True(drawn.Distinct().Count() > 5);

        game.Frames(1);
        Assert.Equal(SceneNames.MainSurvival, game.Scene);
    }

    [Fact]
    public void The_info_pop_ups_way_back_lands_on_the_menu()
    {
        // Starts on the board, not the menu, so the menu found at the end must have been loaded by
        // the pop-up's cancel.
        using var game = TestGame.Play(GameMode.Easy, TestGame.Columns([0, 0, 0], [0], []));
        SharedUIManager.PopUpPanel!.showPopup(2);
        game.Wait(0.5);
        SharedUIManager.PopUpPanel.OnClickCancel(1);
        game.Wait(1.0);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
        Assert.NotNull(GameObject.Find("Canvas/MainMenuPanel"));
    }

    [Fact]
    public void The_name_plates_under_the_shop_and_the_gift_open_them_as_their_buttons_do()
    {
        using var game = OpenMenu();
        game.Press(Menu + "Shop/Plate");
        game.Wait(0.3);
        Assert.True(UIManager.Instance!.ShopPanel!.Showing);
        game.Press("Canvas/ShopPanel/Content/CloseButton");
        game.Wait(0.3);

        game.Press(Menu + "FreeGift/Plate");
        game.Wait(0.6);
        // Compared to the tick, so the game's clock must stand still between the claim of the gift
        // and this line.
        Assert.Equal(game.Clock.UtcNow.Ticks, game.Record.LastGiftTime);
        Assert.NotNull(GameObject.Find("Canvas/GoldCollectPanel/Card/CollectButton"));
    }

    [Fact]
    public void The_level_lists_coin_button_shows_the_coins_and_opens_the_shop_once_however_often_the_menu_was_visited()
    {
        StandInShop? shop = null;
        // The builder runs at each load of the menu: it builds the real scene, then puts a fresh
        // StandInShop into UIManager. The captured variable thus points at the current visit's
        // shop, whose count starts from zero.
        using var game = TestGame.Start(scenes: e => e.Scenes.Register(SceneNames.MainMenu, () =>
        {
            Quibbly.Scenes.Shell.Screens.Menu.MainMenuSceneBuilder.Build();
            shop = new GameObject("ShopPanel").AddComponent<StandInShop>();
            shop.gameObject.SetActive(false);
            GameObject.FindObjectOfType<UIManager>(includeInactive: true)!._shopPanel = shop;
        }));
        game.HideLoading();
        game.Record.levelTutorial = 5;
        game.Record.TotalGold = 42;
        // The list belongs to the shared UI and is the same object on both visits. If each visit
        // added another handler to its coin button, the second visit would count two openings
        // instead of one.
        var list = SharedUIManager.LevelsPanel!;
        for (var visit = 1; visit <= 2; visit++)
        {
            GameManager.CheckLoadScene();
            game.Wait(0.6);
            // The list is not open yet, so its label has to be searched for among inactive objects
            // too.
            Assert.Equal("42", list.coinPanel!.GetComponentInChildren<Text>(includeInactive: true)!.text);
            list.loadDataMap(GameMode.Easy);
            game.Press("SharedUIManager/SharedCanvas/LevelsPanel/TopBar/CoinPanel");
            game.Wait(0.3);
            Assert.Equal(1, shop!.opened);
            Assert.False(list.Showing);
            // Leaves the menu for a level after the first visit, so that the next CheckLoadScene
            // builds the menu again.
            if (visit == 1) GameManager.LoadGame(new LoadGameData(GameMode.Easy, ResourceManager.GetLevel(GameMode.Easy, 1)), false, 1f);
            game.Frames(2);
        }
    }

    [Fact]
    public void With_a_level_list_the_hard_levels_open_from_the_game_modes()
    {
        using var game = TestGame.Start();
        game.HideLoading();
        game.Record.levelTutorial = 5;
        var list = SharedUIManager.LevelsPanel!;
        GameManager.CheckLoadScene();
        game.Wait(0.6);
        game.Press(Menu + "ModesButton");
        game.Wait(0.5);
        game.Press("Canvas/GameModePanel/Modes/Hard/StartButton");
        game.Wait(0.5);
        Assert.True(list.Showing);
        Assert.Equal(GameMode.Hard, list.GameMode);
        // The game modes panel must give way when the list opens, or the two would be showing
        // together.
        Assert.False(UIManager.Instance!.GameModePanel!.Showing);
    }
}
