/*
 * Places buildings from the BuildingRows table on a fixture field, calls one action directly and
 * reads the result from the unit manager, the tile map and the field state. Gold, inventory and
 * field state sit in shared singletons, so a test sets the ones it depends on before it acts. An
 * offered copy is found by its restore type, shop on the buy road and take_out on the inventory
 * road; finding none means that the road has ended.
 */
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.World.Buildings;

/// <summary>The building actions that need no server: the next copy, the end of the placing roads, the moving company and the level's package.</summary>
[Collection(EngineCollection.Name)]
public sealed class BuildingActionTests : IDisposable
{
    private readonly FieldUnitsFixture _f = new();
    private readonly ScreenProbe _screens = ScreenProbe.Install(eUIType.Redesign);

    public BuildingActionTests()
    {
        BuildingRows.Install();
        _ = GameInfo.Instance!;
        CharInfo.Instance._Goods.Gold = 1000;
    }

    public void Dispose()
    {
        // Released in the reverse order of the field initialisers: the screen probe was installed
        // after the fixture was created.
        _screens.Dispose();
        _f.Dispose();
    }

    private static FieldState Field => GameInfo.Instance!._FieldState;

    [Theory]
    [InlineData(BuildingRows.Barn, 0, 10, 10, 10, 7)]
    [InlineData(BuildingRows.Barn, 1, 10, 10, 7, 10)]
    [InlineData(BuildingRows.LongFence, 0, 10, 10, 10, 9)]
    [InlineData(BuildingRows.LongFence, 1, 10, 10, 9, 10)]
    public void A_confirmed_purchase_offers_the_next_copy_one_footprint_further_on_with_the_same_flip(int no, int reverse, int x, int y, int nextX, int nextY)
    {
        Field.SetFieldState(eFieldState.BuyBuilding);
        var bought = _f.Units.CreateBuilding(WorldFixture.Building(1, no, x, y, reverse: reverse))!;
        bought.ContinueBuyBuilding();
        var next = _f.Units.FindBuilding(eRestoreType.shop);
        Assert.NotNull(next);
        Assert.NotSame(bought, next);
        Assert.Equal(new Vector2(nextX, nextY), next!._TilePosition);
        Assert.Equal(reverse == 1, next.IsTowardRight());
        // A copy that is not bought yet carries a negative temporary id.
        Assert.True(next._ProductID < 0);
        Assert.Equal(eFieldState.BuyBuilding, Field.GetState());
    }

    [Fact]
    public void At_the_limit_the_buy_road_ends_in_normal_play_without_a_next_copy()
    {
        Field.SetFieldState(eFieldState.BuyBuilding);
        _f.Building(1, BuildingRows.Barn, 2, 2);
        // The barn's row allows two copies, so this one reaches the limit while the 1000 gold
        // would still pay for more.
        var second = _f.Building(2, BuildingRows.Barn, 6, 6);
        second.ContinueBuyBuilding();
        Assert.Null(_f.Units.FindBuilding(eRestoreType.shop));
        Assert.Equal(eFieldState.Normal, Field.GetState());
    }

    [Fact]
    public void A_price_the_player_cannot_pay_ends_the_buy_road_as_the_limit_does()
    {
        Field.SetFieldState(eFieldState.BuyBuilding);
        CharInfo.Instance._Goods.Gold = 99;
        _f.Building(1, BuildingRows.Barn, 2, 2).ContinueBuyBuilding();
        Assert.Null(_f.Units.FindBuilding(eRestoreType.shop));
        Assert.Equal(eFieldState.Normal, Field.GetState());
        // The barn costs 100, so exactly 100 gold is enough where 99 was not. The first call left
        // the field in Normal, so the buy state has to be set again before the second try.
        CharInfo.Instance._Goods.Gold = 100;
        Field.SetFieldState(eFieldState.BuyBuilding);
        _f.Units.FindBuilding(1)!.ContinueBuyBuilding();
        Assert.NotNull(_f.Units.FindBuilding(eRestoreType.shop));
    }

    [Theory]
    [InlineData(true, eFieldState.Redesign)]
    [InlineData(false, eFieldState.Normal)]
    public void Without_an_item_the_inventory_road_returns_to_the_layout_when_it_is_open_else_to_normal_play(bool layoutOpen, eFieldState expected)
    {
        if (layoutOpen) UIManager.Instance.OpenPopup(eUIType.Redesign);
        Field.SetFieldState(eFieldState.AddBuilding);
        // The inventory holds no barn here, so no copy can follow and only the open or closed
        // layout screen decides the state.
        _f.Building(1, BuildingRows.Barn, 2, 2).ContinueUseInventory();
        Assert.Null(_f.Units.FindBuilding(eRestoreType.take_out));
        Assert.Equal(expected, Field.GetState());
    }

    [Fact]
    public void A_held_item_under_the_limit_offers_the_next_copy_out_of_the_inventory()
    {
        Field.SetFieldState(eFieldState.AddBuilding);
        // One held barn and one of two allowed copies standing meet both conditions, and the copy
        // appears at 10 - 3 = 7.
        GameInfo.Instance!._Inventory.InsertItem(new InvenAmountInfo { InventoryID = 1, ProductNo = BuildingRows.Barn, Amount = 1 }, false);
        _f.Building(1, BuildingRows.Barn, 10, 10).ContinueUseInventory();
        Assert.Equal(new Vector2(10, 7), _f.Units.FindBuilding(eRestoreType.take_out)!._TilePosition);
        Assert.Equal(eFieldState.AddBuilding, Field.GetState());
    }

    [Theory]
    [InlineData(eUnitFunctionType.none, true)]
    [InlineData(eUnitFunctionType.mailbox, true)]
    [InlineData(eUnitFunctionType.collision_building, true)]
    [InlineData(eUnitFunctionType.fence, true)]
    [InlineData(eUnitFunctionType.invisible_fence, true)]
    [InlineData(eUnitFunctionType.road, true)]
    [InlineData(eUnitFunctionType.produce_gold, false)]
    [InlineData(eUnitFunctionType.storage_animal, false)]
    [InlineData(eUnitFunctionType.farm, false)]
    [InlineData(eUnitFunctionType.home, false)]
    public void The_moving_company_takes_decorations_fences_and_roads_and_leaves_the_rest(eUnitFunctionType type, bool removed)
    {
        // Add replaces a row of the same number, so each case gives 27100 its own function type.
        BuildingRows.Add(27100, type, size: 22, limit: 1);
        var building = _f.Building(1, 27100, 4, 4);
        building.MovingCompany();
        Assert.Equal(removed, _f.Units.FindBuilding(1) is null);
        // A 2 × 2 building at (4, 4) also covers (5, 5), so this checks that the far corner is
        // freed or kept together with the building.
        Assert.Equal(!removed, _f.World.Map.IsExistTileUse(new Vector2(5, 5), 1));
    }

    [Fact]
    public void The_level_package_is_named_in_lower_case_whatever_the_tables_spelling()
    {
        BuildingRows.Add(27101, eUnitFunctionType.produce_gold, size: 11, limit: 1, bundle: "Building_Bakery");
        Assert.Equal("building_bakery", _f.Building(1, 27101, 4, 4).GetBundleName());
    }
}
