/*
 * Checks what GameObject.Instantiate carries from a template into a copy: references, saved
 * fields, bound clicks, placement and the moment the copy wakes. OpenWithTemplate builds one
 * holder whose fields point both inside the template and at an outsider, so a test can tell
 * references that must be redirected from those that must stay. The tests then instantiate it and
 * compare the copy with part, template and outsider, which still refer to the originals. Hook
 * calls are read from HookJournal, where their order matters.
 */
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

public sealed class ObjectCopierTests : EngineTest
{
    private GameObject template = null!;
    private HolderPart part = null!;
    private Recorder outsider = null!;

    /// <summary>A holder template: a cap and a marker inside, a recorder outside, a button bound to both.</summary>
    private void OpenWithTemplate()
    {
        Open(() =>
        {
            outsider = Recorder.On(new GameObject("Outsider"));
            template = new GameObject("Holder");
            // Marked before any child or component is added, so the parts that follow join
            // something that is already a template and their hooks stay silent.
            template.MakeTemplate();
            // The scale shows up in world positions: a child at local height 3 ends up 6 above its
            // parent.
            template.transform.localScale = new Vector3(2, 2, 1);
            var cap = new GameObject("Cap", template.transform);
            cap.transform.localPosition = new Vector3(0, 3, 0);
            var marker = new GameObject("Marker", template.transform);
            var deep = new GameObject("Deep", marker.transform);
            Recorder.On(cap, r => r.label = "Cap");
            cap.AddComponent<SpriteRenderer>().enabled = false;
            part = template.AddComponent<HolderPart>();
            part.cap = cap;
            part.marker = marker.transform;
            part.self = part;
            part.outside = outsider;
            // The lists mix a target inside the template with one outside, and rows nests one list
            // in another, so redirection is tested per element and at depth.
            part.pieces = [cap, outsider.gameObject];
            part.places = [deep.transform, outsider.transform];
            part.rows = [[marker.transform, deep.transform]];
            part.maxBalls = 5;
            part.SetRadius(0.75f);
            // Raises Taps to 1 on the template, which gives the test of run-time state a value
            // that a copy must not inherit.
            part.Tap();
            var button = cap.AddComponent<Button>();
            // Bind receives its target apart from the action, and the action works on its
            // parameter, so a copy can be aimed at another object. The listener added below is a
            // bare closure with no such target.
            button.onClick.Bind(part, p => p.Hit());
            button.onClick.Bind(outsider, o => o.updates += 100);
            button.onClick.AddListener(() => HookJournal.Add("run-time listener"));
        });
    }

    [Fact]
    public void References_inside_the_template_point_into_the_copy_and_those_outside_stay()
    {
        OpenWithTemplate();
        var copy = GameObject.Instantiate(template, new Vector3(4, 1, 0));
        var p = copy.GetComponent<HolderPart>()!;
        var cap = copy.transform.Find("Cap")!.gameObject;
        var marker = copy.transform.Find("Marker")!;
        var deep = copy.transform.Find("Marker/Deep")!;

        Assert.Same(cap, p.cap);
        Assert.Same(marker, p.marker);
        Assert.Same(p, p.self);
        Assert.Same(outsider, p.outside);
        Assert.Equal<object>([cap, outsider.gameObject], p.pieces);
        Assert.Equal<object>([deep, outsider.transform], p.places);
        Assert.Equal<object>([marker, deep], p.rows[0]);
        // The copy has its own lists; if they were shared, changing a row in the copy would change
        // the template too.
        Assert.NotSame(part.pieces, p.pieces);
        Assert.NotSame(part.rows[0], p.rows[0]);
        Assert.Equal(new Vector3(0, 3, 0), cap.transform.localPosition);
        // The height is 1 from the position given plus 3 times the scale of 2, which makes 7.
        Assert.Equal(new Vector3(4, 7, 0), cap.transform.position);
        // The template is untouched.
        Assert.Same(template.transform.Find("Cap")!.gameObject, part.cap);
    }

    [Fact]
    public void Saved_fields_are_copied_and_run_time_state_starts_fresh()
    {
        OpenWithTemplate();
        // Passing a component copies the whole object that holds it and returns the matching
        // component of the copy.
        var p = GameObject.Instantiate(part, Vector3.Zero);
        Assert.NotSame(part, p);
        Assert.Equal(5, p.maxBalls);
        Assert.Equal(0.75f, p.Radius);
        Assert.Equal(0, p.Taps);
        Assert.Equal(1, part.Taps);
        var renderer = p.cap!.GetComponent<SpriteRenderer>()!;
        Assert.False(renderer.enabled);
    }

