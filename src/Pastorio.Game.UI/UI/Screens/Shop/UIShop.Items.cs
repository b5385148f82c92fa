namespace Pastorio.UI.Screens.Shop;

public partial class UIShop
{
    /// <summary>The functions of the town's buildings.</summary>
    private static readonly int[] TownBuildingFunctions = [80, 81, 82, 83];

    /// <summary>A build limit that means "no limit".</summary>
    public const int UnlimitedBuildCount = 9999;

    /// <summary>One product as a page shows it: the server's record, its price (none when it has no price) and its buy state.</summary>
    public class ShopItemInfo
    {
        public ShopProductInfo _productInfo;
        public GoodsBase? _price;
        public eBuyType _buyType;

        public ShopItemInfo(ShopProductInfo productInfo, GoodsBase? price, eBuyType buyType)
        {
            _productInfo = productInfo;
            _price = price;
            _buyType = buyType;
        }
    }

    /// <summary>The page's products, anew.</summary>
    public void InitShopList()
    {
        List<ShopItemInfo>? list = GetShopItemList();
        _itemList.Clear();
        if (list is not null) _itemList.AddRange(list);
    }

    /// <summary>Rebuilds the products and shows the list from its start.</summary>
    public void RefreshItemList()
    {
        InitShopList();
        InitWrapContents();
        RefreshWrapContents();
    }

    /// <summary>The same, as a popup button's action.</summary>
    public void RefreshItemList(UIBaseData data) => RefreshItemList();

    /// <summary>The products of the category's shop type that <paramref name="keep"/> keeps, in shop-list order, converted, not sorted.</summary>
    public List<ShopItemInfo> GetKeptShopItemList(Func<int, bool> keep)
    {
        ArgumentNullException.ThrowIfNull(keep);
        if (GetShopType() is not { } type) return [];
        var kept = new List<ShopProductInfo>();
        for (int i = 0; i < _shopList.Count; i++)
            if (_shopList[i].Type == (int)type && keep(_shopList[i].ProductNo)) kept.Add(_shopList[i]);
        return ConvertShopItemInfo(kept);
    }

    /// <summary>The page's products in display order; the base page has none.</summary>
    public virtual List<ShopItemInfo>? GetShopItemList() => null;

    /// <summary>Each record priced and given its buy state, in the records' order.</summary>
    public List<ShopItemInfo> ConvertShopItemInfo(List<ShopProductInfo> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var items = new List<ShopItemInfo>(list.Count);
        for (int i = 0; i < list.Count; i++) items.Add(ConvertShopItemInfo(list[i]));
        return items;
    }

    public ShopItemInfo ConvertShopItemInfo(ShopProductInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        GoodsBase? price = GetItemPrice(info.ProductNo);
        return new ShopItemInfo(info, price, CheckBuyCategory(info, price));
    }

