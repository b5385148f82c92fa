namespace Pastorio.Data.DataTable;

/// <summary>
/// The building catalogue (also fences, roads, coins and other placeable objects). A building number
/// without a row answers "nothing" or false, and a row without limit entries counts as not buildable;
/// both are data errors and are logged once.
/// </summary>
public sealed class BuildingShop : DataTableBase<DataForm.BuildingShop>
{
    public DataForm.BuildingShop? GetData(int buildingNo) =>
        FindByKey(buildingNo, static row => row.BuildingNo);

    public IReadOnlyList<DataForm.BuildingShop> GetList() => Rows;

    /// <summary>The building's first level entry with that level.</summary>
    public DataForm.BuildingDetailData? GetDetailData(int buildingNo, int upgradeLv)
    {
        var row = GetKnownData(buildingNo);
        if (row is null)
        {
            return null;
        }

        foreach (var detail in row.DetailDataList)
        {
            if (detail.UpgradeLv == upgradeLv)
            {
                return detail;
            }
        }

        return null;
    }

    /// <summary>
    /// The level entry priced in the given goods: for gold the first entry of that level whose
    /// <c>Gold</c> is above 0, for any other kind the first whose <c>Gold</c> is 0.
    /// </summary>
    public DataForm.BuildingDetailData? GetDetailData(int buildingNo, int upgradeLv, eGoodsType upgradeType)
    {
        var row = GetKnownData(buildingNo);
        if (row is null)
        {
            return null;
        }

        var gold = upgradeType == eGoodsType.Gold;
        foreach (var detail in row.DetailDataList)
        {
            if (detail.UpgradeLv == upgradeLv && (gold ? detail.Gold > 0 : detail.Gold == 0))
            {
                return detail;
            }
        }

        return null;
    }

    /// <summary>The player level from which the building can be built (its first limit entry).</summary>
    public int GetBuildingLimitLv(int buildingNo) => GetLimit(buildingNo)?.MemberLv ?? 0;

    /// <summary>How many of the building can be built; 0 when the building has no limit entry.</summary>
    public int GetBuildingLimitCount(int buildingNo) => GetLimit(buildingNo)?.BuildCount ?? 0;

    public bool IsEnableLimitLv(int buildingNo) =>
        GetLimit(buildingNo) is { } limit && CharInfo.Instance._Status.Lv >= limit.MemberLv;

    /// <summary>Whether the building may stand on the map being shown, by the row's per-map flags.</summary>
    public bool IsEnableMapType(int buildingNo)
    {
        var row = GetKnownData(buildingNo);
        return row is not null && CharInfo.Instance.GetVisitMapType() switch
        {
            eMapType.Farm => row.Use_Field == 1,
            eMapType.Beach => row.Use_Sand == 1 || row.Use_Sea == 1,
            eMapType.Toy => row.Use_Santa == 1,
            eMapType.Zoo => row.Use_Zoo == 1,
            eMapType.Valley => row.Use_Valley == 1,
            eMapType.Turtle => row.Use_Turtle == 1,
            _ => false,
        };
    }

    public bool IsEnableAP(int buildingNo) =>
        GetKnownData(buildingNo) is { } row && CharInfo.Instance._Status.AnimalPoint >= row.AnimalPoint;

    /// <summary>A new list of the rows of that function number, in file order.</summary>
    public List<DataForm.BuildingShop> GetDataByFunction(int type) =>
        FindAll(type, static (row, key) => row.FunctionNo == key);

    private DataForm.BuildingShop? GetKnownData(int buildingNo)
    {
        var row = GetData(buildingNo);
        if (row is null)
        {
            TableLoadLog.Once("BuildingShop.row:" + buildingNo, $"BuildingShop has no row for building {buildingNo}.");
        }

        return row;
    }

    private DataForm.BuildingLimitData? GetLimit(int buildingNo)
    {
        var row = GetKnownData(buildingNo);
        if (row is null)
        {
            return null;
        }

        if (row.LimitDataList.Count == 0)
        {
            TableLoadLog.Once("BuildingShop.limit:" + buildingNo, $"BuildingShop row {buildingNo} has no build limit; it counts as not buildable.");
            return null;
        }

        return row.LimitDataList[0];
    }
}
