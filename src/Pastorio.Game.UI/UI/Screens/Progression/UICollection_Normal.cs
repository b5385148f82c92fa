/*
 * Copies the collection table once at setup, then derives the shown list from that copy on
 * rebuild, so search and sort never alter the source rows. The wrap list asks for rows by index,
 * and each row's cells are filled from the derived list. Sort direction and search text are the
 * only inputs to that list.
 */
namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The book's animal collections tab: every collection of the table, narrowed to the names holding the
/// search text, in table order or reversed; the player's animal points; a tap opens the collection.
/// </summary>
public class UICollection_Normal : UICollection
{
    public List<DataForm.AnimalCollectionPrimaryData> _dbData = [];
    public List<DataForm.AnimalCollectionPrimaryData> _itemList = [];
    public eSort _sortType;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        _dbData = [.. DBTableData.GetTable<DataTable.AnimalCollectionPrimaryData>().GetList()];
        _sortType = eSort.Asc;
        // Order and search text are reset before the base setup runs, so anything it builds starts
        // ascending and unfiltered.
        _searchStr = string.Empty;
        base.SetupData(type, baseData);
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _contents?._sort?.OnClick.Set(OnClickSort);
    }

    public override void InitCollectionList()
    {
        _itemList = _dbData.FindAll(row => Matches(row.CollectionNo, _searchStr));
        // FindAll returned a new list, so reversing in place leaves _dbData in table order.
        if (_sortType == eSort.Desc) _itemList.Reverse();
    }

    public override void SetSubMenu()
    {
        if (_contents is null) return;
        if (_contents._collectionPoint is not null) _contents._collectionPoint.Text = Utils.SetCommaString(CharInfo.Instance._Status.AnimalPoint);
        if (_contents._sortLabel is not null) _contents._sortLabel.Text = SortText(_sortType);
    }

    public override int GetItemCount() => _itemList.Count;

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapCollectionNormalItem>() is not { } row) return;
        // A cell past the end of the list gets null data and no tap action.
        UILayoutKit.FillGridRow(realIndex, CellsPerRow, _itemList, (cell, data) => row.Set(data, cell, data is null ? null : () => OnClickItem(data.CollectionNo)));
    }

    public void OnClickSort()
    {
        _sortType = Flip(_sortType);
        SetSubMenu();
        RebuildList();
    }

    /// <summary>The collection's popup.</summary>
    public static void OnClickItem(int collectionNo) =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Collection_Animal, new UIPopupProductInfoData { _productNo = collectionNo });
}
