using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>
/// The spice chooser of the cooking screen: the spices held, in inventory order, four a row. A spice held
/// at least as often as the amount to cook is chosen at once; one held less asks whether to cook only as
/// many as are held. The choice goes back through the record's action; closing hands back nothing.
/// </summary>
public class UIPopupSelectCookSpice : UIBaseScale
{
    public const int CellsPerRow = 4;

    public UIPopup_Select_Cook_Spice_Contents _contents = null!;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<InvenAmountInfo> _list = [];
    public UIPopupSelectCookSpiceData? _data;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _data = KeepData<UIPopupSelectCookSpiceData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetItemList();
        InitWrapContents();
    }

    public override void SetupTouchEvent() => _contents._close._button?.OnClick.Set(OnClickClose);

    /// <summary>Every held spice, in inventory order.</summary>
    public virtual void SetItemList()
    {
        _list.Clear();
        if (GameInfo.Instance is not { } game) return;
        foreach (InvenAmountInfo entry in game._Inventory.GetInventoryList())
            if (Utils.IsSpice(entry.ProductNo)) _list.Add(entry);
    }

    /// <summary>Rows 0 down to −((n − 1) / 4); cells past the end hidden.</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(GetItemCount(), CellsPerRow), CellsPerRow, OnUpdateItem, ClearRow);
        ScrollToStart(_panel, _panelTransform);
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapPopupSelectCookSpiceItem>() is not { } row) return;
        int amount = _data?._productAmount ?? 0;
        UILayoutKit.FillGridRow(realIndex, row._items.Count, _list, (cell, entry) => row.Set(cell, entry, amount, OnClickSpice));
    }

    private static void ClearRow(GameObject item)
    {
        if (item.GetComponent<UIWrapPopupSelectCookSpiceItem>() is not { } row) return;
        UILayoutKit.ClearGridRow(row._items.Count, cell => row.Set(cell, null, 0, null));
    }

    public virtual int GetItemCount() => _list.Count;

    public InvenAmountInfo? GetItemByIndex(int index) => index >= 0 && index < _list.Count ? _list[index] : null;

    public bool IsExistItem(int index) => GetItemByIndex(index) is not null;

    public void OnClickSpice(InvenAmountInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.Amount >= (_data?._productAmount ?? 0)) SelectSpice(entry.ProductNo, _data?._productAmount ?? 0);
        else CheckReduceProductAmount(entry);
    }

    /// <summary>Popup 151: OK cooks only as many as are held; cancel leaves the chooser open as it was.</summary>
    public void CheckReduceProductAmount(InvenAmountInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.NotEnoughSpice, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.NotEnoughSpice, 1),
            _productNo = entry.ProductNo,
            _productAmount = entry.Amount,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnReduceProductAmount },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void OnReduceProductAmount(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SelectSpice(data._productNo, data._productAmount);
    }

    /// <summary>The choice into the record, the record's action, then the chooser closes.</summary>
    public void SelectSpice(int spiceNo, int amount)
    {
        if (_data is not null)
        {
            _data._selectSpiceNo = spiceNo;
            _data._makeAmount = amount;
            _data._action?.Invoke(_data);
        }
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
