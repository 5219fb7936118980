/*
 * Checks when component hooks run as objects are created, switched on and off, destroyed, carried
 * across scene loads and shut down. A test builds a scene in the callback it gives to Open, steps
 * the engine with Host, and compares what its Recorder components wrote to HookJournal with an
 * exact, ordered list. The journal keeps growing during a test, so a test that cares about one
 * step notes the line count beforehand and reads on from there with Since. Creation hooks run
 * before Open returns, while Start and Update need a frame, so the position of each Host.Frame
 * call is part of what is tested.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class SceneLifecycleTests : EngineTest
{
    /// <summary>
    /// Creation order, not the tree, decides the order of Awake, Start and Update: FirstChild is
    /// made after Second, so it comes after Second although its parent is First. Unloading goes by
    /// the tree instead, which is why FirstChild leaves together with First.
    /// </summary>
    [Fact]
    public void A_scene_load_runs_every_creation_hook_before_any_start_and_updates_in_creation_order()
    {
        Recorder? keeper = null;
        Open(() =>
        {
            var first = new GameObject("First");
            Recorder.On(first);
            Recorder.On(new GameObject("Second"));
            Recorder.On(new GameObject("FirstChild", first.transform));
            // A long-lived manager that keeps itself in its creation hook, with a panel under it.
            var hub = new GameObject("Hub");
            // The hub is kept from inside its own Awake, while the scene is still waking. HubPanel
            // is never kept by name; it survives the load because it hangs under the hub.
            keeper = Recorder.On(hub, r => r.awake = self => GameObject.DontDestroyOnLoad(self.gameObject));
            Recorder.On(new GameObject("HubPanel", hub.transform));
        });
        Engine.Scenes.Register("Next", () =>
        {
            Recorder.On(new GameObject("NextA"));
            Recorder.On(new GameObject("NextB"));
        });

        Assert.Equal(
            ["First.Awake", "First.OnEnable", "Second.Awake", "Second.OnEnable", "FirstChild.Awake", "FirstChild.OnEnable",
             "Hub.Awake", "Hub.OnEnable", "HubPanel.Awake", "HubPanel.OnEnable"],
            HookJournal.Lines);

        Host.Frame();
        // Since(10) skips the creation lines: five objects with two hooks each. The Start hooks
        // form one block before the first Update, so an Update can count on the Start of later
        // objects too.
        Assert.Equal(
            ["First.Start", "Second.Start", "FirstChild.Start", "Hub.Start", "HubPanel.Start",
             "First.Update", "Second.Update", "FirstChild.Update", "Hub.Update", "HubPanel.Update"],
            HookJournal.Since(10));

        // LoadScene only asks for the change. The old objects still get their Update in the next
        // frame, and the swap follows at the end of that frame.
        SceneManager.LoadScene("Next");
        var mark = HookJournal.Lines.Count;
        Host.Frame();
        Assert.Equal(
            [
                // the frame itself runs whole first
                "First.Update", "Second.Update", "FirstChild.Update", "Hub.Update", "HubPanel.Update",
                // then the old scene goes, children with their parents
                "First.OnDisable", "FirstChild.OnDisable", "First.OnDestroy", "FirstChild.OnDestroy",
                "Second.OnDisable", "Second.OnDestroy",
                // then the new one is built whole
                "NextA.Awake", "NextA.OnEnable", "NextB.Awake", "NextB.OnEnable",
            ],
            HookJournal.Since(mark));

        mark = HookJournal.Lines.Count;
        Host.Frame();
        // The new objects were built at the end of the previous frame, so their Start falls in
        // this one. The kept hub and its panel update before them because they were created
        // earlier.
        Assert.Equal(["NextA.Start", "NextB.Start", "Hub.Update", "HubPanel.Update", "NextA.Update", "NextB.Update"], HookJournal.Since(mark));
        Assert.Equal("Next", SceneManager.ActiveSceneName);
        // One update for each of the three frames: the first, the one that ended with the load,
        // and the one after it. A hub rebuilt by the load would have a lower count.
        Assert.Equal(3, keeper!.updates);
        Assert.Same(keeper.gameObject, GameObject.Find("Hub"));
        Assert.NotNull(GameObject.Find("Hub/HubPanel"));
        Assert.Null(GameObject.Find("First"));
    }

    [Fact]
    public void An_object_built_inactive_wakes_at_its_first_activation_and_starts_on_the_next_frame()
    {
        GameObject? late = null;
        Open(() =>
        {
            late = new GameObject("Late");
            // Switching the parent off is enough to keep Child asleep as well, though Child itself
            // is never deactivated.
            late.SetActive(false);
            Recorder.On(late);
            Recorder.On(new GameObject("Child", late.transform));
        });
        Host.Frames(3);
        Assert.Empty(HookJournal.Lines);

        late!.SetActive(true);
        // Waking happens inside the SetActive call, before any frame runs, and takes in the child
        // after its parent.
        Assert.Equal(["Late.Awake", "Late.OnEnable", "Child.Awake", "Child.OnEnable"], HookJournal.Lines);
        Host.Frame();
        Assert.Equal(["Late.Start", "Child.Start", "Late.Update", "Child.Update"], HookJournal.Since(4));

        late.SetActive(false);
        late.SetActive(true);
        // Eight lines came before: four from waking and four from the first frame. Going off and
        // on again repeats OnDisable and OnEnable for parent and child but not Awake.
        Assert.Equal(["Late.OnDisable", "Child.OnDisable", "Late.OnEnable", "Child.OnEnable"], HookJournal.Since(8));
    }

    [Fact]
    public void An_object_switched_on_by_an_earlier_creation_hook_hears_each_hook_once()
    {
        // A manager that opens a panel built inactive later in the same scene.
        Open(() =>
        {
            var manager = new GameObject("Manager");
            var panel = new GameObject("Panel");
            panel.SetActive(false);
            Recorder.On(panel);
            // The manager's recorder is added last, yet it wakes first because its object was
            // created first. Panel wakes inside Manager.Awake, so its two lines land between
            // Manager.Awake and Manager.OnEnable, and the creation pass must not wake it again
            // when it gets to it.
            Recorder.On(manager, r => r.awake = _ => panel.SetActive(true));
        });
        Assert.Equal(["Manager.Awake", "Panel.Awake", "Panel.OnEnable", "Manager.OnEnable"], HookJournal.Lines);
    }

    [Fact]
    public void An_object_that_switches_itself_off_while_waking_hears_no_disable_without_an_enable()
    {
        // Awake is not followed by OnEnable once the object is off, so there is nothing for an
        // OnDisable to answer. Start and Update stay away too during the two frames.
        Open(() => Recorder.On(new GameObject("Shy"), r => r.awake = self => self.gameObject.SetActive(false)));
        Host.Frames(2);
        Assert.Equal(["Shy.Awake"], HookJournal.Lines);
        // The list of all objects also holds inactive ones, so Shy can be fetched while it is off.
        // Activating it carries on with OnEnable and then Start, without a second Awake.
        var shy = Engine.AllObjects.Single(o => o.name == "Shy");
        shy.SetActive(true);
        Host.Frame();
        Assert.Equal(["Shy.Awake", "Shy.OnEnable", "Shy.Start", "Shy.Update"], HookJournal.Lines);
    }

    [Fact]
    public void A_deactivated_object_stops_updating_and_its_disabled_component_neither()
    {
        Recorder? a = null, b = null;
        Open(() =>
        {
            a = Recorder.On(new GameObject("A"));
            b = Recorder.On(new GameObject("B"));
        });
        Host.Frames(2);
        // Two ways of stopping updates side by side: A loses its whole object, B only its
        // component. Both stay at 2 updates through the five frames, each with one OnDisable, and
        // B goes on to 3 once it is enabled again.
        a!.gameObject.SetActive(false);
        b!.enabled = false;
        Host.Frames(5);
        Assert.Equal(2, a.updates);
        Assert.Equal(2, b.updates);
        Assert.Equal(["A.OnDisable", "B.OnDisable"], HookJournal.Without("Awake", "OnEnable", "Start", "Update"));
        b.enabled = true;
        Host.Frame();
        Assert.Equal(3, b.updates);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_DestroyImmediate_at_once()
    {
        GameObject? victim = null, other = null;
        Open(() =>
        {
            // The callback captures victim, which is assigned further down. That works because it
            // is read only in frame 2, long after the builder has finished.
            Recorder.On(new GameObject("Killer"), r => r.update = _ =>
            {
                if (Time.frameCount != 2) return;
                GameObject.Destroy(victim);
                HookJournal.Add("destroy asked");
                HookJournal.Add(GameObject.Find("Victim") != null ? "still there" : "gone");
            });
            victim = new GameObject("Victim");
            Recorder.On(victim);
            Recorder.On(new GameObject("VictimChild", victim.transform));
            other = new GameObject("Other");
            Recorder.On(other);
        });
        Host.Frame();
        var mark = HookJournal.Lines.Count;
        Host.Frame();
        // Destroy only marks the victim: Find still returns it, and it and its child get their
        // Update in the same frame. At the end of the frame both are disabled before either is
        // destroyed.
        Assert.Equal(
            ["Killer.Update", "destroy asked", "still there", "Victim.Update", "VictimChild.Update", "Other.Update",
             "Victim.OnDisable", "VictimChild.OnDisable", "Victim.OnDestroy", "VictimChild.OnDestroy"],
            HookJournal.Since(mark));
        Assert.True(victim!.IsDestroyed);
        Assert.Null(GameObject.Find("VictimChild"));

        mark = HookJournal.Lines.Count;
        // No frame runs between this call and the check, so the hooks must have run inside the
        // call.
        GameObject.DestroyImmediate(other);
        Assert.Equal(["Other.OnDisable", "Other.OnDestroy"], HookJournal.Since(mark));
        Assert.DoesNotContain(Engine.AllObjects, o => o.name == "Other");
    }

    [Fact]
    public void Destroying_an_object_that_never_woke_runs_no_hooks()
    {
        GameObject? sleeper = null;
        Open(() =>
        {
            sleeper = new GameObject("Sleeper");
            sleeper.SetActive(false);
            Recorder.On(sleeper);
        });
        // Sleeper never had its Awake, so destroying it calls neither OnDisable nor OnDestroy, yet
        // it still counts as destroyed after the frame.
        GameObject.Destroy(sleeper);
        Host.Frame();
        Assert.Empty(HookJournal.Lines);
        Assert.True(sleeper!.IsDestroyed);
    }

    [Fact]
    public void A_poller_added_in_a_frame_runs_from_the_next_one_and_can_remove_itself()
    {
        // How a panel waits for its animation: a small component on the panel checks once a frame.
        var ready = false;
        GameObject? panel = null;
        Open(() =>
        {
            panel = new GameObject("Panel");
            Recorder.On(panel, r => r.update = self =>
            {
                if (Time.frameCount == 2) self.gameObject.AddComponent<Poller>();
            });
        });
        // The condition reads the local variable each time it is called, so setting ready later in
        // the test is what lets the poller finish.
        Poller.Condition = () => ready;
        Host.Frames(2);
        Assert.Equal(["Poller.Awake", "Poller.OnEnable"], HookJournal.Lines.Where(l => l.StartsWith("Poller", StringComparison.Ordinal)));
        Host.Frames(2);
        ready = true;
        Host.Frames(3);
        // Added in frame 2, the poller starts in frame 3 and updates in frames 3, 4 and 5. Ready
        // is set before frame 5, so that update is its last, and frames 6 and 7 add nothing. The
        // panel's own recorder counts all 7 frames.
        Assert.Equal(
            ["Poller.Awake", "Poller.OnEnable", "Poller.Start", "Poller.Update", "Poller.Update", "Poller.Update", "Poller.OnDisable", "Poller.OnDestroy"],
            HookJournal.Lines.Where(l => l.StartsWith("Poller", StringComparison.Ordinal)));
        Assert.Single(panel!.Components);
        Assert.Equal(7, panel.GetComponent<Recorder>()!.updates);
    }

    [Fact]
    public void Pause_focus_and_quit_reach_the_live_components_and_quitting_saves_the_preferences()
    {
        var prefs = new MemoryPreferenceStore();
        Open(() =>
        {
            Recorder.On(new GameObject("Live"));
            // Off is deactivated while the scene is still being built, so it never wakes and has
            // no line even at shutdown. Disabled does wake, but without OnEnable.
            Recorder.On(new GameObject("Off")).gameObject.SetActive(false);
            Recorder.On(new GameObject("Disabled")).enabled = false;
        }, services: new EngineServices { Prefs = prefs });
        Host.Frame();
        var mark = HookJournal.Lines.Count;
        Engine.SendApplicationPause(true);
        Engine.SendApplicationFocus(false);
        Engine.SendApplicationFocus(true);
        Engine.SendApplicationPause(false);
        Assert.Equal(
            ["Live.OnApplicationPause(True)", "Live.OnApplicationFocus(False)", "Live.OnApplicationFocus(True)", "Live.OnApplicationPause(False)"],
            HookJournal.Since(mark));

        mark = HookJournal.Lines.Count;
        Engine.Shutdown();
        // Quit comes before the teardown. Disabled gets OnDestroy because it woke, but no
        // OnDisable because it was never enabled.
        Assert.Equal(["Live.OnApplicationQuit", "Live.OnDisable", "Live.OnDestroy", "Disabled.OnDestroy"], HookJournal.Since(mark));
        Assert.Equal(1, prefs.SaveCount);
        Assert.True(Engine.IsShutDown);
        Assert.Empty(Engine.AllObjects);
    }

    [Fact]
    public void An_object_kept_across_loads_by_the_scene_builder_wakes_with_its_scene()
    {
        Open(() =>
        {
            var keeper = new GameObject("Keeper");
            Recorder.On(keeper);
            Recorder.On(new GameObject("Child", keeper.transform));
            // The object is marked as kept before it has woken. It must still wake in its normal
            // place with the scene, and only Local may go when the empty next scene replaces this
            // one.
            GameObject.DontDestroyOnLoad(keeper);
            Recorder.On(new GameObject("Local"));
        });
        Engine.Scenes.Register("Next", () => { });
        Host.Frame();
        SceneManager.LoadScene("Next");
        Host.Frame();
        Assert.Equal(
            ["Keeper.Awake", "Keeper.OnEnable", "Child.Awake", "Child.OnEnable", "Local.Awake", "Local.OnEnable",
             "Keeper.Start", "Child.Start", "Local.Start", "Keeper.Update", "Child.Update", "Local.Update",
             "Keeper.Update", "Child.Update", "Local.Update", "Local.OnDisable", "Local.OnDestroy"],
            HookJournal.Lines);
        Assert.NotNull(GameObject.Find("Keeper/Child"));
    }

    [Fact]
    public void A_second_copy_of_a_kept_manager_destroys_itself_at_once_and_its_panels_never_wake()
    {
        // The start scene loaded again brings a second manager, which must not take over.
        Recorder? instance = null;
        var built = 0;
        void BuildStart()
        {
            built++;
            var hub = new GameObject("Hub");
            Recorder.On(hub, r =>
            {
                // Both hubs carry the object name Hub, so the build number in the label is what
                // tells the copies apart in the journal.
                r.label = $"Hub{built}";
                r.awake = self =>
                {
                    // The early return leaves instance pointing at the first hub. The copy dies
                    // inside its own Awake, before OnEnable, so it gets OnDestroy without
                    // OnDisable, and its panel is gone before its turn to wake.
                    if (instance != null && instance != self) { GameObject.DestroyImmediate(self.gameObject); return; }
                    instance = self;
                    GameObject.DontDestroyOnLoad(self.gameObject);
                };
            });
            Recorder.On(new GameObject("HubPanel", hub.transform), r => r.label = $"HubPanel{built}");
        }
        Open(BuildStart);
        Engine.Scenes.Register("Start", BuildStart);
        Host.Frame();
        var mark = HookJournal.Lines.Count;
        SceneManager.LoadScene("Start");
        Host.Frame();
        Assert.Equal(["Hub1.Update", "HubPanel1.Update", "Hub2.Awake", "Hub2.OnDestroy"], HookJournal.Since(mark));
        Host.Frame();
        Assert.Single(Engine.AllObjects, o => o.name == "Hub");
        // The first hub updates in each of the three frames, including the one that ended with the
        // reload.
        Assert.Equal(3, instance!.updates);
        Assert.Equal("Hub1", instance.label);
    }
}
