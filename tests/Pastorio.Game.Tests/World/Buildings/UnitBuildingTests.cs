/*
 * Checks the behaviour buildings share, using a bakery: which HUD may replace which, the waiting
 * bar, the placement tint, dragging, flipping and the processing text. Tests that need a field
 * make their own fixture and dispose of it at the end, so no building carries over from one case
 * to the next. Most set the bakery's restore type directly to put it into a state such as being
 * bought or rearranged, then call one method and read the result.
 */
namespace Pastorio.Game.Tests.World.Buildings;

[Collection(EngineCollection.Name)]
public sealed class UnitBuildingTests
{
    private static HudInfo Request(UnitBuilding b, eHudType type) =>
        new() { _ownerProductID = b._ProductID, _hudType = type, _hudSprite = type == eHudType.balloon ? eHudSprite.balloon_produce_gold : eHudSprite.none };

    /// <summary>
    /// Progress stays against both a balloon and a request for none, and Wall stays against none,
    /// while a balloon gives way to either progress or none. In the shop state a balloon is refused
    /// even with nothing shown, but progress still gets through.
    /// </summary>
    [Theory]
    [InlineData(eHudType.progress, eHudType.balloon, eRestoreType.normal, eHudType.progress)]
    [InlineData(eHudType.balloon, eHudType.progress, eRestoreType.normal, eHudType.progress)]
    [InlineData(eHudType.balloon, eHudType.none, eRestoreType.normal, eHudType.none)]
    [InlineData(eHudType.progress, eHudType.none, eRestoreType.normal, eHudType.progress)]
    [InlineData(eHudType.Wall, eHudType.none, eRestoreType.normal, eHudType.Wall)]
    [InlineData(eHudType.none, eHudType.balloon, eRestoreType.shop, eHudType.none)]
    [InlineData(eHudType.none, eHudType.progress, eRestoreType.shop, eHudType.progress)]
    [InlineData(eHudType.lovefull, eHudType.balloon, eRestoreType.normal, eHudType.balloon)]
    public void A_higher_kind_replaces_the_shown_hud_and_a_building_being_placed_takes_only_progress_or_goods(
        eHudType shown, eHudType request, eRestoreType restore, eHudType expected)
    {
        using var f = new FieldUnitsFixture();
        var bakery = f.Building(1, WorldFixture.Bakery, 3, 3);
        bakery.RemoveHud(); // a ready producer shows its balloon at once
        if (shown != eHudType.none) bakery.SetPossibleHud(Request(bakery, shown));
        // Set after the first HUD is up, so it governs only the request being tested.
        bakery._BuildingInfo._RestoreType = restore;
        bakery.SetPossibleHud(Request(bakery, request));
        Assert.Equal(expected, f.Huds.GetHudInfo(1)?._hudType ?? eHudType.none);
    }

    [Fact]
    public void A_waiting_building_shows_its_processing_bar_and_the_reply_removes_it()
    {
        using var f = new FieldUnitsFixture();
        var bakery = f.Building(1, WorldFixture.Bakery, 3, 3);
        bakery.Produce();
        var bar = Assert.IsType<UIProgress>(f.Huds.GetHud(1));
        Assert.Same(bakery.GetSocketTransform(), bar.FollowTarget);
        // The reply has to take the bar away before the result is set; the goods HUD then appears
        // in an empty place.
        bakery.ResponseNetwork();
        Assert.Null(f.Huds.GetHudInfo(1));
        bakery.SetProduceResult(new HudGoodsResult { _gold = 30 });
        Assert.Equal(eHudType.goods_new, f.Huds.GetHudInfo(1)!._hudType);
    }

