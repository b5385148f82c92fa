using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// Fills a custom package before it is bought: the package's main slots (numbered from 0) and sub slots
/// (from 10) each take one choice of their kind, picked from a grid of four choices a row. A choice held
/// by another slot is shown disabled; tapping the held choice again clears the slot. A tap is applied
/// 0.05 s later, and taps while one is pending are ignored. Buy, enabled once every shown slot holds a
/// choice, writes the choices in the layout's slot order into the record, runs the opener's action and
/// closes; the popup sends no request of its own.
/// </summary>
public class UIPopupBuyCustomPackage : UIBase
{
    /// <summary>The delay before a chosen goods is applied.</summary>
    public const float ChangeDelay = 0.05f;

    /// <summary>The number sub slots are counted from.</summary>
    public const int FirstSubSlotNo = 10;

    /// <summary>One slot of the layout and the choice it holds (0: none).</summary>
    public class CustomPackageSlotInfo
    {
        public UICustomPackageSlot? _slot;
        public int _slotNo;
        public bool _isMainSlot;
        public int _selectIndex;
    }

    /// <summary>One choice of the list: its goods, its number, whether the selected slot holds it and whether another slot does.</summary>
    public class CustomPackageGoodsInfo
    {
        public GoodsBase _goods = new();
        public int _index;
        public bool _isSelect;
        public bool _isDisableUse;
    }

    public UIPopup_Buy_Custom_Package_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<CustomPackageGoodsInfo> _goodsList = [];
    public UIPopupBuyCustomPackageData? _data;
    public int _selectSlotNo;
    public DataForm.CustomPackageData? _packageData;
    public List<DataForm.CustomPackageSlotData> _packageSlotData = [];

