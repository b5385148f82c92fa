namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>
/// The stored buildings that may stand on the map on show, searched by name. A tap puts one on the map as
/// an unconfirmed building and hides the list, which keeps its search for the next opening.
/// </summary>
public class UIRedesignInventory : UIRedesignSearchList<InvenAmountInfo>
{
    /// <summary>The inventory's entries, in its order, that may be built here now.</summary>
    public override void SetAllItemList()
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

    protected override int ProductNoOf(InvenAmountInfo entry) => entry.ProductNo;

    protected override void SetRow(GameObject item, InvenAmountInfo? entry, Action<InvenAmountInfo>? onClick) =>
        item.GetComponent<UIWrapRedesignInvenItem>()?.Set(entry, onClick);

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

    /// <summary>Puts an unconfirmed building of the entry on the map and hides the list.</summary>
    public override void OnClickItem(InvenAmountInfo item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!Utils.IsBuildingExceptCoin(item.ProductNo) || UnitManager.IsNull) return;
        UnitManager.Instance.CreateRestoreBuilding(eRestoreType.take_out, item.ProductNo, 1);
        SingletonMono<GameInfo>.Instance?._FieldState.SetFieldState(eFieldState.AddBuilding);
        UIManager.Instance.HidePopup(eUIType.Redesign_Inventory);
    }
}
