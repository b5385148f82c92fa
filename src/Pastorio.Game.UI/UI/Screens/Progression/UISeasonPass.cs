using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The tab base of the season pass window: the steps, stamps and missions screens replace one another in
/// place. Going back to the steps fetches the season anew; the close button drops the parked season and
/// redraws the main menu's season pass mark. Buying the pass goes through the package page's pass tab.
/// </summary>
public class UISeasonPass : UIBase
{
    /// <summary>Which tab a screen is; fixed by its template.</summary>
    public enum eSeasonPassCategory
    {
        step = 0,
        stamp = 1,
        mission = 2,
    }

    public eSeasonPassCategory _category;
    public UITab? _topTab;

    /// <summary>The season pass state, none before the game state exists.</summary>
    protected static SeasonPass? Model => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._SeasonPass;

    /// <summary>The season's record, none while no season is known.</summary>
    protected static SeasonPassMemberInfo? Season => Model?.GetSeasonPassInfo();

    /// <summary>The season coins held: the amount of the functional object the season names; none held counts as 0.</summary>
    public static int GetSeasonCoinAmount()
    {
        if (Season is not { } season || SingletonMono<GameInfo>.IsNull || GameInfo.Instance is not { } game) return 0;
        return game._FunctionalObject.GetFunctionalObjectByObjectNo(season.SeasonCoinNo)?.Amount ?? 0;
    }

    /// <summary>Whether the player holds the season coin object at all.</summary>
    public static bool HasSeasonCoinObject() =>
        Season is { } season && !SingletonMono<GameInfo>.IsNull && GameInfo.Instance?._FunctionalObject.GetFunctionalObjectByObjectNo(season.SeasonCoinNo) is not null;

    public override void SetupTouchEvent() => SetupCloseButton();

    /// <summary>The close button of the template; each tab's contents name it.</summary>
    protected virtual void SetupCloseButton()
    {
    }

    public virtual void InitTopTab() => _topTab?.Setup(OnChangeTopTab, (int)_category);

    public virtual void SetActiveTab()
    {
    }

    /// <summary>Steps fetch the season first; stamps and missions switch at once; any other tab does nothing.</summary>
    public void OnChangeTopTab(int tabNo)
    {
        switch ((eSeasonPassCategory)tabNo)
        {
            case eSeasonPassCategory.step:
                RefreshSeasonPassStep();
                break;
            case eSeasonPassCategory.stamp:
                UIManager.Instance.ChangePopup(_Type, eUIType.SeasonPass_Stamp);
                break;
            case eSeasonPassCategory.mission:
                UIManager.Instance.ChangePopup(_Type, eUIType.SeasonPass_Mission_New);
                break;
        }
    }

    public void RefreshSeasonPassStep() => HttpManager.Instance?.Request(new Request_TakeSeasonPass(), OnCompleteGetSeasonPass);

    private void OnCompleteGetSeasonPass(Response_TakeSeasonPass? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        ResponseDataContainer.Instance?.AddData(eProtocol.TakeSeasonPass, reply);
        UIManager.Instance.ChangePopup(_Type, eUIType.SeasonPass_Step);
    }

    /// <summary>The pass description, whose button leads to the purchase.</summary>
    public void OpenDescSeasonPassPopup() =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Desc_SeasonPass, new UIPopupAlertData { _button = new UIPopupButton { _action = OnCheckBuySpecialReward } });

    /// <summary>A guest is asked to bind the account; anyone else goes to the package page's pass tab.</summary>
    public void OnCheckBuySpecialReward(UIBaseData data)
    {
        if (CharInfo.Instance.IsGuestUser())
        {
            Utils.OpenBindGuestPopup();
            return;
        }
        UIManager.Instance.ChangePopup(_Type, eUIType.Package_Shop, new UIPopupShopData { _shopCategory = UIShop.eShopCategory.Package_Tab2 });
    }

    public void OnClickClose()
    {
        ResponseDataContainer.Instance?.DelData(eProtocol.TakeSeasonPass);
        Model?.CheckNewIcon();
        UIManager.Instance.ClosePopup(_Type);
    }

    /// <summary>Gives a downward list <paramref name="count"/> rows (at least one) filled by <paramref name="fill"/>; the rows are laid out by <see cref="LayRows"/>.</summary>
    protected static void SetRows(WrapContent? list, int count, Action<GameObject, int, int> fill)
    {
        if (list is null) return;
        list.ItemCallback = fill;
        list.MinIndex = Math.Min(0, 1 - count);
        list.MaxIndex = 0;
    }

    /// <summary>Lays the rows out from the top; <paramref name="hide"/> gets the rows left below the last.</summary>
    protected static void LayRows(WrapContent? list, Action<GameObject> hide)
    {
        if (list is null) return;
        list.SortAndReposition();
        list.ForEachOutsideRange(hide);
    }

    /// <summary>A season-pass title: Info 0/31 with the season's number.</summary>
    protected static string SeasonTitle() => Utils.SafeFormat(GetText(eTextCategory.Info, 0, 31), Season?.SeasonPassNo ?? 0);

    /// <summary>
    /// The rewards of a step reply as the reward popup lists them: each product in the reply's order, then one
    /// record per kind of goods (premium currency, gold, love, coins, crowns, eggs).
    /// </summary>
    public static List<GoodsBase> GetGoodsList(SeasonPassStepReward? goods, List<SeasonPassStepObjectReward>? products)
    {
        var list = new List<GoodsBase>();
        if (products is not null)
        {
            foreach (SeasonPassStepObjectReward p in products) list.Add(new GoodsBase { _productNo = p.ObjectNo, _amount = p.ObjectAmount });
        }
        if (goods is null) return list;
        var all = new GoodsBase
        {
            _cash = goods.RewardCash + goods.RewardCashPaid,
            _gold = goods.RewardGold,
            _love = goods.RewardLove,
            _coin = goods.RewardCoin,
            _crown = goods.RewardCrown,
            _egg = goods.RewardEgg,
        };
        list.AddRange(Utils.ConvertGoodsList(all)); // one record a kind, none for no goods
        return list;
    }

    /// <summary>The products of a step reply into the inventory, not marked new.</summary>
    public static void InsertInventory(List<SeasonPassStepObjectReward>? products)
    {
        if (products is null || SingletonMono<GameInfo>.IsNull || GameInfo.Instance is not { } game) return;
        foreach (SeasonPassStepObjectReward p in products)
            game._Inventory.InsertItem(new InvenAmountInfo { InventoryID = p.RewardInventoryID, ProductNo = p.ObjectNo, Amount = p.ObjectAmount }, false);
    }
}
