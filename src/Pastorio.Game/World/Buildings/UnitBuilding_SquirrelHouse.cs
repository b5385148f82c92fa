using Pastorio.Protocol;
using Pastorio.World.Units;

namespace Pastorio.World.Buildings;

/// <summary>The building class of the squirrel house: the batched forest purchases and cancellations mark it.</summary>
public class UnitBuilding_SquirrelHouse : UnitBuilding
{
    public int _buyForestNo;

    /// <summary>Marks the house for the batched forest purchase and keeps the product.</summary>
    public void BuyForest(int forestNo)
    {
        _buyForestNo = forestNo;
        RequestNetwork(eProtocol.BuyForestProduct, true);
    }

    /// <summary>Marks the house for the batched cancellation.</summary>
    public void CancelSquirrelHouse() => RequestNetwork(eProtocol.CancelSquirrelHouse, true);
}
