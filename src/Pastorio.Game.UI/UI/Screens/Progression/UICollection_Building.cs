/*
 * Fills a grid from two lists: SetupData takes _dbData from the object mastery, and
 * InitCollectionList derives _itemList from it by search text and sort direction. GetItemCount and
 * OnUpdateItem read only _itemList, so a new sort or search shows once that list is rebuilt.
 */
namespace Pastorio.UI.Screens.Progression;

/// <summary>The book's building collections tab: the player's object collections in table order or reversed, searched by name; a tap opens the collection.</summary>
public class UICollection_Building : UICollection
{
    public List<ObjectCollectionInfo> _dbData = [];
    public List<ObjectCollectionInfo> _itemList = [];
    public eSort _sortType;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        // Without a GameInfo instance the list is empty, so the item count is 0.
        _dbData = GameInfo.Instance?._ObjectMastery.GetList() ?? [];
        _sortType = eSort.Asc;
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
        _itemList = _dbData.FindAll(info => Matches(info._collectionNo, _searchStr));
        // FindAll returned a new list, so reversing in place leaves the order of _dbData intact.
        if (_sortType == eSort.Desc) _itemList.Reverse();
    }

    public override void SetSubMenu()
    {
        if (_contents?._sortLabel is { } label) label.Text = SortText(_sortType);
    }

    public override int GetItemCount() => _itemList.Count;

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapCollectionBuildingItem>() is not { } row) return;
        // A null info gets a null handler, so that cell opens nothing.
        UILayoutKit.FillGridRow(realIndex, CellsPerRow, _itemList, (cell, info) => row.Set(info, cell, info is null ? null : () => OnClickItem(info._collectionNo)));
    }

    public void OnClickSort()
    {
        // Flipped first, because SetSubMenu and InitCollectionList both read _sortType.
        _sortType = Flip(_sortType);
        SetSubMenu();
        RebuildList();
    }

    /// <summary>
    /// The popup receives the collection number through _productNo.
    /// </summary>
    public static void OnClickItem(int collectionNo) =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Collection_Building, new UIPopupProductInfoData { _productNo = collectionNo });
}
