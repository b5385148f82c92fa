namespace Pastorio.World.Buildings;

/// <summary>The building class of a fishing ship: the batched fish purchases and cancellations mark it.</summary>
public class UnitBuilding_Ship : UnitBuilding, IUnitBuilding_Ship
{
    public int _buyFishNo { get; private set; }

    /// <summary>Marks the ship for the batched fish purchase and keeps the fish.</summary>
    public void BuyFish(int fishNo)
    {
        _buyFishNo = fishNo;
        RequestNetwork(eProtocol.BuyFishes, true);
    }

    /// <summary>Marks the ship for the batched cancellation.</summary>
    public void CancelFish() => RequestNetwork(eProtocol.CancelShips, true);

    /// <summary>Keeps the record in the player's production state.</summary>
    public void SetProduceInfo(ShipData data) => GameInfo.Instance?._Ship.Update(data);
}
