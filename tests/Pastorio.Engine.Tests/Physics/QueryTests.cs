/*
 * Checks which colliders point and area queries return, and in what order. Make places a collider
 * of a chosen type in a headless host, and At runs a point query and turns the hits into object
 * names in result order. The order asserted is that in which colliders were last enabled, so a
 * test that switches one off and on expects it at the end.
 */
namespace Pastorio.Engine.Tests.Physics;

[Collection(EngineCollection.Name)]
public sealed class QueryTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly List<Collider2D> _hits = new();

    public void Dispose() => _host.Dispose();

    private static T Make<T>(string name, Vector2 at, int layer = 0) where T : Collider2D, new()
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0f);
        return go.AddComponent<T>();
    }

    private List<string> At(float x, float y, int mask = Physics2D.AllLayers)
    {
        _hits.Clear();
        Physics2D.OverlapPoint(new Vector2(x, y), _hits, mask);
        return _hits.ConvertAll(c => c.GameObject.Name);
    }

    [Fact]
    public void A_point_query_answers_every_hit_in_the_order_colliders_were_enabled()
    {
        var box = Make<BoxCollider2D>("box", new Vector2(0f, 0f));
        box.Size = new Vector2(4f, 2f);
        Make<CircleCollider2D>("circle", new Vector2(1f, 0f)).Radius = 1f;
        var diamond = Make<PolygonCollider2D>("diamond", new Vector2(0f, 0f));
        diamond.SetPath([new(0f, 0f), new(1f, -0.5f), new(0f, -1f), new(-1f, -0.5f)]);

        // The point is about 0.64 from the circle's centre, inside its radius of 1. The next point
        // is about 1.3 away, so the circle drops out there.
        Assert.Equal(["box", "circle", "diamond"], At(0.5f, -0.4f));
        Assert.Equal(["box", "diamond"], At(-0.2f, -0.5f));
        // Outside the diamond's corner but inside its bounds.
        Assert.Equal(["box"], At(-0.9f, -0.1f));
        Assert.Empty(At(5f, 5f));

        // Re-enabling moves a collider to the end of the order.
        box.Enabled = false;
        box.Enabled = true;
        Assert.Equal(["circle", "diamond", "box"], At(0.5f, -0.4f));
        box.GameObject.SetActive(false);
        Assert.Equal(["circle", "diamond"], At(0.5f, -0.4f));
    }

    [Fact]
    public void Hits_keep_the_enabling_order_however_many_colliders_left_came_back_or_were_copied_between()
    {
        var boxes = new List<BoxCollider2D>();
        for (var i = 0; i < 12; i++) boxes.Add(Make<BoxCollider2D>("b" + i, Vector2.Zero));
        var copy = EngineObject.Instantiate(boxes[0].GameObject);
        copy.Name = "copy";
        boxes[1].Enabled = false;
        // Twelve boxes plus the copy, less the disabled b1.
        Assert.Equal(12, Physics2D.ColliderCount);

        // Many leave at once (the list closes up), some come back, more leave.
        for (var i = 2; i < 9; i++) boxes[i].Enabled = false;
        boxes[3].Enabled = true;
        boxes[10].Enabled = false;
        boxes[7].Enabled = true;
        boxes[11].Enabled = false;
        boxes[11].Enabled = true;
        boxes[9].GameObject.SetActive(false);

        // b0 and the copy never left, so they keep their places. b3, b7 and b11 follow in the
        // order they came back.
        Assert.Equal(["b0", "copy", "b3", "b7", "b11"], At(0f, 0f));
        Assert.Equal(5, Physics2D.ColliderCount);
    }

    [Fact]
    public void Queries_follow_the_transform_mirror_scale_and_layer_mask()
    {
        var poly = Make<PolygonCollider2D>("poly", new Vector2(10f, 0f), layer: 9);
        // A triangle to the right of its origin.
        poly.SetPath([new(0f, 0f), new(2f, 0f), new(0f, 1f)]);
        Assert.Equal(["poly"], At(10.5f, 0.2f));

        // Half a turn about y mirrors the triangle in x: it now reaches from 10 down to 8, and 9.5
        // takes the place of 10.5.
        poly.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        Assert.Empty(At(10.5f, 0.2f));
        Assert.Equal(["poly"], At(9.5f, 0.2f));

        // Doubled, the triangle reaches down to x = 6, so 7.5 now lies inside; unscaled it would
        // end at 8.
        poly.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Assert.Equal(["poly"], At(7.5f, 0.2f));

        Assert.Empty(At(9.5f, 0.2f, mask: 1 << 8));
        Assert.Equal(["poly"], At(9.5f, 0.2f, mask: 1 << 9));
    }

    [Fact]
    public void Box_queries_find_shapes_that_overlap_the_area()
    {
        Make<CircleCollider2D>("near", new Vector2(3f, 0f)).Radius = 1.1f;
        // Its bounds overlap the area, but its centre is about 1.13 from the corner (2, 2), more
        // than its radius, so a bounds check alone would wrongly report it.
        Make<CircleCollider2D>("corner", new Vector2(2.8f, 2.8f)).Radius = 1f;
        Make<BoxCollider2D>("inside", new Vector2(0f, 0f));
        _hits.Clear();

        Assert.Equal(2, Physics2D.OverlapArea(new Vector2(-2f, -2f), new Vector2(2f, 2f), _hits));
        Assert.Equal(["near", "inside"], _hits.ConvertAll(c => c.GameObject.Name));

        var array = new Collider2D[1];
        // The corners are given in reverse and still span the same area. The array has one slot,
        // so the count stops at 1 and the first enabled hit fills it.
        Assert.Equal(1, Physics2D.OverlapAreaNonAlloc(new Vector2(2f, 2f), new Vector2(-2f, -2f), array));
        Assert.Equal("near", array[0].GameObject.Name);
    }
}
