namespace Pastorio.LocalServer.Players;

/// <summary>
/// The maps the units stand on. A unit stands on the main map unless the farm names another for its id;
/// the farm's loading, the position reports and the placements read and write it by the request's map.
/// </summary>
public sealed partial class PlayerFarm
{
    /// <summary>The map of every unit off the main map, by unit id.</summary>
    public Dictionary<int, int> UnitMaps { get; } = [];

    /// <summary>The map the unit of the id stands on.</summary>
    public int MapOf(int id) => UnitMaps.GetValueOrDefault(id, MainMapNo);

    /// <summary>Puts the unit of the id on the map (the main map for 0).</summary>
    public void SetMap(int id, int mapNo)
    {
        if (mapNo is 0 or MainMapNo) UnitMaps.Remove(id);
        else UnitMaps[id] = mapNo;
    }
}
