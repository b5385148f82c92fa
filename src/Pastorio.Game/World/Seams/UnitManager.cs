namespace Pastorio.World.Units;

/// <summary>
/// Seam of the unit manager until the world subsystem replaces it: it answers how many buildings of a
/// product number stand on the map on show, from counts that the caller (or a test) sets.
/// </summary>
public class UnitManager
{
    private static UnitManager? _instance;

    private readonly Dictionary<int, int> _buildingAmounts = new();

    public static UnitManager Instance => _instance ??= new UnitManager();

    public static void Release() => _instance = null;

    /// <summary>The number of buildings with that product number on the map on show; 0 when there is none.</summary>
    public int GetBuildingAmountByField(int productNo) => _buildingAmounts.GetValueOrDefault(productNo);

    /// <summary>Stands in for placing buildings: sets how many of a product number are on the map.</summary>
    public void SetBuildingAmountByField(int productNo, int amount) => _buildingAmounts[productNo] = amount;
}
