/*
 * Plays the shop through taps on scene paths and checks what they leave in the player's record and
 * on the screen. Nearly every test begins with OpenShop, which prepares the record, opens the menu
 * and presses the shop button. The tiles are then looked up through the live ShopPanel, pressed,
 * and given a frame before their images are read, because they follow the record from frame to
 * frame. A purchase adds an id to one of two lists of owned goods, while wearing sets one active
 * id for pets and one for themes, with 0 for none.
 */
using lumora;
using MainMenu;
using Quibbly.Board.Levels;
using Quibbly.Platform;
using Quibbly.Shell;
using Quibbly.Shell.Screens.Menu;
using Quibbly.Shop;
using Quibbly.Tests.Outcome;

namespace Quibbly.Tests.Shop;

/// <summary>The shop as a player uses it from the main menu: buying, wearing and taking off pets and themes, and the look at a theme.</summary>
public sealed class ShopTests
{
    private const string Content = "Canvas/ShopPanel/Content/";

    /// <summary>A returning player on the main menu with the shop open on its pets.</summary>
    private static TestGame OpenShop(Action<PlayerData>? setup = null, PreferenceStore? prefs = null)
    {
        // The order matters: Start loads the record, setup changes it, and only then does
        // CheckLoadScene open the menu, which so finds the changed record. A levelTutorial of 5
        // lies past the three guided levels, so the menu opens and not the tutorial. With a store
        // that was used before, setup works on top of what was saved there.
        var game = TestGame.Start(prefs);
        game.HideLoading();
        game.Record.levelTutorial = 5;
        setup?.Invoke(game.Record);
        GameManager.CheckLoadScene();
        game.Wait(0.6);
        game.Press("Canvas/MainMenuPanel/Shop/ShopButton");
        game.Wait(0.3);
        Assert.True(Shop.Showing);
        return game;
    }

    private static ShopPanel Shop => (ShopPanel)UIManager.Instance!.ShopPanel!;
    /// <summary>
    /// Pets are found by position, so items must be in id order starting at 1: Pet(3) is items[2].
    /// Themes are searched by id instead, and Single throws if an id is absent or occurs twice.
    /// </summary>
    private static PetItem Pet(int id) => Shop.items[id - 1];
    private static PetItem Theme(int id) => Shop.themes.Single(t => t.id == id);
    private static bool Worn(PetItem tile) => tile.unquipImage!.activeInHierarchy;

    /// <summary>
    /// The press goes to the button's scene path and throws when nothing active is there, so the
    /// tab that holds the tile must be open first. The frame afterwards lets the tile show the new
    /// state.
    /// </summary>
    private static void Buy(TestGame game, PetItem tile)
    {
        game.Press(tile.purchaseButton!.transform.Path);
        game.Frames(1);
    }

    /// <summary>
    /// The last value is the text the tracked Shop event carries under BuyItem, which differs from
    /// the id.
    /// </summary>
    [Theory]
    [InlineData(PetItem.ItemType.Item, 2, "no")]
    [InlineData(PetItem.ItemType.Theme, 4, "background_4")]
    public void Buying_with_exactly_the_price_leaves_no_gold_and_owns_the_good_without_wearing_it(PetItem.ItemType type, int id, string eventName)
    {
        var price = 0;
        using var game = OpenShop();
        var tile = type == PetItem.ItemType.Theme ? Theme(id) : Pet(id);
        if (type == PetItem.ItemType.Theme)
        {
            // The shop opens on the pets, and a theme's button can be pressed only while its own
            // tab is showing.
            game.Press(Content + "ThemesTab");
            game.Frames(1);
        }
        // Taking the price from the tile keeps the test on the exact boundary, gold equal to cost,
        // whatever the good costs.
        price = tile.price;
        game.Record.TotalGold = price;
        game.Frames(1);
        Assert.False(tile.MissingGold!.gameObject.activeSelf);
        Assert.Equal("Shop/buy_on", tile.purchaseImage!.sprite!.name);

        Buy(game, tile);

        Assert.Equal(0, game.Record.TotalGold);
        // Pets and themes are recorded in separate lists, so pet 2 and theme 2 are different
        // goods.
        var owned = type == PetItem.ItemType.Theme ? game.Record.ShopPetUnlockedThemes : game.Record.ShopPetUnlockedItems;
        Assert.Equal([id], owned);
        // Both active ids are still 0: buying alone puts nothing on.
        Assert.Equal((0, 0), (game.Record.ActivePetItem, game.Record.ActiveThemeItem));
        Assert.True(tile.soldImage!.activeSelf);
        Assert.False(tile.purchaseImage.gameObject.activeSelf);
        Assert.False(Worn(tile));
        var shopEvent = Assert.Single(game.Tracker.Events, e => e.Name == "Shop");
        Assert.Equal(("BuyItem", eventName), (shopEvent.Parameters[0].Key, shopEvent.Parameters[0].Value));
    }

