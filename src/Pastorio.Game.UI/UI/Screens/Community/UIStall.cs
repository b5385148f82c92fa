using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The stall (<c>Stall_New</c> 3401), from the reply its building parked under <see cref="eProtocol.GetStall"/>.
/// On the own farm: the listings, the free slots and the cell that buys more slots; a sold listing pays its
/// gold, an unsold one is taken back after a question, an empty slot lists an ingredient. On a visited farm:
/// the owner's listings, one bought whole for gold; the empty notice when there is nothing.
/// </summary>
public partial class UIStall : UIBase
{
    /// <summary>The record numbers of the cells the screen makes: an empty slot and the buy-slot cell.</summary>
    public const int EmptySlot = -2, BuySlotCell = -1;

    public const int CellsPerRow = 4;

    public UIStall_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public ScrollView? _scrollview;
    public List<StallItemInfo> _stallList = [];
    public List<StallItemInfo> _itemList = [];
    public int _maxGoldSlot;
    public int _maxCashSlot;
    public Response_GetStall? _data;

    protected static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _data = ResponseDataContainer.Instance?.GetData<Response_GetStall>(eProtocol.GetStall);
        _stallList = _data?.StallList is { } list ? [.. list] : [];
        _maxGoldSlot = _data?.StallMaxGoldAmount ?? 0;
        _maxCashSlot = _data?.StallMaxCashAmount ?? 0;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitWrapContents();
        if (!Utils.IsMyFarm()) CheckEmptySlot();
    }

    public override void SetupTouchEvent() => _contents?._close?.OnClick.Set(OnClickClose);

    /// <summary>Hands the chosen slot purchase to the request batcher; it calls back with the new slot counts.</summary>
    public override void OnBuySlot(UIBaseData popupData)
    {
        ArgumentNullException.ThrowIfNull(popupData);
        RequestMergeManager.Instance?.BuyStallSlot(popupData._productNo, popupData._productID, popupData._productAmount, OnCompleteBuyStallSlot);
    }

    /// <summary>The premium-currency slots for <see cref="eCashType.Stall_Storage_Cash"/>, the gold slots for any other type.</summary>
    public override int GetCurrentSlotCount(eCashType type) => type == eCashType.Stall_Storage_Cash ? _maxCashSlot : _maxGoldSlot;

    public void OnCompleteBuyStallSlot(int maxGoldSlot, int maxCashSlot)
    {
        Utils.OpenAlertPopup(TextPopup.BuySlot, string.Empty, null);
        if (!this.IsAlive()) return;
        _maxGoldSlot = maxGoldSlot;
        _maxCashSlot = maxCashSlot;
        RefreshItemList();
    }

    /// <summary>The listings, then on the own farm the free slots and always the buy-slot cell.</summary>
    public virtual void SetItemList()
    {
        _itemList = [.. _stallList];
        if (!Utils.IsMyFarm()) return;
        int free = _maxCashSlot + _maxGoldSlot - _stallList.Count;
        for (int i = 0; i < free; i++) _itemList.Add(new StallItemInfo { StallIDX = EmptySlot });
        _itemList.Add(new StallItemInfo { StallIDX = BuySlotCell });
    }

    /// <summary>Rows of four cells, real indices from −⌊(n − 1) / 4⌋ up to 0, re-laid from the top.</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = UILayoutKit.GridMinRow(GetItemCount(), CellsPerRow);
        _wrapContent.MaxIndex = 0;
        _scrollview?.StopMomentum();
        ScrollToStart(_panel, _panelTransform);
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => OnUpdateItem(item, 0, int.MinValue));
    }

    /// <summary>The cells rebuilt from the listings and the list shown again from the top.</summary>
    public virtual void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapStallItem>() is not { } row) return;
        for (int i = 0; i < row.Count; i++)
        {
            int index = realIndex == int.MinValue ? -1 : Math.Abs(realIndex) * row.Count + i;
            StallItemInfo? info = index >= 0 && index < _itemList.Count ? _itemList[index] : null;
            row.Set(info, i, _maxGoldSlot + _maxCashSlot, _stallList.Count, info is null ? null : () => OnClickItem(info));
        }
    }

    public virtual int GetItemCount() => _itemList.Count;

    /// <summary>On a visited farm: the empty notice when there is no cell, the list when there is one.</summary>
    public void CheckEmptySlot()
    {
        bool empty = _itemList.Count == 0;
        SetActive(_contents?._empty, empty);
        SetActive(_contents?._scrollView, !empty);
    }

    /// <summary>A whole listing's price in gold, multiplied without wrapping.</summary>
    public static GoodsBase GetPrice(StallItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return Utils.GetMultiplePrice(new GoodsBase { _gold = info.SellGoldPerUnit }, info.Amount);
    }

    /// <summary>Asks for the visited user's stall again; its reply is parked, the stall building's balloon recomputed and the screen closed (it stays open when the reply fails).</summary>
    public void OnClickClose() =>
        HttpManager.Instance?.Request(new Request_GetStall { UserNo = CharInfo.Instance.GetVisitUserNo() }, OnCompleteGetStall);

    public void OnCompleteGetStall(Response_GetStall? reply)
    {
        if (reply is null) return;
        ResponseDataContainer.Instance?.AddData(eProtocol.GetStall, reply);
        if (!UnitManager.IsNull) UnitManager.Instance?.FindBuilding(eUnitFunctionType.stall)?.ChangeHud();
        UIManager.Instance.ClosePopup(_Type);
    }
}
