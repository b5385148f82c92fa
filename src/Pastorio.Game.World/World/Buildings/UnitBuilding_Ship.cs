namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of a fishing ship. Its state is the ship model's record of it (a fresh empty one
/// when the model holds none), which the model counts down; the ship draws its catch when ready, shows
/// the empty or ready balloon, answers taps (always closing an open sequence fish shop last), marks itself
/// for the batched fish purchase, cancel and landing, and sends its instant finish itself.
/// </summary>
public class UnitBuilding_Ship : UnitBuilding, IUnitBuilding_Ship
{
    /// <summary>The ship's record in the ship model; an empty one the model does not hold when it has none.</summary>
    public ShipData _ship { get; private set; } = new();

    /// <summary>The row of the fish being caught: set exactly when the record holds a fish.</summary>
    public DataForm.FishShop? _fish { get; private set; }

    public int _buyFishNo { get; private set; }

    public eShipFishState _prevState { get; private set; }

    private static Ship? ShipModel => Game?._Ship;

    public override void SetupUnit(Transform parent)
    {
        UpdateShipInfo();
        _buyFishNo = 0;
        base.SetupUnit(parent);
    }

    /// <summary>Reads the record again and restores the fish row to it.</summary>
    public void UpdateShipInfo()
    {
        _ship = ShipModel?.GetShip(_ProductID) ?? new ShipData();
        _fish = _ship.FishNo > 0 ? DBTableData.GetTable<DataTable.FishShop>().GetData(_ship.FishNo) : null;
    }

    public DataForm.FishShop? GetFishData() => _fish;

    /// <summary>Marks the ship for the batched fish purchase and keeps the fish.</summary>
    public void BuyFish(int fishNo)
    {
        _buyFishNo = fishNo;
        RequestNetwork(eProtocol.BuyFishes, true);
    }

    public int GetBuyFishNo() => _buyFishNo;

    /// <summary>Marks the ship for the batched cancellation.</summary>
    public void CancelFish() => RequestNetwork(eProtocol.CancelShips, true);

    /// <summary>Keeps the record in the ship model, reads it again and redraws.</summary>
    public void SetProduceInfo(ShipData data)
    {
        ShipModel?.Update(data);
        UpdateShipInfo();
        SetGraphic();
    }

    /// <summary>The ship is emptied after a landing or a cancel.</summary>
    public override void ResetProduceInterval()
    {
        ShipModel?.ResetGrowth(_ProductID);
        UpdateShipInfo();
        SetGraphic();
    }

    protected override eSFXSound? HarvestSound => eSFXSound.SND_Ship_Harvest;

    /// <summary>A new one starts with an empty record in the model.</summary>
    protected override void OnPlaced()
    {
        ShipModel?.Update(new ShipData { BuildingID = _ProductID });
        UpdateShipInfo();
        ChangeHud();
    }

    /// <summary>A sold ship leaves the ship model before the sale is handled.</summary>
    public override void OnCompleteSellBuilding(Response_SellBuilding? reply)
    {
        if (reply is not null) ShipModel?.Remove(_ProductID);
        base.OnCompleteSellBuilding(reply);
    }

    /// <summary>The level's animation; "{0}_Harvest" of it while a catch is ready (the flipped name is not looked for).</summary>
    public override string GetAnimationName()
    {
        var name = GetBuildingDetailData()?.AnimationName ?? string.Empty;
        return GetFishState() == eShipFishState.Harvest ? string.Format("{0}_{1}", name, eShipFishState.Harvest) : name;
    }

    private eShipFishState GetFishState() => ShipModel?.GetFishState(_ProductID) ?? eShipFishState.Empty;

    public override void OnTimerUpdateSecond(int seconds)
    {
        base.OnTimerUpdateSecond(seconds);
        if (!IsRefreshGraphic()) return;
        _prevState = GetFishState();
        SetGraphic();
    }

    public bool IsRefreshGraphic() => Utils.IsMyFarm() && GetFishState() != _prevState;

    public override bool IsEnableProduce() => _ship is { FishNo: > 0, GrowthInterval: <= 0 };

    public bool IsGrowthCrop() => _ship is { FishNo: > 0, GrowthInterval: > 0 };

    public bool IsEmptyFish() => _ship.FishNo == 0;

    public bool UseTownBuilding() => GetFunctionType() != eUnitFunctionType.ship_town || (Game?._Town.IsJoin() ?? false);

    /// <summary>The tap: land when ready; information while catching; the fish shop when empty; the town alert; then an open sequence fish shop closes.</summary>
    public override void ShowUnitInfo()
    {
        if (IsEnableProduce()) OnProduceRequest();
        else if (IsGrowthCrop()) IBuildingScreens.Current.OpenProductInfo(eUIType.ShipInfo, _ProductNo, _ProductID);
        else if (UseTownBuilding()) ShowFishShop();
        else Utils.OpenAlertPopup(TextPopup.CantUseTownBuilding, string.Empty, null);
        RemoveSequenceFishShop();
    }

    public void ShowFishShop()
    {
        if (!IsEmptyFish()) return;
        IBuildingScreens.Current.OpenProductInfo(eUIType.FishShop, _ProductNo, _ProductID);
        PlaySound();
    }

    public static void RemoveSequenceFishShop() =>
        IStateScreens.Current.GetOpenScreen<ISequenceFishShopScreen>(eUIType.SequenceFishShop)?.OnClickClose();

    public override HudInfo GetEnableHudInfo(HudInfo info)
    {
        if (FieldState.ShownState() != 0 || !Utils.IsMyFarm()) return info;
        return GetHudInfo(info);
    }

    /// <summary>The ready balloon with the catch's product (the fish itself when it yields no ingredient), or the empty balloon.</summary>
    public HudInfo GetHudInfo(HudInfo info)
    {
        if (IsEnableProduce()) return SetBalloon(info, eHudSprite.balloon_product, _fish is { IngredientNo: > 0 } fish ? fish.IngredientNo : _ship.FishNo, ShowUnitInfo);
        return IsEmptyFish() ? SetBalloon(info, eHudSprite.balloon_empty_ship, 0, ShowUnitInfo) : info;
    }

    /// <summary>Finishes the catch at once for premium currency; the request goes out directly.</summary>
    public void InstantlyGrowth()
    {
        RequestNetwork(eProtocol.UseCashShip, true);
        HttpManager.Instance?.Request(new Request_UseCashShip { BuildingID = _ProductID, MapNo = MapNo }, OnUseCashShip);
    }

    /// <summary>The wait ends whatever the reply; a success shows the cash and stores the ready record.</summary>
    public void OnUseCashShip(Response_UseCashShip? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        SetProduceResult(new HudGoodsResult { _cash = reply.Cash });
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (reply.ShipData is { } data) ShipModel?.Update(data);
        UpdateShipInfo();
        ChangeHud();
    }
}
