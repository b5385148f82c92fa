namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// From the tap on a product to the purchase: the gate by buy state, the routing by product kind to its
/// confirmation popup, the largest amount a picker offers, and the one request a confirmed purchase sends.
/// </summary>
public partial class UIShop
{
    /// <summary>The most eggs one purchase takes.</summary>
    public const int MaxEggBuyAmount = 100;

    /// <summary>The most of any other product one purchase takes.</summary>
    public const int MaxBuyAmount = 9999;

    /// <summary>A product was chosen on the page: routed when the gate lets it through.</summary>
    public virtual void SelectShopItem(int productNo)
    {
        if (GetItemByProductNo(productNo) is not { } info) return;
        if (CheckEnableBuyItem(info)) CheckBuyItem(info);
    }

    /// <summary>
    /// True when the product may go on to its purchase. A lack of goods names the first kind lacking, a full
    /// map says so; a locked building shows its plain description; every other state stops without a word.
    /// </summary>
    public bool CheckEnableBuyItem(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        switch (info._buyType)
        {
            case eBuyType.Enable:
                return true;
            case eBuyType.Not_Enough_Money:
                if (info._price is { } price) Utils.OpenNotEnougnGoodsPopup(Utils.GetNotEnoughGoodsType(price), productNo);
                return false;
            case eBuyType.Over_Animal_Certification:
                Utils.OpenAlertPopup(TextPopup.NotEnoughAnimalCertificate, string.Empty, null);
                return false;
            case eBuyType.Already_Install:
            case eBuyType.Tutorial_in_Progress:
            case eBuyType.Sold_Out:
                return false;
            default:
                if (Utils.IsBuilding(productNo)) Utils.OpenBuildingDescPopup(productNo);
                return false;
        }
    }

    /// <summary>
    /// Sends the product to its purchase; the first kind that matches decides. The free bell and the effects
    /// (which no request buys) open nothing.
    /// </summary>
    public virtual void CheckBuyItem(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        if (Utils.IsFreeBell(productNo) || Utils.IsEffect(productNo)) return;
        if (Utils.IsAnimal(productNo))
        {
            if (DBTableData.GetTable<DataTable.AnimalShop>().GetData(productNo) is not { } row) return;
            if (!Utils.IsEgg(row.Category)) CheckBuyProduct(info);
            else if (UIManager.Instance.IsExistUI(eUIType.Shop_Animal_Hatch)) OpenBuyEggPopup(info);
            else UIManager.Instance.ChangePopup(_Type, eUIType.Shop_Animal_Hatch);
            return;
        }
        if (Utils.IsBuildingExceptCoin(productNo)) OpenBuildingDescPopup(info);
        else if (Utils.IsSkill(productNo)) OpenBuySkillPopup(info);
        else if (Utils.IsUserBuff(productNo)) OpenBuyBuffPopup(info);
        else if (!Utils.IsInapp(productNo)) CheckBuyOther(info);
        else if (!UIManager.Instance.IsExistUI(eUIType.Package_Shop)) UIManager.Instance.ChangePopup(_Type, eUIType.Package_Shop);
        else if (Utils.IsOfferwall(productNo)) ShowOfferwall();
        else OpenBuyInAppPopup(info);
    }

    /// <summary>A product sold for goods that is neither animal, building, skill nor buff: a certification, a held free package, or the question.</summary>
    private void CheckBuyOther(ShopItemInfo info)
    {
        int productNo = info._productInfo.ProductNo;
        if (Utils.IsAnimalCertification(productNo)) CheckBuyCertificationAmount(info);
        else if (!(GameInfo.Instance?._Package.IsExistFreePackage(productNo) ?? false)) CheckBuyProduct(info);
        else if (UIManager.Instance.IsExistUI(eUIType.Package_Shop)) OpenBuyFreePackagePopup(info);
        else UIManager.Instance.ChangePopup(_Type, eUIType.Package_Shop);
    }

    private static void ShowOfferwall()
    {
        if (!SingletonMono<OfferwallManager>.IsNull) OfferwallManager.Instance?.ShowOfferwall();
    }

    /// <summary>The egg amount picker: up to <see cref="GetMaxBuyAmount"/>, selecting asks the question.</summary>
    public void OpenBuyEggPopup(ShopItemInfo info) => OpenAmountPicker(eUIType.Popup_Select_Buy_Egg_Amount, info);

