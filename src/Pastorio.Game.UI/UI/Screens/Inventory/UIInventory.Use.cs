namespace Pastorio.UI.Screens.Inventory;

public partial class UIInventory
{
    /// <summary>Popup 4: the sale question; Popup 32: the use question; Popup 191: an event coin's text.</summary>
    public const int SellQuestion = 4;
    public const int UseQuestion = 32;
    public const int EventCoinText = 191;
    public const int AlertFullAnimal = 9;

    /// <summary>Sellable in sell mode: animals, buildings but coins, dishes and ingredients.</summary>
    public bool IsEnableSell(int productNo)
    {
        if (productNo == 0 || !_sell) return false;
        return Utils.IsAnimal(productNo) || Utils.IsBuildingExceptCoin(productNo) || Utils.IsFood(productNo) || Utils.IsIngredient(productNo);
    }

    /// <summary>A cell tap: in sell mode a sale, otherwise a use; an entry no longer listed does nothing.</summary>
    public virtual void SelectInventoryItem(int inventoryId)
    {
        InvenAmountInfo? entry = GetItemByInventoryID(inventoryId);
        if (entry is null) return;
        if (_sell) SellInventoryItem(entry);
        else UseInventoryItem(entry);
    }

    /// <summary>The sell amount picker of a sellable entry, from 1 to the stack.</summary>
    public virtual void SellInventoryItem(InvenAmountInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (!IsEnableSell(entry.ProductNo)) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Sell_Amount, new UIPopupSelectAmountData
        {
            _productNo = entry.ProductNo,
            _productID = entry.InventoryID,
            _price = GetItemSellPrice(entry.ProductNo),
            _maxAmount = entry.Amount,
            _button1 = new UIPopupButton { _action = CheckSellObject },
            _button2 = new UIPopupButton(),
        });
    }

    /// <summary>The gold one unit sells for; none when the product does not sell.</summary>
    public static GoodsBase? GetItemSellPrice(int productNo)
    {
        int? gold = null;
        if (Utils.IsAnimal(productNo)) gold = DBTableData.GetTable<DataTable.AnimalShop>().GetData(productNo)?.SellGold ?? 0;
        else if (Utils.IsBuildingExceptCoin(productNo)) gold = DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(productNo, 1)?.SellGold ?? 0;
        else if (Utils.IsFood(productNo)) gold = DBTableData.GetTable<DataTable.CookingData>().GetData(productNo)?.SellGold ?? 0;
        else if (Utils.IsIngredient(productNo)) gold = DBTableData.GetTable<DataTable.CookingIngredientData>().GetData(productNo)?.SellGold ?? 0;
        return gold is { } g ? new GoodsBase { _gold = g } : null;
    }

    /// <summary>The sale question: the product's name and the gold of the chosen amount.</summary>
    public void CheckSellObject(UIBaseData picked)
    {
        ArgumentNullException.ThrowIfNull(picked);
        long gold = (long)(GetItemSellPrice(picked._productNo)?._gold ?? 0) * picked._productAmount;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, SellQuestion, 0),
            _message = Format(GetText(eTextCategory.Popup, SellQuestion, 1), TextData.GetProductName(picked._productNo), Utils.SetCommaString(gold)),
            _productNo = picked._productNo,
            _productID = picked._productID,
            _productAmount = picked._productAmount,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnSellObject },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    /// <summary>Sells the chosen amount of the stack (also how gold coins are cashed).</summary>
    public void OnSellObject(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_SellInventoryProduct { InventoryID = data._productID, Amount = data._productAmount }, OnCompleteSellInven);
    }

    public void OnCompleteSellInven(Response_SellInventoryProduct? reply)
    {
        if (reply is null) return;
        Game?._Inventory.UseItem(reply.ProcessResult);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        RefreshItemListFixedLocation();
    }

    /// <summary>Uses an entry by its kind; the kinds do not overlap, and a kind without a use does nothing.</summary>
    public virtual void UseInventoryItem(InvenAmountInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        int no = entry.ProductNo;
        if (Utils.IsAnimal(no)) UseInventoryAnimal(entry);
        else if (Utils.IsBuildingExceptCoin(no)) UseInventoryBuildingEntry(entry);
        else if (Utils.IsEventCoin(no)) UseInventoryEventCoin(no);
        else if (Utils.IsGoldCoin(no)) UseInventoryGoldCoin(entry);
        else if (Utils.IsFood(no)) UseInventoryFood(entry);
        else if (Utils.IsGiftBox(no)) UseInventoryGiftBox(entry);
    }

    /// <summary>An egg goes to the shop's hatch tab; another animal comes out onto the map unless it is full.</summary>
    public virtual void UseInventoryAnimal(InvenAmountInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (Utils.IsEggByProductNo(entry.ProductNo))
        {
            UIManager.Instance.OpenPopup(eUIType.Shop_Animal_Hatch, new UIPopupShopData { _shopCategory = UIShop.eShopCategory.Animal_Hatch });
            UIManager.Instance.HidePopup(_Type);
            return;
        }
        if (UnitManager.IsNull) return;
        if (!UnitManager.Instance.IsEnableAddAnimal())
        {
            Utils.OpenAlertPopup(AlertFullAnimal, string.Empty, null);
            return;
        }
        UnitManager.Instance.CreateRestoreAnimal(eRestoreType.take_out, entry.ProductNo, 0, eUnitFunctionType.empty);
        Game?._FieldState.SetFieldState(eFieldState.AddAnimal);
        UIManager.Instance.HidePopup(_Type);
    }

    private void UseInventoryBuildingEntry(InvenAmountInfo entry)
    {
        if (!UnitManager.IsNull && UnitManager.Instance.IsInvenBuilding(entry.InventoryID))
        {
            UIManager.Instance.ClosePopup(_Type);
            UnitManager.Instance.CheckTakeOutBuilding(entry.InventoryID, eRestoreType.take_out_inven);
            Game?._FieldState.SetFieldState(eFieldState.AddBuilding);
            return;
        }
        UseInventoryBuilding(entry.ProductNo);
    }

    /// <summary>A building out of the inventory: the description popup on a map it may not stand on; silence below its level or at its count.</summary>
    public virtual void UseInventoryBuilding(int productNo)
    {
        if (!Utils.IsEnableBuildMapType(productNo))
        {
            Utils.OpenBuildingDescPopup(productNo);
            return;
        }
        if (!Utils.IsEnableBuildLimitLv(productNo) || !Utils.IsEnableLimitCount(productNo)) return;
        if (UnitManager.IsNull) return;
        UnitManager.Instance.CreateRestoreBuilding(eRestoreType.take_out, productNo, 1);
        Game?._FieldState.SetFieldState(eFieldState.AddBuilding);
        UIManager.Instance.HidePopup(_Type);
    }

    /// <summary>An event coin's text in an alert titled with its name; nothing when it has no text.</summary>
    public void UseInventoryEventCoin(int productNo)
    {
        string message = GetText(eTextCategory.Popup, EventCoinText, productNo);
        if (string.IsNullOrEmpty(message)) return;
        UIManager.Instance.OpenPopup_Alert(new UIPopupAlertData
        {
            _title = TextData.GetProductName(productNo),
            _message = message,
            _button = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 0) },
        });
    }

    private static string Format(string format, params object[] values)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
