/*
 * Drives the pointer, touch, wheel and key input of a headless host through an injector and checks
 * which events reach which object, in what order. Injected input waits until the next host step,
 * which turns it into events and per-frame state; several inputs queued before one step are
 * handled in the order given. Units and the catch-all object carry a Journal that writes to one
 * shared list, so an expected list shows order across objects as well as within one. The camera
 * made in the constructor fixes the scale that Screen relies on.
 */
namespace Pastorio.Engine.Tests.Inputs;

[Collection(EngineCollection.Name)]
public sealed class PointerTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly List<string> _journal = new();
    private readonly InputInjector _inject;

    public PointerTests()
    {
        // 1280x720, size 10: 36 pixels per unit, world (0, 0) at the screen centre (640, 360).
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.OrthographicSize = 10f;
        _inject = Input.Inject;
    }

    public void Dispose() => _host.Dispose();

    private sealed class Journal : Behaviour, IPointerHandler
    {
        public List<string> Lines { get; set; } = new();

        /// <summary>
        /// Drags record the horizontal delta in place of a position, so the drag tests can check
        /// the size of each move.
        /// </summary>
        public void OnPointer(in PointerEvent e) => Lines.Add(e.Kind == PointerEventKind.Drag ? $"{Name}.Drag{e.Delta.X}" : $"{Name}.{e.Kind}");
    }

    /// <summary>
    /// Makes a 2 by 2 unit collider that logs to the shared journal. With drawn false it has no
    /// renderer, and so no sorting order to compete with.
    /// </summary>
    private GameObject Unit(string name, Vector2 at, int order, bool drawn = true)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        if (drawn)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.CreatePlaceholder(name, 200, 200, Color.White, name);
            r.SortingLayerName = "Unit";
            r.SortingOrder = order;
        }
        go.AddComponent(new Journal { Lines = _journal });
        return go;
    }

    /// <summary>
    /// Inverse of the camera's mapping, with y growing upwards in both spaces. World (8, 8) becomes
    /// (928, 648), still inside the 1280x720 screen. It must change together with the camera size.
    /// </summary>
    private static Vector2 Screen(float wx, float wy) => new(640f + wx * 36f, 360f + wy * 36f);

    [Fact]
    public void A_tap_presses_releases_and_clicks_and_a_quick_second_tap_double_clicks()
    {
        Unit("sheep", Vector2.Zero, 0);
        _inject.Tap(Screen(0f, 0f));
        _host.Step(Dt);
        Assert.Equal(["sheep.Press", "sheep.Release", "sheep.Click"], _journal);

        _journal.Clear();
        // The second tap comes about 0.12 s after the first and 18 pixels to the side, and still
        // counts as a pair.
        _host.Step(0.1f);
        _inject.Tap(Screen(0.5f, 0f));
        _host.Step(Dt);
        Assert.Equal(["sheep.Press", "sheep.Release", "sheep.Click", "sheep.DoubleClick"], _journal);

        // A third tap starts a new pair; a slow second tap is no double click.
        _journal.Clear();
        _inject.Tap(Screen(0f, 0f));
        _host.Step(Dt);
        // This pause puts the two taps about 0.32 s apart, too far for a double click.
        _host.Step(0.3f);
        _inject.Tap(Screen(0f, 0f));
        _host.Step(Dt);
        Assert.DoesNotContain("sheep.DoubleClick", _journal);
    }

    [Fact]
    public void A_long_press_fires_once_and_swallows_the_click()
    {
        Unit("barn", Vector2.Zero, 0);
        _inject.PointerDown(Screen(0f, 0f));
        _host.Step(Dt);
        // Holds the button for 1.6 s, long enough to show that the long press does not repeat.
        _host.Run(80, 0.02f);
        Assert.Equal(["barn.Press", "barn.LongPress"], _journal);
        _inject.PointerUp(Screen(0f, 0f));
        _host.Step(Dt);
        Assert.Equal(["barn.Press", "barn.LongPress", "barn.Release"], _journal);
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_sends_deltas_and_ends_without_a_click()
    {
        Unit("cow", Vector2.Zero, 0);
        var start = Screen(0f, 0f);
        _inject.PointerDown(start);
        // Five pixels stay under the drag threshold, so only the press is reported.
        _inject.PointerMove(start + new Vector2(5f, 0f));
        _host.Step(Dt);
        Assert.Equal(["cow.Press"], _journal);

        // Each delta is measured from the previous pointer position, not from the press: 12 - 5
        // gives 7, then 20 - 12 gives 8. Both moves are reported although they share a frame.
        _inject.PointerMove(start + new Vector2(12f, 0f));
        _inject.PointerMove(start + new Vector2(20f, 0f));
        _inject.PointerUp(start + new Vector2(20f, 0f));
        _host.Step(Dt);

        Assert.Equal(["cow.Press", "cow.DragStart", "cow.Drag7", "cow.Drag8", "cow.DragEnd", "cow.Release"], _journal);
    }

    [Fact]
    public void The_topmost_drawn_unit_takes_the_pointer_and_the_catch_all_takes_empty_ground()
    {
        Unit("low", Vector2.Zero, 5);
        Unit("high", new Vector2(0.5f, 0f), 9);
        // Covers the tapped point like the other two and is created last, yet loses to the drawn
        // units.
        Unit("undrawn", new Vector2(0.2f, 0f), 0, drawn: false);
        var anchor = new GameObject("anchor");
        anchor.AddComponent(new Journal { Lines = _journal });
        Input.Pointer.CatchAll = anchor;

        _inject.Tap(Screen(0.2f, 0f));
        // Lies outside all three colliders, so the catch-all object receives it.
        _inject.Tap(Screen(8f, 8f));
        _host.Step(Dt);

        Assert.Equal(["high.Press", "high.Release", "high.Click", "anchor.Press", "anchor.Release", "anchor.Click"], _journal);
    }

    [Fact]
    public void A_layer_asked_first_takes_the_pointer_before_the_world()
    {
        Unit("sheep", Vector2.Zero, 0);
        var button = new GameObject("button");
        var widgets = new FakeWidgetLayer(button, _journal);
        Input.Pointer.AddLayer(widgets, 0);

        _inject.Tap(Screen(0f, 0f));
        _host.Step(Dt);
        // With no hit from the layer, the same screen point now falls through to the sheep in the
        // world.
        widgets.Hit = null;
        _inject.Tap(Screen(0f, 0f));
        _host.Step(1f);

        Assert.Equal(["ui:button.Press", "ui:button.Release", "ui:button.Click", "sheep.Press", "sheep.Release", "sheep.Click"], _journal);
    }

    [Fact]
    public void A_gesture_handed_to_another_object_continues_there()
    {
        var unit = Unit("landmark", Vector2.Zero, 0);
        var anchor = new GameObject("anchor");
        anchor.AddComponent(new Journal { Lines = _journal });
        var start = Screen(0f, 0f);
        _inject.PointerDown(start);
        _inject.PointerMove(start + new Vector2(10f, 0f));
        _host.Step(Dt);
        Assert.Same(unit, Input.Pointer.CurrentTarget(0));

        // The running drag moves over whole: the anchor gets the next delta, 30 - 10 = 20, without
        // a press or drag start of its own, and the landmark hears nothing more.
        Input.Pointer.ChangeTarget(0, anchor);
        _inject.PointerMove(start + new Vector2(30f, 0f));
        _inject.PointerUp(start + new Vector2(30f, 0f));
        _host.Step(Dt);

        Assert.Equal(["landmark.Press", "landmark.DragStart", "landmark.Drag10", "anchor.Drag20", "anchor.DragEnd", "anchor.Release"], _journal);
    }

    [Fact]
    public void The_wheel_scrolls_what_lies_under_the_mouse_and_counts_as_a_pinch()
    {
        Unit("sheep", Vector2.Zero, 0);
        // Two wheel units are reported as a pinch of 80, so 40 per unit. The value lasts one
        // frame.
        _inject.Wheel(2f, Screen(0f, 0f));
        _host.Step(Dt);
        Assert.Equal(["sheep.Scroll"], _journal);
        Assert.Equal(2f, Input.MouseScrollDelta);
        Assert.Equal(80f, Input.PinchDelta);
        _host.Step(Dt);
        Assert.Equal(0f, Input.PinchDelta);
    }

    [Fact]
    public void Two_fingers_give_touches_and_a_pinch_from_their_distance()
    {
        _inject.PointerDown(new Vector2(100f, 100f), 0);
        _inject.PointerDown(new Vector2(200f, 100f), 1);
        _host.Step(Dt);
        Assert.Equal(2, Input.TouchCount);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(1).Phase);

        // The fingers go from 100 to 140 pixels apart, which gives a pinch of 40.
        _inject.PointerMove(new Vector2(80f, 100f), 0);
        _inject.PointerMove(new Vector2(220f, 100f), 1);
        _host.Step(Dt);
        Assert.Equal(40f, Input.PinchDelta);
        var t = Input.GetTouch(0);
        Assert.Equal((TouchPhase.Moved, new Vector2(-20f, 0f)), (t.Phase, t.DeltaPosition));

        // A lifted finger is still listed for one frame, with phase Ended, and leaves the count in
        // the frame after.
        _inject.PointerUp(new Vector2(220f, 100f), 1);
        _host.Step(Dt);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(1).Phase);
        _host.Step(Dt);
        Assert.Equal(1, Input.TouchCount);
    }

    [Fact]
    public void Keys_and_text_hold_for_one_frame_and_escape_is_the_back_key()
    {
        _inject.KeyDown(KeyCode.A);
        _inject.Type("가a");
        _host.Step(Dt);
        Assert.True(Input.GetKeyDown(KeyCode.A));
        Assert.True(Input.GetKey(KeyCode.A));
        Assert.Equal("가a", Input.InputString);
        // No key up was injected, so the key stays held while the press and the text, which belong
        // to a single frame, are gone.
        _host.Step(Dt);
        Assert.False(Input.GetKeyDown(KeyCode.A));
        Assert.True(Input.GetKey(KeyCode.A));
        Assert.Equal("", Input.InputString);

        var back = new BackKeyProbe();
        new GameObject("probe").AddComponent(back);
        _inject.KeyTap(KeyCode.Escape);
        _host.Step(Dt);
        Assert.True(back.Seen);
    }

    private sealed class BackKeyProbe : Behaviour
    {
        public bool Seen { get; private set; }

        /// <summary>
        /// Runs inside the step and latches the result, so the test can read it after the frame is
        /// over.
        /// </summary>
        protected override void Update() => Seen |= Application.IsBackKeyDown;
    }

    /// <summary>
    /// Stands in for a widget layer: it answers with Hit whatever the point, and null passes the
    /// pointer on. Events for its hits come back through Deliver, and the "ui:" prefix tells them
    /// apart from those sent to a Journal.
    /// </summary>
    private sealed class FakeWidgetLayer(GameObject button, List<string> journal) : IPointerLayer
    {
        public GameObject? Hit { get; set; } = button;

        public GameObject? Raycast(Vector2 screenPoint) => Hit;

        public void Deliver(in PointerEvent e) => journal.Add($"ui:{e.Target!.Name}.{e.Kind}");
    }
}
