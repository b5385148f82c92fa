namespace Pastorio.World.Buildings;

/// <summary>The building class of the greenhouse.</summary>
public class UnitBuilding_GreenHouse : UnitBuilding
{
}
