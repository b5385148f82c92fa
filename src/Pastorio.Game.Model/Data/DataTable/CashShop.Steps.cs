namespace Pastorio.Data.DataTable;

/// <summary>
/// The step families of the cash shop: rows sharing one type, whose value is the step's ordinal (the
/// row of value n raises the player's count of that kind from n - 1 to n). Levels, animal points and the
/// certification counts are read from the player record.
/// </summary>
public sealed partial class CashShop
{
    /// <summary>The next certification step of the product's type, or nothing (also for a product without a row).</summary>
    public DataForm.CashShop? GetNextCertification(int productNo)
    {
        var product = GetData(productNo);
        if (product is null)
        {
            return null;
        }

        var next = GetCertificationCount(product.Type) + 1;
        return FindByKey((product.Type, next), static row => (row.Type, row.Value));
    }

    /// <summary>The type's row of the smallest value; the earliest of equal values.</summary>
    public DataForm.CashShop? GetFirstSlotData(eCashType type)
    {
        DataForm.CashShop? first = null;
        foreach (var row in _dataList)
        {
            if (row.Type == (int)type && (first is null || row.Value < first.Value))
            {
                first = row;
            }
        }

        return first;
    }

    /// <summary>The type's step that follows the current count, or nothing when the family has no further step.</summary>
    public DataForm.CashShop? GetNextSlotData(eCashType type, int current)
    {
        var next = (long)current + 1;
        return FindByKey(((int)type, next), static row => (row.Type, row.Value));
    }

    /// <summary>The summed prices of the next <paramref name="count"/> certification steps of the product's type, at any level.</summary>
    public GoodsBase GetCertificationPrice(int productNo, int count)
    {
        var type = GetData(productNo)?.Type ?? (int)eCashType.None;
        return SumSteps(type, GetCertificationCount(type), count, ignoreLevel: true);
    }

    /// <summary>How many more certifications of the product's type the player may buy now.</summary>
    public int GetMaxCertificationCount(int productNo)
    {
        var type = GetData(productNo)?.Type ?? (int)eCashType.None;
        return GetMaxSlotCount((eCashType)type) - GetCertificationCount(type);
    }

    /// <summary>
    /// The largest value of the type's steps that the player's level and animal points reach; 0 when none
    /// is reachable. Steps need not be contiguous.
    /// </summary>
    public int GetMaxSlotCount(eCashType type)
    {
        var status = CharInfo.Instance._Status;
        var max = 0;
        foreach (var row in _dataList)
        {
            if (row.Type == (int)type && row.LimitLv <= status.Lv && row.AnimalPoint <= status.AnimalPoint && row.Value > max)
            {
                max = row.Value;
            }
        }

        return max;
    }

    /// <summary>
    /// The summed prices of the type's steps after the current count, up to <paramref name="count"/> of them;
    /// steps above the player's level are left out, animal points play no part.
    /// </summary>
    public GoodsBase GetSumSlotPrice(eCashType type, int current, int count) => SumSteps((int)type, current, count, ignoreLevel: false);

    /// <summary>The type's reachable steps beyond the current count; 0 or negative when none.</summary>
    public int GetEnableBuySlotCount(eCashType type, int current) => GetMaxSlotCount(type) - current;

    /// <summary>
    /// The player's certification count for a certification type: the cash count of the visited map when
    /// the type is 40 plus the map's number, the gold count otherwise.
    /// </summary>
    private static int GetCertificationCount(int type)
    {
        var info = CharInfo.Instance;
        return type == (int)eCashType.Animal_Certification_Cash + (int)info.GetVisitMapType() ? info._Map.MaxCashAnimal : info._Map.MaxGoldAnimal;
    }

    private GoodsBase SumSteps(int type, int current, int count, bool ignoreLevel)
    {
        var goods = new GoodsBase();
        var lv = ignoreLevel ? int.MaxValue : CharInfo.Instance._Status.Lv;
        var last = (long)current + count;
        foreach (var row in _dataList)
        {
            if (row.Type != type || row.Value <= current || row.Value > last || row.LimitLv > lv)
            {
                continue;
            }

            goods._gold += row.BuyGold;
            goods._cash += row.BuyCash;
            goods._love += row.BuyLove;
            goods._coin += row.BuyCoin;
        }

        return goods;
    }
}
