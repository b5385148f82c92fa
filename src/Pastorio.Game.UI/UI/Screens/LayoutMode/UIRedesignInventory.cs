using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>
/// The stored buildings that may stand on the map on show, searched by name. A tap puts one on the map as
/// an unconfirmed building and hides the list, which keeps its search for the next opening.
/// </summary>
public class UIRedesignInventory : UIBase
{
    public List<Label> _nonExcuteLabel = [];
    public InputField? _search;
    public string _searchStr = string.Empty;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public Button? _close;
    public readonly List<InvenAmountInfo> _list = [];
    public readonly List<InvenAmountInfo> _searchList = [];

    /// <summary>The index of the last row place: at least two places exist.</summary>
    public int LastIndex => Math.Max(_searchList.Count - 1, 1);

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetAllItemList();
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_nonExcuteLabel);
        InitWrapContents();
    }

    public override void SetupTouchEvent()
    {
        if (_search is not null) _search.Changed += _ => OnChangeSearch();
        _close?.OnClick.Set(OnClickClose);
    }

    /// <summary>The inventory's entries, in its order, that may be built here now.</summary>
    public void SetAllItemList()
    {
        _list.Clear();
        if (SingletonMono<GameInfo>.Instance is not { } game) return;
        List<InvenAmountInfo> inventory = game._Inventory.GetInventoryList();
        for (int i = 0; i < inventory.Count; i++)
        {
            if (IsEnableUse(inventory[i].ProductNo)) _list.Add(inventory[i]);
        }
    }

    public static bool IsEnableUse(int productNo) => Utils.IsBuildingExceptCoin(productNo) && Utils.IsEnableBuildLimitLv(productNo)
        && Utils.IsEnableBuildAP(productNo) && Utils.IsEnableLimitCount(productNo) && Utils.IsEnableBuildMapType(productNo);

    /// <summary>The entries whose name holds the search text exactly (case counts), in their order.</summary>
    public virtual void SetItemList()
    {
        _searchList.Clear();
        for (int i = 0; i < _list.Count; i++)
        {
            if (TextData.GetProductName(_list[i].ProductNo).Contains(_searchStr, StringComparison.Ordinal)) _searchList.Add(_list[i]);
        }
    }

    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = 0;
        _wrapContent.MaxIndex = LastIndex;
        _wrapContent.SortAndReposition();
        HideBeyondRange();
    }

    private void HideBeyondRange()
    {
        _wrapContent?.ForEachOutsideRange(static item => item.GetComponent<UIWrapRedesignInvenItem>()?.Set(null, null));
    }

    public virtual void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
        if (_panel is null) return;
        _panel.Transform.LocalPosition = _panelTransform;
        _panel.ClipOffset = Vector2.Zero;
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        item.GetComponent<UIWrapRedesignInvenItem>()?.Set(index < _searchList.Count ? _searchList[index] : null, OnClickItem);
    }

    public virtual int GetItemCount() => _searchList.Count;

    /// <summary>Shown again after a hide: the entries are taken afresh (amounts may have changed), the search stays.</summary>
    public override void RefreshScrollViewList()
    {
        SetAllItemList();
        SetItemList();
        RefreshWrapContentsFixedLocation();
    }

    public void RefreshWrapContentsFixedLocation()
    {
        if (_wrapContent is null) return;
        _wrapContent.MaxIndex = LastIndex;
        _wrapContent.RefillInPlace();
        HideBeyondRange();
    }

    public void OnChangeSearch()
    {
        _searchStr = Markup.Strip(_search?.Text);
        RefreshItemList();
    }

    /// <summary>Puts an unconfirmed building of the entry on the map and hides the list.</summary>
    public void OnClickItem(InvenAmountInfo item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!Utils.IsBuildingExceptCoin(item.ProductNo) || UnitManager.IsNull) return;
        UnitManager.Instance.CreateRestoreBuilding(eRestoreType.take_out, item.ProductNo, 1);
        SingletonMono<GameInfo>.Instance?._FieldState.SetFieldState(eFieldState.AddBuilding);
        UIManager.Instance.HidePopup(eUIType.Redesign_Inventory);
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(eUIType.Redesign_Inventory);
}