    [Fact]
    public void Too_little_gold_buys_nothing_and_the_tile_says_how_much_is_missing_until_the_gold_is_there()
    {
        using var game = OpenShop(r => r.TotalGold = 100);
        var hat = Pet(1);
        Assert.Equal("Shop/buy_off", hat.purchaseImage!.sprite!.name);
        // With 100 gold in the record, the tile must name the rest of the price, not the whole of
        // it.
        Assert.Equal(PetItem.MissingText(hat.price - 100), hat.MissingGold!.text);
        Assert.True(hat.MissingGold.gameObject.activeInHierarchy);

        Buy(game, hat);
        game.Wait(0.5);
        Assert.Equal(100, game.Record.TotalGold);
        Assert.Empty(game.Record.ShopPetUnlockedItems);
        Assert.True(hat.purchaseImage.gameObject.activeSelf);
        // The event belongs to a completed purchase, so a refused press must leave none behind.
        Assert.DoesNotContain(game.Tracker.Events, e => e.Name == "Shop");

        // Gold earned while the shop is open makes the price payable at once.
        Stock.Add(ref game.Record.TotalGold, hat.price);
        // The gold was changed directly in the record, without telling the shop. One frame is
        // enough for the tile to notice it, with no press or reopening.
        game.Frames(1);
        Assert.Equal("Shop/buy_on", hat.purchaseImage.sprite!.name);
        Assert.False(hat.MissingGold.gameObject.activeSelf);
    }

    [Fact]
    public void Wearing_a_pet_moves_the_mark_from_the_pet_worn_before_and_taking_it_off_leaves_none()
    {
        using var game = OpenShop(r =>
        {
            r.ShopPetUnlockedItems = [1, 3];
            r.ActivePetItem = 1;
        });
        Assert.True(Worn(Pet(1)));
        Assert.False(Worn(Pet(3)));

        // The record has room for one active pet, so putting on pet 3 overwrites the 1 and the
        // mark on the first tile has to go without a press of its own.
        game.Press(Pet(3).equipButton!.transform.Path);
        game.Frames(1);
        Assert.Equal(3, game.Record.ActivePetItem);
        Assert.Equal((false, true), (Worn(Pet(1)), Worn(Pet(3))));

        game.Press(Pet(3).unequipButton!.transform.Path);
        game.Frames(1);
        Assert.Equal(0, game.Record.ActivePetItem);
        // An active id of 0 matches no tile, hence the check over the whole list and not just pet
        // 3.
        Assert.All(Shop.items, t => Assert.False(Worn(t)));
    }

    [Fact]
    public void A_theme_dresses_every_screen_and_taking_it_off_puts_the_default_back_everywhere()
    {
        using var game = OpenShop(r => r.ShopPetUnlockedThemes = [2]);
        var loading = SharedUIManager.LoadingPanel!;
        var menu = GameObject.Find(ShopPanel.MenuPanelPath)!.GetComponent<MenuPanel>()!;
        var modes = UIManager.Instance!.GameModePanel!;
        // A local function, so that each call reads the four sprites afresh: shop, loading panel,
        // menu and game mode panel. An array filled once would keep the names from before the
        // change.
        string[] Pictures() => [Shop.background!.sprite!.name, loading.background!.sprite!.name, menu.background!.sprite!.name, modes.background!.sprite!.name];

        game.Press(Content + "ThemesTab");
        game.Frames(1);
        game.Press(Theme(2).equipButton!.transform.Path);
        game.Frames(1);
        Assert.Equal(2, game.Record.ActiveThemeItem);
        Assert.All(Pictures(), p => Assert.Equal("Background/2", p));
        Assert.True(Worn(Theme(2)));

        game.Press(Theme(2).unequipButton!.transform.Path);
        game.Frames(1);
        Assert.Equal(0, game.Record.ActiveThemeItem);
        // Theme id 0 has a picture of its own, so taking a theme off loads Background/0 and does
        // not leave the screens empty.
        Assert.All(Pictures(), p => Assert.Equal("Background/0", p));
        Assert.False(Worn(Theme(2)));
    }

