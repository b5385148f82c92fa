/*
 * Exercises the object pool by itself, with plain game objects instead of effects. Make creates
 * the game first, then a holder, a template and a filled pool; each test disposes the returned
 * game. Copies leave through GetItem and come back through ReturnItem, and the tests check that
 * the pool goes by its own record of what is out, not by whether a copy is active.
 */
using Pastorio.World.Effects;

namespace Pastorio.Game.Tests.World.Pools;

[Collection(EngineCollection.Name)]
public sealed class MemoryPoolTests
{
    private static (ScreensGame Game, MemoryPool Pool, Transform Holder) Make(int size)
    {
        var game = new ScreensGame();
        var holder = new GameObject("Holder").Transform;
        // The suffix is there on purpose: copies must come out named plain "Item".
        var template = new GameObject("Item(Clone)");
        var pool = new MemoryPool();
        pool.Create(template, size, holder);
        return (game, pool, holder);
    }

    [Fact]
    public void A_handed_out_copy_is_not_handed_again_while_hidden_and_is_free_once_returned()
    {
        var (game, pool, holder) = Make(5);
        using var _ = game;
        var owner = new GameObject("Animal").Transform;
        var first = pool.GetItem(false, true)!;
        first.Transform.SetParent(owner, keepWorld: false);
        // The owner hides its graphic (storage, layout switch): the copy is inactive but still handed out.
        owner.GameObject.SetActive(false);
        var taken = new List<GameObject>();
        for (var i = 0; i < 4; i++) taken.Add(pool.GetItem(false, true)!);
        Assert.DoesNotContain(first, taken);
        // The first argument allows growth. With false, the pool of five stays at five and answers
        // null once all are out, even though the first copy is inactive.
        Assert.Null(pool.GetItem(false, true));

        pool.ReturnItem(first, holder);
        Assert.Same(first, pool.GetItem(false, false));
        Assert.Same(holder, first.Transform.Parent);
        Assert.False(first.ActiveSelf);
        Assert.Equal("Item", first.Name);
    }

    [Theory]
    [InlineData(90, 88, 90)]
    [InlineData(90, 89, 135)]
    [InlineData(90, 133, 135)]
    [InlineData(90, 134, 180)]
    [InlineData(10, 8, 10)]
    [InlineData(10, 9, 15)]
    [InlineData(1, 1, 1)]
    public void A_take_with_fewer_than_three_free_first_grows_by_half(int size, int takes, int expectedCount)
    {
        var (game, pool, _) = Make(size);
        using var __ = game;
        // With 90 copies, take 89 finds two free and adds 45. Take 134 again finds two free of 135
        // and adds another 45: growth is half the starting size, not half the current count.
        for (var i = 0; i < takes; i++) Assert.NotNull(pool.GetItem(true, true));
        Assert.Equal(expectedCount, pool.Count);
    }

    [Fact]
    public void A_pool_of_one_never_grows_and_destroyed_copies_are_dropped()
    {
        var (game, pool, holder) = Make(1);
        using var _ = game;
        var only = pool.GetItem(true, true)!;
        // Half of one rounds down to zero, so growth adds nothing even when it is allowed.
        Assert.Null(pool.GetItem(true, true));
        Assert.Equal(1, pool.Count);

        EngineObject.Destroy(only);
        pool.RemoveNullItem();
        Assert.True(pool.IsEmptyPool());
        // Returning a destroyed copy must not put it back into the pool, so the next take still
        // finds nothing.
        pool.ReturnItem(only, holder);
        Assert.Null(pool.GetItem(true, true));
    }

    [Fact]
    public void Grown_copies_come_from_the_template_under_the_holder_not_from_a_copy_in_use()
    {
        var (game, pool, holder) = Make(4);
        using var _ = game;
        var owner = new GameObject("Owner").Transform;
        for (var i = 0; i < 2; i++) pool.GetItem(true, true)!.Transform.SetParent(owner, keepWorld: false);
        var rest = new List<GameObject>();
        // The pool grows by two at the third take and again at the fifth, from 4 to 6 to 8.
        for (var i = 0; i < 4; i++) rest.Add(pool.GetItem(true, true)!);
        Assert.Equal(8, pool.Count);
        Assert.All(rest, go => Assert.Same(holder, go.Transform.Parent));
        Assert.All(rest, go => Assert.Empty(go.Transform.Children));
    }
}