    /// <summary>
    /// A spot that cannot be used gives the brown tint. On a usable one the restore type decides:
    /// rearranging gives blue, buying leaves the building white.
    /// </summary>
    [Theory]
    [InlineData(false, eRestoreType.shop, 89, 53, 7)]
    [InlineData(true, eRestoreType.redesign, 0, 204, 255)]
    [InlineData(true, eRestoreType.shop, 255, 255, 255)]
    public void The_placement_tint_tells_whether_the_building_can_be_dropped(bool enable, eRestoreType restore, int r, int g, int b)
    {
        using var f = new FieldUnitsFixture();
        var bakery = f.Building(1, WorldFixture.Bakery, 3, 3);
        bakery._BuildingInfo._RestoreType = restore;
        bakery.SetMoveEnable(enable);
        Assert.Equal(Engine.Rendering.Color.FromBytes((byte)r, (byte)g, (byte)b, 255), bakery.GetStateColor());
    }

    /// <summary>
    /// The field state and the restore type must match: 6 with shop, 3 with take_out_inven, 1 with
    /// redesign. The other two take-out types are refused even in state 3, and a pending request
    /// blocks a drag that would otherwise be allowed.
    /// </summary>
    [Theory]
    [InlineData(6, eRestoreType.shop, false, true)]
    [InlineData(6, eRestoreType.shop, true, false)]
    [InlineData(3, eRestoreType.take_out_inven, false, true)]
    [InlineData(3, eRestoreType.take_out_restroom, false, false)]
    [InlineData(3, eRestoreType.take_out_flamingo, false, false)]
    [InlineData(1, eRestoreType.redesign, false, true)]
    [InlineData(1, eRestoreType.normal, false, false)]
    [InlineData(0, eRestoreType.normal, false, false)]
    public void Only_the_building_being_bought_taken_out_or_rearranged_can_be_dragged(int fieldState, eRestoreType restore, bool waiting, bool expected)
    {
        using var f = new FieldUnitsFixture();
        var bakery = f.Building(1, WorldFixture.Bakery, 3, 3);
        bakery._BuildingInfo._RestoreType = restore;
        if (waiting) bakery.RequestNetwork(eProtocol.BuyBuilding, false);
        // Supplies the state number directly, so no field screen has to be opened.
        f.Game.Use(() => FieldState.ShownState, () => fieldState);
        Assert.Equal(expected, bakery.IsEnableDrag());
    }

    [Fact]
    public void Flipping_swaps_the_footprint_marks_the_building_moved_and_rewrites_its_tiles()
    {
        using var f = new FieldUnitsFixture();
        var bakery = f.Building(1, WorldFixture.Bakery, 3, 3);
        // At (3, 3) a size of 3 by 2 covers x 3 to 5 and y 3 to 4, so (5, 3) is taken and (3, 5)
        // is free. After the flip, 2 by 3 covers x 3 to 4 and y 3 to 5, and the two tiles change
        // places.
        Assert.Equal(new Vector2(3, 2), bakery.GetUnitSizeByDirection());
        Assert.True(f.World.Map.IsExistTileUse(new Vector2(5, 3), 1));
        Assert.False(f.World.Map.IsExistTileUse(new Vector2(3, 5), 1));

        bakery.SetFlip(true);
        Assert.Equal(new Vector2(2, 3), bakery.GetUnitSizeByDirection());
        Assert.True(bakery.IsExistMove());
        Assert.True(bakery.IsTowardRight());
        Assert.True(f.World.Map.IsExistTileUse(new Vector2(3, 5), 1));
        Assert.False(f.World.Map.IsExistTileUse(new Vector2(5, 3), 1));
        // White shows that the flipped building still fits where it stands.
        Assert.Equal(Engine.Rendering.Color.White, bakery.GetStateColor());
    }

    /// <summary>
    /// The key comes from the protocol alone through a static method, so this test needs no field.
    /// </summary>
    [Theory]
    [InlineData(eProtocol.SellBuilding, 6)]
    [InlineData(eProtocol.UpgradeDreamTree, 9)]
    [InlineData(eProtocol.SquirrelHouseComplete, 7)]
    [InlineData(eProtocol.CancelShips, 18)]
    [InlineData(eProtocol.RequestStorage, 14)]
    [InlineData(eProtocol.GetBuildings, 13)]
    public void The_processing_text_follows_the_awaited_request(eProtocol protocol, int key) => Assert.Equal(key, UnitBuilding.GetProcessKey(protocol));
}
