namespace Pastorio.Game.Tests.World.Buildings;

/// <summary>Rows the building tests add to the fixture's building table: a footprint, a limit, a price and a production time per level.</summary>
internal static class BuildingRows
{
    public const int Barn = 27001;       // 2 × 3, two copies, 100 gold
    public const int LongFence = 27002;  // a fence of depth 2
    public const int Dairy = 27003;      // produce_exp, 1 minute, time items 333 and 334
    public const int Hive = 27004;       // produce_random_love_gold
    public const int Mine = 27005;       // produce_cash, no production time
    public const int Quarry = 27006;     // produce_gold, a negative production time
    public const int Storage = 27007;    // the building storage

    public static void Install()
    {
        Add(Barn, eUnitFunctionType.none, size: 23, limit: 2, gold: 100);
        Add(LongFence, eUnitFunctionType.fence, size: 12, limit: 99);
        Add(Dairy, eUnitFunctionType.produce_exp, size: 11, limit: 5, produceTime: 1, passive: 20, timeFunction: 333, eventTimeFunction: 334);
        Add(Hive, eUnitFunctionType.produce_random_love_gold, size: 11, limit: 5, produceTime: 2, passive: 40);
        Add(Mine, eUnitFunctionType.produce_cash, size: 11, limit: 5, produceTime: 0);
        Add(Quarry, eUnitFunctionType.produce_gold, size: 11, limit: 5, produceTime: -5);
        Add(Storage, eUnitFunctionType.produce_building_storage, size: 22, limit: 1);
    }

    /// <summary>Adds a row of one level (or replaces the row of that number).</summary>
    public static DataForm.BuildingShop Add(int no, eUnitFunctionType function, int size, int limit, int gold = 0, int produceTime = 0, int passive = 0,
        int timeFunction = 0, int eventTimeFunction = 0, string bundle = "")
    {
        var table = DBTableData.GetTable<DataTable.BuildingShop>();
        var row = new DataForm.BuildingShop
        {
            BuildingNo = no,
            FunctionNo = (int)function,
            Use_Field = 1,
            TimeFunctionNo = timeFunction,
            EventTimeFunctionNo = eventTimeFunction,
        };
        row.DetailDataList.Add(new DataForm.BuildingDetailData { UpgradeLv = 1, Size = size, Gold = gold, ProduceTime = produceTime, PassiveValue = passive, BundleName = bundle });
        row.LimitDataList.Add(new DataForm.BuildingLimitData { MemberLv = 1, BuildCount = limit });
        var rows = table.GetList().Where(r => r.BuildingNo != no).ToList();
        rows.Add(row);
        table.ReplaceRows(rows);
        return row;
    }
}
