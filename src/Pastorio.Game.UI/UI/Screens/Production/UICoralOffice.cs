using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>
/// The coral office: the bowls held in the server's order, an empty cell for every free slot and the cell
/// that buys a slot, four a row; the dive that fills the free slots (gold once the preparation countdown has
/// run out, premium currency before), collecting a bowl at once, and curing a bowl of sick coral. It reads
/// what it starts with from the office reply its opener parked (without one, an empty office) and removes it
/// when it closes; the dive and the cure send when their animations end.
/// </summary>
public partial class UICoralOffice : UIBase, ITimer
{
    /// <summary>The product number of a cell that buys a bowl slot, and of an empty slot.</summary>
    public const int BuySlotCell = -2, EmptyCell = 0;

    /// <summary>The cells of a row.</summary>
    public const int CellsPerRow = 4;

    /// <summary>The panel depth of the goods flying out of a collected bowl.</summary>
    public const int HudDepth = 105;

    public UICoralOffice_Contents _contents = null!;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<FishBowlInfo> _list = [];
    public readonly List<FishBowlInfo> _fishbowlList = [];
    public CoralOfficeInfo _officeInfo = new();
    public int _useCash;
    public int _cureCoralID;

    // the owners of the goods fly-outs this screen started, taken back to their pool when it closes
    private readonly List<int> _hudOwners = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        var reply = ResponseDataContainer.Instance?.GetData<Response_GetCoralOffice>(eProtocol.GetCoralOffice);
        _fishbowlList.Clear();
        if (reply?.FishBowlList is { } bowls) _fishbowlList.AddRange(bowls);
        _officeInfo = reply?.OfficeInfo ?? new CoralOfficeInfo();
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetButton();
        SetDiveInfo();
        InitWrapContents();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents._close._button?.OnClick.Set(OnClickClose);
        _contents._dive._button?.OnClick.Set(OnClickDive);
        _contents._diveAnimation?._callback.Set(EndDiveAnimation);
        _contents._cureAnimation?._callback.Set(EndCureAnimation);
    }

    /// <summary>The bowl slots open, gold and premium ones together.</summary>
    public static int Capacity => CharInfo.Instance._Storage.MaxFishBowlStorage;

    /// <summary>The bowls in order, an empty cell for each free slot, then the buy-slot cell.</summary>
    public void SetItemList()
    {
        _list.Clear();
        _list.AddRange(_fishbowlList);
        for (int i = _fishbowlList.Count; i < Capacity; i++) _list.Add(new FishBowlInfo { FishBowlID = 0, ProductNo = EmptyCell });
        _list.Add(new FishBowlInfo { FishBowlID = 0, ProductNo = BuySlotCell });
    }

    public bool IsFullFishBowl() => _fishbowlList.Count >= Capacity;

    public void SetButton() => SetButtonEnable(_contents._dive, !IsFullFishBowl());

    /// <summary>The countdown, shown only while above 0.</summary>
    public void SetDiveInfo()
    {
        int left = _officeInfo.RemainPrepareSecond;
        SetTimeInterval(_contents._limit, Math.Max(0, left));
        SetActive(_contents._limit?.GameObject, left > 0);
    }

    public bool IsEnableDiveGold() => _officeInfo.RemainPrepareSecond <= 0;

    /// <summary>Rows of four from row 0 down to −((n − 1) / 4).</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is not { } list) return;
        UILayoutKit.ShowGrid(list, -((_list.Count - 1) / CellsPerRow), CellsPerRow, OnUpdateItem, ClearRow);
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapCoralOfficeItem>() is not { } row) return;
        UILayoutKit.FillGridRow(realIndex, CellsPerRow, _list, (k, cell) => row.Set(k, cell, this));
    }

    private void ClearRow(GameObject item)
    {
        if (item.GetComponent<UIWrapCoralOfficeItem>() is { } row) UILayoutKit.ClearGridRow(CellsPerRow, k => row.Set(k, null, this));
    }

    public int GetItemCount() => _list.Count;

    public FishBowlInfo? GetItemByIndex(int index) => index >= 0 && index < _list.Count ? _list[index] : null;

    public bool IsExistItem(int index) => GetItemByIndex(index) is not null;

    /// <summary>The cells rebuilt and the list back at its start.</summary>
    public virtual void RefreshItemList()
    {
        SetItemList();
        SetButton();
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    public void RefreshWrapContentsFixedLocation() => _wrapContent?.RefillInPlace();

    /// <summary>Every second the countdown runs down while above 0; at 0 the dive button is set again.</summary>
    public virtual void OnUpdate(int second)
    {
        if (_officeInfo.RemainPrepareSecond > 0)
        {
            _officeInfo.RemainPrepareSecond -= second;
            SetDiveInfo();
        }
        if (_officeInfo.RemainPrepareSecond <= 0) SetButton();
    }

    /// <summary>The buy cell buys a slot, sick coral opens the cure, any other bowl is collected at once, an empty slot does nothing.</summary>
    public void OnClickItem(FishBowlInfo cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        switch (cell.ProductNo)
        {
            case BuySlotCell: CheckBuySlot(); break;
            case ConstValues.ObjectNo._sick_coral: CureSickCoral(cell); break;
            case > 0: OnGetReward(cell); break;
        }
    }

    public void CheckBuySlot() => BuySlot(eCashType.Fishbowl_Storage_Cash, eCashType.Fishbowl_Storage_Gold);

    public override int GetCurrentSlotCount(eCashType type) => type == eCashType.Fishbowl_Storage_Cash
        ? CharInfo.Instance._Storage.CashFishBowlStorage
        : CharInfo.Instance._Storage.GoldFishBowlStorage;

    public override void OnCompleteBuySlot()
    {
        base.OnCompleteBuySlot();
        RefreshItemList();
    }

    /// <summary>The member record, then the bowls and the office as the reply has them, the cells rebuilt.</summary>
    private void TakeOffice(MemberData? member, CoralOfficeInfo? office, List<FishBowlInfo>? bowls)
    {
        CharInfo.Instance.UpdateCharInfo(member);
        _fishbowlList.Clear();
        if (bowls is not null) _fishbowlList.AddRange(bowls);
        if (office is not null) _officeInfo = office;
        RefreshItemList();
    }

    /// <summary>The fly-outs still in the air go back to their pool, then the screen closes.</summary>
    public void OnClickClose()
    {
        if (HudManager.Instance is { } huds)
        {
            foreach (int owner in _hudOwners)
            {
                if (huds.GetHud(owner) is UIGoods goods) huds.ReturnGoods(goods);
            }
        }
        _hudOwners.Clear();
        // every opening goes through a fresh fetch
        ResponseDataContainer.Instance?.DelData(eProtocol.GetCoralOffice);
        UIManager.Instance.ClosePopup(_Type);
    }
}
