/*
 * Checks what decides which unit is drawn in front: the sorting order worked out from the
 * position, and the depth that separates units of equal order. Animals are placed through
 * SetPosition and asked again with SetOrderInLayer, which counts how many share their order and
 * writes the result into Z. Stepping the host starts a new frame, in which the counts are taken
 * afresh. The last cases cover moving a building and the per-second update.
 */
using static Pastorio.Game.Tests.World.WorldFixture;

namespace Pastorio.Game.Tests.World;

[Collection(EngineCollection.Name)]
public sealed class UnitOrderTests : IDisposable
{
    private readonly WorldFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The y axis points down the screen, so the value is x - 100 × y: 2 + 300 = 302, plus 10000
    /// for anything but a road. The cast cuts towards zero: -2.5 + 301.9 = 299.4 gives 299, and
    /// -0.7 gives 0, where rounding down would give -1.
    /// </summary>
    [Theory]
    [InlineData(2f, -3f, eUnitFunctionType.produce_gold, 10302)]
    [InlineData(2f, -3f, eUnitFunctionType.road, 302)]
    [InlineData(2f, -3f, eUnitFunctionType.zoo_road_cross_02, 302)]
    [InlineData(2f, -3f, eUnitFunctionType.free_bell, 10302)]
    [InlineData(-2.5f, -3.019f, eUnitFunctionType.animal, 10299)]
    [InlineData(-0.7f, 0f, eUnitFunctionType.fence, 10000)]
    public void Sorting_order_is_x_plus_y_times_100_truncated_and_lifted_except_for_roads(float x, float y, eUnitFunctionType type, int order)
    {
        Assert.Equal(order, Unit.GetSortingOrder(new Vector3(x, y, 0f), type));
    }

    [Fact]
    public void Animals_sharing_an_order_break_the_tie_by_depth_and_draw_over_buildings()
    {
        _world.CreateField();
        // Animals stand on their feet: local (2, −3) is tile (3.5, 1.5) plus the half-tile pivot.
        var animals = new UnitAnimal[3];
        for (var i = 0; i < 3; i++) animals[i] = _world.Units.CreateAnimal(new Pastorio.Protocol.AnimalData { AnimalID = 60 + i, AnimalNo = Sheep, PosX = 56, PosY = 24 })!;
        // Tile (3.5, 1.5) lies at (3.5 - 1.5, -(3.5 + 1.5) / 2) = (2, -2.5), and the pivot takes
        // off another 0.5.
        foreach (var a in animals) a.SetPosition(Pastorio.Core.Utils.TileToLocalPos(new Vector2(3.5f, 1.5f)), a.GetPivotPosition());
        foreach (var a in animals)
        {
            Assert.Equal(new Vector3(2f, -3f, a._LocalPosition.Z), a._LocalPosition);
            Assert.Equal(10302, a.GetSortingOrder());
            Assert.Equal(10302, a._SortingGroup!.SortingOrder);
            Assert.Equal(-5.030203f, a._LocalPosition.Z, 5);
        }

        var road = _world.Units.CreateBuilding(Building(70, Road, 3, 1))!;
        var bakery = _world.Units.CreateBuilding(Building(71, Bakery, 10, 2))!;
        var fence = _world.Units.CreateBuilding(Building(72, Fence, 12, 12))!;
        // Buildings have a fixed depth by function and no count: road -2, fence -3, bakery -4. All
        // lie behind the animals, which start from -5.
        Assert.Equal(-2f, road._LocalPosition.Z);
        Assert.Equal(-4f, bakery._LocalPosition.Z);
        Assert.Equal(-3f, fence._LocalPosition.Z);
        Assert.True(road.GetSortingOrder() < 10000);

        // The drawn order: the road under every unit, lower units over higher ones.
        _world.Host.Step(1f / 60f);
        var ranks = Pastorio.Engine.Rendering.Graphics.System.DrawRanks();
        int Rank(Unit u) => ranks.RankOf(u.GameObject);
        Assert.True(Rank(road) < Rank(animals[0]));
        Assert.True(Rank(bakery) < Rank(fence));
        // < binds tighter than ==, so this compares two answers: the bakery is drawn before the
        // animal exactly when its sorting order is lower.
        Assert.True(Rank(bakery) < Rank(animals[0]) == (bakery.GetSortingOrder() < animals[0].GetSortingOrder()));

        // One walks off within the frame: it stands alone at its new order, the two left share theirs, and a new
        // animal put beside them makes three again.
        animals[2].SetPosition(Pastorio.Core.Utils.TileToLocalPos(new Vector2(6.5f, 1.5f)), animals[2].GetPivotPosition());
        // The depth is written only when an animal asks, so animal 0 must ask again before its Z
        // shows that one has left.
        animals[0].SetOrderInLayer();
        Assert.Equal(Depth(10302, 2), animals[0]._LocalPosition.Z);
        Assert.Equal(Depth(animals[2].GetSortingOrder(), 1), animals[2]._LocalPosition.Z);
        var fourth = _world.Units.CreateAnimal(new Pastorio.Protocol.AnimalData { AnimalID = 63, AnimalNo = Sheep, PosX = 56, PosY = 24 })!;
        fourth.SetPosition(Pastorio.Core.Utils.TileToLocalPos(new Vector2(3.5f, 1.5f)), fourth.GetPivotPosition());
        // Animal 1 last asked before these changes, and now counts itself, animal 0 and the new
        // one.
        animals[1].SetOrderInLayer();
        Assert.Equal(Depth(10302, 3), animals[1]._LocalPosition.Z);
        _world.Host.Step(1f / 60f);
        animals[1].SetOrderInLayer();
        // After a new frame the count must still be 3, so the changes made within the last frame
        // are neither lost nor counted twice.
        Assert.Equal(Depth(10302, 3), animals[1]._LocalPosition.Z);
    }

