namespace Pastorio.Net.Batching;

/// <summary>A fishing ship as the request batching sees it.</summary>
public interface IUnitBuilding_Ship : IUnitBuilding
{
    /// <summary>The fish number kept by the last <see cref="BuyFish"/>.</summary>
    int _buyFishNo { get; }

    void BuyFish(int fishNo);

    void CancelFish();

    /// <summary>Stores the record in the ship state and redraws the ship.</summary>
    void SetProduceInfo(ShipData data);
}
