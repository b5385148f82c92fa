/*
 * Sets up the tables, shop list and state that the ship and squirrel house tests run on. The farm
 * fixture is created first, then the constructor adds building rows and replaces the fish, ship,
 * forest and squirrel rows with small known sets. A test calls Ship or House to store a record and
 * place a building under the same id, then Open to show a popup for that id. The records sit in
 * state shared through GameInfo, so Dispose clears them before it disposes the farm fixture.
 */
using Pastorio.Game.Tests.World;
using Pastorio.Game.Tests.World.Buildings;

namespace Pastorio.Game.Tests.UI.Farm;

/// <summary>
/// The ship and squirrel house screens on a headless field, over the crop screens' fixture: ships of the four
/// kinds (the gold ship with three levels of catch size 3, 5 and 7), fish rows of the test's own, this ship
/// shop table, the fish lists and the squirrel house with two levels of forest rows.
/// </summary>
internal sealed class ShipScreenFixture : IDisposable
{
    public const int GoldShip = 21001, CashShip = 21002, GhostShip = 21003, TownShip = 21004, SquirrelHouseNo = 20209;
    public const int Sardine = 34001, Tuna = 34002, Puffer = 34003, Salmon = 34004;
    /// <summary>
    /// Tests also write these numbers out in expected strings, such as "35002 35001" for honey and
    /// acorn, so a changed value must be changed there too.
    /// </summary>
    public const int Acorn = 35001, Honey = 35002;

    /// <summary>
    /// The initialiser runs before the constructor body, so the rows below are laid over what the
    /// farm fixture has already set up.
    /// </summary>
    public FarmScreenFixture Farm { get; } = new(eUIType.FarmInfo);

    public ShipScreenFixture()
    {
        // Add supplies level 1 and the two detail rows append levels 2 and 3, which makes 3 the
        // top level of this ship.
        var gold = BuildingRows.Add(GoldShip, eUnitFunctionType.ship_gold, size: 22, limit: 5, passive: 3);
        gold.DetailDataList.Add(new DataForm.BuildingDetailData { UpgradeLv = 2, Size = 22, Gold = 100, PassiveValue = 5 });
        gold.DetailDataList.Add(new DataForm.BuildingDetailData { UpgradeLv = 3, Size = 22, Gold = 200, PassiveValue = 7 });
        BuildingRows.Add(CashShip, eUnitFunctionType.ship_cash, size: 22, limit: 5, passive: 1);
        BuildingRows.Add(GhostShip, eUnitFunctionType.ship_ghost, size: 22, limit: 5, passive: 1);
        BuildingRows.Add(TownShip, eUnitFunctionType.ship_town, size: 22, limit: 5, passive: 1);
        // Level 2 is the last one, so a level 1 house can be upgraded and a level 2 house cannot.
        var house = BuildingRows.Add(SquirrelHouseNo, eUnitFunctionType.squirrel_house, size: 22, limit: 5);
        house.DetailDataList.Add(new DataForm.BuildingDetailData { UpgradeLv = 2, Size = 22, Gold = 100 });
        DBTableData.GetTable<DataTable.FishShop>().ReplaceRows(
        [
            new DataForm.FishShop { FishNo = Sardine, BuyGold = 100, SellGold = 10, SellExp = 1, GrowthTime = 30 },
            new DataForm.FishShop { FishNo = Tuna, BuyGold = 500, SellGold = 90, SellExp = 12, GrowthTime = 120 },
            new DataForm.FishShop { FishNo = Puffer, BuyGold = 60, SellGold = 12, GrowthTime = 5 },
            new DataForm.FishShop { FishNo = Salmon, BuyCash = 2, SellGold = 40, GrowthTime = 15 },
        ]);
        // Tuna needs a level 2 gold ship. Puffer is in the shop list below but has no row here,
        // and neither does the ghost ship.
        DBTableData.GetTable<DataTable.ShipShop>().ReplaceRows(
        [
            new DataForm.ShipShop { ShipNo = GoldShip, FishNo = Sardine, ShipLimitLv = 1 },
            new DataForm.ShipShop { ShipNo = GoldShip, FishNo = Tuna, ShipLimitLv = 2 },
            new DataForm.ShipShop { ShipNo = CashShip, FishNo = Salmon, ShipLimitLv = 1 },
            new DataForm.ShipShop { ShipNo = TownShip, FishNo = Sardine, ShipLimitLv = 1 },
        ]);
        // Rows go by product and level together. Acorn has one for both levels with different
        // prices and times, while honey has only level 1 and so drops out of a level 2 house's
        // list.
        DBTableData.GetTable<DataTable.ForestProductData>().ReplaceRows(
        [
            new DataForm.ForestProductData { ProductNo = Acorn, Lv = 1, BuyGold = 40, RewardGold = 90, RewardExp = 3, ProduceTime = 3 },
            new DataForm.ForestProductData { ProductNo = Honey, Lv = 1, BuyGold = 120, RewardGold = 260, RewardExp = 8, ProduceTime = 20 },
            new DataForm.ForestProductData { ProductNo = Acorn, Lv = 2, BuyGold = 50, RewardGold = 120, RewardExp = 4, ProduceTime = 2 },
        ]);
        // Times are in minutes: 30 gives a gauge total of 1800 seconds and 60 gives 3600.
        DBTableData.GetTable<DataTable.SquirrelHouseData>().ReplaceRows(
        [
            new DataForm.SquirrelHouseData { SquirrelType = 1, Lv = 1, ProduceTime = 30 },
            new DataForm.SquirrelHouseData { SquirrelType = 2, Lv = 1, ProduceTime = 60 },
        ]);
        // The order within a type is not the order of the product numbers, so a test can tell a
        // list in shop order from one sorted by number. Honey before acorn, for instance, must
        // give 35002 and then 35001.
        GameInfo.Instance!._Shop.SetList(
        [
            new ShopProductInfo { ProductNo = Tuna, Type = (int)eShopType.Fish_gold },
            new ShopProductInfo { ProductNo = Puffer, Type = (int)eShopType.Fish_gold },
            new ShopProductInfo { ProductNo = Sardine, Type = (int)eShopType.Fish_gold },
            new ShopProductInfo { ProductNo = Salmon, Type = (int)eShopType.Fish_cash },
            new ShopProductInfo { ProductNo = Sardine, Type = (int)eShopType.Fish_town },
            new ShopProductInfo { ProductNo = Honey, Type = (int)eShopType.Forest },
            new ShopProductInfo { ProductNo = Acorn, Type = (int)eShopType.Forest },
        ]);
        CharInfo.Instance._Goods.Gold = 10_000;
    }

