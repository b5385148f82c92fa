namespace Pastorio.World.Buildings;

/// <summary>The building class of the town rest room.</summary>
public class UnitBuilding_RestRoom : UnitBuilding
{
}
