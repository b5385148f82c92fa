/*
 * Checks which widget takes the pointer, in what order widgets are drawn and where layout puts
 * them. Each test builds a small tree in its own UITestScene, steps frames or refreshes the root,
 * then reads click counts, hit tests, canvas rectangles or the drawn items. Canvas positions start
 * from the middle of the canvas with y pointing up, while injected pointer positions are window
 * pixels, so tests convert through ScreenOf or CenterOf.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.UI;

/// <summary>
/// Tests of one xUnit collection don't run in parallel with each other, which matters here because
/// Input, UIRoot and the placeholder catalog are reached through static members.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class HitTestAndOrderTests
{
    [Fact]
    public void A_click_on_a_button_runs_its_action_once_and_a_disabled_button_runs_nothing()
    {
        using var ui = new UITestScene();
        var clicks = 0;
        var button = UIBuild.Button(ui.Root, "OK", "ui_common", "btn_yellow_1", new(200, 60), "OK", () => clicks++);
        Assert.True(ui.Tap(button));
        Assert.Equal(1, clicks);
        button.IsEnabled = false;
        // Tap still returns true: the disabled button takes the pointer, but its action doesn't
        // run and the count stays at 1.
        Assert.True(ui.Tap(button));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// A press 1 px inside the right edge of a 200 × 60 button, then the pointer's way to the release, in
    /// window pixels from the press: the button clicks only when the release is still over it and the
    /// pointer never dragged (the drag threshold is 8 px).
    /// </summary>
    public static TheoryData<string, float[], float, int> Releases => new()
    {
        { "released where it was pressed", [], 0f, 1 },
        { "released 5 px further in", [], -5f, 1 },
        { "released 6 px off the button, under the drag threshold", [], 7f, 0 },
        { "moved 6 px off the button and released there", [7f], 7f, 0 },
        { "released far off the button", [], 300f, 0 },
        { "dragged off and back onto the button", [150f, 0f], 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_button_clicks_only_when_released_over_it_without_a_drag(string road, float[] moves, float release, int expected)
    {
        using var ui = new UITestScene();
        var clicks = 0;
        var button = UIBuild.Button(ui.Root, "OK", "ui_common", "btn_yellow_1", new(200, 60), "OK", () => clicks++);
        // Half of the 200 wide button is 100 canvas units; Scale turns that into window pixels and
        // the 1 steps back inside. A release at +7 is therefore 6 px beyond the edge.
        var edge = ui.CenterOf(button) + new Vector2(100f * ui.Root.Scale - 1f, 0f);
        Input.Inject.PointerDown(edge);
        ui.Step();
        // Every offset counts from the press and not from the previous move, and a step after each
        // one lets the UI see that position. In the row with 150 and 0 the pointer passes the 8 px
        // threshold and comes back, so the release over the button is still no click.
        foreach (var dx in moves)
        {
            Input.Inject.PointerMove(edge + new Vector2(dx, 0f));
            ui.Step();
        }
        Input.Inject.PointerUp(edge + new Vector2(release, 0f));
        ui.Step();
        // The row's description is the failure message, so a failing case names itself.
        Assert.True(expected == clicks, road);
    }

    [Fact]
    public void Replacing_the_click_action_inside_a_click_keeps_that_click_and_runs_the_new_action_next_time()
    {
        using var ui = new UITestScene();
        var log = new List<string>();
        var button = UIBuild.Button(ui.Root, "Row", "ui_common", "row", new(200, 60));
        button.OnClick.Add(() => log.Add("a"));
        // The second action replaces the list it is being run from. SetOnClick drops both a and b,
        // so the new action must not run within the same click.
        button.OnClick.Add(() =>
        {
            log.Add("b");
            button.SetOnClick(() => log.Add("c"));
        });
        // The first tap logs a and b, the second logs c. Running the new action at once would give
        // a second c.
        ui.Tap(button);
        ui.Tap(button);
        Assert.Equal(["a", "b", "c"], log);
    }

    [Fact]
    public void A_blocker_under_the_busy_popup_swallows_clicks_meant_for_the_screen_below()
    {
        using var ui = new UITestScene();
        var clicks = 0;
        var screen = UIBuild.Panel(ui.Root, "Screen", depth: 30);
        var button = UIBuild.Button(screen, "Buy", "ui_common", "btn", new(200, 60), "Buy", () => clicks++);
        // Depth 2000 puts this panel above the screen's 30, so its blocker is asked before the
        // button.
        var busy = UIBuild.Panel(ui.Root, "Connect", depth: 2000);
        // A small blocker anywhere on the screen still blocks everything.
        UIBuild.Widget(busy, "Block", new(10, 10)).At(500, 300).Blocking();
        // True here means that something in the UI took the tap. It was the blocker, as the click
        // count of 0 shows.
        Assert.True(ui.Tap(button));
        Assert.Equal(0, clicks);
        // Hiding the popup hides its blocker too, and the same tap now reaches the button.
        busy.GameObject.SetActive(false);
        ui.Tap(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Input_over_a_widget_belongs_to_the_widget_and_only_the_rest_reaches_the_world()
    {
        using var ui = new UITestScene();
        var wrap = UIBuild.List(ui.Root, "List", 20, new(300, 400), 50f, 10, (p, n) => UIBuild.Sprite(p, n, "a", "row", new(300, 46)));
        wrap.MinIndex = -99;
        // The list sits inside a scroll view whose panel is what moves, so the panel's y position
        // tells whether the list scrolled.
        var scroll = wrap.GameObject.GetComponentInParent<ScrollView>()!;
        ui.Step();
        var before = scroll.Panel.LocalPosition.Y;

        // The wheel over the list scrolls it and zooms nothing.
        Input.Inject.Wheel(-2f, ui.ScreenOf(Vector2.Zero));
        ui.Step();
        Assert.NotEqual(before, scroll.Panel.LocalPosition.Y);
        // The raw wheel value is still reported when the UI takes the wheel; the pinch made from
        // it is what stays at 0.
        Assert.Equal(-2f, Input.MouseScrollDelta);
        Assert.Equal(0f, Input.PinchDelta);

        // Beside it the same wheel pinches the world.
        Input.Inject.Wheel(-2f, ui.ScreenOf(new Vector2(500f, 0f)));
        ui.Step();
        // With no widget under the pointer, wheel notches are turned into pinch pixels by the
        // factor WheelPinchPixels.
        Assert.Equal(-2f * Input.System.WheelPinchPixels, Input.PinchDelta);

        // Two fingers that began on the list are the list's drag, not a pinch.
        var on = ui.ScreenOf(Vector2.Zero);
        // The first finger lands on the middle of the list and the second 500 window pixels to its
        // right. The moves then widen the gap from 500 to 580 pixels, which must not count as a
        // pinch.
        Input.Inject.PointerDown(on, 0);
        Input.Inject.PointerDown(on + new Vector2(500f, 0f), 1);
        ui.Step();
        Input.Inject.PointerMove(on + new Vector2(-40f, 0f), 0);
        Input.Inject.PointerMove(on + new Vector2(540f, 0f), 1);
        ui.Step();
        Assert.Equal(0f, Input.PinchDelta);
    }

    [Fact]
    public void Panels_draw_by_depth_across_the_root_and_hits_go_to_the_topmost()
    {
        using var ui = new UITestScene();
        // Opened first but deeper: drawn above the later, shallower one.
        var top = UIBuild.Panel(ui.Root, "Top", depth: 50);
        var low = UIBuild.Panel(ui.Root, "Low", depth: 10);
        var topSprite = UIBuild.Sprite(top, "TopSprite", "a", "top", new(100, 100));
        // Depths 99 and 100 order widgets inside their own panel; they can't lift them above a
        // panel of greater depth.
        var lowSprite = UIBuild.Sprite(low, "LowSprite", "a", "low", new(300, 300)).WithDepth(99);
        var lowLabel = UIBuild.Label(low, "LowLabel", "under", 20).WithDepth(100);
        lowSprite.RaycastTarget = true;
        topSprite.RaycastTarget = true;
        ui.Step();
        Assert.True(ui.Display.IndexOf("low") < ui.Display.IndexOf("under"));
        Assert.True(ui.Display.IndexOf("under") < ui.Display.IndexOf("top"));
        // Both sprites cover the origin, and the one in the deeper panel wins. At x = 120 the top
        // sprite, which ends at 50, is out of reach and the 300 wide one is hit; at x = 400 there
        // is nothing.
        Assert.Same(topSprite, ui.Root.HitTest(Vector2.Zero));
        Assert.Same(lowSprite, ui.Root.HitTest(new Vector2(120, 0)));
        Assert.Null(ui.Root.HitTest(new Vector2(400, 0)));
        Assert.False(ui.TapAt(new Vector2(400, 0)));
        // The same empty point must read as not over the UI, which leaves it to the world.
        Assert.False(UIRoot.IsPointerOverUI(ui.ScreenOf(new Vector2(400, 0))));
        _ = lowLabel;
    }

    [Fact]
    public void Between_roots_the_one_drawn_last_takes_the_pointer_whatever_order_they_were_made_in()
    {
        using var ui = new UITestScene();
        // An overlay root made first but with the deeper camera, then a screen root made after it.
        var overlay = ui.Root;
        // The camera's depth orders whole roots, one level above the panel depths inside each of
        // them.
        overlay.Camera!.Depth = UIRoot.CameraDepth + 1;
        var screen = UIRoot.Create("Screens");
        var overlayClicks = 0;
        var screenClicks = 0;
        // Both buttons are centred on the same point, so a tap on the middle of the small one lies
        // over the large one too and the order of the roots decides.
        var onOverlay = UIBuild.Button(overlay, "Agree", "ui_common", "btn_overlay", new(200, 60), "Agree", () => overlayClicks++);
        UIBuild.Button(screen, "Start", "ui_common", "btn_screen", new(400, 200), "Start", () => screenClicks++);
        ui.Step();

        Assert.True(ui.Display.IndexOf("btn_screen") < ui.Display.IndexOf("btn_overlay"));
        Assert.True(ui.Tap(onOverlay));
        Assert.Equal((1, 0), (overlayClicks, screenClicks));

        // Under the overlay's camera the screen root draws above it, and takes the pointer.
        overlay.Camera.Depth = UIRoot.CameraDepth - 1;
        ui.Step();
        Assert.True(ui.Display.IndexOf("btn_overlay") < ui.Display.IndexOf("btn_screen"));
        // The tap still aims at the overlay's button, but the screen's button now lies above it
        // and gets the click.
        ui.Tap(onOverlay);
        Assert.Equal((1, 1), (overlayClicks, screenClicks));
    }

    [Fact]
    public void A_clipping_panel_hides_and_untouches_what_lies_outside_its_clip_area_with_the_offset()
    {
        using var ui = new UITestScene();
        var panel = UIBuild.Panel(ui.Root, "List", depth: 20);
        // Centre and size: 200 × 100 around the origin gives the rectangle from (-100, -50) that
        // the drawn item must carry as its clip.
        panel.SetClip(Vector2.Zero, new(200, 100));
        var inside = UIBuild.Button(panel, "Inside", "a", "in", new(50, 50)).At(0, 0);
        var outside = UIBuild.Button(panel, "Outside", "a", "out", new(50, 50)).At(0, 200);
        ui.Step();
        Assert.NotNull(ui.Display.Find("in"));
        Assert.Null(ui.Display.Find("out"));
        Assert.Equal(new Rect(-100, -50, 200, 100), ui.Display.Find("in")!.Value.Clip);
        // The button does stand at this point, but it is outside the clip area, so it can't be hit
        // any more than it can be seen.
        Assert.Null(ui.Root.HitTest(new Vector2(0, 200)));
        // Scrolling by 200: the panel moves down, the clip area stays put.
        panel.MoveContent(new Vector2(0, -200));
        ui.Step();
        Assert.NotNull(ui.Display.Find("out"));
        Assert.Null(ui.Display.Find("in"));
        Assert.Same(outside.Widget(), ui.Root.HitTest(Vector2.Zero));
        Assert.Equal(new Vector2(0, 200), panel.ClipOffset);
        _ = inside;
    }

    [Theory]
    [InlineData(0.5f, 0.5f, -50f, -25f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, -50f)]
    [InlineData(1f, 0.5f, -100f, -25f)]
    public void The_pivot_is_the_point_the_position_places(float px, float py, float xMin, float yMin)
    {
        using var ui = new UITestScene();
        // The lower left corner is the position minus pivot times size. With pivot (1, 0.5) that
        // is 10 - 100 = -90 and 20 - 25 = -5.
        var w = UIBuild.Widget(ui.Root, "W", new(100, 50)).WithPivot(px, py).At(10, 20);
        ui.Root.Refresh();
        Assert.Equal(new Rect(10 + xMin, 20 + yMin, 100, 50), w.CanvasRect);
    }

    [Fact]
    public void Anchors_follow_the_canvas_and_a_target_when_the_window_changes()
    {
        using var ui = new UITestScene();
        var bar = UIBuild.Widget(ui.Root, "TopBar", new(10, 10));
        // Offsets count from the canvas edges. On a 1280 × 720 canvas left is -640 + 10 = -630,
        // right 640 - 10 = 630, bottom -360 + 640 = 280 and top 360 - 10 = 350, so the bar is 1260
        // × 70.
        bar.StretchTo(null, left: 10, bottom: 640, right: -10, top: -10);
        var corner = UIBuild.Widget(ui.Root, "Corner", new(40, 40)).WithPivot(0, 1);
        // Pins to the bar's lower left corner, moved by (5, -5): (-625, 275). Pivot (0, 1) makes
        // that the widget's upper left corner, so its 40 high rectangle starts at y 235.
        corner.PinTo(bar, new Vector2(0, 0), new Vector2(5, -5));
        ui.Root.Refresh();
        Assert.Equal(new Rect(-630, 280, 1260, 70), bar.CanvasRect);
        Assert.Equal(new Rect(-625, 235, 40, 40), corner.CanvasRect);
        // The canvas grows to 1440 wide, so the bar's left edge moves to -710 and the pinned
        // corner follows the bar to -705.
        ui.Host.SetScreenSize(1440, 720);
        ui.Root.Refresh();
        Assert.Equal(1440f, ui.Root.CanvasWidth);
        Assert.Equal(new Rect(-710, 280, 1420, 70), bar.CanvasRect);
        Assert.Equal(new Rect(-705, 235, 40, 40), corner.CanvasRect);
    }

    [Fact]
    public void The_canvas_is_720_high_whatever_the_window_and_screen_points_map_through_the_scale()
    {
        using var ui = new UITestScene();
        ui.Host.SetScreenSize(1920, 1080);
        // The scale is window height over 720, here 1080 / 720 = 1.5, and the canvas width follows
        // as 1920 / 1.5 = 1280. Window point (0, 0) is then (-640, -360), as the canvas starts
        // from its middle.
        Assert.Equal(720f, ui.Root.CanvasHeight);
        Assert.Equal(1280f, ui.Root.CanvasWidth, 3);
        Assert.Equal(1.5f, ui.Root.Scale);
        Assert.Equal(new Vector2(-640, -360), ui.Root.ScreenToCanvas(Vector2.Zero));
        Assert.Equal(new Vector2(1920, 1080), ui.Root.CanvasToScreen(new Vector2(640, 360)));
    }

    [Fact]
    public void Alpha_multiplies_down_the_tree_and_a_transparent_widget_is_not_drawn()
    {
        using var ui = new UITestScene();
        var panel = UIBuild.Panel(ui.Root, "P", 10);
        panel.Alpha = 0.5f;
        // A node of zero size still passes its alpha on, so the icon ends up at 0.5 × 0.5 = 0.25.
        var node = UIBuild.Widget(panel, "Root", new(0, 0));
        node.Alpha = 0.5f;
        UIBuild.Sprite(node, "Icon", "a", "icon", new(10, 10));
        var hidden = UIBuild.Sprite(ui.Root, "Hidden", "a", "hidden", new(10, 10));
        hidden.Alpha = 0f;
        ui.Step();
        Assert.Equal(0.25f, ui.Display.Find("icon")!.Value.Color.A, 2);
        Assert.Null(ui.Display.Find("hidden"));
    }

    [Theory]
    [InlineData(AspectLock.Free, 300f, 50f, 300f, 50f)]
    [InlineData(AspectLock.BasedOnWidth, 300f, 50f, 300f, 150f)]
    [InlineData(AspectLock.BasedOnHeight, 300f, 50f, 100f, 50f)]
    public void An_aspect_lock_keeps_the_picture_s_shape_whichever_side_is_set(AspectLock aspectLock, float width, float height, float expectedWidth, float expectedHeight)
    {
        using var ui = new UITestScene();
        // A 128 x 128 placeholder made pixel-perfect, then sized 200 x 100 and locked at 2:1.
        var sprite = UIBuild.Sprite(ui.Root, "Product", "", "135001_001");
        Assert.Equal(new Vector2(128, 128), sprite.Size);
        // The size has to be set before the lock, which takes its 2:1 shape from it.
        sprite.Size = new Vector2(200, 100);
        sprite.AspectLock = aspectLock;
        // Width is set first and height last. Locked on width, 300 gives a height of 150 and the
        // later 50 changes nothing; locked on height, the later 50 pulls the width back to 100.
        sprite.Width = width;
        sprite.Height = height;
        Assert.Equal(new Vector2(expectedWidth, expectedHeight), sprite.Size);
    }

    [Fact]
    public void An_atlas_holds_every_name_but_those_marked_missing()
    {
        using var ui = new UITestScene();
        var sprite = UIBuild.Sprite(ui.Root, "Mark", "UICommonIconAtlas", "icon_gold_0");
        Assert.True(sprite.HasSprite);
        Assert.Equal(new Vector2(64, 64), sprite.Size);
        // The catalog is shared between tests, so the mark is cleared in the finally block; left
        // behind, it would make this name missing elsewhere.
        PlaceholderCatalog.Shared.MarkMissing("icon_nothing");
        try
        {
            sprite.SpriteName = "icon_nothing";
            Assert.False(sprite.HasSprite);
            ui.Step();
            Assert.Null(ui.Display.Find("icon_nothing"));
        }
        finally
        {
            PlaceholderCatalog.Shared.ClearMissing();
        }
    }
}