    /// <summary>
    /// Looks up GameInfo on each use, so it follows whichever instance is current.
    /// </summary>
    public static Pastorio.State.Production.Ship Ships => GameInfo.Instance!._Ship;

    /// <summary>A ship record (empty unless told) and its unit.</summary>
    public UnitBuilding_Ship Ship(int id, int no = GoldShip, int level = 1, int fishNo = 0, int interval = 0)
    {
        // The record is stored before the unit is created, so it is already there when the unit
        // first looks for it. The id also picks the position, in steps of three: id 12 stands at 2
        // + 2 × 3 = 8 and 2 + 1 × 3 = 5. A building number that is not a ship fails the type
        // assertion.
        Ships.Update(new ShipData { BuildingID = id, FishNo = fishNo, GrowthInterval = interval });
        return Assert.IsType<UnitBuilding_Ship>(Farm.Field.Units.CreateBuilding(WorldFixture.Building(id, no, 2 + id % 10 * 3, 2 + id / 10 * 3, level)));
    }

    /// <summary>A squirrel house record and its unit.</summary>
    public UnitBuilding_SquirrelHouse House(int id, int level = 1, int productNo = 0, int interval = 0, int type = 0)
    {
        // Uses the same position rule as Ship, so a ship and a house in one test need different
        // ids. Type 0 leaves the house to its forest product; another value puts squirrels to
        // work.
        GameInfo.Instance!._SquirrelHouse.Update(new SquirrelHouseInfo { BuildingID = id, ProductNo = productNo, ProduceInterval = interval, SquirrelType = type });
        return Assert.IsType<UnitBuilding_SquirrelHouse>(Farm.Field.Units.CreateBuilding(WorldFixture.Building(id, SquirrelHouseNo, 2 + id % 10 * 3, 2 + id / 10 * 3, level)));
    }

    public T Open<T>(eUIType type, int productNo, int id) where T : UIBase =>
        Farm.Open<T>(type, new UIPopupProductInfoData { _productNo = productNo, _productID = id });

    public void Dispose()
    {
        // Without this a later test that reuses an id could meet the record of an earlier one.
        Ships.Clear();
        GameInfo.Instance?._SquirrelHouse.Clear();
        Farm.Dispose();
    }
}
