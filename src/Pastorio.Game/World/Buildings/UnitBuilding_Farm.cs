namespace Pastorio.World.Buildings;

/// <summary>The building class of a field plot: the batched seed purchases and cancellations mark it.</summary>
public class UnitBuilding_Farm : UnitBuilding, IUnitBuilding_Farm
{
    public int _buySeedNo { get; private set; }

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
}
