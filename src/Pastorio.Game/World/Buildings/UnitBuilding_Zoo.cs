namespace Pastorio.World.Buildings;

/// <summary>The building class of the zoo station and the zoo's producers.</summary>
public class UnitBuilding_Zoo : UnitBuilding
{
}
