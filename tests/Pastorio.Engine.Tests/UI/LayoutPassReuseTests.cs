/*
 * Checks that what layout keeps between frames doesn't go stale. Most cases let a tree settle for
 * a few frames, make one change, step a single frame and compare the outcome with a fixed
 * expectation or with a follower made afresh. Tree and Change serve the cases on draw order and
 * hits; Follower builds the followers, and two small behaviours make their changes in the middle
 * of a frame. The step counts matter: the frames before a change fill what is kept, and the one
 * after it must already show the change.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Engine.Tests.UI;

/// <summary>
/// The layout pass keeps what it found in the last frame (which objects hold panels and widgets, the
/// draw order, where each follower sat); every change to the tree or to a follower's inputs shows in
/// the very next frame, as it would in a pass made from nothing.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class LayoutPassReuseTests
{
    /// <summary>Two panels (Low at depth 10 with sprites a1, a2; High at depth 20 with b1), each sprite 100 wide at its own x.</summary>
    private sealed class Tree : IDisposable
    {
        /// <summary>
        /// The three sprites are 100 wide and 200 apart, so they don't overlap and a probe at each
        /// x meets one sprite.
        /// </summary>
        public Tree()
        {
            Ui = new UITestScene();
            Low = UIBuild.Panel(Ui.Root, "Low", depth: 10);
            High = UIBuild.Panel(Ui.Root, "High", depth: 20);
            A1 = Sprite(Low, "a1", -300f);
            A2 = Sprite(Low, "a2", -100f);
            B1 = Sprite(High, "b1", 100f);
        }

        public UITestScene Ui { get; }

        public Panel Low { get; }

        public Panel High { get; }

        public UISprite A1 { get; }

        public UISprite A2 { get; }

        public UISprite B1 { get; }

        /// <summary>
        /// The name serves as both object name and sprite name, so drawn items and hits can be
        /// compared with the same short strings. RaycastTarget is switched on because the hits are
        /// part of what is checked.
        /// </summary>
        public static UISprite Sprite(UIParent parent, string name, float x)
        {
            var sprite = UIBuild.Sprite(parent, name, "a", name, new(100, 100)).At(x, 0f);
            sprite.RaycastTarget = true;
            return sprite;
        }

        /// <summary>The names drawn by the UI pass in the last frame, in draw order.</summary>
        public string Drawn() => string.Join(" ", Ui.Display.Items.Where(i => i.Owner is Widget).Select(i => i.Name));

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// The first string picks the branch in Change, and a dash in the last one stands for no sprite
    /// hit.
    /// </summary>
    public static TheoryData<string, string, string> Changes => new()
    {
        // change, what is drawn next frame, what a tap at x = -300, -100, 100 hits
        { "none", "a1 a2 b1", "a1 a2 b1" },
        { "new sprite under Low", "a1 a2 a3 b1", "a1 a2 b1" },
        { "new sprite under a1", "a1 a2 c1 b1", "a1 a2 b1" },
        { "a2 hidden", "a1 b1", "a1 - b1" },
        { "a2 disabled", "a1 b1", "a1 - b1" },
        { "a2 destroyed", "a1 b1", "a1 - b1" },
        { "Low hidden", "b1", "- - b1" },
        { "a1 last sibling", "a2 a1 b1", "a1 a2 b1" },
        { "a1 moved to High", "a2 b1 a1", "a1 a2 b1" },
        { "a1 deeper", "a2 a1 b1", "a1 a2 b1" },
        { "Low above High", "b1 a1 a2", "a1 a2 b1" },
        { "a2 moved under a panel of its own", "a1 b1 a2", "a1 a2 b1" },
        { "a1 moved onto b1", "a2 b1 a1", "- a2 a1" },
        { "b1 no longer hit", "a1 a2 b1", "a1 a2 -" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_two_frames_shows_in_the_next_frame(string change, string drawn, string hits)
    {
        using var tree = new Tree();
        // Two frames before the change give the pass something to reuse; the check of the starting
        // order shows that the tree is as expected.
        tree.Ui.Step(2);
        Assert.Equal("a1 a2 b1", tree.Drawn());

        Change(tree, change);
        tree.Ui.Step();

        Assert.Equal(drawn, tree.Drawn());
        var hit = new[] { -300f, -100f, 100f }.Select(x => tree.Ui.Root.HitTest(new Vector2(x, 0f)) is UISprite s ? s.SpriteName : "-");
        Assert.Equal(hits, string.Join(" ", hit));
    }

    private static void Change(Tree tree, string change)
    {
        switch (change)
        {
            case "none":
                break;
            case "new sprite under Low":
                // Not a raycast target, so the case is about drawing and leaves the hits alone.
                Tree.Sprite(tree.Low, "a3", 300f).RaycastTarget = false;
                break;
            case "new sprite under a1":
                // As a child of a1 at x 0 it lies right over a1. Depth 1 draws it after a2, and
                // with its raycast off the probe there still finds a1.
                var c1 = Tree.Sprite(tree.A1, "c1", 0f);
                c1.RaycastTarget = false;
                c1.Depth = 1;
                break;
            case "a2 hidden":
                tree.A2.GameObject.SetActive(false);
                break;
            case "a2 disabled":
                tree.A2.Enabled = false;
                break;
            case "a2 destroyed":
                // Destroys the widget component, which is what is passed here, and not its
                // GameObject.
                EngineObject.Destroy(tree.A2);
                break;
            case "Low hidden":
                tree.Low.GameObject.SetActive(false);
                break;
            case "a1 last sibling":
                // The sprites of Low have equal depth, so the order of siblings decides and a1 is
                // now drawn after a2.
                tree.A1.Transform.SetAsLastSibling();
                break;
            case "a1 moved to High":
                // Keeping the world position leaves a1 at x -300, so it is still hit there
                // although it is now drawn after b1.
                tree.A1.Transform.SetParent(tree.High.Transform, keepWorld: true);
                break;
            case "a1 deeper":
                tree.A1.Depth = 5;
                break;
            case "Low above High":
                tree.Low.Depth = 30;
                break;
            case "a2 moved under a panel of its own":
                // The panel goes onto a2's own object, so a2 leaves Low's order and is drawn with
                // depth 40, after High.
                tree.A2.GameObject.AddComponent<Panel>().Depth = 40;
                break;
            case "a1 moved onto b1":
                // The sprite jumps away, changes parent and lands on b1 without a frame in
                // between, so just the final place may show. Depth 1 puts it above b1, and the
                // probe at 100 finds a1.
                tree.A1.LocalPosition = new Vector2(-5000f, 0f);
                tree.A1.Transform.SetParent(tree.High.Transform, keepWorld: false);
                tree.A1.LocalPosition = new Vector2(100f, 0f);
                tree.A1.Depth = 1;
                break;
            case "b1 no longer hit":
                tree.B1.RaycastTarget = false;
                break;
            default:
                // A name in the table without a branch here fails loudly instead of passing as no
                // change.
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    /// <summary>
    /// Each name picks one input of the follower's placement in the test below; the last one starts
    /// out of view.
    /// </summary>
    public static TheoryData<string> FollowerChanges => new()
    {
        "unit walks", "unit's parent moves", "camera moves", "camera zooms", "window resized",
        "world offset", "canvas offset", "HUD pool moves", "UI root scaled", "new target", "camera brings it into view",
    };

    /// <summary>A follower that has sat still for frames, after one of its inputs changed, sits and culls as a follower placed afresh does.</summary>
    [Theory]
    [MemberData(nameof(FollowerChanges))]
    public void A_follower_is_placed_anew_when_anything_it_follows_through_changed(string change)
    {
        using var ui = new UITestScene();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 3.6f;
        var field = new GameObject("Field");
        var unit = new GameObject("Sheep");
        unit.Transform.SetParent(field.Transform, keepWorld: false);
        // At x 20 the unit is outside the camera's view, so its follower starts culled. The other
        // cases start in view, as the check after the three frames confirms.
        unit.Transform.LocalPosition = change == "camera brings it into view" ? new Vector3(20f, 0f, 0f) : new Vector3(2f, 1f, 0f);
        var other = new GameObject("Cow");
        other.Transform.Position = new Vector3(-3f, -1f, 0f);
        var pool = UIBuild.Node(ui.Root, "HUDPool");
        var hud = Follower(pool, "Old", unit.Transform);
        ui.Step(3);
        Assert.Equal(change == "camera brings it into view", hud.IsCulled);

        switch (change)
        {
            case "unit walks": unit.Transform.LocalPosition = new Vector3(2.5f, 1.25f, 0f); break;
            // The unit's local position stays the same here, so noticing the move takes its world
            // position.
            case "unit's parent moves": field.Transform.Position = new Vector3(-1f, 0.5f, 0f); break;
            case "camera moves": cameraObject.Transform.Position = new Vector3(1f, -1f, 0f); break;
            case "camera zooms": camera.OrthographicSize = 2f; break;
            case "window resized": ui.Host.SetScreenSize(800, 600); break;
            case "world offset": hud.WorldOffset = new Vector3(0f, 0.5f, 0f); break;
            case "canvas offset": hud.CanvasOffset = new Vector2(10f, 30f); break;
            // The pool is the follower's parent: the unit stays put on the screen, so the
            // follower's local position has to make up for the move.
            case "HUD pool moves": pool.Transform.LocalPosition = new Vector3(40f, -20f, 0f); break;
            case "UI root scaled": ui.Root.Transform.LocalScale = new Vector3(2f, 2f, 1f); break;
            case "new target": hud.Target = other.Transform; break;
            // Brings the camera to within 1 unit of the sheep at x 20, so the follower must stop
            // being culled.
            case "camera brings it into view": cameraObject.Transform.Position = new Vector3(19f, 0f, 0f); break;
        }
        ui.Step();
        // The yardstick: a new follower under the same pool with the same target and offsets,
        // placed by calling Follow directly. Its target is read from the old follower because one
        // case changes it.
        var fresh = Follower(pool, "Fresh", hud.Target!);
        fresh.WorldOffset = hud.WorldOffset;
        fresh.CanvasOffset = hud.CanvasOffset;
        fresh.Follow();

        Assert.Equal(fresh.Transform.LocalPosition.X, hud.Transform.LocalPosition.X, 3);
        Assert.Equal(fresh.Transform.LocalPosition.Y, hud.Transform.LocalPosition.Y, 3);
        Assert.Equal(fresh.IsCulled, hud.IsCulled);
        // Equal flags could both be wrong, so this and the search for the drawn sprite demand that
        // the old follower is really visible.
        Assert.False(hud.IsCulled);
        Assert.NotNull(ui.Display.Find("Old"));
    }

    /// <summary>Moves the main camera in its late update, after the followers' own hooks would have run.</summary>
    private sealed class LateCameraMove : Behaviour
    {
        public Vector3 To;

        protected override void LateUpdate() => Camera.Main!.Transform.Position = To;
    }

    /// <summary>Makes a follower in its update, the frame it is set up.</summary>
    private sealed class MakesFollower : Behaviour
    {
        /// <summary>
        /// Pool and Target have to be set before the first Update, which uses them without a check.
        /// </summary>
        public GameObject? Pool;
        public Transform? Target;
        public FollowWorldObject? Made;

        /// <summary>
        /// Made is filled once; later updates find it set and make no second follower.
        /// </summary>
        protected override void Update() => Made ??= Follower(Pool!, "Late", Target!);
    }

    public static TheoryData<string> SameFrameCases => new() { "camera moved in a late update", "follower made in an update" };

    /// <summary>What a frame draws over a unit sits where that frame's camera shows the unit, never where the last frame's did.</summary>
    [Theory]
    [MemberData(nameof(SameFrameCases))]
    public void A_follower_is_drawn_where_the_camera_of_the_same_frame_shows_its_unit(string change)
    {
        using var ui = new UITestScene();
        ui.MainCamera();
        var unit = new GameObject("Sheep") { Transform = { Position = new Vector3(2f, 1f, 0f) } };
        var pool = UIBuild.Node(ui.Root, "HUDPool");
        FollowWorldObject hud;
        // In the first case the follower settles under the old camera position before the rig is
        // added, so a placement from before the late update would show. In the second it doesn't
        // exist until the frame is under way, so that same frame must place and draw it.
        if (change == "camera moved in a late update")
        {
            hud = Follower(pool, "Late", unit.Transform);
            ui.Step(2);
            new GameObject("Camera rig").AddComponent<LateCameraMove>().To = new Vector3(1f, -1f, 0f);
            ui.Step();
        }
        else
        {
            var maker = new GameObject("Maker").AddComponent<MakesFollower>();
            (maker.Pool, maker.Target) = (pool, unit.Transform);
            ui.Step();
            hud = maker.Made!;
        }
        // Read before the fresh follower is made, so this is where the stepped frame really drew
        // the sprite.
        var drawn = ui.Display.Find("Late")!.Value.Bounds.Center;

        var fresh = Follower(pool, "Fresh", unit.Transform);
        fresh.Follow();
        // Follow moves the fresh follower, and the refresh brings its sprite's CanvasRect up to
        // date before it is read.
        ui.Root.Refresh();
        Assert.Equal(fresh.Transform.LocalPosition.X, hud.Transform.LocalPosition.X, 3);
        Assert.Equal(fresh.Transform.LocalPosition.Y, hud.Transform.LocalPosition.Y, 3);
        var expected = fresh.GameObject.GetComponentInChildren<UISprite>()!.CanvasRect.Center;
        // The followers' positions could agree after the frame while the drawing was still old, so
        // the drawn centre is compared too.
        Assert.Equal(expected.X, drawn.X, 2);
        Assert.Equal(expected.Y, drawn.Y, 2);
    }

    /// <summary>
    /// Builds a follower with one 60 × 60 sprite, whose name lets Display.Find pick it out. The
    /// same CullMargin on all of them makes their IsCulled flags comparable.
    /// </summary>
    private static FollowWorldObject Follower(GameObject pool, string sprite, Transform target)
    {
        var hud = UIBuild.Node(pool, "HUD_" + sprite).AddComponent<FollowWorldObject>();
        UIBuild.Sprite(hud, "Balloon", "hud", sprite, new(60, 60));
        hud.CullMargin = 100f;
        hud.Target = target;
        return hud;
    }
}
