namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of a field plot: drawn by the growth stage of its crop (the farm model's seed
/// state), redrawn once a second when that stage has changed; the batched seed purchases and
/// cancellations mark it.
/// </summary>
public class UnitBuilding_Farm : UnitBuilding, IUnitBuilding_Farm
{
    public int _buySeedNo { get; private set; }

    /// <summary>The stage the plot was last drawn in.</summary>
    public eFarmSeedState _prevState { get; private set; }

    public override void SetupUnit(Transform parent)
    {
        _buySeedNo = 0;
        _prevState = GetSeedState();
        base.SetupUnit(parent);
    }

    /// <summary>Marks the plot for the batched seed purchase and keeps the seed.</summary>
    public void BuySeed(int seedNo)
    {
        _buySeedNo = seedNo;
        RequestNetwork(eProtocol.BuySeeds, true);
    }

    /// <summary>Marks the plot for the batched cancellation.</summary>
    public void CancelSeed() => RequestNetwork(eProtocol.CancelFarms, true);

    /// <summary>Keeps the record in the player's production state.</summary>
    public void SetProduceInfo(FarmData data) => GameInfo.Instance?._Farm.Update(data);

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
            var seedNo = GameInfo.Instance?._Farm.GetFarm(_ProductID)?.SeedNo ?? 0;
            stem = DBTableData.GetTable<DataTable.SeedShop>().GetData(seedNo)?.ImageFileName ?? stem;
        }
        return string.Format("{0}_{1}", stem, state);
    }

    /// <summary>On the player's own farm, redraws the plot when its stage has changed.</summary>
    public override void OnTimerUpdateSecond(int seconds)
    {
        base.OnTimerUpdateSecond(seconds);
        if (!Utils.IsMyFarm()) return;
        var state = GetSeedState();
        if (state == _prevState) return;
        _prevState = state;
        SetGraphic();
    }

    private eFarmSeedState GetSeedState() => GameInfo.Instance?._Farm.GetSeedState(_ProductID) ?? eFarmSeedState.Empty;
}
