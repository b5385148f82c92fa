namespace Pastorio.World.Buildings;

/// <summary>The building class of the production storage.</summary>
public class UnitBuilding_Storage : UnitBuilding
{
}
