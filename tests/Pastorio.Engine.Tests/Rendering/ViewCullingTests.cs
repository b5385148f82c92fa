namespace Pastorio.Engine.Tests.Rendering;

/// <summary>
/// Renderers far from every camera are passed by without being asked one by one; whatever comes into a
/// view (moved, moved with its parent, added, shown again, grown, or met by the camera) is drawn on the
/// next frame, and nothing outside the view is drawn.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ViewCullingTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly Camera _camera;

    public ViewCullingTests()
    {
        // 1280 × 720 pixels at size 10: the view is 35.6 × 20 world units around the origin.
        _host.SetScreenSize(1280, 720);
        _camera = new GameObject("Camera").AddComponent<Camera>();
        _camera.OrthographicSize = 10f;
    }

    public void Dispose() => _host.Dispose();

    private static SpriteRenderer Unit(string name, Vector2 at, int order = 0, Transform? parent = null, float size = 1f)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, keepWorld: false);
        go.Transform.LocalPosition = new Vector3(at, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Square(name, size);
        r.SortingLayerName = "Unit";
        r.SortingOrder = order;
        return r;
    }

    private static Sprite Square(string name, float size) =>
        new(name, Texture2D.Placeholder(name, (int)(100 * size), (int)(100 * size), Color.White, name), pivot: new Vector2(0.5f, 0.5f));

    private List<string> Drawn()
    {
        _host.Step(1f / 60f);
        var names = new List<string>();
        foreach (var item in Graphics.DisplayList!.Items)
        {
            if (item.Kind == DrawKind.Sprite) names.Add(item.Name);
        }
        return names;
    }

    public static TheoryData<string> Arrivals => new()
    {
        "moved", "parent moved", "added", "enabled again after moving", "shown again after moving", "sprite grown into the view", "camera came",
        "moved while an earlier camera drew",
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_renderer_that_comes_into_the_view_is_drawn_on_the_next_frame(string arrival)
    {
        // Neighbours all around fill the cells, so the index is in use and has a wide extent.
        for (var x = -60; x <= 60; x += 6)
        {
            for (var y = -40; y <= 40; y += 6) Unit($"n{x},{y}", new Vector2(x, y), order: -1);
        }
        var holder = new GameObject("Holder");
        holder.Transform.Position = new Vector3(50f, 30f, 0f);
        var far = new Vector2(50f, 30f);
        SpriteRenderer? unit = arrival switch
        {
            "added" => null,
            "parent moved" => Unit("u", Vector2.Zero, order: 5, parent: holder.Transform),
            "sprite grown into the view" => Unit("u", new Vector2(26f, 0f), order: 5),
            _ => Unit("u", far, order: 5),
        };
        Assert.DoesNotContain("u", Drawn());

        switch (arrival)
        {
            case "moved":
                unit!.Transform.Position = new Vector3(3f, 2f, 0f);
                break;
            case "parent moved":
                holder.Transform.Position = new Vector3(3f, 2f, 0f);
                break;
            case "added":
                Unit("u", new Vector2(3f, 2f), order: 5);
                break;
            case "enabled again after moving":
                unit!.Enabled = false;
                Drawn();
                unit.Transform.Position = new Vector3(3f, 2f, 0f);
                Assert.DoesNotContain("u", Drawn());
                unit.Enabled = true;
                break;
            case "shown again after moving":
                unit!.GameObject.SetActive(false);
                Drawn();
                unit.Transform.Position = new Vector3(3f, 2f, 0f);
                Assert.DoesNotContain("u", Drawn());
                unit.GameObject.SetActive(true);
                break;
            case "sprite grown into the view":
                // Centred 8 units right of the view's edge: a 20-unit square reaches 2 units into it.
                unit!.Sprite = Square("u", 20f);
                break;
            case "camera came":
                _camera.Transform.Position = new Vector3(48f, 28f, -10f);
                break;
            case "moved while an earlier camera drew":
                // The second camera draws it in the same frame, after the first camera's drawers moved it.
                new GameObject("Second camera").AddComponent<Camera>().OrthographicSize = 10f;
                _camera.Depth = -1f;
                Graphics.System.AddCameraDrawer(new MoveOnce(_camera, unit!.Transform, new Vector3(3f, 2f, 0f)));
                break;
        }

        var drawn = Drawn();
        Assert.Contains("u", drawn);
        // Drawn above its neighbours (order 5 against -1), as the order rule says.
        Assert.Equal("u", drawn[^1]);
    }

    [Fact]
    public void Bounds_that_grow_unannounced_by_less_than_the_margin_are_still_drawn()
    {
        for (var x = -60; x <= 60; x += 6)
        {
            for (var y = -40; y <= 40; y += 6) Unit($"n{x},{y}", new Vector2(x, y), order: -1);
        }
        // The view's right edge is at 17.78; the square's left edge starts half a unit beyond it.
        var go = new GameObject("loose");
        go.Transform.Position = new Vector3(18.7f, 0f, 0f);
        var loose = go.AddComponent<LooseRenderer>();
        loose.Half = 0.42f;
        Assert.DoesNotContain("loose", Drawn());

        // Grown without saying so, by less than the index's margin of 1: it reaches into the view and is drawn.
        loose.Half += 0.9f;
        Assert.Contains("loose", Drawn());
    }

    [Fact]
    public void Only_the_renderers_overlapping_the_view_are_drawn_in_the_order_rule_while_everything_moves()
    {
        var random = new Random(56);
        var units = new List<SpriteRenderer>();
        for (var i = 0; i < 600; i++)
        {
            var at = new Vector2(random.NextSingle() * 200f - 100f, random.NextSingle() * 120f - 60f);
            units.Add(Unit("u" + i, at, order: random.Next(4), size: 0.5f + random.NextSingle() * 3f));
        }
        for (var frame = 0; frame < 40; frame++)
        {
            // Some walk, some turn up far away, orders and depths change, the camera pans.
            for (var k = 0; k < 60; k++)
            {
                var u = units[random.Next(units.Count)];
                var p = u.Transform.Position;
                u.Transform.Position = random.Next(10) == 0
                    ? new Vector3(random.NextSingle() * 200f - 100f, random.NextSingle() * 120f - 60f, 0f)
                    : new Vector3(p.X + random.NextSingle() * 2f - 1f, p.Y + random.NextSingle() * 2f - 1f, random.Next(3));
                if (random.Next(4) == 0) u.SortingOrder = random.Next(4);
            }
            _camera.Transform.Position = new Vector3(MathF.Sin(frame / 6f) * 50f, MathF.Cos(frame / 9f) * 20f, -10f);

            var drawn = Drawn();

            var view = _camera.View.WorldBounds;
            var expected = units
                .Select((u, tree) => (u, tree))
                .Where(x => view.Overlaps(x.u.Bounds))
                .OrderBy(x => x.u.SortingOrder)
                .ThenByDescending(x => x.u.Transform.Position.Z)
                .ThenBy(x => x.tree)
                .Select(x => x.u.GameObject.Name)
                .ToList();
            Assert.Equal(expected, drawn);
        }
        // The camera sees a small part of the field; the far renderers are not asked one by one.
        Assert.InRange(Graphics.System.TestedBy(_camera), 1, units.Count / 3);
    }

    /// <summary>A square that never says its size changed.</summary>
    private sealed class LooseRenderer : Renderer
    {
        private readonly Sprite _sprite = Square("loose", 1f);

        public float Half;

        public override Rect Bounds
        {
            get
            {
                var p = Transform.Position;
                return new Rect(p.X - Half, p.Y - Half, 2f * Half, 2f * Half);
            }
        }

        protected override void Draw(IRenderBackend backend)
        {
            backend.DrawSprite(_sprite, Rect.Unit, Quad.FromRect(Bounds), Color.White);
        }
    }

    /// <summary>Moves a transform once, while the given camera draws.</summary>
    private sealed class MoveOnce(Camera camera, Transform target, Vector3 to) : ICameraDrawer
    {
        private bool _done;

        public void DrawCamera(Camera drawing, IRenderBackend backend)
        {
            if (_done || drawing != camera) return;
            _done = true;
            target.Position = to;
        }
    }
}
