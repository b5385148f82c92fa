/*
 * Checks widgets that move or change by themselves as frames pass: sprite animations, marquees and
 * HUD nodes that follow a world object. Each test drives the clock through the scene's host and
 * then reads the widget's state. The HUD tests need a world camera tagged as the main one beside
 * the UI root, because a target's world position is carried through both cameras to the canvas.
 * Canvas coordinates have their origin at the centre, so the 1280 by 720 canvas ends at 640 and
 * 360.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class MotionWidgetTests
{
    [Fact]
    public void A_frame_animation_steps_through_its_frames_and_a_single_pass_stops_on_the_last()
    {
        using var ui = new UITestScene();
        var sprite = UIBuild.Sprite(ui.Root, "Poke", "fx", "poke_0", new(64, 64));
        var anim = sprite.GameObject.AddComponent<SpriteAnimation>().SetFrames("poke_0", "poke_1", "poke_2");
        anim.Loop = false;
        var done = 0;
        anim.OnFinished.Add(() => done++);
        ui.Host.Run(3, 0.1f);
        Assert.Equal("poke_2", sprite.SpriteName);
        // Three more frames run past the end of the single pass: the last sprite stays, and the
        // finish action has fired once, not once per extra frame.
        ui.Host.Run(3, 0.1f);
        Assert.Equal(("poke_2", 1, false), (sprite.SpriteName, done, anim.IsPlaying));
        anim.ResetToBeginning();
        // The reset shows the first frame at once, without waiting for a step.
        Assert.Equal("poke_0", sprite.SpriteName);
    }

    [Fact]
    public void A_marquee_runs_its_text_across_and_reports_when_it_has_passed()
    {
        using var ui = new UITestScene();
        // With the pivot at the left edge, LocalPosition.X is where the text begins, and adding
        // the width gives where it ends; the checks below rely on that.
        var label = UIBuild.Label(ui.Root, "Notice", "Maintenance at noon", 20f).WithPivot(0, 0.5f);
        var marquee = label.GameObject.AddComponent<Marquee>();
        marquee.Speed = 600f;
        var passed = 0;
        marquee.OnFinished.Add(() => passed++);
        ui.Step();
        // The text enters at the right canvas edge, 640, and has moved only one frame's distance
        // to the left.
        Assert.InRange(label.LocalPosition.X, 620f, 640f);
        // 1280 across plus its own width of 190 at 600 a second: done within three seconds.
        ui.Host.Run(90, 1f / 30f);
        Assert.Equal(1, passed);
        Assert.False(marquee.IsRunning);
        Assert.True(label.LocalPosition.X + label.Width < -640f);
    }

    [Fact]
    public void A_hud_follows_its_world_object_through_both_cameras_and_hides_off_screen()
    {
        using var ui = new UITestScene();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().OrthographicSize = 3.6f;
        var unit = new GameObject("Sheep");
        unit.Transform.Position = new Vector3(2f, 1f, 0f);
        var pool = UIBuild.Node(ui.Root, "HUDPool");
        var hud = UIBuild.Node(pool, "HUD_Balloon").AddComponent<FollowWorldObject>();
        UIBuild.Sprite(hud, "Balloon", "hud", "balloon", new(96, 96));
        hud.Target = unit.Transform;
        // The offset is added in canvas units after the projection: (2, 1) in the world becomes
        // (200, 100), then (200, 140).
        hud.CanvasOffset = new Vector2(0, 40);
        ui.Step();
        // 3.6 world units above the centre are 360 canvas units: 100 canvas units per world unit.
        Assert.Equal(new Vector2(200, 140), (Vector2)new Vector2(hud.Transform.LocalPosition.X, hud.Transform.LocalPosition.Y), new Vector2Comparer());
        hud.HideOffScreen = true;
        unit.Transform.Position = new Vector3(50f, 0f, 0f);
        ui.Step();
        // 50 world units are 5000 canvas units, far off screen. The child is what gets switched
        // off, not the follower's own object.
        Assert.False(hud.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hud_far_off_the_canvas_is_neither_drawn_nor_hit_until_its_object_comes_back_within_the_margin()
    {
        using var ui = new UITestScene();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().OrthographicSize = 3.6f;
        var unit = new GameObject("Sheep");
        var hud = UIBuild.Node(UIBuild.Node(ui.Root, "HUDPool"), "HUD_Balloon").AddComponent<FollowWorldObject>();
        UIBuild.Sprite(hud, "Balloon", "hud", "balloon", new(96, 96)).RaycastTarget = true;
        hud.Target = unit.Transform;
        hud.CullMargin = 100f;
        // Read when the whole scene has been built, so that only the moves and the culling below
        // could change it.
        var tree = ui.Host.Objects.StructureVersion;

        // 100 canvas units a world unit; the canvas ends 640 right of the centre. Inside the margin the
        // balloon is drawn (partly off the canvas), beyond it passed by, and back again.
        foreach (var (x, drawn) in new[] { (6.9f, true), (7.5f, false), (-7.5f, false), (0f, true) })
        {
            // With a margin of 100 the limit is 640 + 100 = 740: 6.9 gives 690 and is drawn, 7.5
            // gives 750 and is culled. The follower's position decides, not the balloon's edge,
            // which at 750 - 48 = 702 would still be inside.
            unit.Transform.Position = new Vector3(x, 0f, 0f);
            ui.Step();
            Assert.Equal(drawn, ui.Display.Find("balloon") is not null);
            Assert.Equal(!drawn, hud.IsCulled);
        }
        Assert.Same(hud.Transform.GetChild(0).GameObject.GetComponent<Widget>(), ui.Root.HitTest(Vector2.Zero));
        unit.Transform.Position = new Vector3(0f, 9f, 0f);
        ui.Step();
        // Asks at the very point where the balloon would be, 9 world units up, so a miss comes
        // from the culling and not from aiming elsewhere.
        Assert.Null(ui.Root.HitTest(new Vector2(0f, 900f)));
        // Culling leaves the tree as it was: nothing is switched off.
        Assert.True(hud.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(tree, ui.Host.Objects.StructureVersion);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Positions pass through two camera projections in floating point, so exact equality would
        /// be too strict.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
