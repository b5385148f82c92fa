namespace Pastorio.UI.Screens.Farm;

public partial class UIGreenHouse
{
    /// <summary>The question popups' buttons (Info 5: confirm 2, cancel 3).</summary>
    public static UIPopupButton Confirm(Action<UIBaseData>? action) =>
        new() { _name = GetText(eTextCategory.Info, 5, 2), _action = action, _enable = true };

    public static UIPopupButton Cancel() => new() { _name = GetText(eTextCategory.Info, 5, 3), _enable = true };

    private static UnitBuilding_Farm? PlotUnit(int id) => UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(id) as UnitBuilding_Farm;

    /// <summary>
    /// The price of a plot kind: none without a level-1 row or at its placement limit; the premium currency
    /// plot's cash grows with every copy owned.
    /// </summary>
    public static GoodsBase? GetFarmPrice(int productNo)
    {
        var table = DBTableData.GetTable<DataTable.BuildingShop>();
        if (table.GetDetailData(productNo, 1) is not { } detail) return null;
        int owned = Owned(productNo);
        if (owned >= table.GetBuildingLimitCount(productNo)) return null;
        return new GoodsBase
        {
            _cash = detail.Cash * (productNo == CashPlot ? owned + 1 : 1),
            _gold = detail.Gold,
            _goldLimitLv = table.GetBuildingLimitLv(productNo),
            _love = detail.Love,
            _coin = detail.Coin,
        };
    }

