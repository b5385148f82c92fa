using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The choice of the ingredient to list at the stall (<c>Popup_Select_Regist_Stall</c> 3402): the ingredients
/// held whose row allows the stall, four a row. A pick opens the amount and price picker, then a question;
/// its OK hands ingredient, amount and price to the stall's action and closes. It sends nothing itself.
/// </summary>
public class UIPopupSelectRegistStall : UIBaseScale
{
    public const int CellsPerRow = 4;

    public List<Label> _nonExcuteLabel = [];
    public WrapContent? _wrapContent;
    public Engine.UI.Button? _close;
    public List<InvenAmountInfo> _list = [];
    public Shop.UIPopupSelectStallAmountData? _data;
    public DataTable.CookingIngredientData? _dbData;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = baseData as Shop.UIPopupSelectStallAmountData;
        _dbData = DBTableData.GetTable<DataTable.CookingIngredientData>();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        SetItemList();
        InitWrapContents();
    }

    public override void SetupTouchEvent() => _close?.OnClick.Set(OnClickClose);

    /// <summary>The ingredients held whose table row has <c>Stall</c> 1, in inventory order; none without a row.</summary>
    public virtual void SetItemList()
    {
        _list.Clear();
        if (SingletonMono<GameInfo>.IsNull || GameInfo.Instance is not { } game) return;
        foreach (InvenAmountInfo entry in game._Inventory.GetInventoryList())
            if (IsEnableRegist(entry.ProductNo)) _list.Add(entry);
    }

    public bool IsEnableRegist(int productNo) => Utils.IsIngredient(productNo) && _dbData?.GetData(productNo) is { Stall: 1 };

    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = UILayoutKit.GridMinRow(GetItemCount(), CellsPerRow);
        _wrapContent.MaxIndex = 0;
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => OnUpdateItem(item, 0, int.MinValue));
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapPopupSelectStallItem>() is not { } row) return;
        for (int i = 0; i < row.Count; i++)
        {
            int index = realIndex == int.MinValue ? -1 : Math.Abs(realIndex) * row.Count + i;
            InvenAmountInfo? entry = index >= 0 && index < _list.Count ? _list[index] : null;
            row.Set(entry?.ProductNo ?? 0, i, entry is null ? null : () => OnClickItem(entry));
        }
    }

    public virtual int GetItemCount() => _list.Count;

    /// <summary>The amount and price picker, up to the smaller of the row's most units and the amount held.</summary>
    public void OnClickItem(InvenAmountInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        int maxAmount = _dbData?.GetData(entry.ProductNo)?.StallMaxAmount ?? 0;
        int held = GameInfo.Instance?._Inventory.GetInvenItemAmount(entry.ProductNo) ?? 0;
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Regist_Stall_Amount, new UIPopupSelectAmountData
        {
            _productNo = entry.ProductNo,
            _productID = entry.InventoryID,
            _maxAmount = Math.Min(maxAmount, held),
            _button1 = new UIPopupButton { _action = CheckRegistStall },
            _button2 = new UIPopupButton(),
        });
    }

    /// <summary>The question before listing what the picker chose.</summary>
    public void CheckRegistStall(UIBaseData popupData)
    {
        ArgumentNullException.ThrowIfNull(popupData);
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionSelectStallData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckRegistStall, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckRegistStall, 1),
            _productNo = popupData._productNo,
            _productID = popupData._productID,
            _productAmount = popupData._productAmount,
            _price = (popupData as UIPopupSelectAmountData)?._price,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, Data.TextInfo.ButtonName, 2), _action = OnRegistStall },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, Data.TextInfo.ButtonName, 3) },
        });
    }

    /// <summary>The choice copied into the stall's record and handed to its action; then this popup closes.</summary>
    public void OnRegistStall(UIBaseData popupData)
    {
        ArgumentNullException.ThrowIfNull(popupData);
        if (_data is not null)
        {
            _data._productNo = popupData._productNo;
            _data._productID = popupData._productID;
            _data._productAmount = popupData._productAmount;
            _data._price = (popupData as UIPopupQuestionSelectStallData)?._price;
            _data._action?.Invoke(_data);
        }
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