    /// <summary>
    /// Orders the products by buy state, keeping the shop list's order within a state: the buyable, the
    /// unaffordable, the over-limit and the sold-out first together, then each locked state by its value.
    /// </summary>
    public List<ShopItemInfo> SortItemList(List<ShopItemInfo> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var keyed = new List<(int Key, int Index, ShopItemInfo Item)>(list.Count);
        for (int i = 0; i < list.Count; i++) keyed.Add((GetSortWeight(list[i]._buyType), i, list[i]));
        keyed.Sort(static (a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Index.CompareTo(b.Index));
        var sorted = new List<ShopItemInfo>(keyed.Count);
        for (int i = 0; i < keyed.Count; i++) sorted.Add(keyed[i].Item);
        return sorted;
    }

    /// <summary>The sort key of a buy state: 0 for the states shown first, else the state's value.</summary>
    public static int GetSortWeight(eBuyType type) => type switch
    {
        eBuyType.Enable or eBuyType.Not_Enough_Money or eBuyType.Over_Animal_Certification or eBuyType.Tutorial_in_Progress or eBuyType.Sold_Out => 0,
        _ => (int)type,
    };

    /// <summary>
    /// The price of a product by its number range, tested in this order: animal, building, cash-shop
    /// product (buffs included, effects not), skill, effect, ingredient, megaphone, held free package (an
    /// empty price); none otherwise and for a product whose row is missing.
    /// </summary>
    public virtual GoodsBase? GetItemPrice(int productNo)
    {
        if (Utils.IsAnimal(productNo))
        {
            DataForm.AnimalShop? row = DBTableData.GetTable<DataTable.AnimalShop>().GetData(productNo);
            return row is null ? null : new GoodsBase { _cash = row.BuyCash, _gold = row.BuyGold, _goldLimitLv = row.LimitLv, _love = row.BuyLove, _coin = row.BuyCoin };
        }
        if (Utils.IsBuilding(productNo))
        {
            var buildings = DBTableData.GetTable<DataTable.BuildingShop>();
            DataForm.BuildingDetailData? detail = buildings.GetDetailData(productNo, 1);
            if (detail is null) return null;
            int multiple = Utils.IsCashFarm(productNo) ? GetBuildingAmountByAll(productNo) + 1 : 1;
            return new GoodsBase
            {
                _cash = (int)Math.Clamp((long)detail.Cash * multiple, int.MinValue, int.MaxValue),
                _gold = detail.Gold,
                _goldLimitLv = buildings.GetBuildingLimitLv(productNo),
                _love = detail.Love,
                _coin = detail.Coin,
            };
        }
        if (Utils.IsCashShop(productNo) && !Utils.IsEffect(productNo))
        {
            var cashShop = DBTableData.GetTable<DataTable.CashShop>();
            DataForm.CashShop? row = Utils.IsAnimalCertification(productNo) ? cashShop.GetNextCertification(productNo) : cashShop.GetData(productNo);
            return row is null ? null : new GoodsBase { _cash = row.BuyCash, _gold = row.BuyGold, _goldLimitLv = row.LimitLv, _love = row.BuyLove, _coin = row.BuyCoin };
        }
        if (Utils.IsSkill(productNo))
        {
            DataForm.SkillShopData? row = DBTableData.GetTable<DataTable.SkillShopData>().GetData(productNo);
            return row is null ? null : new GoodsBase { _gold = GoodsBase.NotOffered, _crown = row.BuyCrown };
        }
        if (Utils.IsEffect(productNo))
        {
            DataForm.AnimalEffectData? row = DBTableData.GetTable<DataTable.AnimalEffectData>().GetData(productNo);
            return row is null ? null : new GoodsBase { _cash = row.BuyCash, _gold = row.BuyGold, _love = row.BuyLove, _coin = row.BuyCoin, _crown = row.BuyCrown, _egg = row.BuyEgg };
        }
        if (Utils.IsIngredientShop(productNo))
        {
            DataForm.CookingIngredientShopData? row = DBTableData.GetTable<DataTable.CookingIngredientShopData>().GetData(productNo);
            return row is null ? null : new GoodsBase { _cash = row.BuyCash, _gold = row.BuyGold, _love = row.BuyLove, _coin = row.BuyCoin };
        }
        if (Utils.IsMegaPhone(productNo))
        {
            DataForm.MegaPhoneShopData? row = DBTableData.GetTable<DataTable.MegaPhoneShopData>().GetData(productNo);
            return row is null ? null : new GoodsBase { _cash = row.BuyCash };
        }
        if (Utils.IsGiftBox(productNo) && GameInfo.Instance is { } game && game._Package.IsExistFreePackage(productNo)) return new GoodsBase();
        return null;
    }

    /// <summary>Why a product can or cannot be bought; the first rule that matches decides.</summary>
    public virtual eBuyType CheckBuyCategory(ShopProductInfo info, GoodsBase? price)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info.ProductNo;
        UserStatus status = CharInfo.Instance._Status;
        if (Utils.IsInapp(productNo) || Utils.IsGiftBox(productNo)) return eBuyType.Enable;
        if (price is null) return eBuyType.Sold_Out;
        if (info.IsPermanent == 0 && info.RemainSecond <= 0) return eBuyType.Time_Out;
        if (!Utils.IsEnableBuildAP(productNo)) return eBuyType.Not_Enough_AP;
        if (status.Lv < info.LimitLv) return eBuyType.Limit_UserLv;
        if (Utils.IsAnimal(productNo) && !Utils.IsEggByProductNo(productNo) && !IsEnableAddAnimal()) return eBuyType.Over_Animal_Certification;
        if (Utils.IsBuilding(productNo))
        {
            if (IsLimitBuilding(productNo)) return eBuyType.Already_Install;
            if (!Utils.IsEnableBuildMapType(productNo)) return eBuyType.Unable_Install;
            if (IsTownBuilding(productNo) && !(GameInfo.Instance?._Town.IsJoin() ?? false)) return eBuyType.Not_Join_Town;
        }
        if (Utils.IsAnimalCertification(productNo) && DBTableData.GetTable<DataTable.CashShop>().GetNextCertification(productNo) is { } next)
        {
            if (status.Lv < next.LimitLv) return eBuyType.Limit_UserLv;
            if (status.AnimalPoint < next.AnimalPoint) return eBuyType.Not_Enough_AP;
        }
        return Utils.IsEnablePrice(price) ? eBuyType.Enable : eBuyType.Not_Enough_Money;
    }

    /// <summary>True when the building has a build limit (not 9999) and the number owned has reached it.</summary>
    public static bool IsLimitBuilding(int productNo)
    {
        int limit = DBTableData.GetTable<DataTable.BuildingShop>().GetBuildingLimitCount(productNo);
        return limit != UnlimitedBuildCount && GetBuildingAmountByAll(productNo) >= limit;
    }

    /// <summary>True for a building of the town (its function is 80 to 83).</summary>
    public static bool IsTownBuilding(int productNo) =>
        DBTableData.GetTable<DataTable.BuildingShop>().GetData(productNo) is { } row && Array.IndexOf(TownBuildingFunctions, row.FunctionNo) >= 0;

    /// <summary>The product at a list position; none past the end.</summary>
    public ShopItemInfo? GetItemByIndex(int index) => index >= 0 && index < _itemList.Count ? _itemList[index] : null;

    /// <summary>The first product of that number.</summary>
    public ShopItemInfo? GetItemByProductNo(int productNo)
    {
        for (int i = 0; i < _itemList.Count; i++)
            if (_itemList[i]._productInfo.ProductNo == productNo) return _itemList[i];
        return null;
    }

    public bool IsExistItem(int index) => GetItemByIndex(index) is not null;

    public bool IsExistItemByProductNo(int productNo) => GetItemByProductNo(productNo) is not null;

    /// <summary>The buildings of that number placed on the map and held in the inventory.</summary>
    public static int GetBuildingAmountByAll(int productNo) => UnitManager.Instance.GetBuildingAmountByAll(productNo);

    /// <summary>Whether the map on show can take another animal.</summary>
    private static bool IsEnableAddAnimal() => UnitManager.Instance.IsEnableAddAnimal();
}
