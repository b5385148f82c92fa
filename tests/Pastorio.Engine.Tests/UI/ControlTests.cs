/*
 * Drives buttons, bars, sliders, scroll views and event listeners with injected taps, drags,
 * hovers and wheel turns, and checks the events, values and positions that come out. Each test
 * builds its controls in a UITestScene of its own. Injected input and changes to the display show
 * only after a step, so the tests step before they read them.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class ControlTests
{
    [Fact]
    public void A_copied_row_has_its_own_actions_texts_and_layout()
    {
        using var ui = new UITestScene();
        var template = UIBuild.Button(ui.Root, "Row", "a", "row", new(200, 40), "template");
        var clicks = new List<string>();
        template.SetOnClick(() => clicks.Add("template"));
        // Copied after the template has its action, so an action shared or carried along would add
        // an extra entry to the clicks.
        var copy = EngineObject.Instantiate(template, ui.Root.Transform);
        copy.At(0, 100);
        copy.SetOnClick(() => clicks.Add("copy"));
        copy.GetComponentInChild<Label>().Text = "copy";
        ui.Tap(template);
        ui.Tap(copy);
        Assert.Equal(["template", "copy"], clicks);
        Assert.Equal("template", template.GetComponentInChild<Label>().Text);
        ui.Step();
        // Sorted, so the check does not depend on the order in which the texts are drawn.
        Assert.Equal(["copy", "template"], ui.Display.Texts().Order());
    }

    [Fact]
    public void A_progress_bar_fills_its_gauge_and_a_slider_follows_the_pointer_with_steps()
    {
        using var ui = new UITestScene();
        var bar = UIBuild.Add<ProgressBar>(ui.Root, "Exp").Sized(200, 20);
        var fill = UIBuild.Sprite(bar, "Fill", "a", "gauge", new(200, 20));
        fill.Type = SpriteType.Filled;
        bar.Foreground = fill;
        bar.Value = 0.25f;
        Assert.Equal(0.25f, fill.FillAmount);
        // A value above 1 fills the gauge completely and no further.
        bar.Value = 7f;
        Assert.Equal(1f, fill.FillAmount);
        ui.Step();
        Assert.Equal(200f, ui.Display.Find("gauge")!.Value.Bounds.Width, 1);

        var slider = UIBuild.Add<Slider>(ui.Root, "Volume").Sized(200, 20).At(0, -100);
        var thumb = UIBuild.Sprite(slider, "Thumb", "a", "thumb", new(20, 20));
        slider.Thumb = thumb;
        slider.Steps = 5;
        var values = new List<float>();
        slider.Changed += s => values.Add(s.Value);
        slider.Value = 0f;
        // The bar runs from -100 to 100, so 55 is (55 + 100) / 200 = 0.775 along it. Five steps
        // stop at every quarter, and the nearest is 0.75, which puts the thumb at 0.75 × 200 - 100
        // = 50.
        ui.TapAt(new Vector2(55, -100));
        Assert.Equal([0.75f], values);
        Assert.Equal(new Vector2(50, 0), thumb.LocalPosition);
    }

    [Fact]
    public void A_released_drag_glides_on_stops_at_the_edge_and_reports_the_scroll_bar()
    {
        using var ui = new UITestScene();
        var wrap = UIBuild.List(ui.Root, "List", 20, new(300, 400), 50f, 10, (p, n) => UIBuild.Sprite(p, n, "a", "row", new(300, 46)));
        wrap.MinIndex = -99;
        var scroll = wrap.GameObject.GetComponentInParent<ScrollView>()!;
        var moves = 0;
        var bar = 0f;
        scroll.MomentumMoved += _ => moves++;
        scroll.ScrollBarChanged += (_, v) => bar = v;
        ui.Step();
        ui.DragAt(Vector2.Zero, new Vector2(0, 300), frames: 3);
        // Read right after the release, so movement beyond this point is the glide and not the
        // drag.
        var released = scroll.Panel.LocalPosition.Y;
        ui.Step(30);
        Assert.True(moves > 0);
        Assert.True(scroll.Panel.LocalPosition.Y > released);
        Assert.InRange(bar, 0.01f, 1f);
        // Goes straight to the far end, where the content must lie within its limits without
        // needing a correction.
        scroll.SetDragAmount(0, 1);
        Assert.Equal(1f, scroll.ScrollValue, 3);
        Assert.Equal(Vector2.Zero, scroll.ConstrainOffset);
        scroll.StopMomentum();
        Assert.False(scroll.IsMoving);
        // The wheel moves the content and never past the ends.
        Input.Inject.Wheel(-3f, ui.ScreenOf(Vector2.Zero));
        ui.Step();
        Assert.Equal(1f, scroll.ScrollValue, 3);
        Input.Inject.Wheel(2f, ui.ScreenOf(Vector2.Zero));
        ui.Step();
        Assert.True(scroll.ScrollValue < 1f);
    }

    [Fact]
    public void An_event_listener_hears_double_clicks_long_presses_drags_and_hover()
    {
        using var ui = new UITestScene();
        var icon = UIBuild.Sprite(ui.Root, "Animal", "a", "icon", new(100, 100));
        var listener = EventListener.Get(icon.GameObject);
        var log = new List<string>();
        listener.Click += _ => log.Add("click");
        listener.DoubleClick += _ => log.Add("double");
        listener.LongPress += _ => log.Add("long");
        listener.Press += (_, down) => log.Add(down ? "down" : "up");
        listener.Hover += (_, over) => log.Add(over ? "over" : "out");
        listener.Drag += (_, d) => log.Add("drag");
        var at = ui.ScreenOf(Vector2.Zero);
        Input.Inject.MouseMove(at);
        ui.Step();
        Input.Inject.Tap(at);
        ui.Step();
        Input.Inject.Tap(at);
        ui.Step();
        // Both taps count as clicks, and the double click is reported after the second one.
        Assert.Equal(["over", "down", "up", "click", "down", "up", "click", "double"], log);
        log.Clear();
        Input.Inject.PointerDown(at);
        // The pointer is held still for 90 frames, and the long press is reported during the hold,
        // before the release.
        ui.Host.Run(90);
        Input.Inject.PointerUp(at);
        ui.Step();
        // A long press is not also a click.
        Assert.Equal(["down", "long", "up"], log);
        log.Clear();
        // The icon reaches only 50 units from the middle, so this point is well outside it.
        Input.Inject.MouseMove(ui.ScreenOf(new Vector2(400, 300)));
        ui.Step();
        Assert.Equal(["out"], log);
    }
}