    [Fact]
    public void An_animal_moved_without_asking_is_counted_at_its_new_order_in_the_next_frame()
    {
        _world.CreateField();
        var animals = new UnitAnimal[4];
        for (var i = 0; i < 4; i++)
        {
            animals[i] = _world.Units.CreateAnimal(new Pastorio.Protocol.AnimalData { AnimalID = 60 + i, AnimalNo = Sheep, PosX = 56, PosY = 24 })!;
            // Three animals go to one spot and the fourth to another, giving the counts 3 and 1 to
            // start from.
            animals[i].SetPosition(Pastorio.Core.Utils.TileToLocalPos(new Vector2(i < 3 ? 3.5f : 6.5f, 1.5f)), animals[i].GetPivotPosition());
        }
        var here = animals[0].GetSortingOrder();
        var there = animals[3].GetSortingOrder();
        _world.Host.Step(1f / 60f);
        animals[0].SetOrderInLayer();
        Assert.Equal(Depth(here, 3), animals[0]._LocalPosition.Z);

        // Set straight on the transform: the animal does not ask, so only the next frame's count sees it.
        animals[2]._LocalPosition = animals[3]._LocalPosition;
        // This step is needed: the direct write above told no one, and the new count is made from
        // the positions found in the next frame.
        _world.Host.Step(1f / 60f);
        animals[0].SetOrderInLayer();
        animals[3].SetOrderInLayer();

        Assert.Equal(Depth(here, 2), animals[0]._LocalPosition.Z);
        Assert.Equal(Depth(there, 2), animals[3]._LocalPosition.Z);
    }

    /// <summary>
    /// Three animals at order 10302 give -5 - (0.0302 + 0.000003) = -5.030203. One order step is
    /// worth 0.0001 and one animal 0.000001, so fewer than 100 at one order cannot reach the depth
    /// of the next.
    /// </summary>
    private static float Depth(int order, int same) => -5f - ((order - 10000) / 10000f + same / 1000000f);

    [Fact]
    public void Moving_a_unit_carries_its_order_and_tile_sprites_but_not_its_depth()
    {
        _world.CreateField();
        var bakery = _world.Units.CreateBuilding(Building(80, Bakery, 6, 6))!;
        var tiles = bakery._TileSprite!._go!.Transform;
        var before = tiles.Position;
        // Kept to show that a move changes the sorting order while Z, fixed by the building's
        // function, stays.
        var z = bakery._LocalPosition.Z;
        bakery.OnMove(new Vector3(2f, -1f, 0f));
        Assert.Equal((2.5f, -8.25f), (bakery._LocalPosition.X, bakery._LocalPosition.Y));
        Assert.Equal(10827, bakery._SortingGroup!.SortingOrder); // (int)(2.5 + 8.25 × 100), lifted by 10000: not a road
        Assert.Equal(z, bakery._LocalPosition.Z);
        // World positions are compared, so the tiles must move by the same (2, -1) as the
        // building, no more and no less.
        Assert.Equal(before + new Vector3(2f, -1f, 0f), tiles.Position);
    }

    [Fact]
    public void Per_frame_and_per_second_ticks_run_through_the_update_lists()
    {
        _world.CreateField();
        var animal = _world.Units.CreateAnimal(Animal(90, Sheep, 5, 5))!;
        Pastorio.State.CharInfo.Instance.SetVisitUserNo(Pastorio.State.CharInfo.Instance._Status.UserNo);
        var growth = animal._AnimalInfo._GrowthInterval;
        // The five extra frames carry the run past the third second, so the last tick does not
        // depend on rounding.
        _world.Host.Run(3 * 60 + 5);
        // The first per-second step does nothing; two seconds counted after three.
        Assert.Equal(growth - 2, animal._AnimalInfo._GrowthInterval);
    }
}
