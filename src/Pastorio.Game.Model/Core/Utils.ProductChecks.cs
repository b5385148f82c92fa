namespace Pastorio.Core;

/// <summary>
/// Product checks that consult the design tables. A product number inside a range whose table has no
/// row for it answers false (or none), and the missing row is logged once.
/// </summary>
public static partial class Utils
{
    private const int FunctionFreeBell = 3000;
    private const int FunctionEventCoin = 5000;
    private const int FunctionGoldCoin = 5001;
    private const int FunctionConvertCoin = 5005;

    /// <summary>An animal whose catalogue row has the egg category; false for every other number.</summary>
    public static bool IsEggByProductNo(int productNo) =>
        IsAnimal(productNo) && AnimalRow(productNo) is { } row && IsEgg(row.Category);

    public static bool IsFreeBell(int productNo) => BuildingFunction(productNo) == FunctionFreeBell;

    public static bool IsEventCoin(int productNo) => BuildingFunction(productNo) is FunctionEventCoin or FunctionConvertCoin;

    public static bool IsGoldCoin(int productNo) => BuildingFunction(productNo) == FunctionGoldCoin;

    public static bool IsBuildingExceptCoin(int productNo) => IsBuilding(productNo) && !IsEventCoin(productNo) && !IsGoldCoin(productNo);

    /// <summary>The cash-shop type of a cash-shop number; <see cref="eCashType.None"/> for other numbers and for numbers without a row.</summary>
    public static int GetCashType(int productNo)
    {
        if (!IsCashShop(productNo))
        {
            return (int)eCashType.None;
        }

        var type = DBTableData.GetTable<DataTable.CashShop>().GetCashType(productNo);
        if (type == eCashType.None)
        {
            TableLoadLog.Once("CashShop.row:" + productNo, $"CashShop has no row for product {productNo}.");
        }

        return (int)type;
    }

    /// <summary>The cash type rounded down to whole tens (a number without a row gives 0); -1 for other numbers.</summary>
    public static int GetCashMainType(int productNo) => IsCashShop(productNo) ? GetCashType(productNo) / 10 * 10 : -1;

    public static bool IsUserBuff(int productNo) => GetCashType(productNo) == (int)eCashType.Buff;

    public static bool IsMap(int productNo) => GetCashMainType(productNo) is 10 or 20;

    public static bool IsAnimalCertification(int productNo) => GetCashMainType(productNo) is 30 or 40;

    public static bool IsEnableBuildLimitLv(int productNo) =>
        !IsBuilding(productNo) || DBTableData.GetTable<DataTable.BuildingShop>().IsEnableLimitLv(productNo);

    public static bool IsEnableBuildMapType(int productNo) =>
        !IsBuilding(productNo) || DBTableData.GetTable<DataTable.BuildingShop>().IsEnableMapType(productNo);

    public static bool IsEnableBuildAP(int productNo) =>
        !IsBuilding(productNo) || DBTableData.GetTable<DataTable.BuildingShop>().IsEnableAP(productNo);

    /// <summary>Fewer of the building stand on the field than its build limit allows; no limit entry means not buildable.</summary>
    public static bool IsEnableLimitCount(int productNo) =>
        !IsBuilding(productNo)
        || (IUnitManager.Current?.GetBuildingAmountByField(productNo) ?? 0) < DBTableData.GetTable<DataTable.BuildingShop>().GetBuildingLimitCount(productNo);

    public static bool IsEnableBuyInapp(int productNo) => Holdings.IsEnableBuyInApp(productNo);

    public static bool IsSalePackage(int productNo) => Holdings.IsExistPackage(productNo);

    public static bool IsEnableBuyPackage(int productNo) => Holdings.IsEnableBuyPackage(productNo) && IsEnableBuyInapp(productNo);

    private static DataForm.AnimalShop? AnimalRow(int productNo)
    {
        var row = DBTableData.GetTable<DataTable.AnimalShop>().GetData(productNo);
        if (row is null)
        {
            TableLoadLog.Once("AnimalShop.row:" + productNo, $"AnimalShop has no row for animal {productNo}.");
        }

        return row;
    }

    /// <summary>The function number of a building's catalogue row; -1 for non-buildings and buildings without a row.</summary>
    private static int BuildingFunction(int productNo)
    {
        if (!IsBuilding(productNo))
        {
            return -1;
        }

        var row = DBTableData.GetTable<DataTable.BuildingShop>().GetData(productNo);
        if (row is null)
        {
            TableLoadLog.Once("BuildingShop.row:" + productNo, $"BuildingShop has no row for building {productNo}.");
            return -1;
        }

        return row.FunctionNo;
    }
}
