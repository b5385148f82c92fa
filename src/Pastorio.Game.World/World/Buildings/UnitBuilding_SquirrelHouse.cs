namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of the squirrel house. Its state is the squirrel-house model's record of it (a fresh
/// empty one when the model holds none); the house shows the empty or ready balloon (none while in the
/// inventory), answers taps, marks itself for the batched forest purchase, cancel and collection, and sends
/// its instant finish itself. Its graphic does not change with the production.
/// </summary>
public class UnitBuilding_SquirrelHouse : UnitBuilding, IUnitBuilding_SquirrelHouse
{
    /// <summary>The house's record in the model; an empty one the model does not hold when it has none.</summary>
    public SquirrelHouseInfo _squirrel { get; private set; } = new();

    /// <summary>The row of the product being made (level 1): set exactly when the record holds a product that has a row.</summary>
    public DataForm.ForestProductData? _forest { get; private set; }

    public int _buyForestNo { get; private set; }

    private static SquirrelHouse? Model => Game?._SquirrelHouse;

    public override void SetupUnit(Transform parent)
    {
        UpdateSquirrelInfo();
        _buyForestNo = 0;
        base.SetupUnit(parent);
    }

    public void UpdateSquirrelInfo()
    {
        _squirrel = Model?.GetSquirrelHouseInfo(_ProductID) ?? new SquirrelHouseInfo();
        _forest = _squirrel.ProductNo > 0 ? DBTableData.GetTable<DataTable.ForestProductData>().GetData(_squirrel.ProductNo, 1) : null;
    }

    public DataForm.ForestProductData? GetForestData() => _forest;

    /// <summary>Marks the house for the batched forest purchase and keeps the product.</summary>
    public void BuyForest(int forestNo)
    {
        _buyForestNo = forestNo;
        RequestNetwork(eProtocol.BuyForestProduct, true);
    }

    public int GetBuyForestNo() => _buyForestNo;

    /// <summary>Marks the house for the batched cancellation.</summary>
    public void CancelSquirrelHouse() => RequestNetwork(eProtocol.CancelSquirrelHouse, true);

    /// <summary>Keeps the record in the model and reads it again.</summary>
    public void SetProduceInfo(SquirrelHouseInfo data)
    {
        Model?.Update(data);
        UpdateSquirrelInfo();
    }

    public override void ResetProduceInterval()
    {
        Model?.ResetGrowth(_ProductID);
        UpdateSquirrelInfo();
    }

    protected override eSFXSound? HarvestSound => eSFXSound.SND_Farm_harvest;

    /// <summary>A new one starts with an empty record in the model.</summary>
    protected override void OnPlaced()
    {
        Model?.Update(new SquirrelHouseInfo { BuildingID = _ProductID });
        UpdateSquirrelInfo();
        ChangeHud();
    }

    public override bool IsEnableProduce() => _squirrel is { ProductNo: > 0, ProduceInterval: <= 0 };

    public bool IsGrowthCrop() => _squirrel is { ProductNo: > 0, ProduceInterval: > 0 };

    public bool IsEmptySquirrel() => _squirrel.ProductNo == 0;

    public bool IsInven() => _buildingInfo._IsInven;

    public bool UseTownBuilding() => GetFunctionType() != eUnitFunctionType.squirrel_house_town || (Game?._Town.IsJoin() ?? false);

    /// <summary>The tap: collect when ready; information while producing; the town alert; the squirrel shop when empty.</summary>
    public override void ShowUnitInfo()
    {
        if (IsEnableProduce()) OnProduceRequest();
        else if (IsGrowthCrop()) IBuildingScreens.Current.OpenProductInfo(eUIType.SquirrelHouseInfo, _ProductNo, _ProductID);
        else if (!UseTownBuilding()) Utils.OpenAlertPopup(TextPopup.CantUseTownBuilding, string.Empty, null);
        else if (IsEmptySquirrel())
        {
            IBuildingScreens.Current.OpenProductInfo(eUIType.SquirrelShop, _ProductNo, _ProductID);
            PlaySound();
        }
    }

    public override HudInfo GetEnableHudInfo(HudInfo info)
    {
        if (FieldState.ShownState() != 0 || !Utils.IsMyFarm() || IsInven()) return info;
        return GetHudInfo(info);
    }

    /// <summary>The ready balloon with the product (its ingredient when it has one), or the farm's empty balloon.</summary>
    public HudInfo GetHudInfo(HudInfo info)
    {
        if (IsEnableProduce()) return SetBalloon(info, eHudSprite.balloon_product, _forest is { IngredientNo: > 0 } forest ? forest.IngredientNo : _squirrel.ProductNo, ShowUnitInfo);
        return IsEmptySquirrel() ? SetBalloon(info, eHudSprite.balloon_empty_farm, 0, ShowUnitInfo) : info;
    }

    /// <summary>Finishes the order at once for premium currency; the request goes out directly.</summary>
    public void InstantlyGrowth()
    {
        RequestNetwork(eProtocol.UseCashSquirrelHouse, true);
        HttpManager.Instance?.Request(new Request_UseCashSquirrelHouse { BuildingID = _ProductID, UseCash = 0 }, OnUseCashSquirrelHouse);
    }

    /// <summary>The wait ends whatever the reply; a success shows the cash and stores the ready record.</summary>
    public void OnUseCashSquirrelHouse(Response_UseCashSquirrelHouse? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        SetProduceResult(new HudGoodsResult { _cash = reply.Cash });
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (reply.SquirrelHouseInfo is { } data) Model?.Update(data);
        UpdateSquirrelInfo();
        ChangeHud();
    }
}
