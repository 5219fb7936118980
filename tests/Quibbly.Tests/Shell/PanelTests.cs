/*
 * Checks how shell panels move between shown and hidden: when the state, the active flag, the
 * hooks and the caller's callback change, and which requests are refused. Each test starts its own
 * TestGame and drives its clock with Wait or Frames, so an animation advances only as far as the
 * test lets it. MakePanel builds a bare probe panel for the general rules, while the later tests
 * use the real loading and pop-up panels that SharedUIManager holds once a game has started.
 * Assertions made before the first wait describe what the call itself did; those after it describe
 * the end of the animation.
 */
using Quibbly.Platform;
using Quibbly.Scenes.Kit;
using Quibbly.Shell;

namespace Quibbly.Tests.Shell;

public sealed class PanelTests
{
    /// <summary>A panel that counts its completion hooks.</summary>
    private sealed class CountingPanel : ShowHidable
    {
        /// <summary>
        /// Counted rather than flagged, so a hook that runs twice fails as surely as one that does
        /// not run.
        /// </summary>
        public int shown, hidden;
        protected override void OnShowCompleted() => shown++;
        protected override void OnHideCompleted() => hidden++;
    }

    /// <summary>
    /// Needs a started game, because the probe hangs under the SharedCanvas that the start creates.
    /// With startActive false the panel is switched off last, once its parts are in place, and is
    /// then ready for Show.
    /// </summary>
    private static CountingPanel MakePanel(bool animated, bool startActive = false)
    {
        var canvas = GameObject.Find("SharedCanvas")!;
        var go = new GameObject("Probe", canvas.transform);
        go.AddComponent<RectTransform>().Stretch();
        var p = go.AddComponent<CountingPanel>();
        if (animated) p.anim = Ui.PopAnimator(go);
        // A companion object that begins switched off, so finding it active after Show proves that
        // the panel turned it on.
        var depend = new GameObject("Depend", canvas.transform);
        depend.SetActive(false);
        p.dependObjects.Add(depend);
        if (!startActive) go.SetActive(false);
        return p;
    }