    [Fact]
    public void Bound_clicks_are_aimed_at_the_copy_and_run_time_listeners_stay_behind()
    {
        OpenWithTemplate();
        var p = GameObject.Instantiate(part, Vector3.Zero);
        p.cap!.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(1, p.hits);
        Assert.Equal(0, part.hits);
        // Exactly 100 means the outside binding ran once and still aims at the original outsider.
        Assert.Equal(100, outsider.updates);
        Assert.DoesNotContain("run-time listener", HookJournal.Lines);
    }

    [Fact]
    public void A_template_is_never_live_and_its_copies_are()
    {
        OpenWithTemplate();
        // Cap is 6 above the origin in world space, so the circle covers the origin only because
        // the scale of 2 widens its radius from 5 to 10. Without that the later hit on the copy
        // would fail.
        template.GetComponent<HolderPart>()!.cap!.AddComponent<CircleCollider2D>().radius = 5f;
        var sprite = new Sprite("ball", 100, 100);
        template.AddComponent<SpriteRenderer>().sprite = sprite;
        Host.Frames(3);
        Assert.DoesNotContain(HookJournal.Lines, l => l.StartsWith("Cap.", StringComparison.Ordinal));
        Assert.Null(GameObject.Find("Holder"));
        Assert.Null(GameObject.Find("Holder/Cap"));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Empty(GameObject.FindObjectsOfType<HolderPart>(includeInactive: true));
        Assert.True(template.IsTemplate);

        var cam = new GameObject("Camera");
        cam.AddComponent<Camera>();
        Assert.DoesNotContain(DrawListBuilder.Build(Engine).Items, i => i is QuadItem q && q.Sprite == sprite);

        var mark = HookJournal.Lines.Count;
        var copy = GameObject.Instantiate(template, Vector3.Zero);
        // Awake and OnEnable run inside Instantiate itself, while Start and Update wait for the
        // next frame.
        Assert.Equal(["Cap.Awake", "Cap.OnEnable"], HookJournal.Since(mark));
        Host.Frame();
        Assert.Equal(["Cap.Awake", "Cap.OnEnable", "Cap.Start", "Cap.Update"], HookJournal.Since(mark).Where(l => l.StartsWith("Cap.", StringComparison.Ordinal)));
        Assert.False(copy.IsTemplate);
        Assert.Same(copy, GameObject.Find("Holder"));
        Assert.Equal("Cap", Physics2D.OverlapPoint(Vector2.Zero)?.name);
        Assert.Single(DrawListBuilder.Build(Engine).Items, i => i is QuadItem q && q.Sprite == sprite);
    }

    [Fact]
    public void A_copy_placed_under_a_turned_parent_takes_the_world_position_and_turn_it_was_given()
    {
        OpenWithTemplate();
        var board = new GameObject("Board");
        board.transform.position = new Vector3(1, 1, 0);
        board.transform.localEulerAngles = new Vector3(0, 0, 90);
        // The position and turn are in world terms. Under a board at (1, 1) turned by 90 degrees
        // they amount to a local position of (1, -2) and a local turn of -60.
        var copy = GameObject.Instantiate(template, new Vector3(3, 2, 0), 30f, board.transform);
        Assert.Same(board.transform, copy.transform.parent);
        Assert.Equal(3f, copy.transform.position.X, 4);
        Assert.Equal(2f, copy.transform.position.Y, 4);
        Assert.Equal(30f, copy.transform.eulerAngles.Z, 4);

        // Given only a parent, the copy keeps the template's local values, so it follows the board
        // instead of holding a world position.
        var kept = GameObject.Instantiate(template, board.transform);
        Assert.Equal(Vector3.Zero, kept.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 1), kept.transform.localScale);
    }

    [Fact]
    public void A_copy_made_while_a_scene_is_built_wakes_with_the_scene()
    {
        Open(() =>
        {
            var t = new GameObject("Ball");
            t.MakeTemplate();
            Recorder.On(t, r => r.label = "Ball");
            Recorder.On(new GameObject("Board"));
            GameObject.Instantiate(t, Vector3.Zero);
            GameObject.Instantiate(t, Vector3.One);
        });
        // Hooks wait until the build action has finished and then run object by object in order of
        // creation. The template adds no lines, so the two Ball pairs come from the copies.
        Assert.Equal(["Board.Awake", "Board.OnEnable", "Ball.Awake", "Ball.OnEnable", "Ball.Awake", "Ball.OnEnable"], HookJournal.Lines);
    }
}