    public void CheckBuyFarm()
    {
        GoodsBase? cash = GetFarmPrice(CashPlot);
        GoodsBase? gold = GetFarmPrice(GoldPlot);
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
        {
            _title = GetText(eTextCategory.Popup, 20, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, 20, 1), TextData.GetProductName(CashPlot)),
            _goods = new GoodsBase
            {
                _cash = cash?._cash ?? GoodsBase.NotOffered,
                _gold = gold?._gold ?? GoodsBase.NotOffered,
                _goldLimitLv = gold?._goldLimitLv ?? GoodsBase.NotOffered,
            },
            _button1 = new UIPopupButton { _action = OnBuyFarm, _enable = true },
            _button2 = new UIPopupButton { _action = OnBuyFarm, _enable = true },
        });
    }

    public void OnBuyFarm(UIBaseData data)
    {
        bool cash = data is UIPopupSelectGoodsData { _selectGoodsType: eGoodsType.Cash };
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, 2, 0),
            _message = GetText(eTextCategory.Popup, 2, 1),
            _okButton = Confirm(cash ? OnBuyCash : OnBuyGold),
            _noButton = Cancel(),
        });
    }

    public void OnBuyCash(UIBaseData data) => OnBuyProduct(CashPlot);

    public void OnBuyGold(UIBaseData data) => OnBuyProduct(GoldPlot);

    public void OnBuyProduct(int productNo) =>
        HttpManager.Instance?.Request(new Request_BuyFarm { BuildingNo = productNo }, OnCompleteBuyFarm);

    /// <summary>The bought plot joins the farm state and the greenhouse's units; the grid, labels and buy-all button follow.</summary>
    public void OnCompleteBuyFarm(Response_BuyFarm? reply)
    {
        if (reply?.FarmData is null || reply.BuildingData is null) return;
        FarmModel?.Update(reply.FarmData);
        UnitManagerOrNull?.BuyFarmByGreenHouse(reply.BuildingData);
        if (reply.MemberData is not null) CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (!this.IsAlive()) return;
        RefreshItemList();
        SetStorageInfo();
        SetBuyAllSeedButton();
    }

    public void OnClickBuyAllSeed()
    {
        int empty = GetEmptyCount();
        if (empty == 0) return;
        UIManager.Instance.OpenPopup(eUIType.SeedShop, new UIPopupSeedShopData { _farmCount = empty, _isBuyAllSeed = true, _shopType = eShopType.Seed });
        AudioPlayerManager.Instance?.PlaySound(eSFXSound.SND_Farm_Touch);
    }

    /// <summary>Keeps the tap position for the batched harvest, then asks every ripe own plot to harvest.</summary>
    public void OnClickAllComplete()
    {
        Vector2 touch = Input.MousePosition;
        _currentTouch = new Vector3(touch.X, touch.Y, 0f);
        foreach (FarmData farm in OwnPlots().ToList())
        {
            if (PlotUnit(farm.BuildingID) is { } unit && unit.IsEnableProduce()) unit.OnProduceRequest();
        }
    }

    public int GetInstantGrowthCost()
    {
        int cost = 0;
        foreach (FarmData farm in GetGrowingPlots()) cost += Utils.GetCompleteCash(farm.GrowthInterval);
        return cost;
    }

    public void OnClickCheckAllInstantGrowth() => AskInCash(GetInstantGrowthCost(), 54, OnInstantGrowthSeed);

    /// <summary>
    /// A finish-now question for a price in premium currency: the not-enough alert instead when the player's
    /// cash (free and paid) is short; else the question of the text key (title 0, message 1 given the price).
    /// </summary>
    public static void AskInCash(int price, int textKey, Action<UIBaseData> onConfirm)
    {
        if (CharInfo.Instance._Goods.Cash < price)
        {
            Utils.OpenNotEnougnGoodsPopup(eGoodsType.Cash, 0);
            return;
        }
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, textKey, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, textKey, 1), price),
            _okButton = Confirm(onConfirm),
            _noButton = Cancel(),
        });
    }

    public void OnInstantGrowthSeed(UIBaseData data)
    {
        foreach (FarmData farm in GetGrowingPlots()) PlotUnit(farm.BuildingID)?.InstantlyGrowth();
    }

    public void OnClickCheckAllCancel() => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, 56, 0),
        _message = GetText(eTextCategory.Popup, 56, 1),
        _okButton = Confirm(OnCancelSeed),
        _noButton = Cancel(),
    });

    public void OnCancelSeed(UIBaseData data)
    {
        foreach (FarmData farm in GetGrowingPlots()) UnitManagerOrNull?.CancelFarm(farm.BuildingID);
    }

    /// <summary>A tap on a cell acts as a tap on the plot: a ripe plot harvests at position zero, else the plot's own tap.</summary>
    public void OnClickFarm(FarmData farm)
    {
        ArgumentNullException.ThrowIfNull(farm);
        if (PlotUnit(farm.BuildingID) is not { } unit) return;
        if (unit.IsEnableProduce())
        {
            _currentTouch = Vector3.Zero;
            unit.OnProduceRequest();
            return;
        }
        if (unit.IsEnableShowUnitInfo()) unit.ShowUnitInfo();
    }

    public void OnClickCancelTouchSeed()
    {
        if (_contents._buyTouchSeed is not null) FarmModel?.CancelSequenceTouchBuySeed();
    }

    /// <summary>Refused while a plot waits for the server; otherwise the touch seed is dropped and the screen closes.</summary>
    public void OnClickClose()
    {
        if (!IsEnableClose()) return;
        UnitManagerOrNull?.SetActiveUnitInGreenHouse(false);
        FarmModel?.CancelSequenceTouchBuySeed();
        UIManager.Instance.ClosePopup(eUIType.GreenHouse);
    }

    public bool IsEnableClose()
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (PlotUnit(_list[i].BuildingID) is { } unit && unit.IsRequest()) return false;
        }
        return true;
    }

    /// <summary>
    /// However the screen goes (its close button, or every screen closed at once), the cells give their
    /// plots' HUDs back before they are destroyed and the greenhouse building's own HUD is rebuilt.
    /// </summary>
    public override void DestroyUI()
    {
        RemoveGreenHouseFarmHud();
        UnitManagerOrNull?.ChangeHud(eChangeHudType.greenHouse, 0);
        base.DestroyUI();
    }
}
