namespace Pastorio.Net.Batching;

/// <summary>A squirrel house as the request batching sees it.</summary>
public interface IUnitBuilding_SquirrelHouse : IUnitBuilding
{
    /// <summary>The forest product number kept by the last <see cref="BuyForest"/>.</summary>
    int _buyForestNo { get; }

    void BuyForest(int forestNo);

    void CancelSquirrelHouse();

    /// <summary>Stores the record in the squirrel-house state.</summary>
    void SetProduceInfo(SquirrelHouseInfo data);
}
