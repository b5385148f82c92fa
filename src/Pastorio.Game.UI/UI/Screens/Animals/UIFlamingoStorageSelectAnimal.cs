using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The choice of field animals for the flamingo storage: the confirmed animals of the map on show (not
/// locked, not away), four to a row. A tap chooses or drops an animal; a new kind needs a free slot, a kind
/// kept already or chosen already needs none. Store sends the chosen animals in tap order, takes them off
/// the field and tells the opener.
/// </summary>
public class UIFlamingoStorageSelectAnimal : UIBase
{
    public const int CellsPerRow = UIWrapFlamingoStorageSelectItem.CellCount;

    public UIFlamingoStorageSelectAnimal_Contents _contents = null!;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public UIPopupFlamingoStorageSelectAnimalData? _data;
    public readonly List<FlamingoAnimalStorageInfo> _storageList = [];
    public readonly List<UnitAnimal> _animalList = [];
    public readonly List<UnitAnimal> _selectList = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _data = baseData as UIPopupFlamingoStorageSelectAnimalData;
        _selectList.Clear();
        SetItemList();
        SetStorageList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetSlotInfo();
        SetButton();
        InitWrapContents();
    }

    public override void SetupTouchEvent()
    {
        _contents._button1?._button?.OnClick.Set(OnClickButton1);
        _contents._button2?._button?.OnClick.Set(OnClickButton2);
    }

    /// <summary>The field's confirmed animals less the locked ones and those away, by number, level and love, each ascending.</summary>
    public virtual void SetItemList()
    {
        _animalList.Clear();
        if (UnitManager.IsNull) return;
        foreach (UnitAnimal animal in UnitManager.Instance.GetAnimalList())
        {
            if (animal.IsLock() || animal._AnimalInfo._AdventureFlag) continue;
            _animalList.Add(animal);
        }
        _animalList.Sort(static (a, b) =>
        {
            int order = a._ProductNo.CompareTo(b._ProductNo);
            if (order == 0) order = a._Level.CompareTo(b._Level);
            return order != 0 ? order : a._AnimalInfo._Happiness.CompareTo(b._AnimalInfo._Happiness);
        });
    }

    /// <summary>A copy of the flamingo storage as it stands now.</summary>
    public void SetStorageList()
    {
        _storageList.Clear();
        foreach (FlamingoAnimalStorageInfo kept in UIFlamingo.State?.GetStorageList() ?? [])
            _storageList.Add(new FlamingoAnimalStorageInfo { AnimalNo = kept.AnimalNo, Amount = kept.Amount });
    }

    /// <summary>Rows run down from 0, four animals a row; one row when there are none.</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(GetItemCount(), CellsPerRow), CellsPerRow, OnUpdateItem, ClearRow);
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapFlamingoStorageSelectItem>() is not { } row) return;
        UILayoutKit.FillGridRow(realIndex, row._items.Count, _animalList, (cell, animal) =>
            row.Set(animal, animal is not null && IsAlreadySelect(animal), cell, animal is null ? null : () => OnClickAnimal(animal)));
    }

    private static void ClearRow(GameObject item)
    {
        if (item.GetComponent<UIWrapFlamingoStorageSelectItem>() is not { } row) return;
        UILayoutKit.ClearGridRow(row._items.Count, cell => row.Set(null, false, cell, null));
    }

    public virtual int GetItemCount() => _animalList.Count;

    public bool IsAlreadySelect(UnitAnimal animal) => _selectList.Exists(s => s._ProductID == animal._ProductID);

    // Slots.

    public static int GetCapacity() => CharInfo.Instance._Storage.MaxFlamingoStorage;

    public int GetAlreadyUseSlotCount() => _storageList.Count;

    /// <summary>The kinds among the chosen animals that the storage does not keep yet.</summary>
    public int GetUseSlotCount()
    {
        var kinds = new HashSet<int>();
        foreach (UnitAnimal animal in _selectList)
        {
            if (!IsStoredKind(animal._ProductNo)) kinds.Add(animal._ProductNo);
        }
        return kinds.Count;
    }

    public bool IsEnableUseSlot() => GetAlreadyUseSlotCount() + GetUseSlotCount() < GetCapacity();

    private bool IsStoredKind(int animalNo) => _storageList.Exists(s => s.AnimalNo == animalNo);

    /// <summary>A kind kept already or chosen already joins freely; a new kind only while a slot is free.</summary>
    public bool IsEnableAddList(UnitAnimal animal)
    {
        ArgumentNullException.ThrowIfNull(animal);
        return IsStoredKind(animal._ProductNo) || _selectList.Exists(s => s._ProductNo == animal._ProductNo) || IsEnableUseSlot();
    }

    // Taps.

    /// <summary>A chosen animal is dropped; another joins when it may; then the marks, the counter and the store button follow.</summary>
    public void OnClickAnimal(UnitAnimal animal)
    {
        ArgumentNullException.ThrowIfNull(animal);
        int chosen = _selectList.FindIndex(s => s._ProductID == animal._ProductID);
        if (chosen >= 0) _selectList.RemoveAt(chosen);
        else if (IsEnableAddList(animal)) _selectList.Add(animal);
        CheckSelectAnimal();
        SetSlotInfo();
        SetButton();
    }

    /// <summary>The chosen mark of every cell in view.</summary>
    public void CheckSelectAnimal()
    {
        foreach (UIWrapFlamingoStorageSelectItem row in _contents._items)
        {
            foreach (UIWrapFlamingoStorageSelectItem_Contents cell in row._items)
            {
                if (cell._go is not { ActiveSelf: true }) continue;
                int id = cell._productID;
                SetActive(cell._select, _selectList.Exists(s => s._ProductID == id));
            }
        }
    }

    /// <summary>"caption new/free", the new-slot count in red once no slot is left for another kind.</summary>
    public void SetSlotInfo()
    {
        if (_contents._selectInfo is not { } label) return;
        string pattern = IsEnableUseSlot() ? "{0} {1}/{2}" : "{0} [c][bb3612]{1}[-][/c]/{2}";
        label.Text = Utils.SafeFormat(pattern, GetText(eTextCategory.Info, FlamingoTemplates.Captions, FlamingoTemplates.CaptionSlots), GetUseSlotCount(), GetCapacity() - GetAlreadyUseSlotCount());
    }

    public void SetButton() => SetButtonEnable(_contents._button1, _selectList.Count > 0);

    /// <summary>Store: the chosen animals' ids in tap order, on the map on show.</summary>
    public void OnClickButton1()
    {
        if (_selectList.Count == 0) return;
        OnStorageSelectAnimal();
    }

    public void OnStorageSelectAnimal()
    {
        var ids = new List<int>(_selectList.Count);
        foreach (UnitAnimal animal in _selectList) ids.Add(animal._ProductID);
        HttpManager.Instance?.Request(new Request_SetFlamingoStorage { AnimalList = ids, MapNo = (int)CharInfo.Instance.GetVisitMapType() }, OnCompleteSetFlamingoStorage);
    }

    /// <summary>The member record and the flamingo state; every chosen animal leaves the field with its HUD; then the opener is told and the screen closes.</summary>
    public void OnCompleteSetFlamingoStorage(Response_SetFlamingoStorage? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        UIFlamingo.Store(reply.FlamingoInfo, reply.FlamingoProductList, reply.FlamingoAnimalStorage);
        foreach (UnitAnimal animal in _selectList)
        {
            if (!animal.IsAlive()) continue;
            animal.RemoveHud();
            if (!UnitManager.IsNull) UnitManager.Instance.DestroyAnimal(animal._ProductID);
        }
        OnCompleteStorage();
    }

    public void OnCompleteStorage()
    {
        if (_data?._button1?._action is { } action) action(_data);
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickButton2() => UIManager.Instance.ClosePopup(_Type);
}
