using static Pastorio.Game.Tests.World.WorldFixture;

namespace Pastorio.Game.Tests.World.Drag;

/// <summary>Which of overlapping units a touch picks, and when a shaken animal is confused.</summary>
[Collection(EngineCollection.Name)]
public sealed class PickAndShakeTests : IDisposable
{
    private DragField? _field;

    public void Dispose() => _field?.Dispose();

    /// <summary>
    /// Two units hit in this order (the first hit first): their tile rows (a row further down draws
    /// later, a higher order) and, for animals, their local z; the expected pick by hit index.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 10, -5.2f, -5.1f, 0)]
    [InlineData(true, 10, 10, -5.1f, -5.2f, 1)]
    [InlineData(true, 10, 11, -5.1f, -5.1f, 1)]
    [InlineData(true, 11, 10, -5.1f, -5.1f, 0)]
    [InlineData(false, 10, 10, -4f, -4f, 0)]
    [InlineData(false, 10, 11, -4f, -4f, 1)]
    [InlineData(false, 11, 10, -4f, -4f, 0)]
    public void Of_overlapping_units_the_higher_order_wins_then_for_animals_the_smaller_z_then_the_first_hit(
        bool animals, int row1, int row2, float z1, float z2, int expected)
    {
        _field = new DragField();
        if (animals)
        {
            var a = _field.Animal(1, Sheep, 5, row1);
            var b = _field.Animal(2, Sheep, 5, row2);
            a._LocalPosition = a._LocalPosition with { Z = z1 };
            b._LocalPosition = b._LocalPosition with { Z = z2 };
            Assert.Same(expected == 0 ? a : b, DragAnimal.PickAnimal([a, b]));
        }
        else
        {
            var a = _field.Building(1, Fence, 5, row1);
            var b = _field.Building(2, Fence, 5, row2);
            Assert.Same(expected == 0 ? a : b, DragBuilding.PickBuilding([a, b]));
        }
    }

    [Fact]
    public void A_touch_on_two_overlapping_animals_picks_the_nearer_one_through_the_point_query()
    {
        _field = new DragField();
        var a = _field.Animal(1, Sheep, 10, 12);
        var b = _field.Animal(2, Sheep, 10, 12);
        b._LocalPosition = b._LocalPosition with { Z = a._LocalPosition.Z - 0.01f };
        _field.Press(DragField.Centre(10, 12));
        var drag = Input.Pointer.CurrentTarget(0)!.GetComponentInParent<DragAnimal>()!;
        Assert.Same(b, drag.GetfirstSortUnit());
        _field.Release(DragField.Centre(10, 12));
    }

    /// <summary>
    /// Touch x positions after a drag start at x 0 and the drop tile's water: the reversals counted and
    /// whether the animal is confused.
    /// </summary>
    [Theory]
    [InlineData(new float[] { -1, 1, -1, 1, -1, 1, -1, 1 }, false, 8, true)]
    [InlineData(new float[] { -1, 1, -1, 1, -1, 1, -1, 1 }, true, 8, false)]
    [InlineData(new float[] { -1, 1, -1, 1, -1, 1, -1 }, false, 7, false)]
    [InlineData(new float[] { -1, -2, -3, 1, 2, -1, 1, -1, 1, -1, 1 }, false, 8, true)]
    [InlineData(new float[] { 0 }, false, 1, false)]
    [InlineData(new float[] { 0, 0, 1 }, false, 2, false)]
    public void More_than_seven_reversals_off_water_confuse_the_animal(float[] xs, bool water, int count, bool confused)
    {
        _field = new DragField(eMapType.Beach);
        var sheep = _field.Animal(1, Sheep, 10, 10);
        var drag = sheep.GameObject.GetComponent<DragAnimal>()!;
        var depth = water ? UnitAnimal.SwimDepth : 0;
        var tile = _field.World.Map.TileInfoContainer.Values.First(t => t._tileDepthLevel == depth && t._tileExtendLevel < _field.World.Map.GetMapSize());
        sheep._TilePosition = tile._position;

        drag.InitConfuseCheck(Vector3.Zero);
        foreach (var x in xs) drag.CheckConfuse(new Vector3(x, 0f, 0f));

        Assert.Equal(count, drag._changeDirectionCount);
        Assert.Equal(confused, drag.IsConfuse());
        if (xs is [0]) Assert.Equal(eDirection.left, drag._direction);
    }
}
