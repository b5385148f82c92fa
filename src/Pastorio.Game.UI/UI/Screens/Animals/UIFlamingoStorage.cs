namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The flamingo's storage tab: the store cell, one cell per slot (a stored kind with its number, or an
/// empty slot) and the buy cell, two to a position. A stored kind's cell takes one animal out onto the
/// field; in sell mode it sells some of the kind instead. The store cell opens the choice of field animals.
/// </summary>
public class UIFlamingoStorage : UIFlamingo
{
    public const int StoreCell = (int)UIInventory.eInvenItemType.Flamingo_Storage_Item;
    public const int BuyCell = (int)UIInventory.eInvenItemType.Buy_Slot;
    public const int EmptyCell = (int)UIInventory.eInvenItemType.Empty_Slot;

    /// <summary>The sale question (Popup 4) and the sell-mode labels (Info 5/24 on, Info 5/42 off).</summary>
    public const int SellQuestion = TextPopup.CheckSellProduct, SellOnLabel = 24, SellOffLabel = 42;

    public UIFlamingoStorage_Contents _contents = null!;
    public readonly List<FlamingoAnimalStorageInfo> _list = [];
    public bool _sell;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetSellLabel();
        InitTopTab();
        SetActiveTab();
        InitWrapContents();
    }

    public override void SetupTouchEvent()
    {
        _contents._close?.OnClick.Set(OnClickClose);
        _contents._sell?._button?.OnClick.Set(OnClickEdit);
        _contents._buySlot?._button?.OnClick.Set(CheckBuySlot);
    }

    public static int GetCapacity() => CharInfo.Instance._Storage.MaxFlamingoStorage;

    /// <summary>The store cell, a cell for each slot up to the capacity (kinds beyond it are not shown), then the buy cell.</summary>
    public override void SetItemList()
    {
        _list.Clear();
        _list.Add(new FlamingoAnimalStorageInfo { AnimalNo = StoreCell });
        _list.AddRange(GetStorageList());
        _list.Add(new FlamingoAnimalStorageInfo { AnimalNo = BuyCell });
    }

    /// <summary>Slot i holds a copy of entry i of the flamingo storage, or an empty cell once the entries run out.</summary>
    public static List<FlamingoAnimalStorageInfo> GetStorageList()
    {
        List<FlamingoAnimalStorageInfo> stored = State?.GetStorageList() ?? [];
        int capacity = GetCapacity();
        var slots = new List<FlamingoAnimalStorageInfo>(Math.Max(0, capacity));
        for (int i = 0; i < capacity; i++)
            slots.Add(i < stored.Count ? new FlamingoAnimalStorageInfo { AnimalNo = stored[i].AnimalNo, Amount = stored[i].Amount } : new FlamingoAnimalStorageInfo { AnimalNo = EmptyCell });
        return slots;
    }

    public override int GetItemCount() => _list.Count;

    /// <summary>A horizontal list, two cells a position, positions 0 to the larger of (cells − 1) / 2 and 1.</summary>
    public override void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.CellsPerItem = UIWrapFlamingoStorageItem.CellCount;
        ShopListRows.Lay(_wrapContent, 0, Math.Max((GetItemCount() - 1) / UIWrapFlamingoStorageItem.CellCount, 1), OnUpdateItem, ClearItem);
    }

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapFlamingoStorageItem>() is not { } cells) return;
        int n = cells._items.Count;
        for (int c = 0; c < n; c++)
        {
            int index = realIndex * n + c;
            FlamingoAnimalStorageInfo? cell = index >= 0 && index < _list.Count ? _list[index] : null;
            cells.Set(cell, IsEnableSell(cell), c, cell is null ? null : () => OnClickItem(cell));
        }
    }

    private static void ClearItem(GameObject item)
    {
        if (item.GetComponent<UIWrapFlamingoStorageItem>() is not { } cells) return;
        for (int c = 0; c < cells._items.Count; c++) cells.Set(null, false, c, null);
    }

    /// <summary>In sell mode a stored kind's cell is for sale.</summary>
    public bool IsEnableSell(FlamingoAnimalStorageInfo? cell) => _sell && cell is not null && Utils.IsAnimal(cell.AnimalNo);

    /// <summary>Sell mode sells a stored kind; otherwise a kind is taken out, the buy cell buys slots and the store cell opens the choice; an empty slot does nothing.</summary>
    public void OnClickItem(FlamingoAnimalStorageInfo cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        bool animal = Utils.IsAnimal(cell.AnimalNo);
        if (_sell)
        {
            if (animal) SellStorageItem(cell);
            return;
        }
        if (animal) UseStorageItem(cell);
        else if (cell.AnimalNo == BuyCell) CheckBuySlot();
        else if (cell.AnimalNo == StoreCell) StorageItem();
    }

    /// <summary>Sell mode flips, with its label; the cells in view are filled again where they stand.</summary>
    public void OnClickEdit()
    {
        _sell = !_sell;
        SetSellLabel();
        RefreshWrapContentsFixedLocation();
    }

    public void SetSellLabel()
    {
        if (_contents._sell?._label is { } label) label.Text = GetText(eTextCategory.Info, TextInfo.ButtonName, _sell ? SellOnLabel : SellOffLabel);
    }

    // Selling.

    /// <summary>The amount picker, from 1 to the number stored, at the kind's sell gold each.</summary>
    public void SellStorageItem(FlamingoAnimalStorageInfo cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Sell_Amount, new UIPopupSelectAmountData
        {
            _productNo = cell.AnimalNo,
            _price = new GoodsBase { _gold = GetSellGold(cell.AnimalNo) },
            _maxAmount = cell.Amount,
            _button1 = new UIPopupButton { _action = CheckSellAnimal },
            _button2 = new UIPopupButton(),
        });
    }

    public static int GetSellGold(int animalNo) => DBTableData.GetTable<DataTable.AnimalShop>().GetData(animalNo)?.SellGold ?? 0;

    /// <summary>The sale question with the kind's name and the gold of the amount chosen, counted in 64 bits so a large stack never wraps.</summary>
    public void CheckSellAnimal(UIBaseData picked)
    {
        ArgumentNullException.ThrowIfNull(picked);
        long gold = (long)GetSellGold(picked._productNo) * picked._productAmount;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, SellQuestion, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, SellQuestion, 1), TextData.GetProductName(picked._productNo), Utils.SetCommaString(gold)),
            _productNo = picked._productNo,
            _productID = picked._productID,
            _productAmount = picked._productAmount,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnSellAnimal },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void OnSellAnimal(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_SellFlamingoStorage { AnimalNo = data._productNo, Amount = data._productAmount }, OnCompleteSellStorage);
    }

    /// <summary>The member record and the flamingo state, then the cells built from the reply and filled in place; sell mode stays.</summary>
    public void OnCompleteSellStorage(Response_SellFlamingoStorage? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Store(reply.FlamingoInfo, reply.FlamingoProductList, reply.FlamingoAnimalStorage);
        SetItemList();
        RefreshWrapContentsFixedLocation();
    }

    // Taking out and storing.

    /// <summary>
    /// A full map gives alert 9; otherwise an unconfirmed animal of the kind (level 0, beside no building)
    /// goes onto the placement overlay, the field takes an animal, and the tab closes. Its confirmation
    /// asks the server for the animal.
    /// </summary>
    public void UseStorageItem(FlamingoAnimalStorageInfo cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (UnitManager.IsNull) return;
        if (!UnitManager.Instance.IsEnableAddAnimal())
        {
            Utils.OpenAlertPopup(TextPopup.NotEnoughAnimalCertificate, string.Empty, null);
            return;
        }
        UnitManager.Instance.CreateRestoreAnimal(eRestoreType.take_out_flamingo, cell.AnimalNo, 0, eUnitFunctionType.empty);
        GameInfo.Instance?._FieldState.SetFieldState(eFieldState.AddAnimal);
        OnClickClose();
    }

    /// <summary>The choice of field animals to store; once they are stored the cells are built again.</summary>
    public void StorageItem() => UIManager.Instance.OpenPopup(eUIType.Flamingo_Storage_Select_Animal, new UIPopupFlamingoStorageSelectAnimalData
    {
        _button1 = new UIPopupButton { _action = OnCompleteStorageAnimal },
        _button2 = new UIPopupButton(),
    });

    public void OnCompleteStorageAnimal(UIBaseData data) => RefreshItemList();

    // Slots.

    public void CheckBuySlot() => BuySlot(eCashType.Flamingo_Storage_Cash, eCashType.Flamingo_Storage_Gold);

    public override int GetCurrentSlotCount(eCashType type) =>
        type == eCashType.Flamingo_Storage_Cash ? CharInfo.Instance._Storage.CashFlamingoStorage : CharInfo.Instance._Storage.GoldFlamingoStorage;

    /// <summary>The alert, then the cells built again from the start.</summary>
    public override void OnCompleteBuySlot()
    {
        base.OnCompleteBuySlot();
        RefreshItemList();
    }
}
