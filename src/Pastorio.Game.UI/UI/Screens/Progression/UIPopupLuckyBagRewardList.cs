using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// Every prize a lucky bag can give, four a row: gold prizes first (animals, and buildings priced from 100
/// premium currency or above 999,999 gold), then silver (buildings of a function from 1 to 101), then the
/// rest, each grade by product number. Tapping an animal or a building opens its card.
/// </summary>
public class UIPopupLuckyBagRewardList : UIBaseScale
{
    public const int CellsPerRow = 4;

    public enum eItemGrade
    {
        normal = 0,
        silver = 1,
        gold = 2,
    }

    /// <summary>One prize and its grade.</summary>
    public class LuckyBagRewardInfo
    {
        public int _productNo;
        public eItemGrade _grade;
    }

    public List<Label> _nonExcuteLabel = [];
    public WrapContent? _wrapContent;
    public readonly List<LuckyBagRewardInfo> _list = [];
    public UIPopupLuckyBagRewardListData? _data;
    public Pastorio.Engine.UI.Button? _close;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = baseData as UIPopupLuckyBagRewardListData;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(_list.Count, CellsPerRow), CellsPerRow, OnUpdateItem,
            row => row.GetComponent<UIWrapLuckyBagRewardListItem>()?.Clear());
    }

    public override void SetupTouchEvent() => _close?.OnClick.Set(OnClickClose);

    /// <summary>The prizes of the special table for the event's bag, else of the normal table, by grade then number.</summary>
    public void SetItemList()
    {
        _list.Clear();
        IEnumerable<int> products = _data?._isEventLuckyBag == true
            ? DBTableData.GetTable<DataTable.SpecialLuckyBagData>().GetList().Select(r => r.CastProductNo)
            : DBTableData.GetTable<DataTable.NormalLuckyBagData>().GetList().Select(r => r.CastProductNo);
        foreach (int productNo in products) _list.Add(new LuckyBagRewardInfo { _productNo = productNo, _grade = GetItemGrade(productNo) });
        _list.Sort(static (a, b) => a._grade != b._grade ? b._grade.CompareTo(a._grade) : a._productNo.CompareTo(b._productNo));
    }

    public static eItemGrade GetItemGrade(int productNo)
    {
        if (Utils.IsAnimal(productNo)) return eItemGrade.gold;
        if (!Utils.IsBuilding(productNo)) return eItemGrade.normal;
        if (DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(productNo, 1) is { } detail && (detail.Cash >= 100 || detail.Gold > 999999)) return eItemGrade.gold;
        return DBTableData.GetTable<DataTable.BuildingShop>().GetData(productNo) is { FunctionNo: >= 1 and <= 101 } ? eItemGrade.silver : eItemGrade.normal;
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapLuckyBagRewardListItem>() is not { } row) return;
        UILayoutKit.FillGridRow(realIndex, row._items.Count, _list, (cell, prize) => row.Set(prize, cell, OnClickItem));
    }

    /// <summary>The card of an animal or a building prize; any other prize opens nothing.</summary>
    public void OnClickItem(LuckyBagRewardInfo prize)
    {
        ArgumentNullException.ThrowIfNull(prize);
        if (Utils.IsAnimal(prize._productNo) || Utils.IsBuilding(prize._productNo)) UIWrapSeasonPassStepItem.OpenDescPopup(prize._productNo);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
