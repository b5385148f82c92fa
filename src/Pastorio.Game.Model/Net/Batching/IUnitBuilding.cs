namespace Pastorio.Net.Batching;

/// <summary>What the request batching, the production state and the buff rewards ask of a building unit.</summary>
public interface IUnitBuilding : IUnit
{
    int _Level { get; }

    /// <summary>Seconds until the building's production is ready.</summary>
    int ProduceInterval { get; }

    Vector2 _TilePosition { get; }

    /// <summary>The building's function kind (an <see cref="UnitFunctionNo"/> number, from its catalogue row).</summary>
    int GetFunctionType();

    /// <summary>The catalogue's level entry of the building's current level.</summary>
    DataForm.BuildingDetailData? GetBuildingDetailData();

    /// <summary>True when the building can be harvested or collected now.</summary>
    bool IsEnableProduce();

    /// <summary>Marks the building for the produce batch with a progress bar.</summary>
    void Produce();

    /// <summary>Restarts the production time from the building's table row.</summary>
    void ResetProduceInterval();

    /// <summary>Marks the building for the storage batch with a progress bar.</summary>
    void Storage();

    /// <summary>Frees the map tiles the building occupied at that position.</summary>
    void RemoveTileInfo(Vector2 tilePosition);

    void UpdateBuildingData(BuildingData data);
}
