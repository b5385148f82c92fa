using Pastorio.Engine.UI;
using CultureInfo = System.Globalization.CultureInfo;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The town's shop on the shop's base: the town's top tabs in place of the shop's, the animals, buildings
/// and town buffs of the town (categories 60 to 62, one a sub tab), priced in goods, town coupons or, for a
/// buff, the town's score, and locked below the town level a product names. Only the head buys a town
/// buff; the town's plot is bought through the plot purchase; the spendable score is shown and follows a
/// buff bought.
/// </summary>
public class UITownShop : UIShop
{
    /// <summary>The top tabs, as on every town screen.</summary>
    public enum eTownCategory
    {
        lobby = 0,
        board = 1,
        shop = 2,
        buff = 3,
        setting = 4,
    }

    /// <summary>The sub tabs; a third tab, for the town buffs, follows them on the layout.</summary>
    public enum eSubCategory
    {
        animal = 0,
        building = 1,
    }

    /// <summary>The objects only the town's head sees.</summary>
    public List<GameObject> _townHeadMenu = [];

    /// <summary>The spendable score.</summary>
    public Label? _townScore;

    private static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    private static TownState TownOf => Game?._Town ?? Empty;

    private static readonly TownState Empty = new();

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetOnlyTownHeadMenu();
        SetTownScore();
    }

    public override void InitTopTab() => _topTab?.Setup(OnChangeTopTab, (int)eTownCategory.shop);

    public override void InitSubTab() => _subTab?.Setup(OnChangeSubTab, 0);

    public override void InitCategory() => SetShopCategory(eShopCategory.Town_Tab1);

    /// <summary>The head's objects for the head alone; the top tabs' badges: the candidates on the setting tab.</summary>
    public void SetOnlyTownHeadMenu()
    {
        bool head = TownOf.IsHead();
        foreach (GameObject go in _townHeadMenu) SetActive(go, head);
        _topTab?.SetNotiCount(GetTopTabNotiCount());
    }

    public List<int> GetTopTabNotiCount() => [0, 0, 0, 0, TownOf.GetCandidateList().Count];

    public void SetTownScore()
    {
        if (_townScore is not null) _townScore.Text = TownOf.GetTownScore().ToString("n0", CultureInfo.InvariantCulture);
    }

    /// <summary>The products of the category's shop type, priced, given their buy state and sorted.</summary>
    public override List<ShopItemInfo>? GetShopItemList() => SortItemList(GetKeptShopItemList(static _ => true));

    /// <summary>Sub tab n shows category 60 + n, listed from the start.</summary>
    public override void OnChangeSubTab(int tab)
    {
        SetShopCategory((eShopCategory)((int)eShopCategory.Town_Tab1 + tab));
        RefreshItemList();
    }

    /// <summary>
    /// A town price: a town buff in town score, a product of the town coupon shop in coupons (both from the
    /// town level their row names), an animal or a building at its row's goods; no gold level limit and no
    /// growing plot price; the empty price for anything else.
    /// </summary>
    public override GoodsBase? GetItemPrice(int productNo)
    {
        if (Utils.IsTownBuff(productNo) && DBTableData.GetTable<DataTable.TownBuffData>().GetData(productNo) is { } buff)
            return new GoodsBase { _townScore = buff.TownScore, _townLimitLv = buff.LimitTownLv };
        if (DBTableData.GetTable<DataTable.TownCouponShopData>().GetData(productNo) is { } coupon)
            return new GoodsBase { _townCoupon = coupon.TownCoupon, _townLimitLv = coupon.LimitTownLv };
        if (Utils.IsAnimal(productNo) && DBTableData.GetTable<DataTable.AnimalShop>().GetData(productNo) is { } animal)
            return new GoodsBase { _gold = animal.BuyGold, _cash = animal.BuyCash, _love = animal.BuyLove, _coin = animal.BuyCoin };
        if (Utils.IsBuilding(productNo) && DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(productNo, 1) is { } detail)
            return new GoodsBase { _gold = detail.Gold, _cash = detail.Cash, _love = detail.Love, _coin = detail.Coin };
        return new GoodsBase();
    }

    /// <summary>Below the town level the price names the product is locked; otherwise the base's rules decide.</summary>
    public override eBuyType CheckBuyCategory(ShopProductInfo info, GoodsBase? price)
    {
        ArgumentNullException.ThrowIfNull(info);
        int townLv = TownOf.IsJoin() ? TownOf.GetTownInfo()!.Lv : 0;
        if (price is not null && townLv < price._townLimitLv) return eBuyType.Limit_TownLv;
        return base.CheckBuyCategory(info, price);
    }

    /// <summary>
    /// The route of a chosen product: an animal to the egg picker, a building to its description, a player
    /// buff to its period choice, a town buff to the same for the head (anyone else is told only the head
    /// buys it), anything else to the question; the free bell opens nothing.
    /// </summary>
    public override void CheckBuyItem(ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        if (Utils.IsFreeBell(productNo)) return;
        if (Utils.IsAnimal(productNo)) OpenBuyEggPopup(info);
        else if (Utils.IsBuildingExceptCoin(productNo)) OpenBuildingDescPopup(info);
        else if (Utils.IsUserBuff(productNo)) OpenBuyBuffPopup(info);
        else if (Utils.IsTownBuff(productNo))
        {
            if (TownOf.IsHead()) OpenBuyBuffPopup(info);
            else Utils.OpenAlertPopup(TextPopup.CantBuyNotTownHead, string.Empty, null);
        }
        else CheckBuyProduct(info);
    }

    /// <summary>
    /// A confirmed purchase: an egg or a building into the inventory (the town plot as a plot), any other
    /// animal onto the field for placing, the rest by the base's request of its kind.
    /// </summary>
    public override void OnBuyProduct(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        int productNo = data._productNo, amount = data._productAmount;
        if (Utils.IsEggByProductNo(productNo) || Utils.IsBuilding(productNo)) RequestBuyProduct(productNo, amount);
        else if (Utils.IsAnimal(productNo)) RequestBuyAnimal(productNo, amount);
        else if (Utils.IsCashShop(productNo) && !Utils.IsEffect(productNo)) RequestBuyCashShopProduct(productNo, amount);
        else if (Utils.IsSkill(productNo)) RequestBuySkill(productNo);
        else if (Utils.IsIngredientShop(productNo)) RequestBuyIngredient(productNo, amount);
        else if (Utils.IsMegaPhone(productNo)) RequestBuyMegaPhone(productNo);
        else if (Utils.IsTownBuff(productNo)) RequestBuyTownBuff(productNo);
        else if (Utils.IsInapp(productNo)) RequestBuyInapp(productNo);
    }

    /// <summary>The town plot through the plot purchase (the amount is not sent); any other product with its amount.</summary>
    public override void RequestBuyProduct(int productNo, int amount)
    {
        if (productNo == ConstValues.ObjectNo._townFarm) RequestBuyTownFarm();
        else RequestBuyBuildingAmount(productNo, amount);
    }

    public void RequestBuyTownFarm() =>
        HttpManager.Instance?.Request(new Request_BuyFarm { BuildingNo = ConstValues.ObjectNo._townFarm }, OnCompleteBuyFarm);

    public void RequestBuyBuildingAmount(int productNo, int amount) => base.RequestBuyProduct(productNo, amount);

    /// <summary>The plot's field and building, the player's record, the greenhouse's HUD, then the purchase alert whose button rebuilds the list.</summary>
    public void OnCompleteBuyFarm(Response_BuyFarm? reply)
    {
        if (reply is null) return;
        if (reply.FarmData is { } farm) Game?._Farm.Update(farm);
        if (reply.BuildingData is { } building && !UnitManager.IsNull) UnitManager.Instance.BuyFarmByGreenHouse(building);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (!UnitManager.IsNull) UnitManager.Instance.ChangeHud(eChangeHudType.greenHouse, 0);
        Utils.OpenAlertPopup(TextPopup.BuyProduct, string.Empty, RefreshItemList);
    }

    /// <summary>The base's handling, then the spendable score anew.</summary>
    public override void OnCompleteBuyTownBuff(Response_BuyTownBuff? reply)
    {
        base.OnCompleteBuyTownBuff(reply);
        SetTownScore();
    }

    /// <summary>The town's top tabs, switched as on every town screen; the shop's own tab stays.</summary>
    public override void OnChangeTopTab(int tab) => UITown.ChangeTopTab(_Type, tab);
}
