/*
 * Checks the components that hang on a unit: footprint collider, tile sprites, frame animation,
 * touch box and contact trigger. The simpler cases build bare game objects, set the component's
 * fields by hand and read back points, tags or positions. The touch box and contact cases first
 * call CreateField and take units from the unit manager, because they need a whole unit around the
 * component. Time passes only through the fixture's host, so a result that takes several frames is
 * stepped for and then read.
 */
using Pastorio.Content.Packages;
using static Pastorio.Game.Tests.World.WorldFixture;

namespace Pastorio.Game.Tests.World;

/// <summary>
/// xUnit does not run the tests of one collection in parallel, which matters here because they
/// write to shared singletons such as ResourceManager.Instance and CharInfo.Instance.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class UnitComponentTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each theory row starts with
    /// its own fixture and disposes it.
    /// </summary>
    private readonly WorldFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// One tile along the first side adds (1, -0.5) and one along the second adds (-1, -0.5). For 2
    /// × 3 the side corners are (2, -1) and (-3, -1.5), and their sum (-1, -2.5) is the far corner.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(3.125f)]
    public void A_two_by_three_footprint_collider_is_a_diamond_centred_on_the_origin(float scale)
    {
        var go = new GameObject("unit");
        // The box inherits this scale from its parent, so the path must be divided by it to keep
        // the same world size: at 3.125 the corner x of 2 becomes 0.64.
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var box = new GameObject("tile_box");
        box.Transform.SetParent(go.Transform, keepWorld: false);
        var collider = go.AddComponent<UnitTileCollider>();
        collider._go = box;
        collider._polygon = box.AddComponent<PolygonCollider2D>();
        collider.SetColliderPath(new Vector2(2, 3));
        // The corner order is part of the check: start, end of the second side, far corner, end of
        // the first side.
        Vector2[] expected = [new(0f, 0f), new(-3f, -1.5f), new(-1f, -2.5f), new(2f, -1f)];
        var points = collider._polygon.Points;
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X / scale, points[i].X, 5);
            Assert.Equal(expected[i].Y / scale, points[i].Y, 5);
        }
        // Half the far corner, negated, moves the diamond's middle onto the origin: (0.5, 1.25) at
        // scale 1.
        Assert.Equal(-0.5f * new Vector2(-1f, -2.5f) / scale, collider._polygon.Offset);
    }

    [Theory]
    [InlineData(eUnitFunctionType.storage_animal, "Storage_TileBox")]
    [InlineData(eUnitFunctionType.rest_room_town, "RestRoom_TileBox")]
    [InlineData(eUnitFunctionType.fence, "Fence_TileBox")]
    [InlineData(eUnitFunctionType.invisible_fence, "Fence_TileBox")]
    [InlineData(eUnitFunctionType.animal, "Animal_TileBox")]
    [InlineData(eUnitFunctionType.home, "Untagged")]
    public void Footprint_colliders_are_tagged_by_function(eUnitFunctionType type, string tag)
    {
        var go = new GameObject("box");
        var collider = go.AddComponent<UnitTileCollider>();
        // The tag is written to the object in _go, not looked up from the component, so the field
        // must be set first.
        collider._go = go;
        collider.SetColliderTag(type);
        Assert.Equal(tag, go.Tag);
    }

    [Fact]
    public void A_two_by_three_footprint_makes_six_tile_sprites_and_a_turn_is_not_a_move()
    {
        var go = new GameObject("unit");
        var holder = new GameObject("tiles");
        holder.Transform.SetParent(go.Transform, keepWorld: false);
        var tiles = go.AddComponent<UnitTileSprite>();
        tiles._go = holder;
        tiles.SetActiveTile(new Vector2(2, 3));
        Assert.Equal(6, tiles._tiles.Count);
        // The sixth tile is one step along the first side and two along the second: (1, -0.5) + 2
        // × (-1, -0.5) = (-1, -1.5), which at 0.32 per tile gives (-0.32, -0.48).
        var last = tiles._tiles[5].Transform.LocalPosition;
        Assert.Equal(-0.32f, last.X, 5);
        Assert.Equal(-0.48f, last.Y, 5);

        tiles.MoveTilePosition(new Vector3(1f, 0f, 0f), Vector3.Zero);
        Assert.Equal(new Vector3(1f, 0f, 0f), holder.Transform.LocalPosition);
        // With a turn of 180 in the second argument the position in the first is left out: the
        // holder keeps x = 1 and takes only the angle.
        tiles.MoveTilePosition(new Vector3(5f, 0f, 0f), new Vector3(0f, 180f, 0f));
        Assert.Equal(new Vector3(1f, 0f, 0f), holder.Transform.LocalPosition);
        Assert.Equal(180f, holder.Transform.LocalEulerAngles.Y, 3);
    }

    [Theory]
    [InlineData(1, new[] { 0, 0, 0, 0 })]
    [InlineData(4, new[] { 1, 2, 3, 0, 1 })]
    public void Sprite_frames_step_every_tenth_of_a_second(int frames, int[] shown)
    {
        var sheet = new List<SpriteFrame>();
        for (var i = 0; i < frames; i++) sheet.Add(new SpriteFrame("f" + i, i * 10, 0, 10, 10));
        ResourceManager.Instance.AddBundle(AssetPackage.FromBytes("anim", new AssetPackageWriter("anim").AddSpriteSheet("mill", null, sheet).ToBytes())!);
        var go = new GameObject("image");
        var control = go.AddComponent<UnitSpriteControl>();
        control.SetImage("anim", "mill");
        for (var i = 0; i < shown.Length; i++)
        {
            // The first round reads the frame before any time has passed, and a sheet of four
            // already shows frame 1. A sheet of one has nothing to step to and stays on 0, while
            // four wrap from 3 back to 0.
            Assert.Equal(shown[i], control.FrameIndex);
            Assert.Same(control.GetSprite(shown[i]), go.GetComponent<SpriteRenderer>()!.Sprite);
            // 0.1 s in steps that never land on the boundary.
            for (var f = 0; f < 4; f++) _world.Host.Step(0.025f);
            // A round adds 4 × 0.025 + 0.001 = 0.101 s, so each read falls just past one more
            // tenth.
            _world.Host.Step(0.001f);
        }
    }

    [Fact]
    public void A_touch_box_is_seventy_percent_of_the_graphic_and_lifts_a_point_left_at_the_origin()
    {
        _world.CreateField();
        var building = _world.Units.CreateBuilding(Building(5, Bakery, 8, 8))!;
        var graphic = building.SearchChild("graphic")!;
        var image = new GameObject("image");
        image.Transform.SetParent(graphic.Transform, keepWorld: false);
        image.AddComponent<SpriteRenderer>().Sprite = Sprite.CreatePlaceholder("img", 200, 100, Color.White, "img");
        var touch = image.AddComponent<UnitSpriteCollider>();
        // The box is not made at once: it is still missing after three frames and there after
        // seven, so code that needs it must allow for null.
        _world.Host.Run(3, 0.02f);
        Assert.Null(image.GetComponent<BoxCollider2D>());
        _world.Host.Run(4, 0.02f);
        var box = image.GetComponent<BoxCollider2D>()!;
        // The 2 × 1 sprite in the image's own units, shrunk to 70 %.
        Assert.Equal(1.4f, box.Size.X, 4);
        Assert.Equal(0.7f, box.Size.Y, 4);
        // The socket point ends 0.2 above the top edge of the box, which is its offset plus half
        // its height.
        var point = building.GetSocketTransform()!;
        Assert.Equal(box.Offset.Y + box.Size.Y * 0.5f + 0.2f, point.LocalPosition.Y, 4);

        // A new level can mean a new graphic size, so the old box is dropped on the next frame and
        // measured again some frames later.
        building._Level = 2;
        _world.Host.Step(0.02f);
        Assert.Null(touch._collider);
        _world.Host.Run(6, 0.02f);
        Assert.NotNull(touch._collider);
        Assert.Equal(2, touch._prevLevel);
    }

    [Fact]
    public void A_dragged_animal_leaves_the_storage_target_when_it_touches_another_animal()
    {
        _world.CreateField();
        // The visited farm is set to the player's own before any animal is handled.
        Pastorio.State.CharInfo.Instance.SetVisitUserNo(Pastorio.State.CharInfo.Instance._Status.UserNo);
        var a = _world.Units.CreateAnimal(Loved(Animal(1, Sheep, 5, 5)))!;
        var b = _world.Units.CreateAnimal(Loved(Animal(2, Sheep, 9, 9)))!;
        var storage = new GameObject("storage") { Tag = UnitTrigger.StorageTag }.AddComponent<BoxCollider2D>();
        var other = b.GameObject.GetComponent<UnitTileCollider>()!._polygon!;
        var trigger = a.GameObject.GetComponent<UnitTrigger>()!;

        // The trigger methods are called directly, so the contact order is exact and no physics
        // step is involved.
        trigger.OnTriggerEnter2D(storage);
        Assert.False(a._storageTarget);

        a.SetDragAnimal(true);
        trigger.OnTriggerEnter2D(storage);
        Assert.True(a._storageTarget);
        // No exit from the storage comes first: touching the other animal alone clears the storage
        // target, so the two targets do not hold together.
        trigger.OnTriggerEnter2D(other);
        Assert.False(a._storageTarget);
        Assert.Same(b, a.GetEnableBreedAnimal());
        Assert.True(b._breedTarget);
        trigger.OnTriggerExit2D(other);
        Assert.Null(a.GetEnableBreedAnimal());
        Assert.False(b._breedTarget);
    }

    [Fact]
    public void Only_a_dragged_animal_hears_the_contacts_of_its_footprint()
    {
        _world.CreateField();
        Pastorio.State.CharInfo.Instance.SetVisitUserNo(Pastorio.State.CharInfo.Instance._Status.UserNo);
        var a = _world.Units.CreateAnimal(Loved(Animal(1, Sheep, 5, 5)))!;
        // Both animals stand on the same tile, so their footprints overlap before the drag begins.
        var b = _world.Units.CreateAnimal(Loved(Animal(2, Sheep, 5, 5)))!;
        _world.Host.Run(3, 0.02f);
        Assert.Null(a.GetEnableBreedAnimal());
        a.SetDragAnimal(true);
        _world.Host.Run(3, 0.02f);
        Assert.Same(b, a.GetEnableBreedAnimal());
        // The contact counts one way: the dragged animal finds a partner, and the one standing
        // still does not.
        Assert.Null(b.GetEnableBreedAnimal());
    }
}