    [Fact]
    public void An_animated_show_plays_then_completes_and_an_animated_hide_plays_then_deactivates()
    {
        using var game = TestGame.Start();
        var p = MakePanel(animated: true);
        var done = 0;
        p.Show(true, () => done++);
        // Read before any time passes: the panel and its companion are already active while the
        // callback still waits for the animation.
        Assert.Equal((ShowState.ShowAnimation, true, true, 0), (p.CurrentShowState, p.Showing, p.dependObjects[0].activeSelf, done));
        game.Wait(0.4);
        Assert.Equal((ShowState.Show, 1, 1), (p.CurrentShowState, p.shown, done));

        p.Hide(true, () => done++);
        // Showing stays true during the hide animation, since the object is switched off when the
        // animation ends.
        Assert.Equal((ShowState.HideAnimation, true), (p.CurrentShowState, p.Showing));
        game.Wait(0.35);
        Assert.Equal((ShowState.Hide, false, false, 1, 2), (p.CurrentShowState, p.Showing, p.dependObjects[0].activeSelf, p.hidden, done));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Without_animation_show_and_hide_finish_inside_the_call(bool animatorPresent, bool animate)
    {
        using var game = TestGame.Start();
        var p = MakePanel(animatorPresent);
        var done = 0;
        p.Show(animate && animatorPresent, () => done++);
        Assert.Equal((ShowState.Show, true, 1, 1), (p.CurrentShowState, p.Showing, p.shown, done));
        p.Hide(false, () => done++);
        // The quick hide skips the hide hook.
        Assert.Equal((ShowState.Hide, false, 0, 2), (p.CurrentShowState, p.Showing, p.hidden, done));
    }

    [Fact]
    public void A_quick_hide_after_an_animated_show_deactivates_at_once_without_the_hide_hook()
    {
        using var game = TestGame.Start();
        var p = MakePanel(animated: true);
        p.Show(true);
        // The show has to finish first, so the quick hide starts from a fully shown panel and not
        // from one still animating.
        game.Wait(0.4);
        var done = false;
        p.Hide(false, () => done = true);
        Assert.Equal((false, true, 0), (p.Showing, done, p.hidden));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Showing_a_shown_panel_or_hiding_a_hidden_one_is_refused_and_changes_nothing(bool shown)
    {
        using var game = TestGame.Start();
        // The refusal goes by whether the panel is active, not by its state. A panel placed active
        // still reports ShowState.Hide, yet Show throws; an inactive one reports the same state
        // and Hide throws.
        var p = MakePanel(animated: true, startActive: shown);
        var before = (p.CurrentShowState, p.Showing);
        Assert.Throws<InvalidOperationException>(() => { if (shown) p.Show(true); else p.Hide(true); });
        Assert.Equal(before, (p.CurrentShowState, p.Showing));
    }

    [Fact]
    public void A_panel_placed_active_starts_in_hide_and_can_only_be_hidden()
    {
        using var game = TestGame.Start();
        var p = MakePanel(animated: true, startActive: true);
        // State and activity disagree here: no Show has run, so the state is still Hide although
        // the object is active. Hide must accept that mix, or such a panel could not be put away.
        Assert.Equal((ShowState.Hide, true), (p.CurrentShowState, p.Showing));
        p.Hide(true);
        game.Wait(0.35);
        Assert.False(p.Showing);
    }

    [Fact]
    public void A_refusal_inside_a_click_handler_is_logged_the_rest_of_it_skipped_and_the_game_goes_on()
    {
        using var game = TestGame.Start();
        // The loading panel is up after a start, so it is put away before the button is pressed.
        game.HideLoading();
        var p = MakePanel(animated: false, startActive: true);
        var canvas = GameObject.Find("SharedCanvas")!;
        var button = Ui.PillButton("Refuser", canvas.transform, "pill_green", "Go", new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 160));
        var after = false;
        // Show throws because the panel is already active, so the assignment after it is reached
        // only if the refusal fails to come.
        button.onClick.AddListener(() => { p.Show(true); after = true; });
        game.Press("SharedUIManager/SharedCanvas/Refuser");
        Assert.False(after);
        Assert.Contains(game.LogLines.Errors, l => l.Message.Contains(nameof(InvalidOperationException)));
        var frame = game.Engine.Clock.FrameCount;
        game.Frames(3);
        // The exception must stop at the click handler: three more frames have to advance the
        // count by exactly three.
        Assert.Equal(frame + 3, game.Engine.Clock.FrameCount);
    }

    [Fact]
    public void A_wait_pending_when_the_panel_goes_away_is_dropped_with_its_completion()
    {
        using var game = TestGame.Start();
        var p = MakePanel(animated: true);
        var done = false;
        p.Show(true, () => done = true);
        // Two frames are far short of the 0.4 s other tests allow for a show, so the completion is
        // still pending when the object is switched off.
        game.Frames(2);
        p.gameObject.SetActive(false);
        game.Wait(0.5);
        Assert.False(done);
    }

    [Fact]
    public void The_loading_panel_refuses_to_show_while_it_is_still_hiding()
    {
        using var game = TestGame.Start();
        var loading = SharedUIManager.LoadingPanel!;
        Assert.True(loading.Showing);
        loading.Hide(true);
        Assert.Equal(ShowState.HideAnimation, loading.CurrentShowState);
        // A hide in progress still counts as showing, so a caller must wait for it to end before
        // asking for the panel again.
        Assert.Throws<InvalidOperationException>(() => loading.Show(true));
    }

    [Theory]
    [InlineData(1, true, true, false, false)]
    [InlineData(2, true, false, true, false)]
    [InlineData(3, false, false, false, true)]
    public void The_pop_up_shows_one_content_at_a_time(int k, bool content, bool noAds, bool notice, bool noGift)
    {
        using var game = TestGame.Start();
        var popup = SharedUIManager.PopUpPanel!;
        // Contents 1 and 2 sit inside the shared content panel and differ in the part switched on;
        // 3 turns that panel off and shows the no-gift panel by itself.
        popup.showPopup(k);
        Assert.True(popup.Showing);
        Assert.Equal((content, noAds, notice, noGift),
            (popup.contentPanel!.activeSelf, popup.noAdsPanel!.activeSelf, popup.noticePanel!.activeSelf, popup.noGiftPanel!.activeSelf));
    }

    [Fact]
    public void Cancel_zero_only_hides_the_pop_up_and_cancel_one_also_reloads_and_goes_to_the_menu()
    {
        var menuBuilt = 0;
        // The menu scene is replaced by a counter, so the test can tell a reload of the menu from
        // no scene change at all.
        using var game = TestGame.Start(scenes: e => e.Scenes.Register(SceneNames.MainMenu, () => menuBuilt++));
        game.HideLoading();
        var popup = SharedUIManager.PopUpPanel!;
        popup.ShowNoConnected();
        game.Wait(0.4);
        popup.OnClickCancel(0);
        game.Wait(0.4);
        Assert.Equal((false, 0), (popup.Showing, menuBuilt));

        game.Record.TotalGold = 42;
        popup.ShowAsInfo();
        game.Wait(0.4);
        // Kept to compare by reference: a different object proves the record was read again, and
        // the 42 gold proves it was saved before that reading.
        var before = game.Record;
        popup.OnClickCancel(1);
        game.Wait(1.0);
        Assert.Equal((false, 1, SceneNames.MainMenu), (popup.Showing, menuBuilt, game.Scene));
        Assert.NotSame(before, game.Record);
        Assert.Equal(42, game.Record.TotalGold);
    }
}
