/*
 * Checks table lookups that need more than one key or that unpack a stored value. The constructor
 * installs small tables whose rows overlap on purpose, so a lookup that ignored one of its keys
 * would return the wrong row. The tests then fetch each table by type and query it, with the
 * visited map set first where the answer depends on it.
 */
using BuildingRow = Pastorio.Data.DataForm.BuildingShop;
using DetailRow = Pastorio.Data.DataForm.BuildingDetailData;
using ShipRow = Pastorio.Data.DataForm.ShipShop;
using SquirrelRow = Pastorio.Data.DataForm.SquirrelHouseData;
using StorageRow = Pastorio.Data.DataForm.BuildingStorageAvailableListData;

namespace Pastorio.Game.Tests.State.Production;

/// <summary>The building, ship, squirrel and storage lookups the production state and the batching read.</summary>
[Collection(EngineCollection.Name)]
public sealed class ProductionTableTests : IDisposable
{
    private readonly ProductionFixture _fx = new();

    public ProductionTableTests()
    {
        var bakery = new BuildingRow { BuildingNo = 21001, Use_Sea = 1 };
        bakery.DetailDataList.Add(new DetailRow { UpgradeLv = 1, Gold = 100, Size = 11 });
        // Level 2 has one row priced in cash and one in gold, with the cash row first. The order
        // matters, because a lookup without a goods type returns the first row of the level.
        bakery.DetailDataList.Add(new DetailRow { UpgradeLv = 2, Gold = 0, Cash = 5, Size = 34 });
        bakery.DetailDataList.Add(new DetailRow { UpgradeLv = 2, Gold = 300, Size = 23 });
        _fx.Table<Pastorio.Data.DataTable.BuildingShop, BuildingRow>(bakery);
        // Ship 24001 has two fish and fish 34001 belongs to two ships, so neither number alone
        // identifies a row.
        _fx.Table<Pastorio.Data.DataTable.ShipShop, ShipRow>(
            new() { ShipNo = 24001, FishNo = 34001, ShipLimitLv = 1 },
            new() { ShipNo = 24002, FishNo = 34001, ShipLimitLv = 3 },
            new() { ShipNo = 24001, FishNo = 34002, ShipLimitLv = 2 });
        _fx.Table<Pastorio.Data.DataTable.SquirrelHouseData, SquirrelRow>(new SquirrelRow { SquirrelType = 1, Lv = 2, ProduceTime = 30 });
        _fx.Table<Pastorio.Data.DataTable.BuildingStorageAvailableListData, StorageRow>(new StorageRow { BuildingNo = 21001, MapNo = 2 });
    }

    public void Dispose() => _fx.Dispose();

    private static T Table<T>() where T : class, Pastorio.Data.IDataTable => Pastorio.Data.DBTableData.GetTable<T>();

    [Fact]
    public void A_level_priced_twice_answers_by_goods_type_and_its_size_splits_into_two_axes()
    {
        var shop = Table<Pastorio.Data.DataTable.BuildingShop>();
        Assert.Equal(0, shop.GetDetailData(21001, 2)!.Gold); // the first entry of the level
        Assert.Equal(300, shop.GetDetailData(21001, 2, eGoodsType.Gold)!.Gold);
        Assert.Equal(5, shop.GetDetailData(21001, 2, eGoodsType.Cash)!.Cash);
        // The size holds one axis per decimal digit, tens first: 11 gives (1, 1) and 34 gives (3,
        // 4).
        Assert.Equal((1, 1), shop.GetDetailData(21001, 1)!.GetSize());
        Assert.Equal((3, 4), shop.GetDetailData(21001, 2)!.GetSize());
        CharInfo.Instance.SetVisitMapType(eMapType.Beach);
        Assert.True(shop.IsEnableMapType(21001)); // only the sea flag set
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        Assert.False(shop.IsEnableMapType(21001));
    }

    [Fact]
    public void Ships_list_their_own_fish_and_squirrel_and_storage_rows_match_both_keys()
    {
        Assert.Equal([34001, 34002], Table<Pastorio.Data.DataTable.ShipShop>().GetList(24001).ConvertAll(r => r.FishNo));
        Assert.Equal(3, Table<Pastorio.Data.DataTable.ShipShop>().GetData(24002, 34001)!.ShipLimitLv);
        // Both numbers occur in the table, but not in the same row, so the lookup answers null.
        Assert.Null(Table<Pastorio.Data.DataTable.ShipShop>().GetData(24002, 34002));
        Assert.Equal(30, Table<Pastorio.Data.DataTable.SquirrelHouseData>().GetData(1, 2)!.ProduceTime);
        // The same two numbers in swapped order find nothing, which pins the argument order as
        // type, then level.
        Assert.Null(Table<Pastorio.Data.DataTable.SquirrelHouseData>().GetData(2, 1));
        Assert.True(Table<Pastorio.Data.DataTable.BuildingStorageAvailableListData>().IsEnableStorage(21001, 2));
        // The building has a storage row for map 2 only, so the same building on map 1 is refused.
        Assert.False(Table<Pastorio.Data.DataTable.BuildingStorageAvailableListData>().IsEnableStorage(21001, 1));
    }
}
