using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The animal storage: the animals kept in the storage building of the map on show, five to a row, then a
/// free cell for every empty slot. The player narrows the grid by grade and by name, flips between the
/// newest-first and the by-kind order (kept in the local save when the screen closes), buys slots, and
/// takes an animal out: it stands beside the storage building and the screen closes.
/// </summary>
public class UIAnimalStorage : UIBase
{
    public const int CellsPerRow = UIWrapAnimalStorageItem.CellCount;

    /// <summary>The screen's texts: Info 32 by type.</summary>
    public const int Captions = TextInfo.AnimalStorage;
    public const int CaptionSlot = 0, CaptionEmptySlot = 1, CaptionEmptyDesc = 2, CaptionSortCategory = 3, CaptionSortDate = 4;

    public UIAnimalStorage_Contents _contents = null!;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public UIPopupProductInfoData? _data;
    public readonly List<AnimalStorageInfo> _list = [];
    public Response_GetAnimalStorageList? _responseData;
    public string _searchStr = string.Empty;
    public eSort _sortType;

    public enum eSort
    {
        Date = 0,
        Category = 1,
    }

    /// <summary>The filter toggles, in the order of the filter panel.</summary>
    public enum eFilter
    {
        All = 0,
        Normal = 1,
        Event = 2,
        Legend = 3,
    }

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = baseData as UIPopupProductInfoData;
        _sortType = GameInfo.Instance?._UserData.GetAnimalStorageSort() == (int)eSort.Category ? eSort.Category : eSort.Date;
        _searchStr = string.Empty;
        _responseData = ResponseDataContainer.Instance?.GetData<Response_GetAnimalStorageList>(eProtocol.GetAnimalStorageList);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetSortLabel();
        SetSlotLabel();
        GetStorageItemList();
        InitWrapContents();
    }

    public override void SetupTouchEvent()
    {
        UIAnimalStorage_Contents c = _contents;
        c._close?._button?.OnClick.Set(OnClickClose);
        c._sort?._button?.OnClick.Set(OnClickSort);
        c._filter?._button?.OnClick.Set(OnClickFilter);
        c._buySlot?._button?.OnClick.Set(CheckBuySlot);
        if (c._search is { } search) search.Changed += _ => OnChangeSearch();
        Action<Toggle>[] handlers = [OnToggleAll, OnToggleNormal, OnToggleEvent, OnToggleLegend];
        for (int i = 0; i < c._toggles.Count && i < handlers.Length; i++) c._toggles[i].Changed += handlers[i];
    }

    // Labels.

    /// <summary>The order's caption: Info 32/4 while newest first, Info 32/3 while by kind.</summary>
    public void SetSortLabel()
    {
        if (_contents._sort?._label is { } label) label.Text = GetText(eTextCategory.Info, Captions, _sortType == eSort.Date ? CaptionSortDate : CaptionSortCategory);
    }

    /// <summary>"caption stored/capacity", the stored count from the reply (none counts as an empty storage).</summary>
    public void SetSlotLabel()
    {
        if (_contents._slot is not { } slot) return;
        slot.Text = Utils.SafeFormat("{0} {1}/{2}", GetText(eTextCategory.Info, Captions, CaptionSlot), GetStoredCount(), GetCapacity());
    }

    public int GetStoredCount() => _responseData?.Animals?.Count ?? 0;

    public static int GetCapacity() => CharInfo.Instance._Storage.MaxAnimalStorage;

    // The list.

    /// <summary>
    /// The cells: the stored animals whose name holds the search text, less the grades whose filter is off,
    /// newest first or by kind (highest number first); then, while All is on and nothing is searched, one
    /// free cell for each slot the stored animals leave (none when they fill the capacity or pass it).
    /// </summary>
    public List<AnimalStorageInfo> GetStorageItemList()
    {
        _list.Clear();
        foreach (AnimalStorageInfo animal in _responseData?.Animals ?? [])
        {
            if (animal is null || !TextData.GetProductName(animal.AnimalNo).Contains(_searchStr, StringComparison.Ordinal)) continue;
            if (FilterOf(animal.AnimalNo) is { } filter && !IsFilterOn(filter)) continue;
            _list.Add(animal);
        }
        if (_sortType == eSort.Date) _list.Sort(static (a, b) => b.StorageID.CompareTo(a.StorageID));
        else _list.Sort(static (a, b) => b.AnimalNo.CompareTo(a.AnimalNo));
        if (IsFilterOn(eFilter.All) && _searchStr.Length == 0)
        {
            for (int free = GetCapacity() - GetStoredCount(); free > 0; free--) _list.Add(new AnimalStorageInfo());
        }
        return _list;
    }

    /// <summary>The grade filter that covers an animal: Normal below grade 6, Event for the event grade, Legend for the three legend grades; none for any other grade.</summary>
    public static eFilter? FilterOf(int animalNo) => (eAnimalGrade)(DBTableData.GetTable<DataTable.AnimalShop>().GetData(animalNo)?.Grade ?? 0) switch
    {
        >= eAnimalGrade.none and <= eAnimalGrade.step5 => eFilter.Normal,
        eAnimalGrade.event1 => eFilter.Event,
        eAnimalGrade.sub_legend or eAnimalGrade.legend or eAnimalGrade.limited => eFilter.Legend,
        _ => null,
    };

    public bool IsFilterOn(eFilter filter) => (int)filter < _contents._toggles.Count && _contents._toggles[(int)filter].Value;

    public int GetItemCount() => _list.Count;

    /// <summary>Rows run down from 0, five cells a row; one row when there are no cells.</summary>
    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(GetItemCount(), CellsPerRow), CellsPerRow, OnUpdateItem, ClearRow);
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapAnimalStorageItem>() is not { } row) return;
        UILayoutKit.FillGridRow(realIndex, row._items.Count, _list, (cell, info) => row.Set(cell, info, OnClickStorageItem));
    }

    private void ClearRow(GameObject item)
    {
        if (item.GetComponent<UIWrapAnimalStorageItem>() is not { } row) return;
        UILayoutKit.ClearGridRow(row._items.Count, cell => row.Set(cell, null, OnClickStorageItem));
    }

    /// <summary>The cells built again and the grid shown from its start.</summary>
    public void RefreshItemList()
    {
        GetStorageItemList();
        InitWrapContents();
        _wrapContent?.SortAndReposition();
        ScrollToStart(_panel, _panelTransform);
    }

    // Filters, order and search.

    public void OnToggleNormal(Toggle toggle) => SelectAnimalFilter(toggle);

    public void OnToggleEvent(Toggle toggle) => SelectAnimalFilter(toggle);

    public void OnToggleLegend(Toggle toggle) => SelectAnimalFilter(toggle);

    /// <summary>Switching the last grade filter off is refused; otherwise All follows the three grades and the grid is built again.</summary>
    public void SelectAnimalFilter(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (!toggle.Value && !IsFilterOn(eFilter.Normal) && !IsFilterOn(eFilter.Event) && !IsFilterOn(eFilter.Legend))
        {
            toggle.Refuse();
            return;
        }
        SetFilterValue(eFilter.All, IsEnableAllFilter());
        RefreshItemList();
    }

    /// <summary>All cannot be switched off by itself; switched on, it switches the three grades on and the grid is built again.</summary>
    public void OnToggleAll(Toggle toggle)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        if (!toggle.Value && IsEnableAllFilter())
        {
            toggle.Refuse();
            return;
        }
        OnAnimalFilter();
        RefreshItemList();
    }

    public bool IsEnableAllFilter() => IsFilterOn(eFilter.Normal) && IsFilterOn(eFilter.Event) && IsFilterOn(eFilter.Legend);

    /// <summary>The three grade filters on, without building the grid again.</summary>
    public void OnAnimalFilter() => SetGradeFilters(true);

    /// <summary>The three grade filters off, without building the grid again.</summary>
    public void OffAnimalFilter() => SetGradeFilters(false);

    private void SetGradeFilters(bool on)
    {
        SetFilterValue(eFilter.Normal, on);
        SetFilterValue(eFilter.Event, on);
        SetFilterValue(eFilter.Legend, on);
    }

    /// <summary>The screen's own change of a toggle: silent, no handler runs.</summary>
    private void SetFilterValue(eFilter filter, bool on)
    {
        if ((int)filter < _contents._toggles.Count) _contents._toggles[(int)filter].Set(on, notify: false);
    }

    public void OnClickFilter() => SetActive(_contents._filterList, !(_contents._filterList?.ActiveSelf ?? true));

    /// <summary>The order flips; it is saved when the screen closes.</summary>
    public void OnClickSort()
    {
        _sortType = _sortType == eSort.Date ? eSort.Category : eSort.Date;
        SetSortLabel();
        RefreshItemList();
    }

    public void OnChangeSearch()
    {
        _searchStr = Markup.Strip(_contents._search?.Text);
        RefreshItemList();
    }

    // Taking out.

    /// <summary>
    /// A free cell does nothing; a full map gives alert 9 and sends nothing; otherwise the stored animal is
    /// asked back at the map's origin (the reply's animal is then put beside the storage building).
    /// </summary>
    public void OnClickStorageItem(int storageID)
    {
        if (storageID == 0) return;
        if (UnitManager.IsNull || !UnitManager.Instance.IsEnableAddAnimal())
        {
            Utils.OpenAlertPopup(TextPopup.NotEnoughAnimalCertificate, string.Empty, null);
            return;
        }
        if (_list.Find(a => a.StorageID == storageID) is not { } entry) return;
        ServerPosition origin = Utils.LocalToServerPos(Vector3.Zero);
        HttpManager.Instance?.Request(new Request_GetAnimalStorage
        {
            StorageID = entry.StorageID,
            AnimalID = entry.AnimalID,
            PosX = origin.X,
            PosY = origin.Y,
            MapNo = (int)CharInfo.Instance.GetVisitMapType(),
        }, OnCompleteTakeOut);
    }

    /// <summary>
    /// The animal comes onto the field beside the storage building and is marked moved, so its place reaches
    /// the server with the next position report (the request put it at the map's origin); the screen closes.
    /// </summary>
    public void OnCompleteTakeOut(Response_GetAnimalStorage? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (reply.AnimalData is { } data && !UnitManager.IsNull && UnitManager.Instance.CreateAnimal(data) is { } animal)
        {
            animal.MoveTowardBuilding(_data?._productID ?? 0);
            animal._moveAnimal = true;
        }
        OnClickClose();
    }

    // Slots.

    public void CheckBuySlot() => BuySlot(eCashType.Animal_Storage_Cash, eCashType.Animal_Storage_Gold);

    public override int GetCurrentSlotCount(eCashType type) =>
        type == eCashType.Animal_Storage_Cash ? CharInfo.Instance._Storage.CashAnimalStorage : CharInfo.Instance._Storage.GoldAnimalStorage;

    /// <summary>The alert, then the fill label and the grid with the new capacity.</summary>
    public override void OnCompleteBuySlot()
    {
        base.OnCompleteBuySlot();
        SetSlotLabel();
        RefreshItemList();
    }

    /// <summary>The parked list is dropped, the order saved, and the screen closes.</summary>
    public void OnClickClose()
    {
        ResponseDataContainer.Instance?.DelData(eProtocol.GetAnimalStorageList);
        GameInfo.Instance?._UserData.SetAnimalStorageSort((int)_sortType);
        UIManager.Instance.ClosePopup(_Type);
    }
}
