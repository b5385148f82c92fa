/*
 * Checks the order and placing of what the engine draws, read back from the display list of a
 * headless host. Unit creates a sprite with given sorting keys, and DrawnSprites steps one frame
 * and returns the sprite names from back to front. The keys rank as layer, then order, then larger
 * z first, then tree order; a sorting group applies its own keys to its parts as a whole. Several
 * tests change a key after a frame has been drawn, because the draw list is kept between frames
 * and has to notice the change. The last tests cover mirroring, clipping and screen coordinates,
 * with two small camera drawers that run inside a camera's pass.
 */
namespace Pastorio.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class DrawOrderTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, which the camera object needs.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    public DrawOrderTests() => new GameObject("Camera").AddComponent<Camera>().OrthographicSize = 10f;

    public void Dispose() => _host.Dispose();

    private static SpriteRenderer Unit(string name, string layer, int order, float z, Vector2 at = default, Transform? parent = null)
    {
        var go = new GameObject(name);
        // The parent is set before the local position and without keeping the world place, so the
        // position and z passed in count relative to the parent.
        if (parent is not null) go.Transform.SetParent(parent, keepWorld: false);
        go.Transform.LocalPosition = new Vector3(at, z);
        var r = go.AddComponent<SpriteRenderer>();
        // The sprite and its object share one name, so the names in the draw list can be compared
        // directly with those of the objects.
        r.Sprite = Sprite.CreatePlaceholder(name, 64, 64, Color.White, name);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    private List<string> DrawnSprites()
    {
        // A call draws a new frame, so changes made since the last call are picked up here, and
        // two calls in a row test two separate frames.
        _host.Step(1f / 60f);
        var names = new List<string>();
        foreach (var item in Graphics.DisplayList!.Items)
        {
            if (item.Kind == DrawKind.Sprite) names.Add(item.Name);
        }
        return names;
    }

    public static TheoryData<string, string[]> Orders => new()
    {
        // name:layer:order:z, created in this order; expected draw order.
        { "a:Unit:5:0 b:Unit:3:0", ["b", "a"] },
        { "a:SelectUnit:0:0 b:Unit:99:0", ["b", "a"] },
        { "a:Ground:0:0 b:Background:9:0 c:Default:0:0", ["b", "c", "a"] },
        // Equal order: the larger z draws first, so the smaller z lies on top.
        { "a:Unit:7:-5 b:Unit:7:-4", ["b", "a"] },
        { "a:Unit:7:-4 b:Unit:7:-5.000001", ["a", "b"] },
        // Full ties keep the tree order.
        { "a:Unit:7:-4 b:Unit:7:-4 c:Unit:7:-4", ["a", "b", "c"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Layer_then_order_then_larger_z_first_then_tree_order(string setup, string[] expected)
    {
        foreach (var spec in setup.Split(' '))
        {
            var p = spec.Split(':');
            // The invariant culture keeps the decimal point in a z such as -5.000001 readable on
            // machines that write a comma.
            Unit(p[0], p[1], int.Parse(p[2]), float.Parse(p[3], System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(expected, DrawnSprites());
    }

    [Fact]
    public void The_draw_list_kept_between_frames_follows_keys_activity_culling_and_tree_moves()
    {
        // The steps below build on one another: the orders, positions and active states left by
        // one are the start of the next.
        var camera = GameObject.FindInScene("Camera")!.GetComponent<Camera>()!;
        var a = Unit("a", "Unit", 1, 0f);
        var b = Unit("b", "Unit", 2, 0f);
        var c = Unit("c", "Unit", 3, 0f);
        Assert.Equal(["a", "b", "c"], DrawnSprites());
        a.SortingOrder = 9;
        Assert.Equal(["b", "c", "a"], DrawnSprites());
        // A tie falls back to the tree order, which a sibling move changes.
        b.SortingOrder = 9;
        Assert.Equal(["c", "a", "b"], DrawnSprites());
        b.Transform.SetAsFirstSibling();
        Assert.Equal(["c", "b", "a"], DrawnSprites());
        // With equal orders the larger z draws first.
        c.SortingOrder = 9;
        c.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        // The three now tie on layer and order. Tree order alone would give b, a, c, so it is the
        // z of 2 that keeps c at the back.
        Assert.Equal(["c", "b", "a"], DrawnSprites());
        c.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        // A z of -2 is now the smallest, which moves c from the back to the front.
        Assert.Equal(["b", "a", "c"], DrawnSprites());
        a.Enabled = false;
        Assert.Equal(["b", "c"], DrawnSprites());
        a.Enabled = true;
        c.GameObject.SetActive(false);
        Assert.Equal(["b", "a"], DrawnSprites());
        b.GameObject.Layer = 5;
        // Clears bit 5 of the mask, so the camera skips b on layer 5. As c is still inactive, only
        // a remains.
        camera.CullingMask = ~(1 << 5);
        Assert.Equal(["a"], DrawnSprites());
        camera.CullingMask = ~0;
        // The mask is open again, so b returns, while the destroyed object has to be gone from the
        // kept list by the next frame.
        EngineObject.Destroy(a.GameObject);
        Assert.Equal(["b"], DrawnSprites());
    }

    [Fact]
    public void A_draw_list_whose_keys_all_changed_is_sorted_whole()
    {
        var units = new List<SpriteRenderer>();
        for (var i = 0; i < 300; i++) units.Add(Unit("u" + i, "Unit", i, 0f));
        Assert.Equal(units.Select(u => u.GameObject.Name), DrawnSprites());
        // Reversing every order moves far more than a repair by insertion would take on.
        for (var i = 0; i < units.Count; i++) units[i].SortingOrder = -i;
        Assert.Equal(Enumerable.Reverse(units).Select(u => u.GameObject.Name), DrawnSprites());
        // A single changed key after the full sort: units[0] had order 0 and lay on top, and -1000
        // puts it behind unit 299, whose order is -299.
        units[0].SortingOrder = -1000;
        Assert.Equal(units.Skip(1).Reverse().Prepend(units[0]).Select(u => u.GameObject.Name), DrawnSprites());
    }

    [Fact]
    public void A_sorting_group_draws_its_parts_together_at_the_group_order()
    {
        var unitA = new GameObject("UnitA");
        var groupA = unitA.AddComponent<SortingGroup>();
        groupA.SortingLayerName = "Unit";
        groupA.SortingOrder = 10;
        // The body is created before the shadow but has the higher order, so the expected list
        // shows the parts sorted within the group and not by the tree.
        Unit("A.body", "Default", 1, 0f, parent: unitA.Transform);
        Unit("A.shadow", "Default", 0, 0f, parent: unitA.Transform);
        var unitB = new GameObject("UnitB");
        var groupB = unitB.AddComponent<SortingGroup>();
        groupB.SortingLayerName = "Unit";
        groupB.SortingOrder = 5;
        // A part with a high order of its own still draws inside its group, below unit A.
        Unit("B.effect", "PostEffect", 500, 0f, parent: unitB.Transform);
        Unit("B.body", "Default", 1, 0f, parent: unitB.Transform);

        Assert.Equal(["B.body", "B.effect", "A.shadow", "A.body"], DrawnSprites());

        groupB.SortingLayerName = "SelectUnit";
        // Unit B keeps the lower group order, 5 against 10, yet its parts now draw last, because
        // the layer outranks the order.
        Assert.Equal(["A.shadow", "A.body", "B.body", "B.effect"], DrawnSprites());
    }

    /// <summary>
    /// The strings select both the scene built in the test and the case in Change. A new one needs
    /// a case there, or a stays below b and the assertions fail.
    /// </summary>
    public static TheoryData<string> KeyChanges => new()
    {
        "own order", "own layer", "own z", "parent z", "group order", "group layer", "group z", "order inside the group", "own order between two passes",
    };

    [Theory]
    [MemberData(nameof(KeyChanges))]
    public void A_key_changed_after_a_frame_moves_the_renderer_in_the_next_pass(string change)
    {
        // a and b tie on every key but the tree order, so a draws first until a change puts it above b.
        var grouped = change is "group order" or "group layer" or "group z";
        var inner = change == "order inside the group";
        var parentA = new GameObject("A");
        var parentB = new GameObject("B");
        SortingGroup? groupA = null;
        if (grouped || inner)
        {
            groupA = parentA.AddComponent<SortingGroup>();
            groupA.SortingLayerName = "Unit";
            groupA.SortingOrder = 1;
        }
        if (grouped)
        {
            var groupB = parentB.AddComponent<SortingGroup>();
            groupB.SortingLayerName = "Unit";
            groupB.SortingOrder = 1;
        }
        var a = Unit("a", "Unit", 1, 0f, parent: parentA.Transform);
        // For the order inside a group both sprites sit under A; otherwise b has a parent of its
        // own, so moving parent A leaves b where it is.
        var b = Unit("b", "Unit", 1, 0f, parent: inner ? parentA.Transform : parentB.Transform);
        var between = change == "own order between two passes";
        if (between)
        {
            // The greater depth makes this camera draw after the first, so one frame lists the
            // sprites twice. The drawer changes the order during the first pass, and the second
            // pass has to read it again: a, b and then b, a.
            new GameObject("Second camera").AddComponent<Camera>().Depth = 1f;
            Graphics.System.AddCameraDrawer(new OnceDrawer(() => a.SortingOrder = 2));
        }
        Assert.Equal(between ? ["a", "b", "b", "a"] : ["a", "b"], DrawnSprites());
        if (between)
        {
            // The first camera drew before the change, the second after it.
            return;
        }

        Change(change, a, groupA, parentA, forth: true);
        Assert.Equal(["b", "a"], DrawnSprites());
        // Nothing changed since: the order read again stays.
        Assert.Equal(["b", "a"], DrawnSprites());
        // And the same entry changed once more is read again too.
        Change(change, a, groupA, parentA, forth: false);
        Assert.Equal(["a", "b"], DrawnSprites());
    }

    /// <summary>
    /// With forth true one key of a, or of its parent or group, is changed so that a rises above b;
    /// with false the starting value returns and the tree order decides again. The group must not
    /// be null for the group order and group layer cases, which the caller ensures by creating it.
    /// </summary>
    private static void Change(string change, SpriteRenderer a, SortingGroup? groupA, GameObject parentA, bool forth)
    {
        // The smaller z lies on top, so moving by -1 brings a to the front.
        var z = new Vector3(0f, 0f, forth ? -1f : 0f);
        switch (change)
        {
            case "own order" or "order inside the group": a.SortingOrder = forth ? 2 : 1; break;
            case "own layer": a.SortingLayerName = forth ? "SelectUnit" : "Unit"; break;
            case "own z": a.Transform.LocalPosition = z; break;
            case "parent z" or "group z": parentA.Transform.LocalPosition = z; break;
            case "group order": groupA!.SortingOrder = forth ? 2 : 1; break;
            case "group layer": groupA!.SortingLayerName = forth ? "SelectUnit" : "Unit"; break;
        }
    }

    [Fact]
    public void Inactive_disabled_clear_and_culled_renderers_are_not_drawn()
    {
        Unit("shown", "Unit", 0, 0f);
        Unit("inactive", "Unit", 0, 0f).GameObject.SetActive(false);
        Unit("disabled", "Unit", 0, 0f).Enabled = false;
        Unit("clear", "Unit", 0, 0f).Color = Color.Clear;
        // The camera shows 10 units above and below its centre and about 17.8 to either side at
        // 1280 by 720, so x = 500 is far outside.
        Unit("far", "Unit", 0, 0f, at: new Vector2(500f, 0f));

        Assert.Equal(["shown"], DrawnSprites());
    }

    [Fact]
    public void A_turn_about_the_vertical_axis_mirrors_the_sprite_about_its_origin()
    {
        var r = Unit("u", "Unit", 0, 0f, at: new Vector2(2f, 1f));
        // The pivot at the lower left corner makes the bounds begin at the object's position, and
        // 100 by 50 pixels come out as 1 by 0.5 units. An off-centre pivot is needed here, since
        // mirroring about the middle would leave the bounds unchanged.
        r.Sprite = new Sprite("u", Texture2D.Placeholder("u", 100, 50, Color.White, "u"), pivot: new Vector2(0f, 0f));
        // Fetched once and searched again after each frame, which relies on the host refilling the
        // same list object. The calls of DrawnSprites below serve only to draw that frame.
        var plain = Graphics.DisplayList!;
        DrawnSprites();
        var before = plain.Find("u")!.Value;
        Assert.False(before.IsMirrored);
        Assert.Equal(new Rect(2f, 1f, 1f, 0.5f), before.Bounds);

        r.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        DrawnSprites();
        var after = plain.Find("u")!.Value;
        Assert.True(after.IsMirrored);
        // Half a turn swings the sprite to the left of its origin at x = 2, so it covers 1 to 2.
        // Four decimals are compared because the rotation is not exact in floating point.
        Assert.Equal(1f, after.Bounds.X, 4);
        Assert.Equal(2f, after.Bounds.XMax, 4);

        // Flipping on top of the turn mirrors back, still about the origin.
        r.FlipX = true;
        DrawnSprites();
        var flipped = plain.Find("u")!.Value;
        Assert.False(flipped.IsMirrored);
        Assert.Equal(new Rect(2f, 1f, 1f, 0.5f), flipped.Bounds);
    }

    [Fact]
    public void The_display_list_records_text_colour_clip_and_screen_place()
    {
        var drawer = new TextDrawer();
        Graphics.System.AddCameraDrawer(drawer);

        _host.Step(1f / 60f);

        var list = Graphics.DisplayList!;
        Assert.Equal(["Hello", "World"], list.Texts());
        var hello = list.Find("Hello")!.Value;
        Assert.Equal(Color.FromBytes(255, 145, 0), hello.Color);
        // Text is placed by its top left corner: starting at y = 1 with a height of 1 puts the
        // lower edge at 0.
        Assert.Equal(new Rect(-1f, 0f, 2.5f, 1f), hello.Bounds);
        // Nested clips intersect: -5 to 5 and -2 to 8 share -2 to 5 on both axes, which is 7
        // units.
        Assert.Equal(new Rect(-2f, -2f, 7f, 7f), hello.Clip);
        // 720 pixels for 20 units: 36 per unit; the camera centre is the screen centre.
        Assert.Equal(640f - 36f, hello.ScreenBounds.X, 3);
        Assert.Equal(360f, hello.ScreenBounds.Y, 3);
        // Both clips have been popped before this text is drawn, so none may be left on it.
        Assert.Null(list.Find("World")!.Value.Clip);
    }

    /// <summary>Runs an action once, while the first camera draws.</summary>
    private sealed class OnceDrawer(Action action) : ICameraDrawer
    {
        private bool _done;

        public void DrawCamera(Camera camera, IRenderBackend backend)
        {
            // The drawer is called for each camera pass, so the flag limits the change to the
            // first one.
            if (_done) return;
            _done = true;
            action();
        }
    }

    private sealed class TextDrawer : ICameraDrawer
    {
        public void DrawCamera(Camera camera, IRenderBackend backend)
        {
            backend.PushClip(new Rect(-5f, -5f, 10f, 10f));
            backend.PushClip(new Rect(-2f, -2f, 10f, 10f));
            backend.DrawText("Hello", null, 1f, new Vector2(-1f, 1f), Color.FromBytes(255, 145, 0));
            backend.PopClip();
            backend.PopClip();
            backend.DrawText("World", null, 1f, new Vector2(0f, 0f), Color.White);
        }
    }
}
