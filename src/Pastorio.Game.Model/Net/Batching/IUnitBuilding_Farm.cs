namespace Pastorio.Net.Batching;

/// <summary>A crop field as the request batching sees it.</summary>
public interface IUnitBuilding_Farm : IUnitBuilding
{
    /// <summary>The seed number kept by the last <see cref="BuySeed"/>.</summary>
    int _buySeedNo { get; }

    /// <summary>Marks the field for the seed batch with a progress bar and keeps the seed number.</summary>
    void BuySeed(int seedNo);

    /// <summary>Marks the field for the crop-cancel batch with a progress bar.</summary>
    void CancelSeed();

    /// <summary>Stores the record in the farm state and redraws the field.</summary>
    void SetProduceInfo(FarmData data);
}