    private List<CustomPackageSlotInfo> Slots => _contents?._slotList ?? [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _data = baseData as UIPopupBuyCustomPackageData;
        int packageNo = _data?._productID ?? 0;
        _packageData = DBTableData.GetTable<DataTable.CustomPackageData>().GetData(packageNo);
        _packageSlotData = DBTableData.GetTable<DataTable.CustomPackageSlotData>().GetList(packageNo);
        _selectSlotNo = 0;
        foreach (CustomPackageSlotInfo slot in Slots) slot._selectIndex = 0;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null)
        {
            SetNonExcuteLabel(_contents._nonExcuteLabel);
            if (_contents._title is not null) _contents._title.Text = TextData.GetProductName(_data?._productNo ?? 0);
        }
        DrawSlots();
        GetSlot(_selectSlotNo)?._slot?.Select(true);
        SetCurrentSlotGoods();
        if (_contents?._buy?._label is { } price) price.Text = UIShop.Store?.GetInAppInfo(_data?._productNo ?? 0)?.Price ?? string.Empty;
        SetBuyButtonState();
        SetTownScore();
        SetItemList();
        InitWrapContents();
        SetActive(_contents?._refundJA, UIShop.IsShowInAppPolicyJA());
    }

    public override void SetupTouchEvent()
    {
        _contents?._buy?._button?.OnClick.Set(OnClickBuy);
        _contents?._close?._button?.OnClick.Set(OnClickClose);
        _contents?._refund?._button?.OnClick.Set(OnClickRefundPolicy);
    }

    /// <summary>Every slot with its choice's goods (the empty look without one), bound to its tap, shown only when the package has it.</summary>
    private void DrawSlots()
    {
        int main = _packageData?.MainSlot ?? 0, sub = _packageData?.SubSlot ?? 0;
        foreach (CustomPackageSlotInfo slot in Slots)
        {
            if (slot._slot is null) continue;
            int slotNo = slot._slotNo;
            slot._slot.Set(GetChoiceGoods(slot._selectIndex), () => OnClickSlot(slotNo));
            slot._slot.Select(false);
            slot._slot.SetActive(IsShown(slot, main, sub));
        }
    }

    private static bool IsShown(CustomPackageSlotInfo slot, int main, int sub) =>
        slot._isMainSlot ? slot._slotNo < main : slot._slotNo < sub + FirstSubSlotNo;

    /// <summary>The slot of the layout with that number, or null.</summary>
    public CustomPackageSlotInfo? GetSlot(int slotNo) => Slots.Find(s => s._slotNo == slotNo);

    /// <summary>The goods of a choice number of this package; a blank record for 0 or an unknown number.</summary>
    public GoodsBase GetChoiceGoods(int index)
    {
        if (index <= 0) return new GoodsBase();
        DataForm.CustomPackageSlotData? row = _packageSlotData.Find(r => r.Index == index);
        return row?.ToGoods() ?? new GoodsBase();
    }

    /// <summary>The selected slot redrawn with its choice, and the description of that choice (Info 117/1 without one).</summary>
    public void SetCurrentSlotGoods()
    {
        CustomPackageSlotInfo? slot = GetSlot(_selectSlotNo);
        GoodsBase goods = GetChoiceGoods(slot?._selectIndex ?? 0);
        if (slot?._slot is { } widget)
        {
            int slotNo = slot._slotNo;
            widget.Set(goods, () => OnClickSlot(slotNo));
        }
        if (_contents?._goodsDesc is not { } desc) return;
        eGoodsType kind = Utils.GetGoodsType(goods);
        desc.Text = kind == eGoodsType.None
            ? GetText(eTextCategory.Info, TextInfo.CustomPackage, 1)
            : GetGoodsName(kind, goods) + " " + GetGoodsAmount(kind, goods, true);
    }

    /// <summary>Buy is enabled only while every shown slot holds a choice.</summary>
    public void SetBuyButtonState() => SetButtonEnable(_contents?._buy, IsAllSlotsFilled());

    public bool IsAllSlotsFilled()
    {
        int main = _packageData?.MainSlot ?? 0, sub = _packageData?.SubSlot ?? 0;
        foreach (CustomPackageSlotInfo slot in Slots)
            if (IsShown(slot, main, sub) && slot._selectIndex <= 0) return false;
        return true;
    }

    private void SetTownScore()
    {
        if (_contents?._townScore is not { } block) return;
        DrawOneGoods(block._sprite, block._label, new GoodsBase { _townScore = _packageData?.TownPoint ?? 0 }, eIconType.White, true);
        block._grid?.Reposition();
        SetActive(block._go, GameInfo.Instance?._Town.IsJoin() ?? false);
    }

    /// <summary>The choices of the selected slot's kind (the sub choices when no slot is selected), in table order.</summary>
    public virtual void SetItemList()
    {
        _goodsList.Clear();
        CustomPackageSlotInfo? selected = GetSlot(_selectSlotNo);
        bool main = selected?._isMainSlot ?? false;
        foreach (DataForm.CustomPackageSlotData row in _packageSlotData)
        {
            if ((row.IsMain == 1) != main) continue;
            bool usedElsewhere = Slots.Exists(s => s != selected && s._selectIndex == row.Index);
            _goodsList.Add(new CustomPackageGoodsInfo
            {
                _goods = row.ToGoods(),
                _index = row.Index,
                _isSelect = selected is not null && selected._selectIndex == row.Index,
                _isDisableUse = usedElsewhere,
            });
        }
    }

    /// <summary>Four choices a row, rows from the top: (choices − 1) / 4 + 1 of them, one for no choice.</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(GetItemCount(), UIWrapCustomPackageSlotItem.CellsPerRow), UIWrapCustomPackageSlotItem.CellsPerRow,
            OnUpdateItem, static item => item.GetComponent<UIWrapCustomPackageSlotItem>()?.Clear());
    }

    /// <summary>The rows in view drawn again where they stand.</summary>
    public virtual void RefreshItemList() => _wrapContent?.RefillInPlace();

    /// <summary>Cell i of row r shows choice |r| × 4 + i; a cell past the end hides.</summary>
    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapCustomPackageSlotItem>() is not { } row) return;
        UILayoutKit.FillGridRow(realIndex, row._items.Count, _goodsList, (cell, info) => row.Set(cell, info, info is null ? null : () => OnClickGoods(info)));
    }

    public virtual int GetItemCount() => _goodsList.Count;

    /// <summary>
    /// A choice tapped: ignored when another slot holds it or while a change is pending; otherwise the
    /// selected slot takes it (or lets it go when it already held it) and the change shows 0.05 s later.
    /// </summary>
    public void OnClickGoods(CustomPackageGoodsInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info._isDisableUse || IsInvoking(ChangeSelectGoodsIndex)) return;
        if (GetSlot(_selectSlotNo) is not { } slot) return;
        slot._selectIndex = slot._selectIndex == info._index ? 0 : info._index;
        Invoke(ChangeSelectGoodsIndex, ChangeDelay);
    }

    /// <summary>The pending change shown: the slot and its description, the choices and their rows, the Buy button.</summary>
    public void ChangeSelectGoodsIndex()
    {
        SetCurrentSlotGoods();
        SetItemList();
        RefreshItemList();
        SetBuyButtonState();
    }

    /// <summary>Another slot selected: the looks swap, its kind's choices are listed from the top, and its goods and description drawn.</summary>
    public void OnClickSlot(int slotNo)
    {
        if (slotNo == _selectSlotNo) return;
        GetSlot(_selectSlotNo)?._slot?.Select(false);
        GetSlot(slotNo)?._slot?.Select(true);
        _selectSlotNo = slotNo;
        SetItemList();
        ScrollToStart(_panel, _panelTransform);
        InitWrapContents();
        SetCurrentSlotGoods();
    }

    /// <summary>The record gets the choice of every shown slot in the layout's slot order; the opener's action runs and the popup closes.</summary>
    public virtual void OnClickBuy()
    {
        if (_data is not null)
        {
            int main = _packageData?.MainSlot ?? 0, sub = _packageData?.SubSlot ?? 0;
            var indices = new List<int>();
            foreach (CustomPackageSlotInfo slot in Slots)
                if (IsShown(slot, main, sub)) indices.Add(slot._selectIndex);
            _data._indexList = indices;
        }
        MessagePopups.Run(this, _data?._button, _data);
    }

    public virtual void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    public void OnClickRefundPolicy() => RefundPolicy.Open();
}