    /// <summary>
    /// Themes 3 and 4 each switch on one layer, stars or snow; theme 5 shows that a theme can have
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(3, true, false)]
    [InlineData(4, false, true)]
    [InlineData(5, false, false)]
    public void The_menus_sky_twinkles_for_the_night_theme_and_snows_for_the_snow_theme(int theme, bool stars, bool snow)
    {
        using var game = OpenShop(r => r.ShopPetUnlockedThemes = [theme]);
        var effect = GameObject.Find("background_2")!.GetComponent<BgChange>()!;
        game.Press(Content + "ThemesTab");
        game.Frames(1);
        game.Press(Theme(theme).equipButton!.transform.Path);
        game.Frames(1);
        var sky = effect.skeletonAnimation!;
        Assert.Equal((stars, snow), (sky.gameObject.activeSelf, effect.snow_bg!.activeSelf));
        // The animation is checked only where the stars are on, as the other themes leave that
        // object inactive.
        if (stars) Assert.Equal(("star", true), (sky.CurrentAnimation, sky.Loop));
    }

    [Fact]
    public void A_theme_id_without_an_effect_leaves_the_sky_as_it_was()
    {
        // Theme 4 is active before the menu opens, so the snow is already falling without a press
        // in the shop.
        using var game = OpenShop(r => r.ActiveThemeItem = 4);
        var effect = GameObject.Find("background_2")!.GetComponent<BgChange>()!;
        Assert.True(effect.snow_bg!.activeSelf);
        // Id 9 is written straight into the record and the effect is refreshed by hand, since the
        // test needs an id that has no effect. Neither layer is switched: snow stays on and stars
        // stay off.
        game.Record.ActiveThemeItem = 9;
        effect.ChangeBgEffect();
        Assert.True(effect.snow_bg.activeSelf);
        Assert.False(effect.skeletonAnimation!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void The_stars_and_the_snow_move_in_every_frame_and_the_snow_comes_back_in_at_the_top(int theme)
    {
        using var game = OpenShop(r => r.ActiveThemeItem = theme);
        game.Press(Content + "CloseButton");
        var effect = GameObject.Find("background_2")!.GetComponent<BgChange>()!;
        var layer = theme == 3 ? effect.skeletonAnimation!.transform : effect.snow_bg!.transform;
        // Joins position and scale of all children into one text, so a change in any child makes
        // two poses differ. Twenty frames in a row must each bring such a change.
        string Pose() => string.Join(";", layer.Children.Select(c => $"{c.localPosition} {c.localScale}"));
        for (var frame = 0; frame < 20; frame++)
        {
            var before = Pose();
            game.Frames(1);
            Assert.NotEqual(before, Pose());
        }
        // Only the snow has a band to stay in, so the case with the stars ends here.
        if (theme != 4) return;
        // A minute of snow: every flake still falls inside the band it started in.
        game.Wait(60);
        Assert.All(layer.Children, f => Assert.InRange(f.localPosition.Y, -11f, 11f));
    }

    [Fact]
    public void The_look_at_a_theme_opens_from_the_theme_view_only_shows_that_theme_and_any_press_ends_it()
    {
        using var game = OpenShop();
        var shop = Shop;
        // Called directly while the pets are showing, to prove that the preview is refused outside
        // the theme view.
        shop.PreviewItem(2);
        Assert.False(shop.preview!.activeSelf);

        game.Press(Content + "ThemesTab");
        game.Frames(1);
        game.Press(Theme(2).previewButton!.transform.Path);
        game.Frames(1);
        Assert.Equal(ShopPanel.PanelActive.Preview, shop.panelActive);
        Assert.Equal(5, shop.preview.transform.childCount);
        // The pictures follow theme order, so theme 2 lights the second of the five children, at
        // index 1, and the rest stay dark.
        Assert.Equal([false, true, false, false, false], shop.preview.transform.Children.Select(c => c.gameObject.activeSelf));
        Assert.False(shop.content!.activeSelf);
        Assert.True(shop.btnClosePreview!.activeInHierarchy);

        // A press anywhere, even on nothing in particular, goes back to the themes.
        game.Host.Tap(new Vector2(20f, 1000f));
        game.Frames(1);
        Assert.Equal(ShopPanel.PanelActive.ThemeView, shop.panelActive);
        Assert.False(shop.preview.activeSelf);
        Assert.False(shop.btnClosePreview.activeSelf);
        Assert.True(shop.content.activeSelf && shop.themeView!.activeSelf);
        Assert.True(shop.Showing);
    }

    [Fact]
    public void Closing_the_shop_hides_it_and_it_opens_again_on_the_pets()
    {
        using var game = OpenShop();
        game.Press(Content + "ThemesTab");
        game.Frames(1);
        Assert.Equal((false, true), (Shop.petView!.activeSelf, Shop.themeView!.activeSelf));

        game.Press(Content + "CloseButton");
        game.Frames(1);
        Assert.False(Shop.Showing);
        // The view is set back on closing, not on the next opening, so this holds while the shop
        // is still hidden.
        Assert.Equal(ShopPanel.PanelActive.PetView, Shop.panelActive);

        game.Press("Canvas/MainMenuPanel/Coins");
        game.Frames(1);
        Assert.True(Shop.Showing);
        Assert.Equal((true, false), (Shop.petView.activeSelf, Shop.themeView.activeSelf));
        // The button for the view already open is hidden, leaving just the one that leads to the
        // other view.
        Assert.Equal((false, true), (Shop.viewPetButton!.gameObject.activeSelf, Shop.viewThemeButton!.gameObject.activeSelf));
    }

    [Fact]
    public void A_good_bought_is_still_owned_and_worn_after_a_restart_and_the_board_wears_it()
    {
        // This one store is handed to both games and stands for what outlives a restart. Each game
        // has a temporary folder of its own, and the first one's is deleted when it is disposed.
        var prefs = new MemoryPreferenceStore();
        using (var game = OpenShop(r => r.TotalGold = 9000, prefs))
        {
            Buy(game, Pet(3));
            // Paid for is saved at once, whatever happens to the game before its next save.
            Assert.Contains("\"ShopPetUnlockedItems\":[3]", prefs.GetString(DataManager.PLAYER_DATA));
            game.Press(Pet(3).equipButton!.transform.Path);
            game.Press(Content + "ThemesTab");
            game.Frames(1);
            Buy(game, Theme(5));
            game.Press(Theme(5).equipButton!.transform.Path);
            game.Frames(1);
            // Ends the first session before the second reads the store. The purchase of pet 3 was
            // found there earlier, so that save did not depend on this call.
            game.Engine.Shutdown();
        }

        using var again = OpenShop(prefs: prefs);
        // No setup is passed this time, so gold, goods and worn ids come from the store alone.
        Assert.Equal(9000 - Pet(3).price - Theme(5).price, again.Record.TotalGold);
        Assert.True(Pet(3).soldImage!.activeSelf && Worn(Pet(3)));
        Assert.False(Pet(3).purchaseButton!.interactable);

        again.OpenLevel(GameMode.Easy, new Level(1, TestGame.Columns([2, 2, 2], [2], [])));
        // The board has its own picture for a theme, named with _g, where the menu screens use the
        // plain number.
        Assert.Equal("Background/5_g", again.Board.background!.sprite!.name);
        var ball = again.Holder(0).TopBall!;
        // Each ball carries three accessories and the active pet picks one; pet 3 turns on _glass
        // only.
        Assert.Equal((false, false, true), (ball._hat!.activeSelf, ball._bow!.activeSelf, ball._glass!.activeSelf));
    }

    [Fact]
    public void The_level_lists_coins_after_a_level_lead_to_the_menu_with_its_shop_open()
    {
        using var game = Outcomes.Start();
        Outcomes.OpenResult(game, hub => Outcomes.Won(hub, GameMode.Easy, 2, 3));
        game.Wait(1.6);
        SharedUIManager.LevelsPanel!.loadDataMap(GameMode.Easy);
        game.Wait(0.6);

        game.Press("SharedUIManager/SharedCanvas/LevelsPanel/TopBar/CoinPanel");
        game.Wait(2);
        Assert.Equal(SceneNames.MainMenu, game.Scene);
        Assert.True(Shop.Showing);
        Assert.False(SharedUIManager.LevelsPanel.Showing);
        // Only once: the next visit to the menu opens on the menu itself.
        GameManager.LoadScene(SceneNames.MainMenu, false, 1f);
        game.Wait(0.6);
        Assert.False(Shop.Showing);
    }
}
