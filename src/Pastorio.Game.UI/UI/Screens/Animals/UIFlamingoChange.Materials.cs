namespace Pastorio.UI.Screens.Animals;

public partial class UIFlamingoChange
{
    /// <summary>Descriptions of the goods kinds (Popup 171 by type).</summary>
    public const int DescGold = 7, DescLove = 6, DescCoin = 8, DescCrown = 9, DescEgg = 10;

    /// <summary>Descriptions of the product kinds (Popup 171 by type).</summary>
    public const int DescAnimal = 1, DescBuilding = 2, DescFood = 3, DescIngredient = 4, DescEventCoin = 5, DescMasteryCoin = 11, DescRecollectionCoin = 12;

    /// <summary>
    /// A tap on a material: a goods kind, a food, an ingredient or an event coin shows its description; an animal
    /// or a building offers its purchase while the shop sells it and the player lacks some; anything else nothing.
    /// </summary>
    public void OnClickMaterial(GoodsBase material)
    {
        ArgumentNullException.ThrowIfNull(material);
        int productNo = material._productNo;
        switch (Utils.GetGoodsType(material))
        {
            case eGoodsType.Gold: OpenDescPopup(DescGold); break;
            case eGoodsType.Love: OpenDescPopup(DescLove); break;
            case eGoodsType.Coin: OpenDescPopup(DescCoin); break;
            case eGoodsType.Crown: OpenDescPopup(DescCrown); break;
            case eGoodsType.Egg: OpenDescPopup(DescEgg); break;
            case eGoodsType.Product when Utils.IsAnimal(productNo): CheckBuyOrDescPopup(material, DescAnimal); break;
            case eGoodsType.Product when Utils.IsBuildingExceptCoin(productNo): CheckBuyOrDescPopup(material, DescBuilding); break;
            case eGoodsType.Product when Utils.IsFood(productNo): OpenDescPopup(DescFood); break;
            case eGoodsType.Product when Utils.IsIngredient(productNo): OpenDescPopup(DescIngredient); break;
            case eGoodsType.Product when Utils.IsEventCoin(productNo):
                OpenDescPopup(productNo switch
                {
                    _recollectionCoin => DescRecollectionCoin,
                    _safariCoin or _puzzlingCoin => DescMasteryCoin,
                    _ => DescEventCoin,
                });
                break;
        }
    }

