namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of a crop plot. Its state is the farm model's record of it (seed, growth left,
/// greenhouse flag), which the model counts down; the plot draws itself by the growth stage, shows the
/// empty or ready balloon (inside the greenhouse screen's cell while that screen is open and the plot is
/// stored there), answers taps, marks itself for the batched seed purchase, cancel and harvest, and sends
/// its instant growth itself.
/// </summary>
public class UnitBuilding_Farm : UnitBuilding, IUnitBuilding_Farm
{
    /// <summary>The panel depth of a HUD shown in a greenhouse cell.</summary>
    public const int GreenHouseCellDepth = 105;

    /// <summary>The plot's record in the farm model (shared with it); none when the model holds none.</summary>
    public FarmData? _farm { get; private set; }

    /// <summary>The planted seed's row: set exactly when the record holds a seed.</summary>
    public DataForm.SeedShop? _seed { get; private set; }

    public int _buySeedNo { get; private set; }

    /// <summary>The stage the plot was last drawn in.</summary>
    public eFarmSeedState _prevState { get; private set; }

    private static Farm? FarmModel => Game?._Farm;

    public override void SetupUnit(Transform parent)
    {
        UpdateFarmInfo();
        _buySeedNo = 0;
        _prevState = GetSeedState();
        base.SetupUnit(parent);
    }

    /// <summary>Reads the record again, restores the seed row to it and rebuilds the HUD.</summary>
    public void UpdateFarmInfo()
    {
        _farm = FarmModel?.GetFarm(_ProductID);
        _seed = _farm is { SeedNo: > 0 } farm ? DBTableData.GetTable<DataTable.SeedShop>().GetData(farm.SeedNo) : null;
        ChangeHud();
    }

    public DataForm.SeedShop? GetSeedData() => _seed;

    /// <summary>Marks the plot for the batched seed purchase and keeps the seed.</summary>
    public void BuySeed(int seedNo)
    {
        _buySeedNo = seedNo;
        RequestNetwork(eProtocol.BuySeeds, true);
    }

    public int GetBuySeedNo() => _buySeedNo;

    /// <summary>Marks the plot for the batched cancellation.</summary>
    public void CancelSeed() => RequestNetwork(eProtocol.CancelFarms, true);

    /// <summary>Keeps the record in the farm model and reads it again.</summary>
    public void SetProduceInfo(FarmData data)
    {
        FarmModel?.Update(data);
        UpdateFarmInfo();
    }

    /// <summary>The plot is emptied after a harvest or a cancel.</summary>
    public override void ResetProduceInterval()
    {
        FarmModel?.ResetGrowth(_ProductID);
        UpdateFarmInfo();
    }

    protected override eSFXSound? HarvestSound => eSFXSound.SND_Farm_harvest;

    /// <summary>A bought plot starts empty in the farm model.</summary>
    public override void OnCompleteBuyBuilding(Response_BuyBuilding? reply)
    {
        base.OnCompleteBuyBuilding(reply);
        if (reply is null) return;
        FarmModel?.Update(new FarmData { BuildingID = _ProductID });
        UpdateFarmInfo();
    }

    /// <summary>Ripe (a rotten crop too): a seed and no growth left.</summary>
    public override bool IsEnableProduce() => _farm is { SeedNo: > 0, GrowthInterval: <= 0 };

    public bool IsGrowthCrop() => _farm is { SeedNo: > 0, GrowthInterval: > 0 };

    public bool IsEmptySeed() => _farm is { SeedNo: 0 };

    /// <summary>A town plot is usable only while the player belongs to a town.</summary>
    public bool UseTownBuilding() => GetFunctionType() != eUnitFunctionType.farm_town || (Game?._Town.IsJoin() ?? false);

    /// <summary>
    /// "{stem}_{stage}": the stem is "Field" ("Field_Town" for a town plot) while empty, seeded or rotten,
    /// and the planted seed's image stem while growing or ready (for example Field_Seed_Rice, crop_wheat_Growth).
    /// </summary>
    public override string GetAnimationName()
    {
        var state = GetSeedState();
        var stem = GetFunctionType() == eUnitFunctionType.farm_town ? "Field_Town" : "Field";
        if (state is eFarmSeedState.Growth or eFarmSeedState.Harvest)
        {
            var seedNo = FarmModel?.GetFarm(_ProductID)?.SeedNo ?? 0;
            stem = DBTableData.GetTable<DataTable.SeedShop>().GetData(seedNo)?.ImageFileName ?? stem;
        }
        return string.Format("{0}_{1}", stem, state);
    }

    /// <summary>On the player's own farm, redraws the plot (and its greenhouse cell) when its stage has changed.</summary>
    public override void OnTimerUpdateSecond(int seconds)
    {
        base.OnTimerUpdateSecond(seconds);
        if (!IsRefreshGraphic()) return;
        _prevState = GetSeedState();
        SetGraphic();
        ProductionHud.GreenHouse()?.RefreshFarmImage(_ProductID);
    }

    public bool IsRefreshGraphic() => Utils.IsMyFarm() && GetSeedState() != _prevState;

    private eFarmSeedState GetSeedState() => FarmModel?.GetSeedState(_ProductID) ?? eFarmSeedState.Empty;

