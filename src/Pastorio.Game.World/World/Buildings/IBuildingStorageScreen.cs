namespace Pastorio.World.Buildings;

/// <summary>What the production buildings ask of the open building-storage screen (screen kind <c>BuildingStorage</c>).</summary>
public interface IBuildingStorageScreen
{
    /// <summary>The list cell that shows the building, or none when no visible cell shows it.</summary>
    Transform? GetHudPoint(int productID);

    /// <summary>Re-lays the list's cells in place, keeping the scroll position.</summary>
    void RefreshWrapContentsFixedLocation();
}
