/*
 * Runs the overlap queries of Utils against real box colliders in an empty scene. The scene is
 * created per test and disposed afterwards, so boxes from one test can't be found by the next. Box
 * places a small collider on a chosen layer, and the tests then compare the count and the result
 * array.
 */
namespace Pastorio.Game.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class UtilsPhysicsTests : IDisposable
{
    private readonly ScreensGame _game = ScreensGame.WithEmptyScene();

    public void Dispose() => _game.Dispose();

    private static BoxCollider2D Box(string name, float x, float y, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(x, y, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 0.5f);
        return box;
    }

    [Fact]
    public void Area_queries_clear_the_results_and_find_the_boxes_in_the_area()
    {
        var near = Box("near", 1, 0);
        Box("far", 5, 0);
        Box("other layer", 1, 0.2f, layer: 3);
        var results = new Collider2D[4];
        // A stale entry in the last slot shows that the query clears the whole array, not just the
        // slots it fills.
        results[3] = near;

        var count = Utils.OverlapAreaNonAlloc(new Vector2(1, 0), new Vector2(2, 2), results, 1 << 0);

        Assert.Equal(1, count);
        Assert.Same(near, results[0]);
        Assert.Null(results[3]);
    }

    [Theory]
    [InlineData(true, 1f, 3f, 1)]
    [InlineData(true, -1f, 3f, 0)]
    [InlineData(false, 1f, 3f, 1)]
    public void Facing_queries_reach_ahead_of_the_unit_or_around_it(bool front, float dir, float range, int expected)
    {
        Box("ahead", 2, 0);
        var results = new Collider2D[4];

        // The box spans x from 1.75 to 2.25. Facing right covers 0 to 3 and hits it, facing left
        // covers -3 to 0 and misses.
        Assert.Equal(expected, Utils.OverlapAreaNonAlloc(Vector2.Zero, dir, range, 1f, front, results, Physics2D.AllLayers));
        Assert.Equal(new Vector2(-3, 1), Utils.GetStartPos(Vector2.Zero, 3, 1, false));
        Assert.Equal(new Vector2(-3, -1), Utils.GetEndPos(Vector2.Zero, -1, 3, 1, true));
    }
}
