namespace Pastorio.UI.Screens.Progression;

/// <summary>The book's dishes tab: every main dish in table order, searched by name, with how many the player has registered; a tap opens the dish's card.</summary>
public class UICollection_Cook : UICollection
{
    /// <summary>The first button of the dish's card: Info 5/0.</summary>
    public const int CardButtonText = 0;

    public List<DataForm.CookingData> _dbData = [];
    public List<DataForm.CookingData> _itemList = [];

    protected override void Awake()
    {
        base.Awake();
        _dbData = GetMainDishes();
        _searchStr = string.Empty;
    }

    /// <summary>The dishes that are their own main dish, in table order.</summary>
    public static List<DataForm.CookingData> GetMainDishes() =>
        [.. DBTableData.GetTable<DataTable.CookingData>().GetList().Where(row => row.CookingNo == row.MainCookingNo)];

    public override void InitCollectionList() => _itemList = _dbData.FindAll(row => Matches(row.CookingNo, _searchStr));

    /// <summary>The registered dishes over every main dish, counted over the whole list.</summary>
    public override void SetSubMenu()
    {
        if (_contents?._collectionPoint is not { } label) return;
        label.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.Collection, 0), GameInfo.Instance?._CookingMastery.GetRegistrationCount() ?? 0, _dbData.Count);
    }

    public override int GetItemCount() => _itemList.Count;

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapCollectionCookItem>() is not { } row) return;
        UILayoutKit.FillGridRow(realIndex, CellsPerRow, _itemList, (cell, data) => row.Set(data, cell, data is null ? null : () => OnClickItem(data.CookingNo)));
    }

    public static void OnClickItem(int cookingNo) => UIManager.Instance.OpenPopup(eUIType.Popup_Desc_Cook, new UIPopupDescProductData
    {
        _productNo = cookingNo,
        _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, CardButtonText) },
    });
}