    /// <summary>The building as the shop describes it: install now (never the town farm) or buy an amount into the inventory.</summary>
    public void OpenBuildingDescPopup(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        UIManager.Instance.OpenPopup(eUIType.Popup_Desc_Building_In_Shop, new UIPopupDescProductData
        {
            _productNo = productNo,
            _button1 = new UIPopupButton { _name = ButtonName(ButtonInstall), _action = CheckBuyInstall, _enable = !Utils.IsTownFarm(productNo) },
            _button2 = new UIPopupButton { _name = ButtonName(ButtonBuy), _action = CheckBuyAmount, _enable = true },
        });
    }

    /// <summary>The skill's goods choice: its own title and message (Popup of the product number), its crown price.</summary>
    public void OpenBuySkillPopup(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
        {
            _title = GetText(eTextCategory.Popup, productNo, 0),
            _message = GetText(eTextCategory.Popup, productNo, 1),
            _productNo = productNo,
            _goods = info._price,
            _button1 = new UIPopupButton { _action = CheckBuySkill },
            _button2 = new UIPopupButton { _action = CheckBuySkill },
        });
    }

    /// <summary>The buff's period choice; the chosen product comes back to <see cref="CheckBuyBuff"/>.</summary>
    public void OpenBuyBuffPopup(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        UIManager.Instance.OpenPopup(eUIType.Popup_Buy_Buff, new UIPopupBuyBuffData
        {
            _productNo = productNo,
            _title = TextData.GetProductName(productNo),
            _message = GetText(eTextCategory.Popup, productNo, 1),
            _button1 = new UIPopupButton { _action = CheckBuyBuff },
            _button2 = new UIPopupButton { _action = CheckBuyBuff },
        });
    }

    /// <summary>The held free package as the package page shows it; its buy button takes the package.</summary>
    public void OpenBuyFreePackagePopup(ShopItemInfo info) => OpenPackagePopup(info, CheckBuyFreePackage);

    /// <summary>The package popup of the product as the page shows it; its buy button runs <paramref name="buy"/>.</summary>
    private static void OpenPackagePopup(ShopItemInfo info, Action<UIBaseData> buy)
    {
        ArgumentNullException.ThrowIfNull(info);
        UIManager.Instance.OpenPopup(eUIType.Popup_Buy_InApp_New, new UIPopupBuyPackageInappData
        {
            _info = info,
            _productNo = info._productInfo.ProductNo,
            _buyButton = new UIPopupButton { _action = buy },
        });
    }

    /// <summary>
    /// A real-money product's confirmation by its store category: the package popup for currency, flat
    /// rate, special, normal, level-up and season-pass products, the custom package popup for a custom
    /// package, the plain question for the rest (gold, surprise packages, products the store lacks).
    /// </summary>
    public virtual void OpenBuyInAppPopup(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        switch (GetInAppCategory(info._productInfo.ProductNo))
        {
            case InApp.eInAppCategory.Cash:
            case InApp.eInAppCategory.Flat_Rate:
            case InApp.eInAppCategory.Package_Special:
            case InApp.eInAppCategory.Package_Normal:
            case InApp.eInAppCategory.Package_LevelUp:
            case InApp.eInAppCategory.SeasonPass:
                CheckBuyInApp(info);
                break;
            case InApp.eInAppCategory.Package_Custom:
                CheckBuyCustomPackage(info);
                break;
            default:
                CheckBuyProduct(info);
                break;
        }
    }

    /// <summary>The question before buying one of the product.</summary>
    public void CheckBuyProduct(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        CheckBuyProduct(info._productInfo.ProductNo, 1);
    }

    /// <summary>The question before buying the product and amount of a popup's record.</summary>
    public void CheckBuyProduct(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        CheckBuyProduct(data._productNo, data._productAmount);
    }

    /// <summary>"Buy {name}?": confirming runs <see cref="OnBuyProduct"/> with the product and amount.</summary>
    public void CheckBuyProduct(int productNo, int amount) => ShopListRows.AskBuy(productNo, amount, OnBuyProduct);

    /// <summary>Install now: the building goes to the field for placement.</summary>
    public void CheckBuyInstall(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        RequestBuyBuilding(data._productNo, 1);
    }

    /// <summary>
    /// Buy an amount of the shown product of the record's number (the shop's own step; the slot purchase's
    /// step of the same name stays the screen base's).
    /// </summary>
    public new void CheckBuyAmount(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (GetItemByProductNo(data._productNo) is { } info) CheckBuyAmount(info);
    }

    /// <summary>The buy-amount picker of the product: selecting asks the question for the amount chosen.</summary>
    public void CheckBuyAmount(ShopItemInfo info) => OpenAmountPicker(eUIType.Popup_Select_Buy_Amount, info);

    private void OpenAmountPicker(eUIType picker, ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        UIManager.Instance.OpenPopup(picker, new UIPopupSelectAmountData
        {
            _productNo = info._productInfo.ProductNo,
            _price = info._price,
            _maxAmount = GetMaxBuyAmount(info),
            _button1 = new UIPopupButton { _action = CheckBuyProduct },
            _button2 = new UIPopupButton(),
        });
    }

    /// <summary>
    /// The most of the product one purchase takes: what the player can afford, for a building within its
    /// build limit less those placed and held, for an egg at most 100, for anything else at most 9999.
    /// </summary>
    public int GetMaxBuyAmount(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        int affordable = info._price is { } price ? Utils.GetEnableBuyAmount(price) : 0;
        if (Utils.IsBuilding(productNo))
        {
            int limit = DBTableData.GetTable<DataTable.BuildingShop>().GetBuildingLimitCount(productNo);
            int left = limit != UnlimitedBuildCount ? limit - GetBuildingAmountByAll(productNo) : UnlimitedBuildCount;
            return Math.Min(affordable, left);
        }
        return Math.Min(affordable, Utils.IsEggByProductNo(productNo) ? MaxEggBuyAmount : MaxBuyAmount);
    }

    public void CheckBuySkill(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        CheckBuyProduct(data._productNo, 1);
    }

    /// <summary>The buff period the popup chose: the question for one of that product.</summary>
    public void CheckBuyBuff(UIBaseData data)
    {
        if (data is UIPopupBuyBuffData buff) CheckBuyProduct(buff._selectProductNo, 1);
    }

    /// <summary>An animal certification: the slot purchase from the map's count of its kind.</summary>
    public void CheckBuyCertificationAmount(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        BuySlot(info._productInfo.ProductNo);
    }

    /// <summary>The map's certified animals of the kind: those bought with cash for the cash kinds (40 to 49), else those bought with gold.</summary>
    public override int GetCurrentSlotCount(eCashType type)
    {
        State.MapInfo map = CharInfo.Instance._Map;
        return (int)type / 10 * 10 == (int)eCashType.Animal_Certification_Cash ? map.MaxCashAnimal : map.MaxGoldAnimal;
    }

    /// <summary>Certifications bought: the purchase alert, whose button rebuilds the list.</summary>
    public override void OnCompleteBuySlot() => Utils.OpenAlertPopup(TextPopup.BuyProduct, string.Empty, RefreshItemList);

    /// <summary>The free package's buy button: the package is taken at once, without a question.</summary>
    public void CheckBuyFreePackage(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        OnBuyProduct(new UIPopupQuestionData { _productNo = data._productNo });
    }

    /// <summary>
    /// Sends the confirmed purchase by the product's number range (the ranges do not overlap, so at most one
    /// request goes out). Buffs are cash-shop products of their own range and are bought as such; an
    /// effect sends nothing.
    /// </summary>
    public virtual void OnBuyProduct(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        int productNo = data._productNo, amount = data._productAmount;
        bool egg = Utils.IsEggByProductNo(productNo);
        if (egg) RequestBuyProduct(productNo, amount);
        if (Utils.IsAnimal(productNo) && !egg) RequestBuyAnimal(productNo, amount);
        if (Utils.IsBuilding(productNo)) RequestBuyProduct(productNo, amount);
        if (Utils.IsCashShop(productNo) && !Utils.IsEffect(productNo)) RequestBuyCashShopProduct(productNo, amount);
        if (Utils.IsSkill(productNo)) RequestBuySkill(productNo);
        if (Utils.IsIngredientShop(productNo)) RequestBuyIngredient(productNo, amount);
        if (Utils.IsMegaPhone(productNo)) RequestBuyMegaPhone(productNo);
        if (Utils.IsTownBuff(productNo)) RequestBuyTownBuff(productNo);
        if (Utils.IsGiftBox(productNo)) RequestBuyGiftBox(productNo);
        if (Utils.IsInapp(productNo)) RequestBuyInapp(productNo);
    }

    // the captions of Info 5 the purchase popups use
    private const int ButtonInstall = 7, ButtonBuy = 47;

    private static string ButtonName(int type) => GetText(eTextCategory.Info, TextInfo.ButtonName, type);
}
