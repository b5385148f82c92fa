namespace Pastorio.World.Buildings;

/// <summary>The building class of the home, whose level sets the map's size.</summary>
public class UnitBuilding_Home : UnitBuilding
{
}