    /// <summary>The tap: harvest when ripe; information when growing; the town alert; the touch-seed purchase or the seed shop when empty.</summary>
    public override void ShowUnitInfo()
    {
        if (IsEnableProduce())
        {
            OnProduceRequest();
            return;
        }
        if (IsGrowthCrop())
        {
            ShowFarmInfo();
            FarmModel?.CancelSequenceTouchBuySeed();
            return;
        }
        if (!UseTownBuilding())
        {
            Utils.OpenAlertPopup(TextPopup.CantUseTownBuilding, string.Empty, null);
            return;
        }
        if (_farm is null || !IsEmptySeed()) return;
        if (FarmModel is { } model && model.IsEnableTouchBuySeed(_ProductID))
        {
            var touch = Input.MousePosition;
            if (!UnitManager.IsNull) UnitManager.Instance.BuySeedFarm(_ProductID, model.GetSequenceSeedNo(), new Vector3(touch.X, touch.Y, 0f));
            return;
        }
        ShowSeedShop();
    }

    public void ShowFarmInfo() =>
        IBuildingScreens.Current.OpenProductInfo(IsExistStorageUI() ? eUIType.FarmInfoByGreenHouse : eUIType.FarmInfo, _ProductNo, _ProductID);

    public void ShowSeedShop()
    {
        var shop = GetFunctionType() == eUnitFunctionType.farm ? eShopType.Seed : eShopType.Seed_town;
        IBuildingScreens.Current.OpenSeedShop(_ProductNo, _ProductID, 1, false, IsExistStorageUI(), shop);
        PlaySound();
    }

    public static bool IsExistStorageUI() => ProductionHud.GreenHouse() is not null;

    /// <summary>The greenhouse screen's cell of this plot while the screen is open and the plot is stored there; else none.</summary>
    public Transform? GetStorageTransform() =>
        FarmModel?.IsStore(_ProductID) == true ? ProductionHud.GreenHouse()?.GetHudPoint(_ProductID) : null;

    public Transform? GetFollow() => IsInGreenHouseView() ? null : GetSocketTransform();

    public Transform? GetParent() => IsInGreenHouseView() ? GetStorageTransform() : null;

    public int GetDepth() => IsInGreenHouseView() ? GreenHouseCellDepth : GetPanelDepth();

    private bool IsInGreenHouseView() => IsExistStorageUI() && FarmModel?.IsStore(_ProductID) == true;

    /// <summary>With the greenhouse screen open, only a plot it shows in a cell; with it closed, only plots on the field.</summary>
    public bool IsEnableUseHud() => IsExistStorageUI() ? GetStorageTransform() is not null : FarmModel?.IsStore(_ProductID) != true;

    public override HudInfo GetEnableHudInfo(HudInfo info)
    {
        if (FieldState.ShownState() != 0 || !Utils.IsMyFarm() || !IsEnableUseHud()) return info;
        return GetHudInfo(info);
    }

    /// <summary>The ready balloon with the harvest's product, or the empty balloon; none for a growing plot.</summary>
    public HudInfo GetHudInfo(HudInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (IsEnableProduce())
        {
            info._hudSprite = eHudSprite.balloon_product;
            info._iconProductNo = _seed is null ? 0 : Farm.GetHarvestPictureNo(_farm?.SeedNo ?? 0, _seed);
        }
        else if (IsEmptySeed())
        {
            info._hudSprite = eHudSprite.balloon_empty_farm;
        }
        else
        {
            return info;
        }
        info._hudType = eHudType.balloon;
        Place(info);
        info._callback = ShowUnitInfo;
        return info;
    }

    private void Place(HudInfo info)
    {
        info._follow = GetFollow();
        info._parent = GetParent();
        info._panelDepth = GetDepth();
        info._ownerProductID = _ProductID;
    }

    public override void SetProduceResult(HudGoodsResult result)
    {
        if (IsExistStorageUI() && GetStorageTransform() is null) return;
        var info = new HudInfo { _hudType = eHudType.goods_new, _goodsResult = result };
        Place(info);
        SetPossibleHud(info);
    }

    public override void AddProgressBar()
    {
        if (IsExistStorageUI() && GetStorageTransform() is null) return;
        var info = new HudInfo { _hudType = eHudType.progress, _hudSprite = eHudSprite.none, _labelText = GetProcessStr() };
        Place(info);
        SetPossibleHud(info);
    }

    /// <summary>Finishes the crop at once for premium currency; the request goes out directly.</summary>
    public void InstantlyGrowth()
    {
        RequestNetwork(eProtocol.UseCashFarm, true);
        HttpManager.Instance?.Request(new Request_UseCashFarm { BuildingID = _ProductID, MapNo = MapNo }, OnUseCashFarm);
    }

    /// <summary>The wait ends whatever the reply; a success shows the cash, stores the ready record and plays the growth effect.</summary>
    public void OnUseCashFarm(Response_UseCashFarm? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        SetProduceResult(new HudGoodsResult { _cash = reply.Cash });
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (reply.FarmData is { } data) FarmModel?.Update(data);
        if (!UnitManager.IsNull) UnitManager.Instance.PlayEffect(this, (int)Pastorio.World.Effects.eEffectType.Farm_Growth);
        UpdateFarmInfo();
        ProductionHud.GreenHouse()?.RefreshFarmInfo();
    }
}
