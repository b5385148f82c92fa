using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The building storage: the production buildings kept off the map (ready ones first) and the free slots,
/// five to a row from the top. A cell collects from its building, opens its storage information, or, for a
/// free slot, leads to the storing mode; collect all takes every ready building; more slots are bought for
/// gold or premium currency. While the screen is open the stored buildings hang their HUDs under their
/// cells, asking <see cref="GetHudPoint"/> for the anchor.
/// </summary>
public class UIBuildingStorage : UIBase, IBuildingStorageScreen
{
    public const int CellsPerRow = UIWrapBuildingStorageItem.CellCount;

    /// <summary>The slot label's caption (Info 32/0).</summary>
    public const int SlotCaption = 32;

    public UIBuildingStorage_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public List<StorageInfo> _list = [];

    /// <summary>One entry of the grid: a stored building, or a free slot (no building, numbers 0).</summary>
    public class StorageInfo
    {
        public UnitBuilding? _building;
        public int _productNo;
        public int _productID;
    }

    private static UnitManager? Units => UnitManager.IsNull ? null : UnitManager.Instance;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetStorageInfo();
        InitWrapContents();
    }

    public override void SetupTouchEvent()
    {
        _contents?._allComplete?._button?.OnClick.Set(OnClickAllComplete);
        _contents?._buySlot?._button?.OnClick.Set(CheckBuySlot);
        _contents?._close?._button?.OnClick.Set(OnClickCloseButton);
    }

    /// <summary>The screen is registered once its set-up ends: the first frame redraws the cells so the stored buildings find them.</summary>
    protected override void Start()
    {
        base.Start();
        RefreshWrapContentsFixedLocation();
    }

    /// <summary>The stored buildings' objects run while the screen is on show.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Units?.SetActiveUnitInBuildingStorage(true);
    }

    /// <summary>Hidden or closed: the stored buildings stop, their cell HUDs go and the storage building shows its own balloon again.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (Units is not { } units) return;
        units.SetActiveUnitInBuildingStorage(false);
        // a building being taken out is still kept here until its placement is confirmed, and shows meanwhile
        units.FindBuilding(eRestoreType.take_out_storage)?.GameObject.SetActive(true);
        RemoveAllHud();
        units.ChangeHud(eChangeHudType.buildingStorage, 0);
    }

    // Entries.

    public void SetItemList()
    {
        _list.Clear();
        AddStorageList();
        AddEmptyList();
    }

    /// <summary>The stored buildings, ready ones first, then by product number.</summary>
    public void AddStorageList()
    {
        if (Units is not { } units) return;
        List<UnitBuilding> stored = units.GetUnitListInBuildingStorage();
        for (int i = 0; i < stored.Count; i++)
            _list.Add(new StorageInfo { _building = stored[i], _productNo = stored[i]._ProductNo, _productID = stored[i]._ProductID });
    }

    /// <summary>Free slots up to the capacity; none when the stored buildings fill it or pass it.</summary>
    public void AddEmptyList()
    {
        int free = GetCapacity() - _list.Count;
        for (int i = 0; i < free; i++) _list.Add(new StorageInfo());
    }

    public static int GetCapacity() => CharInfo.Instance._Storage.MaxProduceBuildingStorage;

    public int GetStoredCount()
    {
        int n = 0;
        for (int i = 0; i < _list.Count; i++)
            if (_list[i]._productID > 0) n++;
        return n;
    }

    /// <summary>"caption stored/capacity".</summary>
    public void SetStorageInfo()
    {
        if (_contents?._slot is not { } slot) return;
        slot.Text = Utils.SafeFormat("{0} {1}/{2}", GetText(eTextCategory.Info, SlotCaption, 0), GetStoredCount(), GetCapacity());
    }

    public bool IsExistItem(int index) => index >= 0 && index < _list.Count;

    public virtual int GetItemCount() => _list.Count;

    public static bool OnClickEmptySlot(StorageInfo info) => info is { _productID: 0 };

    // The grid.

    /// <summary>The lowest row of the grid: rows run down from 0, five entries a row; a single row when there are no entries.</summary>
    public static int GetMinRow(int entries) => UILayoutKit.GridMinRow(entries, CellsPerRow);

    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, GetMinRow(GetItemCount()), CellsPerRow, OnUpdateItem, ClearRow);
    }

    private static void ClearRow(GameObject item)
    {
        if (item.GetComponent<UIWrapBuildingStorageItem>() is not { } row) return;
        UILayoutKit.ClearGridRow(row._items.Count, cell => row.Set(cell, null, null));
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapBuildingStorageItem>() is not { } row) return;
        UILayoutKit.FillGridRow(realIndex, row._items.Count, _list, (cell, info) => row.Set(cell, info, info is null ? null : () => OnClickStorageItem(info)));
    }

    /// <summary>Rebuilds the entries and the grid from the top.</summary>
    public virtual void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
        RefreshWrapContents();
    }

    public void RefreshWrapContents()
    {
        _wrapContent?.SortAndReposition();
        ScrollToStart(_panel, _panelTransform);
    }

    /// <summary>Redraws the rows in view where they stand, keeping the entries and the scroll position.</summary>
    public void RefreshWrapContentsFixedLocation() => _wrapContent?.RefillInPlace();

    /// <summary>The HUD anchor of the cell in view that shows the stored building, or none.</summary>
    public Transform? GetHudPoint(int productID)
    {
        if (_contents is null) return null;
        for (int i = 0; i < _contents._items.Count; i++)
        {
            UIWrapBuildingStorageItem row = _contents._items[i];
            if (!row.GameObject.ActiveInHierarchy) continue;
            if (row.GetHudPoint(productID) is { } point) return point;
        }
        return null;
    }

    // Taps.

    /// <summary>A free slot leads to the storing mode; a waiting building does nothing; a ready one collects; any other opens its storage information.</summary>
    public void OnClickStorageItem(StorageInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (OnClickEmptySlot(info))
        {
            if (!OnClickClose()) return;
            GameInfo.Instance?._FieldState.SetFieldState(eFieldState.Storage);
            Units?.SetActiveUnitImpossibleStorage(false);
            UIManager.Instance.OpenPopup(eUIType.Redesign_Store_Building);
            return;
        }
        if (info._building is not { } building || !building.IsAlive()) return;
        if (building.IsRequest()) return;
        if (building.IsEnableProduce())
        {
            building.OnProduceRequest();
            return;
        }
        UIManager.Instance.OpenPopup(eUIType.BuildingInfoByStorage, new UIPopupProductInfoData { _productNo = info._productNo, _productID = info._productID });
        PlayBuildingSound(info._productID);
    }

    public static void PlayBuildingSound(int productID) => Units?.FindBuilding(productID)?.PlaySound();

    /// <summary>Collects from every ready building in grid order; the love-gold building waits while the player's love is full.</summary>
    public void OnClickAllComplete()
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (_list[i]._building is not { } building || !building.IsAlive() || !building.IsEnableProduce()) continue;
            if (IsException(building)) continue;
            building.OnProduceRequest();
        }
    }

    public static bool IsException(UnitBuilding building) =>
        building.GetFunctionType() == eUnitFunctionType.produce_random_love_gold && UnitBuilding_Produce.IsMaxLove();

    /// <summary>True while a stored building waits for a reply.</summary>
    public bool IsExistRequest()
    {
        for (int i = 0; i < _list.Count; i++)
            if (_list[i]._building is { } building && building.IsAlive() && building.IsRequest()) return true;
        return false;
    }

    /// <summary>Closes unless a stored building waits for a reply (the tap is then ignored); answers whether it closed.</summary>
    public bool OnClickClose()
    {
        if (IsExistRequest()) return false;
        RemoveAllHud();
        RemoveObjectHud();
        UIManager.Instance.ClosePopup(_Type);
        return true;
    }

    private void OnClickCloseButton() => OnClickClose();

    public void RemoveAllHud()
    {
        if (_contents is null) return;
        for (int i = 0; i < _contents._items.Count; i++) _contents._items[i].RemoveAllHud();
    }

    /// <summary>The storage building's own HUD on the map.</summary>
    public static void RemoveObjectHud() => Units?.FindBuilding(eUnitFunctionType.produce_building_storage)?.RemoveHud();

    // Slots.

    /// <summary>The next slot for premium currency (60 + map) or for gold (50 + map).</summary>
    public void CheckBuySlot() => BuySlot(GetSlotType(eCashType.Building_Storage_Cash), GetSlotType(eCashType.Building_Storage_Gold));

    public static eCashType GetSlotType(eCashType main) => (eCashType)((int)main + (int)CharInfo.Instance.GetVisitMapType());

    public override int GetCurrentSlotCount(eCashType type)
    {
        Storage storage = CharInfo.Instance._Storage;
        return (int)type / 10 * 10 == (int)eCashType.Building_Storage_Cash ? storage.CashProduceBuildingStorage : storage.GoldProduceBuildingStorage;
    }

    public override void OnCompleteBuySlot()
    {
        base.OnCompleteBuySlot();
        RefreshItemList();
        SetStorageInfo();
    }
}