    /// <summary>The one-button description of Popup 171 of the type.</summary>
    public static void OpenDescPopup(int type) => UIManager.Instance.OpenPopup_Alert(new UIPopupAlertData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.DescFlamingoMaterial, 0),
        _message = GetText(eTextCategory.Popup, TextPopup.DescFlamingoMaterial, type),
        _button = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 0) },
    });

    /// <summary>
    /// Not sold in the player's shop, or held in full: the description. Otherwise alert 192 without a free storage
    /// slot for a new kind, the not-enough alert when one is not affordable, else the amount picker.
    /// </summary>
    public void CheckBuyOrDescPopup(GoodsBase material, int type)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (GameInfo.Instance?._Shop.IsExistShop(material._productNo) != true || IsAlreadyBuyItem(material))
        {
            OpenDescPopup(type);
            return;
        }
        if (!IsEnoughSlot(material._productNo))
        {
            Utils.OpenAlertPopup(TextPopup.NotEnoughFlamingoSlot, string.Empty, null);
            return;
        }
        GoodsBase? price = GetPrice(material._productNo);
        if (price is null) return;
        if (Utils.IsEnablePrice(price)) CheckBuyAmount(material, price);
        else Utils.OpenNotEnougnGoodsPopup(price);
    }

    /// <summary>An animal counts the flamingo storage and the inventory, a building the inventory; anything else counts as held.</summary>
    public static bool IsAlreadyBuyItem(GoodsBase material)
    {
        ArgumentNullException.ThrowIfNull(material);
        return GetMissingAmount(material) <= 0;
    }

    /// <summary>How many more of an animal or a building the material asks for than the player holds; 0 for anything else.</summary>
    public static int GetMissingAmount(GoodsBase material)
    {
        ArgumentNullException.ThrowIfNull(material);
        int productNo = material._productNo;
        int held;
        if (Utils.IsAnimal(productNo)) held = GetHaveAmount(productNo);
        else if (Utils.IsBuildingExceptCoin(productNo)) held = GameInfo.Instance?._Inventory.GetInvenItemAmount(productNo) ?? 0;
        else return 0;
        return Math.Max(0, material._amount - held);
    }

    /// <summary>A bought animal takes a storage slot for its kind: room while the kind is kept already or a slot is free.</summary>
    public static bool IsEnoughSlot(int productNo)
    {
        if (!Utils.IsAnimal(productNo) || State is not { } flamingo) return true;
        return flamingo.IsExistStorageAnimal(productNo) || flamingo.GetStorageList().Count < CharInfo.Instance._Storage.MaxFlamingoStorage;
    }

    /// <summary>The unit price: an animal's shop row, a building's level-1 row; none for anything else.</summary>
    public static GoodsBase? GetPrice(int productNo)
    {
        if (Utils.IsAnimal(productNo))
        {
            return DBTableData.GetTable<DataTable.AnimalShop>().GetData(productNo) is { } row
                ? new GoodsBase { _gold = row.BuyGold, _cash = row.BuyCash, _love = row.BuyLove, _coin = row.BuyCoin }
                : null;
        }
        if (Utils.IsBuilding(productNo))
        {
            return DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(productNo, 1) is { } level
                ? new GoodsBase { _gold = level.Gold, _cash = level.Cash, _love = level.Love, _coin = level.Coin }
                : null;
        }
        return null;
    }

    /// <summary>The smaller of what the player can afford and what is missing; 1 for anything but an animal or a building.</summary>
    public static int GetMaxBuyAmount(GoodsBase material, GoodsBase price)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentNullException.ThrowIfNull(price);
        if (!Utils.IsAnimal(material._productNo) && !Utils.IsBuildingExceptCoin(material._productNo)) return 1;
        return Math.Min(Utils.GetEnableBuyAmount(price), GetMissingAmount(material));
    }

    public void CheckBuyAmount(GoodsBase material, GoodsBase price)
    {
        ArgumentNullException.ThrowIfNull(material);
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Buy_Amount, new UIPopupSelectAmountData
        {
            _productNo = material._productNo,
            _price = price,
            _maxAmount = GetMaxBuyAmount(material, price),
            _textType = Utils.IsAnimal(material._productNo) ? 6 : 1,
            _button1 = new UIPopupButton { _action = CheckBuyProduct },
            _button2 = new UIPopupButton(),
        });
    }

    /// <summary>The buy question (Popup 20 with the product's name), carrying the chosen amount.</summary>
    public void CheckBuyProduct(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ShopListRows.AskBuy(data._productNo, data._productAmount, OnBuyProduct);
    }

    public void OnBuyProduct(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_BuyProductAtFlamingo { ProductNo = data._productNo, ProductAmount = data._productAmount }, OnCompleteBuyProduct);
    }

    /// <summary>The member record and the state (bought animals arrive in its storage list); a bought building into the inventory, not marked new; then the screen redrawn.</summary>
    public void OnCompleteBuyProduct(Response_BuyProductAtFlamingo? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Store(reply.FlamingoInfo, reply.FlamingoProductList, reply.FlamingoAnimalStorage);
        if (reply.ProcessData is { InventoryID: > 0 } bought)
            GameInfo.Instance?._Inventory.InsertItem(new InvenAmountInfo { InventoryID = bought.InventoryID, ProductNo = bought.InventoryProductNo, Amount = bought.InventoryProductAmount }, false);
        Refresh();
    }
}
