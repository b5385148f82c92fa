namespace Pastorio.World.Buildings;

/// <summary>The building class of the squirrel house: the batched forest purchases and cancellations mark it.</summary>
public class UnitBuilding_SquirrelHouse : UnitBuilding, IUnitBuilding_SquirrelHouse
{
    public int _buyForestNo { get; private set; }

    /// <summary>Marks the house for the batched forest purchase and keeps the product.</summary>
    public void BuyForest(int forestNo)
    {
        _buyForestNo = forestNo;
        RequestNetwork(eProtocol.BuyForestProduct, true);
    }

    /// <summary>Marks the house for the batched cancellation.</summary>
    public void CancelSquirrelHouse() => RequestNetwork(eProtocol.CancelSquirrelHouse, true);

    /// <summary>Keeps the record in the player's production state.</summary>
    public void SetProduceInfo(SquirrelHouseInfo data) => GameInfo.Instance?._SquirrelHouse.Update(data);
}
